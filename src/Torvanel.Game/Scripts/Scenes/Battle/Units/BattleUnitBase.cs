/*
 * Joins a unit's status, the result of its current action and the figure on screen, and gives the
 * battle one face for both sides. Changes are made in the status first; RefreshEffect then
 * rebuilds the stats and passes HP to the gauges. The subclasses supply the figure and the name,
 * and override hooks for voices, pictures and skill choice that do nothing or return a neutral
 * value here. Their set-up ends with RefreshEffect and then TakeField, which needs the final HP.
 */
namespace Torvanel.Game;

/// <summary>The rules' side of one combatant: its numbers, its effects and the result of the action under way.</summary>
public abstract partial class BattleUnitBase
{
    private BattleActorTouchDelegate? actorTouchedDelegate;

    public delegate void BattleActorTouchDelegate(BattleUnitBase touchedUnit);

    /// <summary>
    /// Lets the caller choose a voice by form: the unit passes in its evolution index and plays the
    /// id it gets back.
    /// </summary>
    public delegate int VoiceIdDetectDelegate(int evoIdx);

    /// <summary>Buildings and materials stand in for enemies on building and gathering stages.</summary>
    public enum UnitType { KENKI, ENEMY, BUILD, MATERIAL }

    /// <summary>How badly a unit is hurt.</summary>
    public enum DamageStat { NORMAL, DAMAGED_LIGHT, DAMAGED_HEAVY, KO }

    public UnitType unitType { get; protected set; }

    /// <summary>The injury last shown.</summary>
    public DamageStat damageStat { get; private set; }

    /// <summary>The injury at the end of the previous move.</summary>
    public DamageStat damageStatPrev { get; private set; }

    public StatusBase status { get; } = new();
    public CurrentActionResult curActResult { get; } = new();

    public bool IsPlayerSide => status.flgPlayerSide;
    /// <summary>
    /// Asks for an active figure as well as HP, so a unit whose figure is already switched off does
    /// not count, whatever its HP.
    /// </summary>
    public bool IsAliveUnit => GetActorObject.Active && IsAliveData;

    /// <summary>Still true between a knock-out motion and the applying of the move that caused it.</summary>
    public bool IsAliveData => status.hp > 0;

    /// <summary>
    /// With a limit of 0, as buildings and materials get in their fixed stats, no action is left
    /// from the start.
    /// </summary>
    public bool IsLeftActCnt => status.actCount < status.actL;
    public float HpRate => status.hpRate;
    public (int Now, int Max) HpValue => (status.hp, status.hpm);
    /// <summary>
    /// Offsets from the middle cell, -1 to 1. Grid index 2 becomes 1, the front column or upper
    /// row, and index 0 becomes -1.
    /// </summary>
    public (int FMR, int UCL) GetUnitPositionOffset => (status.posFMR, status.posUCL);
    public int DamageScore => status.damageScore;
    public int KillScore => status.killScore;

    public BattleUtil.ActionParam? CurrentActionParam => curActResult.actParam;
    public bool IsTarget => curActResult.flgTarget;
    public bool IsFirstMove => curActResult.moveCountNow == 0;
    public bool IsLeftMoveCnt => curActResult.moveCountNow < curActResult.moveCountMax;
    public BattleUnitBase? CounterTarget => curActResult.keepInfo.counterTarget;
    public bool IsLeftCounterCnt => curActResult.keepInfo.counterProcId.Count > 0;

    public bool IsActionPlayingUnit => charaActor.IsActionProgressing;
    public Node GetActorObject => charaActor.Node;
    public Vector2 GetActorScale => charaActor.GetScale();
    public BattleSpecialEffect GetSpecialEffectManager => status.specialEffectManager;

    protected static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;

    protected abstract IBattleFigure charaActor { get; }

    public List<SkillSlotData> GetPassiveSkillList() => status.skillListPassive;

    /// <summary>
    /// Hands out the status's own list, so a change made by the caller changes the unit.
    /// </summary>
    public List<SkillSlotData> GetActiveSkillList() => status.skillListActive;

    /// <summary>Takes grid indices from 0 to 2.</summary>
    public void SetUnitPosition(int x, int y) => (status.posFMR, status.posUCL) = (x - 1, y - 1);

    /// <summary>
    /// Keeps one callback: a second call replaces the first.
    /// </summary>
    public void AddActorTouchDelegate(BattleActorTouchDelegate cb) => actorTouchedDelegate = cb;

    public void ActorTouchCallback()
    {
        if (IsAliveUnit)
            actorTouchedDelegate?.Invoke(this);
    }

    public void SetActorHpGaugeVisibility(bool visibility)
    {
        // The values are set even when the gauges are being hidden, so they are right when shown
        // again.
        charaActor.SetGaugeValue(status.hp, status.hpm);
        charaActor.SetVisibleGauge(visibility);
        charaActor.SetVisibleCharge(visibility);
        // A unit without a charge skill reports 0 of 0.
        charaActor.SetCharge(status.skillExtra?.ChargeProg ?? 0, status.skillExtra?.UseSpanTurn ?? 0);
    }

    public void SetAction(BattleActorBase.Action act)
    {
        if (IsAliveUnit)
            charaActor.SetAction(act);
    }

    public void ResetActionResult() => curActResult.Reset();

    /// <param name="flgContinuePreproccess">Leaves the gauges alone: a continue shows its healing only once it is paid for.</param>
    public void RefreshEffect(bool flgContinuePreproccess)
    {
        // Has to come before the gauges, since it can change both hp and hpm.
        status.RefreshParamValueByEffect();
        if (flgContinuePreproccess)
            return;
        charaActor.SetGaugeValue(status.hp, status.hpm);
        SetReactionMove_SubClass_UpdateCurrentHp(status.hp);
    }

    public BattleMain.SuspendData_CharaBase.Status GetSuspendData() => status.GetSuspendData();

    /// <summary>
    /// Fills the status and leaves the figure alone; RefreshEffect has to follow to rebuild the
    /// stats and show them.
    /// </summary>
    public void SetSuspendData(BattleMain.SuspendData_CharaBase.Status record) => status.SetSuspendData(record);

    public abstract string GetUnitName();

    public string GetNotActMessage() => $"{GetUnitName()}は　ぼーっとしている。";

    /// <summary>
    /// Names the first added effect even if there are several, and gives null if there are none.
    /// </summary>
    public string? GetSpecialEffectAddMessage() =>
        curActResult.keepInfo.addEffect.FirstOrDefault() is { } row ? $"{GetUnitName()}への状態付与：{row.name}" : null;

    public virtual void PlayVoice(int voiceId) { }

    public virtual void PlayVoice(VoiceIdDetectDelegate func) { }

    public virtual void PlaySkillVoice(bool isPassive) { }

    public virtual Sprite? GetSkillCutinSprite() => null;

    public virtual Sprite? GetInjuryCutinSprite() => null;

    public virtual bool IsSimpleMessageSkill() => false;

    public virtual DamageStat CheckInjuryCutinLevel() => DamageStat.NORMAL;

    protected static Sprite? SceneSprite(string key) => AssetLoaderModule.Instance.GetSpriteAsset(key, AssetLoaderModule.Slot.SCENE);

    protected virtual void PlayDamageVoice() { }

    protected void ResurrectionReset()
    {
        // Comes out full although the effects go afterwards, because the next refresh moves HP
        // with the maximum. A buffed 120 of 120 is cut to 100 of 100, and a weakened 80 of 80
        // rises to 100 of 100.
        status.hp = status.hpm;
        // Both are reset together; otherwise the comparison of the two would report a change of
        // injury that never took place.
        damageStat = damageStatPrev = DamageStat.NORMAL;
        status.specialEffectManager.RemoveSpEffBySpEff(delBuff: true, delDebuff: true);
        status.actCount = 0;
        ResetActionResult();
    }

    /// <summary>The last step of set-up: a unit that was saved fallen stays off the field.</summary>
    protected void TakeField()
    {
        // Sets the active state that IsAliveUnit reads from here on, so HP must be settled by now.
        charaActor.SetActorEnable(IsAliveData);
        charaActor.AddTouchDelegate(ActorTouchCallback);
    }
}
