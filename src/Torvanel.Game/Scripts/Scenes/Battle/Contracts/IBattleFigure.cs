namespace Torvanel.Game;

/// <summary>The on-screen body of a unit. A unit whose figure's node is switched off has left the field.</summary>
public interface IBattleFigure : IElement
{
    bool IsActionProgressing { get; }

    void Initialize(Node interfaceLayer);

    Vector2 GetScale();

    void AddTouchDelegate(SimpleDelegate touched);

    void SetActorEnable(bool flgEnable);

    /// <summary>Also called before the figure has been given its unit.</summary>
    void SetGaugeValue(int now, int max);

    void SetVisibleGauge(bool visible);

    void SetVisibleCharge(bool visible);

    void SetCharge(int chargeNow, int chargeMax);

    void SetAttackHitNum(int hitNum);

    void SetAction(BattleActorBase.Action act);

    void SetCurrentDamageValue(int value, BattleFieldUiDamageMgr.ValueType type);

    void SetTotalDamageValue(int value, BattleFieldUiDamageMgr.ValueType type, bool instantDeath, bool guts);

    void SetDamageAvoid();
}

/// <summary>The figure of a kenki.</summary>
public interface IKenkiFigure : IBattleFigure
{
    void SetUnitParams(BattleUnitKenki inputUnit, bool flgResume);
}

/// <summary>The figure of an enemy, a building or a material.</summary>
public interface IEnemyFigure : IBattleFigure
{
    void SetUnitParams(BattleUnitEnemy inputUnit, bool flgResume);

    void PlayEnteringPerformance();

    void SetVisibleTargetMarker(bool visible);

    void SetBerserk();

    void CheckImageSwap();
}

/// <summary>A kenki's status panel with its skill buttons.</summary>
public interface IKenkiPanel : IElement
{
    void SetUnitParams(BattleUnitKenki unit);

    void SetSkillButtonAreaVisibility(bool visible);

    void UpdateButtonStatus();

    void UpdateStatus();

    void SetGaugeValue(int now, int max);

    void Resurrection();

    /// <summary>The skill for the coming turn; null for the normal attack.</summary>
    BattleUnitBase.SkillSlotData? GetSelectedSkill();
}
