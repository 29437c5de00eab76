/*
 * Joins a player's kenki row with the master tables. Two ids are in play: character_id leads to
 * her own master row and so to her characteristics, while charaIdForVisualCustom leads to what is
 * seen and heard. Most picture addresses are built from the id alone; the name, chibi picture and
 * voice need the master row and fall back to an empty string or null without it.
 */
namespace Torvanel.Game;

/// <summary>The members of user rows that need other tables. A kenki's name, pictures and voices follow the look that she wears.</summary>
public static class KenkiLookups
{
    extension(UserDataParams_Player kenki)
    {
        public int personId => MasterDataParams_Chara.ConvCharaMasterId2PersonId(kenki.charaIdForVisualCustom);

        public MasterDataParams_Chara? GetMasterData() => MasterDataManager.mdr1021.GetChara(kenki.character_id);

        public MasterDataParams_Chara? GetMasterDataForVisualCustom() => MasterDataManager.mdr1021.GetChara(kenki.charaIdForVisualCustom);

        public string GetName() => kenki.GetMasterDataForVisualCustom()?.name ?? "";

        public string GetImageAddr_Stand(GameConst.KenkiStandImageType imgIdx) =>
            MasterDataParams_Chara.ImageAddr_Stand(kenki.charaIdForVisualCustom, imgIdx);

        public string GetImageAddr_Stand_Home() =>
            kenki.GetImageAddr_Stand(kenki.flgDrunk ? GameConst.KenkiStandImageType.DRUNK : GameConst.KenkiStandImageType.NORMAL);

        public string GetImageAddr_Icon() => MasterDataParams_Chara.ImageAddr_Icon(kenki.charaIdForVisualCustom);

        public string GetImageAddr_Chibi() => kenki.GetMasterDataForVisualCustom()?.GetImageAddr_Chibi() ?? "";

        public string GetImageAddr_Face_Battle() => MasterDataParams_Chara.ImageAddr_Face_Battle(kenki.charaIdForVisualCustom);

        public string GetImageAddr_Face_Affair() => MasterDataParams_Chara.ImageAddr_Face_Affair(kenki.charaIdForVisualCustom);

        public string? GetVoiceAddr(int voiceId) => kenki.GetMasterDataForVisualCustom()?.GetVoiceAddr(kenki.voice_change, voiceId);

        // Index 0 is the first characteristic, and any other index reads the second. The ids come
        // from mdKenki when it is given, but the levels are still this kenki's own. Without a
        // master row the id is 0 while the level is kept.
        public (int Id, int Level) GetCharacteristicStatus(int index, MasterDataParams_Chara? mdKenki = null)
        {
            var form = mdKenki ?? kenki.GetMasterData();
            return index == 0
                ? (form?.characteristic_id1 ?? 0, kenki.characteristic_lv_1)
                : (form?.characteristic_id2 ?? 0, kenki.characteristic_lv_2);
        }

        public int GetCharacteristicEffectId(
            int charSlot, int effSlot, MasterDataParams_Chara? mdKenki = null, MasterDataReader_Characteristic? mdCharacteristic = null)
        {
            // For charSlot 1 and effSlot 0, characteristic_id2 and characteristic_lv_2 pick the
            // row, and its skill_btl1 is the result. If there is no such row, the result is 0.
            var (id, level) = kenki.GetCharacteristicStatus(charSlot, mdKenki);
            var row = (mdCharacteristic ?? MasterDataManager.mdr1022).GetParam(id, level);
            return (effSlot == 0 ? row?.skill_btl1 : row?.skill_btl2) ?? 0;
        }
    }

    /// <summary>
    /// The team stores only a uid per position, so the row is then looked up among the player's
    /// kenki; callers must handle null.
    /// </summary>
    public static UserDataParams_Player? GetKenkiData(this UserDataParams_FormationBtl team, int posX, int posY) =>
        UserDataManager.GetPlayer().GetChara(team.GetKenkiUid(posX, posY));
}
