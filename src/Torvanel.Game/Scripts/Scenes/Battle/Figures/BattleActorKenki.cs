/*
 * Shows a player-side unit as an animated chibi facing the enemy side. SetUnitParams resets the
 * shared placement, stores the unit and dresses the figure; after that the actions of the base
 * class drive it through SetMotion, which passes on changes of pose.
 */
using static Torvanel.Game.BattleFieldEffectMgr;
using static Torvanel.Game.ChibiCharaAnimator;

namespace Torvanel.Game;

/// <summary>A kenki on the field, as her chibi.</summary>
public sealed class BattleActorKenki : BattleActorBase, IKenkiFigure
{
    private const float KnockOutTime = 1;
    /// <summary>
    /// Dark for the second half of each 0.25 s, so the knockout blinks four times in its second.
    /// </summary>
    private const float BlinkPeriod = 0.25f;

    private Motion curMot = Motion.INIT;
    private BattleUnitKenki unit = null!;

    public required ChibiCharaAnimator chibiChara { get; init; }
    public required Node evolutedStar { get; init; }

    public void SetUnitParams(BattleUnitKenki inputUnit, bool flgResume)
    {
        ResetAll(isPlayerSide: true);
        unit = inputUnit;
        chibiChara.SetTexture(LoadedTexture(unit.charaUserStatus.GetImageAddr_Chibi()));
        chibiChara.SetDirection(reverse: true);
        SetAction(flgResume ? Action.READY : Action.WALK);
        evolutedStar.Active = unit.charaUserStatus.GetMasterDataForVisualCustom() is { isNotEvolved: false };
        hpGaugeObj.SetGaugeType(BattleHpGauge.GaugeType.Normal);
    }

    protected override void SetMotion(Motion mot)
    {
        // An unchanged motion is not started again, and one the animator refuses is not
        // remembered, so the next call tries it anew.
        if (mot != curMot && chibiChara.SetAnimation(mot))
            curMot = mot;
    }

    protected override void SetActorEnable_SubClass(bool flgEnable)
    {
        // A knockout cut short could otherwise leave the chibi dark.
        chibiChara.SetImageDarken(false);
        if (!flgEnable)
            SetVisibleGauge(false);
    }

    /// <summary>
    /// Outside battle stages the unit's own attack effect is ignored.
    /// </summary>
    protected override FieldEffectType GetAttackEffectType() =>
        Field.IsBattleStage ? EffectOrStandard(unit.charaMasterData.attack_effect) : FieldEffectType.WorkAttack;

    protected override IEnumerator ActionRoutine_KO()
    {
        SetMotion(Motion.DOWN);
        yield return Tween.Over(KnockOutTime, share => chibiChara.SetImageDarken(share * KnockOutTime % BlinkPeriod > BlinkPeriod / 2));
        SetActorEnable(false);
    }
}
