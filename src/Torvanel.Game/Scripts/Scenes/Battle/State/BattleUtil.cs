namespace Torvanel.Game;

/// <summary>The records and helpers that all of the battle shares.</summary>
public static partial class BattleUtil
{
    /// <summary>One chosen action: a skill, the normal attack, or (without a battle skill) a failure to act.</summary>
    public sealed class ActionParam(MasterDataParamReader_BtlSkill? btlSkill, MasterDataParams_ArchSkill? archSkill) : IDescribedSkill
    {
        public MasterDataParamReader_BtlSkill? ActionSpec => btlSkill;

        public MasterDataParams_BtlSkill ActionBaseParam =>
            btlSkill?.BaseParam ?? throw new InvalidOperationException("A failed action has no skill.");

        public bool IsActionFailure => btlSkill is null;
        public bool IsNormalAttack => btlSkill == MasterDataParamReader_BtlSkill.NormalAttack;
        public bool IsTruelySkill => !IsActionFailure && !IsNormalAttack;
        public bool IsArchSkill => archSkill is not null;
        public string SkillName => archSkill?.name ?? (IsNormalAttack ? "通常攻撃" : btlSkill?.name ?? "行動失敗");
        public string SkillIconAddr => IsTruelySkill ? btlSkill!.IconAddr : "";

        public (int Battle, int Arch) getSkillID() => (btlSkill?.id ?? 0, archSkill?.id ?? 0);
    }

    /// <summary>Small helpers of the battle's views.</summary>
    public static class F
    {
        private const float AcceleratedSpeed = 2;

        /// <summary>True when there is no clip of that name, so that nobody waits for one that does not exist; false while another plays.</summary>
        public static bool CheckOneShotAnimationEnd(ClipPlayer? animation, string key) =>
            animation is not { IsDestroyed: false } || !animation.Has(key)
            || (animation.Clip is { } clip && clip.Name == key && animation.Time >= clip.Length);

        public static void RefreshGameSpeed() => TimeKeeperModule.GameSpeed = UserDataManager.Option_BattleGameAccel ? AcceleratedSpeed : 1;
    }
}
