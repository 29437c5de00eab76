using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>One kenki of the player's team. Her plan for a turn comes from the buttons on her panel.</summary>
public sealed partial class BattleUnitKenki(IKenkiFigure ccActor, IKenkiPanel ccStatusArea) : BattleUnitBase
{
    private const int WalkingAttack = 1;

    private UserDataParams_Player? owned;

    /// <summary>A building or gathering stage, where the kenki work instead of fighting.</summary>
    private bool isArchMode;

    public UserDataParams_Player charaUserStatus => owned ?? throw new InvalidOperationException("The kenki has not been set up.");
    public MasterDataParams_Chara charaMasterData { get; private set; } = new();

    /// <summary>Her HP fell to half or less at some time in this battle; neither healing nor a continue undoes it.</summary>
    public bool isInjuried { get; private set; }

    /// <summary>Her place in the team, which is also her voice channel.</summary>
    public int unitIndex { get; private set; }

    protected override IBattleFigure charaActor => ccActor;

    /// <summary>The half of a continue that is saved: full HP, no timed effects, every skill ready.</summary>
    public void Resurrection_Status()
    {
        ResurrectionReset();
        status.skillListActive.ForEach(slot => slot.ProgressTurn(slot.waitingCount));
    }

    /// <summary>The half of a continue that is shown, once the server has accepted it.</summary>
    public void Resurrection_Performance()
    {
        ccActor.SetActorEnable(true);
        ccStatusArea.Resurrection();
        RefreshEffect(false);
        SetAction(BattleActorBase.Action.READY);
        Field.FireFieldEffectToUnit(this, BattleFieldEffectMgr.FieldEffectType.Heal, 0);
    }

    public override void SetAttackAction() => StartAttackMotion(Field.IsBattleStage ? charaMasterData.attack_action : WalkingAttack);

    public override string GetUnitName() => owned?.GetName() ?? "(不明な建姫データ)";

    public override void PlayVoice(int voiceId) => Field.Sound.PlayVoice(charaUserStatus, voiceId, unitIndex);

    public override void PlayVoice(VoiceIdDetectDelegate func) => PlayVoice(func(charaMasterData.GetEvoIdx()));

    public override void PlaySkillVoice(bool isPassive)
    {
        if (isArchMode)
            PlayVoice(VoiceId.Battle_ArchSkill());
        else if (!isPassive && CurrentActionParam is { ActionSpec.BaseParam.IsAttackSkill: true })
            PlayVoice(VoiceId.Battle_AttackSkill);
        else
            PlayVoice(VoiceId.Battle_SupportSkill);
    }

    public override Sprite? GetSkillCutinSprite() => damageStat != DamageStat.NORMAL && !UserDataManager.Option_BattleDamageCutinCut
        ? GetInjuryCutinSprite()
        : SceneSprite(charaUserStatus.GetImageAddr_Stand(KenkiStandImageType.NORMAL));

    public override Sprite? GetInjuryCutinSprite() => SceneSprite(charaUserStatus.GetImageAddr_Stand(KenkiStandImageType.DAMAGE));

    public override DamageStat CheckInjuryCutinLevel() => damageStat > damageStatPrev ? damageStat : DamageStat.NORMAL;

    protected override void PlayDamageVoice()
    {
        if (curActResult is not { flgTarget: true, damageVal: > 0 })
            return;
        PlayVoice(damageStat switch
        {
            DamageStat.DAMAGED_LIGHT => VoiceId.battle_effect_injury_light,
            DamageStat.DAMAGED_HEAVY => VoiceId.battle_effect_injury_heavy,
            DamageStat.KO => VoiceId.battle_action_knock_out,
            _ => VoiceId.Battle_NormalDamage(),
        });
    }

    protected override void CalcUseSkillDecideSub_PreProccess() => status.planUseSkillData = ccStatusArea.GetSelectedSkill();

    protected override void SetReactionMove_SubClass_UpdateCurrentHp(int curHp) => ccStatusArea.SetGaugeValue(curHp, status.hpm);

    protected override void SetMoveResult_SubClass()
    {
        if (IsOwnAction && status.planUseSkillData is { } used)
        {
            used.SetSkillUsed();
            status.planUseSkillData = null;
        }
        isInjuried |= HpRate <= 0.5f;
        ccStatusArea.UpdateStatus();
    }

    protected override void FinalizeTurnSub() => status.skillListActive.ForEach(slot => slot.SetTurnEnd());
}
