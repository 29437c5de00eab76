/*
 * Builds the node trees of both kinds of figure, their HP gauges and the damage numbers, and wires
 * the components to the nodes they move. Kenki and Enemy each make a gauge through Gauge, hand it
 * to the figure and link the tap area to TouchUnit. Offsets are measured from the body's middle,
 * with y going up, so things at the feet have negative heights. The nesting matters, since several
 * animations act on one figure at the same time.
 */
namespace Torvanel.Game;

/// <summary>A figure's node is at the middle of its body, where effects and numbers appear.</summary>
internal static class FigureLayout
{
    public const float FeetBelowMiddle = 64;

    private const float ChibiSize = 150;
    private const float EnemySize = 164;
    private const float EnemyFootMargin = 12;

    public static BattleActorKenki Kenki()
    {
        // The centre comes to 75 - 64 - 8 = 3, which puts the picture's lower edge 8 below the
        // feet line.
        var chibi = ChibiLayout.Build(ChibiSize).Centered(0, ChibiSize / 2 - FeetBelowMiddle - 8, ChibiSize, ChibiSize);
        var star = Kit.Pulsing(Kit.Glyph("star").Named("Evolved").Centered(-46, 12 - FeetBelowMiddle, 28, 28));
        var (gauge, touch) = (Gauge(), Kit.TapArea().Sized(96, 130));
        var figure = new Node("Kenki", BattleArt.Image("shadow").Centered(0, -FeetBelowMiddle, 96, 26), chibi, star, touch, gauge)
            .With(new BattleActorKenki { hpGaugeObj = gauge, chibiChara = chibi, evolutedStar = star.Node });
        // Linked last, because the figure has to exist before its method can be attached.
        touch.Clicked += figure.TouchUnit;
        return figure;
    }

    public static BattleActorEnemy Enemy()
    {
        // Two pictures lie on top of each other, the second switched off, so that the animator can
        // change from one to the other.
        var (main, swap) = (new RawImage().Named("Picture").Fill(), new RawImage { Enabled = false }.Named("NextPicture").Fill());
        var mask = new ClipMask { Enabled = false }.Named("Ground").Fill().Holding(main, swap);
        var body = new Node("Body", mask).Pin(Anchor.Bottom, 0, 0, EnemySize, EnemySize);
        var spin = new Node("Spin", body).Fill();
        var touch = Kit.TapArea().Fill(22, 30, 22, 4);
        // Scale, spin and body are separate nodes so that the HP size, the knockout spin and the
        // idle squash do not overwrite each other. The tap area hangs under scale alone: it grows
        // with the picture but neither spins nor squashes.
        var scale = new Node("Scale", spin, touch).Pin(Anchor.Bottom, 0, -FeetBelowMiddle - EnemyFootMargin, EnemySize, EnemySize);
        var marker = BattleArt.Image("target").Named("TargetMarker").Centered(0, 0, 104, 104).Hidden();
        // Width and height change in opposite directions: 0.06 gives 1.06 by 0.94, then -0.05
        // gives 0.95 by 1.05. It ends at 0, so the pause between clips shows the picture
        // undistorted.
        var idle = OneShot.Clip(0.7f)
            .Track(squash => body.Scaled(1 + squash, 1 - squash),
                (0, 0), (0.16f, 0.06f, Ease.Out), (0.4f, -0.05f, Ease.InOut), (0.7f, 0, Ease.InOut));
        var gauge = Gauge();
        var root = new Node("Enemy", scale, Kit.Pulsing(Kit.Spinning(marker, 8)), gauge);
        var figure = root.With(new BattleActorEnemy
        {
            hpGaugeObj = gauge,
            chibiChara = body.With(new EnemyAnimator { ImgMain = main, ImgSwap = swap, MaskArea = mask }),
            scaleAnchor = scale,
            rotateAnchor = spin,
            anim = root.With(OneShot.Player(idle)),
            TargetMarker = marker.Node,
        });
        touch.Clicked += figure.TouchUnit;
        return figure;
    }

    /// <summary>
    /// The width applies to the normal bar; the boss bar is 200 wide regardless.
    /// </summary>
    public static BattleHpGauge Gauge(float width = 96)
    {
        var (normal, boss) = (Bar(width, 14), Bar(200, 20));
        var name = Kit.LightText(size: TypeSize.Small);
        var plate = new Image(Skins.Smoke).Named("NamePlate").Centered(0, 24, 150, 26).Holding(name.Fill(8, 0, 8, 0)).Hidden();
        // The first pip sits here at the right end, and further ones are placed leftwards by
        // SetChargeStatus.
        var pips = new Node("Charge").Centered(88, -14, 0, 0).Hidden();
        return new BattleHpGauge
        {
            HpGaugeSet = [normal, boss],
            NamePlate = plate.Node,
            NameLabel = name,
            BossChargeArea = pips,
            NewPip = () => new Image().Named("Pip").Sized(18, 24),
            BossChargeSprite = (BattleArt.Sprite("pip_empty"), BattleArt.Sprite("pip_charged"), BattleArt.Sprite("pip_full")),
        }.Named("HpGauge").Centered(0, -FeetBelowMiddle - 8, 0, 0).Holding(normal.BaseLayer, boss.BaseLayer, plate, pips);
    }

    public static BattleFieldUiDamageMgr Numbers() => new()
    {
        NewNumber = Number,
        damageValueTextureList =
        [
            Lettering.Digits(42, Tone.Gold),
            Lettering.Digits(54, Tone.Alert),
            Lettering.Digits(42, Tone.Green),
            Lettering.Digits(54, Tone.Teal),
        ],
        missMessageTexture = Lettering.Word("MISS", 38, Tone.Sky),
    };

    private static BattleFieldUiDamageObj Number()
    {
        var digits = new Node("Digits");
        var caption =
            Kit.OutlinedText(size: TypeSize.Heading, align: Anchor.Bottom, color: Palette.Cream).Pin(Anchor.Bottom, 0, 30, 200, 70);
        var body = new Node("Body", digits, caption);
        // A total bursts in at 1.9, settles at 1.15 within 0.16 s, keeps rising and fades over the
        // last 0.2 s.
        var total = new Clip(BattleFieldUiDamageObj.AnimKeyNormal, 1)
            .Scale(body, (0, 1.9f), (0.16f, 1.15f, Ease.Back))
            .Y(body, (0, 50), (0.16f, 84, Ease.Out), (0.8f, 90), (1, 110, Ease.In))
            .Alpha(body, (0.8f, 1), (1, 0));
        // The small number stays put and fades from 0.45 s. Its single keys for scale and height
        // are needed because both clips drive the same body: after a total it would otherwise keep
        // that clip's size and height.
        var hit =
            new Clip(BattleFieldUiDamageObj.AnimKeySub, 0.7f).Scale(body, (0, 0.66f)).Y(body, (0, 0)).Alpha(body, (0.45f, 1), (0.7f, 0));
        var root = new Node("Number", body);
        return root.With(new BattleFieldUiDamageObj
        {
            spriteAnimation = root.With(OneShot.Player(total, hit)),
            digitAnchor = digits,
            subMessageArea = caption,
        });
    }

    private static BattleHpGauge.GaugeSet Bar(float width, float height)
    {
        // Leaves a rim of 3 on every side, so a 96 by 14 frame holds a 90 by 8 bar. It is pinned
        // left because the gauge shows HP by scaling the bar's X.
        var bar = new Image(BattleArt.Sprite("bar")).Named("HpBar").Pin(Anchor.Left, 3, 0, width - 6, height - 6);
        return new(new Image(Skins.Pill).Named("Bar").Sized(width, height).Holding(bar).Node, bar);
    }
}
