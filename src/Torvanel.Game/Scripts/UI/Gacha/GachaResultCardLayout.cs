/*
 * Builds one card and the four clips that play on it. GachaResultCard starts a clip by name, and
 * CorrectBasket then leads on to ShowDescription or OpenBasket by the description parameter. Both
 * of these are made by Reveal, which itself builds on Rattle, and they differ in timing, in added
 * movement and in the callback that they give. Sounds, the change of colour and the callbacks are
 * events at fixed times in the clips.
 */
using static Torvanel.Game.RarityLook;

namespace Torvanel.Game;

/// <summary>A covered basket that rattles, throws off its cloth and lets a kenki jump out.</summary>
internal sealed class GachaResultCardLayout
{
    private const float CloakRest = 2;
    private const float KenkiRest = 34;
    /// <summary>
    /// One cell of a sheet of pictures, a quarter of its width and a third of its height.
    /// </summary>
    private static readonly Rect Cheering = new(0.25f, 2f / 3, 0.25f, 1f / 3);

    private readonly RawImage kenki = new RawImage { Uv = Cheering }.Named("Kenki").Sized(200, 200);
    private readonly Node cloak = new Node("Cloak").Centered(0, CloakRest, 0, 0);
    private readonly Node body = new Node("Body").Sized(0, 0);
    private readonly Node halo = new Node("Halo").Centered(0, 30, 0, 0);
    private readonly Particles sparks = new(Lights.Spark) { Speed = (90, 300), Size = (14, 36), Spin = (-180, 180), Color = Palette.Gold };

    public static GachaResultCard Build() => new GachaResultCardLayout().Assemble();

    /// <summary>
    /// Rarity 1 only glows; 2 and 3 get turning rays, sized 270 and 320.
    /// </summary>
    private static Image Halo(int rarity) => rarity == 1
        ? Light(Lights.Glow, ToneOf(rarity).Top, 200)
        : Kit.Spinning(Light(Lights.Rays, ToneOf(rarity).Top, 170 + 50 * rarity), 9);

    private static Node Badge(int rarity) => Kit.Tag(Kit.OutlinedText(NameOf(rarity), outline: ToneOf(rarity).Shadow), ToneOf(rarity))
        .Centered(0, -58, 70, 30).Node;

    private GachaResultCard Assemble()
    {
        var (icon, count) = (Kit.Picture(), Kit.LightText(size: TypeSize.Small));
        // Set after the clips are built, so they take a function and ask for the card only when an
        // event fires.
        GachaResultCard card = null!;
        // The exit with a condition serves the cards that need a description; the plain one after
        // it takes the rest.
        var layer = new AnimatorLayer("Base Layer", Closed(), Correct(() => card), Open(() => card), ShowDescription(() => card))
            .AtEnd("CorrectBasket", "ShowDescription", animator => animator.GetBool(GachaResultCard.DescriptionParameter))
            .AtEnd("CorrectBasket", "OpenBasket");
        card = new GachaResultCard
        {
            CharacterObj = kenki,
            NewObj = Kit.Pulsing(Kit.Tag("NEW", Tone.Alert)).Centered(-50, 96, 62, 28).Hidden().Node,
            BasketObjs = Each(rarity => Art($"basket_{rarity}").Centered(0, -52, 160, 90)),
            CloakObjs = Each(rarity => Art($"cloak_{rarity}").Sized(160, 110)),
            HaloObjs = Each(Halo),
            RarityObjs = Each(Badge),
            StarObjs = [.. Enumerable.Range(0, 4).Select(_ => Kit.PopIn(Kit.Glyph("star")).Named("Star").Sized(30, 30).Hidden().Node)],
            ItemObj = Kit.PopIn(Kit.Pill(icon.Pin(Anchor.Left, -6, 0, 42, 42), Kit.LightText("×", TypeSize.Small).Centered(4, 0, 16, 24),
                count.Fill(52, 0, 6, 0))).Named("Keys").Centered(0, -96, 84, 28).Hidden().Node,
            ItemIcon = icon,
            ItemCount = count,
            Animator = new Animator(layer),
        };

        // Kenki, cloth and baskets share the body, so the rattle and the leap move them as one,
        // while halo, badge and stars keep still.
        body.Holding(kenki, cloak.Holding(card.CloakObjs)).Holding(card.BasketObjs);
        // Stars and keys take the same place, at -96, which works because SetResultView lights
        // stars only up to the maximum level and shows keys only above it.
        return card.Named("Card").Sized(170, 220).Hidden().Also(card.Animator)
            .Holding(halo.Holding(card.HaloObjs), body).Holding(card.RarityObjs)
            .Holding(Kit.Row(-3, card.StarObjs).Centered(0, -96, 130, 30), card.ItemObj, card.NewObj, sparks.Sized(60, 40));
    }

    /// <summary>
    /// The cloth hops by 7 within 0.26 seconds and lies still for the rest of each 1.4-second
    /// round.
    /// </summary>
    private Clip Closed() => new Clip("Closed", 1.4f, loop: true)
        .Pose(_ => kenki.Node.Active = halo.Active = false)
        .Y(cloak, (0, CloakRest), (0.12f, CloakRest + 7, Ease.Out), (0.26f, CloakRest, Ease.In));

    /// <summary>
    /// The body crouches until 0.7 and leaps; the colour changes at 0.9, when it is highest and
    /// largest and the sparks burst.
    /// </summary>
    private Clip Correct(Func<GachaResultCard> card) => Rattle(new Clip("CorrectBasket", 1.5f), until: 0.4f)
        .Y(body, (0.7f, 0), (0.9f, 46, Ease.Out), (1.15f, 0, Ease.In))
        .Scale(body, (0.4f, 1), (0.7f, 0.85f), (0.9f, 1.3f, Ease.Out), (1.2f, 1))
        .Event(0.9f, () => card().CorrectBasket())
        .Event(0.9f, () => sparks.Burst(40));

    /// <summary>
    /// The halo's last movement in Reveal ends 0.5 after its start, here at 0.8, so it is done
    /// before AnimationEnd reports at 0.85.
    /// </summary>
    private Clip Open(Func<GachaResultCard> card) => Reveal(new Clip("OpenBasket", 0.85f), at: 0.3f)
        .Event(0.4f, () => card().OpedBasketSE())
        .Event(0.45f, () => card().PlayOmitVoice())
        .Event(0.85f, () => card().AnimationEnd());

    // It has no end event: the scene moves on by itself after the description.
    private Clip ShowDescription(Func<GachaResultCard> card) => Reveal(new Clip("ShowDescription", 1.6f), at: 1)
        .Scale(body, (0, 1), (1, 1.3f, Ease.In), (1.5f, 1, Ease.InOut))
        .Event(1.15f, () => card().FadeOut());

    /// <summary>
    /// From until on, the rotation is set to 0, or the body would keep its last tilt. The running
    /// sound starts and stops with the movement.
    /// </summary>
    private Clip Rattle(Clip clip, float until) => clip
        .Pose(time => body.Rotation = time < until ? 8 * MathF.Sin(time * 42) : 0)
        .Event(0, GachaResultCard.RunningSE)
        .Event(until, GachaResultCard.StopRunningSE);

    /// <summary>
    /// Times count from at, so the clip must last at least 0.5 beyond it. With 0.3, she appears at
    /// 0.3, rises from -20 to 84 by 0.52 and lands at 34 by 0.75, while the cloth fades from 0.45
    /// and is switched off at 0.65.
    /// </summary>
    private Clip Reveal(Clip clip, float at) => Rattle(clip, until: at)
        .Pose(time => (kenki.Node.Active, halo.Active, cloak.Active) = (time >= at, time >= at, time < at + 0.35f))
        .Y(cloak, (at, CloakRest), (at + 0.35f, 170, Ease.Out))
        .Rotation(cloak, (at, 0), (at + 0.35f, -50))
        .Alpha(cloak, (at + 0.15f, 1), (at + 0.35f, 0))
        .Y(kenki, (at, -20), (at + 0.22f, KenkiRest + 50, Ease.Out), (at + 0.45f, KenkiRest, Ease.In))
        .Scale(kenki, (at, 0.4f), (at + 0.25f, 1, Ease.Back))
        .Scale(halo, (at, 0.2f), (at + 0.2f, 1.5f, Ease.Out), (at + 0.5f, 1))
        .Event(at, GachaResultCard.OpenCloakSE)
        .Event(at, () => sparks.Burst(16));
}
