/*
 * Holds what both sides' figures share: their place, their HP gauge and the damage numbers that
 * pop up at them. A position has two parts, charaPosBase for the grid and charaPosActOffset for
 * passing motion, and SetPosition joins them while keeping the gauge at the unshifted place.
 * Initialize moves the gauge to another layer, after which the figure must carry it along and hide
 * it itself. Subclasses call ResetAll when they take a unit and fill in the abstract hooks for
 * motion, effect and knockout.
 */
using NumberType = Torvanel.Game.BattleFieldUiDamageMgr.ValueType;

namespace Torvanel.Game;

/// <summary>The figure of a unit. It shows what it is told, and reports back only the moments at which its blows land.</summary>
public abstract partial class BattleActorBase : Component, IBattleFigure
{
    private const float damageValuePosOffsetY = -32;

    private SimpleDelegate? touchEvent;
    private Vector2 gaugePosOffset;
    /// <summary>
    /// Zero until ResetAll, so Forward has no length before that.
    /// </summary>
    private Vector2 vecMovDirMultiplier;

    public required BattleHpGauge hpGaugeObj { get; init; }

    protected static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;

    /// <summary>The figure's place on the grid.</summary>
    protected Vector2 charaPosBase { get; private set; }

    /// <summary>Jumps, shakes and flights; the gauge does not follow them.</summary>
    protected Vector2 charaPosActOffset { get; set; }

    /// <summary>Hands the gauge over to a layer that is drawn above all figures.</summary>
    public void Initialize(Node interfaceLayer)
    {
        // Measured once and added to the figure's position from then on, which fits if the layer's
        // coordinates match those of the figure's parent.
        gaugePosOffset = hpGaugeObj.Node.LocalPosition - Node.LocalPosition;
        interfaceLayer.Add(hpGaugeObj);
    }

    public virtual Vector2 GetScale() => Vector2.One;

    /// <summary>
    /// Replaces the handler set before; there is one at a time.
    /// </summary>
    public void AddTouchDelegate(SimpleDelegate touched) => touchEvent = touched;

    public void TouchUnit() => touchEvent?.Invoke();

    public void SetActorEnable(bool flgEnable)
    {
        // The subclass hides the gauge here, because a gauge in the interface layer does not
        // vanish with the figure's node.
        SetActorEnable_SubClass(flgEnable);
        // Knockout routines end by calling this, so it may stop the very routine it is called
        // from. Entering routines are not held in actionRoutine and are not stopped here.
        if (!flgEnable)
            actionRoutine?.Stop();

        Node.Active = flgEnable;
    }

    public void SetGaugeValue(int now, int max)
    {
        hpGaugeObj.SetHp(now, max);
        SetCurrentHp(now, max);
    }

    public void SetVisibleGauge(bool visible)
    {
        hpGaugeObj.Node.Active = visible;
        UpdateUiPosition();
    }

    public void SetVisibleCharge(bool visible) => hpGaugeObj.SetChargeVisible(visible);

    public void SetCharge(int chargeNow, int chargeMax) => hpGaugeObj.SetChargeStatus(chargeNow, chargeMax);

    public void SetCurrentDamageValue(int value, NumberType type) =>
        Field.FieldUiDamageMgr?.FireDamageObj(NumberPlace.X, NumberPlace.Y, value, type, totalMode: false, subMessage: null);

    public void SetTotalDamageValue(int value, NumberType type, bool instantDeath, bool guts)
    {
        // Absent lines are dropped before joining: both flags give two lines, one flag gives one
        // without a line break, none gives an empty text.
        string?[] lines = [instantDeath ? "一撃必殺" : null, guts ? "食いしばり" : null];
        Field.FieldUiDamageMgr?.FireDamageObj(
            NumberPlace.X, NumberPlace.Y, value, type, totalMode: true, string.Join('\n', lines.OfType<string>()));
    }

    public void SetDamageAvoid() => Field.FieldUiDamageMgr?.FireMissObj(NumberPlace.X, NumberPlace.Y);

    protected static Texture? LoadedTexture(string addr) =>
        AssetLoaderModule.Instance.GetSpriteAsset(addr, AssetLoaderModule.Slot.SCENE)?.Texture;

    /// <summary>
    /// 0 in the master data means no effect of its own; other numbers are cast without a check that
    /// the enum has them.
    /// </summary>
    protected static BattleFieldEffectMgr.FieldEffectType EffectOrStandard(int attackEffect) =>
        attackEffect == 0 ? BattleFieldEffectMgr.FieldEffectType.StandardAttack : (BattleFieldEffectMgr.FieldEffectType)attackEffect;

    protected abstract void SetActorEnable_SubClass(bool flgEnable);

    protected virtual void SetCurrentHp(int now, int max) { }

    protected abstract void SetMotion(ChibiCharaAnimator.Motion mot);

    protected abstract BattleFieldEffectMgr.FieldEffectType GetAttackEffectType();

    protected void ResetAll(bool isPlayerSide)
    {
        // The node's present position becomes the base, so the figure must be put on its grid
        // place before this runs.
        vecMovDirMultiplier = isPlayerSide ? Vector2.UnitX : -Vector2.UnitX;
        (charaPosBase, charaPosActOffset) = (Node.LocalPosition, Vector2.Zero);
        (Node.Rotation, Node.Scale) = (0, Vector2.One);
    }

    /// <summary>Stands the figure at its place on the grid, drawn <paramref name="offset"/> away from it.</summary>
    protected void Displace(Vector2 offset)
    {
        charaPosActOffset = offset;
        SetPosition(charaPosBase);
    }

    private Vector2 NumberPlace => Node.LocalPosition + new Vector2(0, damageValuePosOffsetY);

    private void SetPosition(Vector2 pos)
    {
        Node.LocalPosition = pos;
        // Must come between the two assignments: the gauge copies the node's position, and after
        // the offset is added it would jump and shake along.
        UpdateUiPosition();
        Node.LocalPosition += charaPosActOffset;
    }

    private void UpdateUiPosition() => hpGaugeObj.Node.LocalPosition = Node.LocalPosition + gaugePosOffset;
}
