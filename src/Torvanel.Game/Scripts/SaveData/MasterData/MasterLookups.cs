namespace Torvanel.Game;

/// <summary>The members of master rows that read the client's other tables.</summary>
public static class MasterLookups
{
    // Its rows can be written to, so each game has its own.
    private static readonly AppLocal<MasterDataParamReader_BtlSkill> normalAttack = new(() => new());

    extension(MasterDataParams_Chara chara)
    {
        public int GetEvoIdx() => chara.GetEvoIdx(MasterDataManager.Data);
    }

    extension(MasterDataParamReader_BtlSkill)
    {
        /// <summary>The plain attack that all units share.</summary>
        public static MasterDataParamReader_BtlSkill NormalAttack
        {
            get => normalAttack.Value;
            set => normalAttack.Value = value;
        }
    }

    extension(BuildMath)
    {
        public static float[] GetSkillPoint(IEnumerable<UserDataParams_Player?>? kenki) =>
            BuildMath.GetSkillPoint(kenki, MasterDataManager.Data);
    }
}
