/*
 * Announces a started construction: a sign, then a cut-in if a crew member's skill helps with the
 * work. Init has SkillSetter fill skilledMembers first, and ArchTransition runs AnnounceStart once
 * the cover has cleared. The sign's time on screen is used to load the members' pictures, one of
 * which CutIN then shows. With or without a cut-in, CutInEnd tells the tutorial that this stage is
 * over.
 */
using Slot = Torvanel.Game.AssetLoaderModule.Slot;

namespace Torvanel.Game;

// The sign and the cut-in that follow the start of a construction.
public sealed partial class ArchBg
{
    private const int CutInVoiceSource = 1;

    private List<(UserDataParams_Player Kenki, int Skill)> skilledMembers = [];

    /// <summary>A building skill's first digit tells what it helps with.</summary>
    private static bool Helps(int skill, int floorType, bool renovation) => $"{skill}"[0] switch
    {
        '1' => floorType == 2,
        '2' => floorType == 3,
        '3' => floorType == 4,
        '4' => floorType == 1,
        '5' => renovation,
        '6' or '7' or '8' => true,
        _ => false,
    };

    private static string PictureOf(UserDataParams_Player kenki) => kenki.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL);

    private void SkillSetter(int floor_no, int[] chara_id, bool renovation)
    {
        var kind = UserDataManager.GetArchFloor().GetFloorData(floor_no)?.mst_floor_id ?? 0;
        // Without a master row the type is 0, which skill digits 1 to 4 do not match, though 5 to
        // 8 can still count. A player without master data gets skill 0 and drops out.
        var floorType = MasterDataManager.mdr1041.GetFlooeData(kind)?.type ?? 0;
        skilledMembers =
        [
            .. chara_id
                .Select(id => UserDataManager.GetPlayer().GetPlayerDataByCharaId(MasterDataManager.mdr1021.GetChara(id)?.previous_id ?? 0))
                .OfType<UserDataParams_Player>()
                .Select(kenki => (Kenki: kenki, Skill: kenki.GetMasterData()?.skill_4 ?? 0))
                .Where(member => Helps(member.Skill, floorType, renovation)),
        ];
    }

    private IEnumerator AnnounceStart()
    {
        var arch_sign = Overlay.Add(ArchSignLayout.Started());
        foreach (var (kenki, _) in skilledMembers)
            AssetLoaderModule.Instance.LoadRequest(PictureOf(kenki), null, Slot.SCENE);
        yield return Alone(Hanging(arch_sign));
        yield return Wait.While(() => arch_sign.Exists());

        if (skilledMembers.Count > 0)
            CutIN();
        else
            CutInEnd();
    }

    private void CutIN()
    {
        // Needs at least one member, as AnnounceStart has checked. The drawn member lends the
        // picture and voice, while the skills of all go to the cut-in.
        var cutin_count = Rng.Range(0, skilledMembers.Count);
        var star = skilledMembers[cutin_count].Kenki;
        int[] skill_id_list = [.. skilledMembers.Select(member => member.Skill)];
        var cutin_obj = Overlay.Add(SkillCutInLayout.Build());
        cutin_obj.CompleteHandler = _ => CutInEnd();
        var CutinChara = GetCharaSprite(star);
        cutin_obj.Init(CutinChara, skill_id_list, false);
        Audio.LoadAndPlaySceneVoice(star, GameConst.VoiceId.Home_UseArchSkill(), CutInVoiceSource);
    }

    /// <summary>
    /// Must ask with the same address and slot that AnnounceStart requested.
    /// </summary>
    private static Sprite? GetCharaSprite(UserDataParams_Player kenki) =>
        AssetLoaderModule.Instance.GetSpriteAsset(PictureOf(kenki), Slot.SCENE);

    private static void CutInEnd() => Tutorial.SetEvent(TutorialControlModule.Event.Home_FinishCutIn_BuildSkill);
}
