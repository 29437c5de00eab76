/*
 * Shows an enemy-side unit as a single picture whose size, texture and gauge follow the unit's
 * kind and HP. SetUnitParams must come first, because Row and most methods read the unit it
 * stores; it also sends the figure off stage when it is to make an entrance. Afterwards HP changes
 * resize a material, CheckImageSwap picks the texture for the HP left, and Update repeats the idle
 * clip with random pauses.
 */
using static Torvanel.Game.BattleUnitBase;

namespace Torvanel.Game;

/// <summary>A monster, a building to repair or a material to gather: one large picture.</summary>
public sealed partial class BattleActorEnemy : BattleActorBase, IEnemyFigure
{
    /// <summary>
    /// A picture of this size is shown at scale 1, one of 512 at 2; without a picture the scale is
    /// 1 too.
    /// </summary>
    private const float PlainPictureSize = 256;
    /// <summary>
    /// A whole material stands at 1.5, a half-used one at 1.125 and a spent one at 0.75.
    /// </summary>
    private const float WholeMaterialScale = 1.5f;
    private const float LongestIdlePause = 2;
    private const float BossIdleSpeed = 0.25f;

    private BattleUnitEnemy? unit;
    /// <summary>
    /// Seconds left of the pause between two idle clips; at 0 or below, the clip is playing or has
    /// just ended.
    /// </summary>
    private float animSpan;

    public required EnemyAnimator chibiChara { get; init; }
    public required Node scaleAnchor { get; init; }
    public required Node rotateAnchor { get; init; }
    public required ClipPlayer anim { get; init; }
    public required Node TargetMarker { get; init; }

    private MasterDataParams_BtlEnemy Row => unit!.charaMasterData;

    private UnitType? Kind => unit?.unitType;

    /// <summary>The pictures but the last share the HP range evenly; the last is for 0.</summary>
    /// <summary>How large a picture is shown: by its own size, and a material by how much of it is left.</summary>
    public static Vector2 ShownScale(UnitType? kind, Vector2? pictureSize, float leftShare) => kind == UnitType.MATERIAL
        ? new Vector2(WholeMaterialScale * (0.5f + 0.5f * leftShare))
        : pictureSize / PlainPictureSize ?? Vector2.One;

    public static int PictureOfBand(int imageNum, float hpRate)
    {
        // With 4 pictures, full HP gives 0, a rate of 0.5 gives 3 - 2 = 1, 0.3 gives 2 and 0 gives
        // 3. A single picture always gives 0. imageNum must be at least 1, since Math.Clamp throws
        // when its upper bound is below its lower one.
        var last = imageNum - 1;
        return Math.Clamp(last - (int)MathF.Ceiling(hpRate * last), 0, last);
    }

    public void SetUnitParams(BattleUnitEnemy inputUnit, bool flgResume)
    {
        // Must precede WaitInTheWings, which shifts the figure from the base set here and would
        // lose its offset to a later reset.
        ResetAll(isPlayerSide: false);
        unit = inputUnit;
        rotateAnchor.Rotation = 0;

        var picture = LoadedTexture(Row.GetImageAddr(0));
        scaleAnchor.Scale = ShownScale(Kind, picture?.Size, unit.HpRate);
        chibiChara.SetTexture(picture);
        SetCurrentHp(unit.HpValue.Now, unit.HpValue.Max);

        var large = Kind == UnitType.BUILD || (Kind == UnitType.ENEMY && Row.IsBoss);
        hpGaugeObj.SetGaugeType(large ? BattleHpGauge.GaugeType.Boss : BattleHpGauge.GaugeType.Normal);
        hpGaugeObj.SetNamePlate(Row.enemy_name);
        HideAllUi();
        // A resumed unit with HP left is on its place at once, without an entrance.
        if (!flgResume || unit.HpRate <= 0)
            WaitInTheWings();
    }

    public void SetVisibleTargetMarker(bool visible)
    {
        TargetMarker.Active = visible;
        hpGaugeObj.SetNameVisible(visible);
    }

    public void HideAllUi()
    {
        SetVisibleGauge(false);
        SetVisibleTargetMarker(false);
    }

    /// <summary>The unit has already taken its berserk row.</summary>
    public void SetBerserk() => chibiChara.ChangeTexture(LoadedTexture(Row.GetImageAddr(0)));

    public void CheckImageSwap() =>
        chibiChara.ChangeTexture(LoadedTexture(Row.GetImageAddr(PictureOfBand(Row.GetImageNum(), unit!.HpRate))));

    public override Vector2 GetScale() => scaleAnchor.Scale;

    protected override void SetActorEnable_SubClass(bool flgEnable)
    {
        if (!flgEnable)
            HideAllUi();
    }

    protected override void SetCurrentHp(int now, int max)
    {
        // Other kinds keep the size set from their picture. The cast avoids integer division, and
        // a max of 0 counts as 1.
        if (Kind == UnitType.MATERIAL)
            scaleAnchor.Scale = ShownScale(Kind, pictureSize: null, (float)now / Math.Max(max, 1));
    }

    /// <summary>
    /// One picture has no poses, so the shared actions show as movement alone.
    /// </summary>
    protected override void SetMotion(ChibiCharaAnimator.Motion mot) { }

    protected override BattleFieldEffectMgr.FieldEffectType GetAttackEffectType() => EffectOrStandard(Row.attack_effect);

    protected override void Update()
    {
        if (unit is not { IsAliveUnit: true } || Kind != UnitType.ENEMY)
            return;

        if (animSpan > 0)
        {
            if ((animSpan -= Tween.Delta) <= 0)
                anim.Play();
        }
        else if (anim.HasEnded)
        {
            // Up to 2 s of rest, drawn anew after each clip so that enemies do not move in step.
            animSpan = Rng.Range(0, LongestIdlePause);
        }
        else
        {
            // Set on every frame of play, so a change of game speed takes hold in mid-clip. A boss
            // moves at a quarter of it, which stretches the 0.7 s clip to 2.8 s at speed 1.
            anim.Speed = TimeKeeperModule.GameSpeed * (Row.IsBoss ? BossIdleSpeed : 1);
        }
    }
}
