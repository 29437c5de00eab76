/*
 * Builds the evolution screen and the 4.4-second clip that drives it, and wires both into an
 * EvolutionEffect. Build creates the pictures and the name label, passes them to Scene to be
 * animated, and hands the same instances to the effect, which fills them once loaded. Movements,
 * sounds and sparks take their times from the shared constants, so shifting one constant shifts
 * them together.
 */
namespace Torvanel.Game;

internal static class EvolutionLayout
{
    // The item strikes three times, the light swallows the old form, and the new one steps out of it.
    private const float FirstStrike = 1.0f;
    /// <summary>
    /// Keep more than 0.2 s between strikes: Strikes sets a key that long before each one, and
    /// closer strikes would put the keys out of order.
    /// </summary>
    private const float SecondStrike = 1.6f;
    private const float ThirdStrike = 2.2f;
    private const float Swell = 2.6f;
    private const float Reveal = 3.3f;
    private const float Greeting = 3.9f;
    /// <summary>
    /// Has to stay beyond Greeting + 0.2 (4.1 s), where the caption finishes fading in.
    /// </summary>
    private const float Length = 4.4f;

    public static EvolutionEffect Build()
    {
        var before = Kit.Picture().Named("Before").Centered(0, -10, 430, 600);
        var after = Kit.Picture().Named("After").Centered(0, -10, 430, 600);
        var item = Kit.Picture().Named("CostItem").Centered(0, 0, 112, 112);
        var name = Kit.LightText(size: TypeSize.Title);
        // The clip needs a handler of the anim, and the anim needs the clip's player. The lambda
        // breaks the circle, as it reads the variable only when the event fires, after the
        // assignment.
        EvolutionAnim anim = null!;
        anim = new EvolutionAnim { AnimationController = Scene(() => anim.gg_play1_06(), before, after, item, name) };

        var prompt = Kit.TapPrompt("タップして次へ").Named("TapPrompt").Pin(Anchor.BottomRight, 24, 28, 250, 48);
        var fade = new Image { Color = Color.Black }.Named("Fade").Fill();
        var effect = new EvolutionEffect
        {
            Layer_Effect = Node.Filling("Effect", anim.AnimationController, anim),
            Layer_Fade = Node.Filling("FadeLayer", fade),
            Layer_TapRequestMark = prompt.Node,
            EvoAnim = anim,
            FadeImage = fade,
            CharaImageBef = before,
            CharaImageAft = after,
            CostItemImage = item,
            NewName = name,
        };
        // The tap area lives in the fade layer, which stays active from Setup until InitAll, so it
        // is there while the fade itself is transparent.
        effect.Layer_Fade.Add(Kit.TapArea(effect.Event_TapScreen));
        return Node.Filling("Evolution", effect.Layer_Effect, prompt, effect.Layer_Fade).With(effect);
    }

    private static ClipPlayer Scene(Action greeting, Image before, Image after, Image item, Label name)
    {
        var rays = Kit.Spinning(new RawImage(Lights.Rays) { Color = Palette.Gold }.Centered(0, 20, 900, 900), 24);
        var glow = new RawImage(Lights.Glow) { Color = Palette.Cream }.Centered(0, 0, 620, 620);
        var sparks = new Particles(Lights.Spark) { Speed = (200, 620), Size = (20, 56), Color = Palette.Gold }.Centered(0, 0, 40, 40);
        var flash = new Image().Named("Flash").Fill();
        var caption = Kit.Column(
            4,
            Kit.OutlinedText("進化成功！", TypeSize.Display, color: Palette.Gold).Sized(400, 60),
            Kit.Ribbon(name).Sized(440, 56)).Pin(Anchor.Bottom, 0, 18, 440, 120).Also(new Group());

        // The forms change places within 0.01 s at Reveal, hidden by the flash, which is opaque
        // from 3.2 to 3.4 s. Both are at scale 0.85 then, so the size does not jump.
        var clip = new Clip("Default", Length)
            .X(item, Strikes(from: 300)).Y(item, Strikes(from: 150))
            .Rotation(item, (0, 0), (Swell, 720))
            .Alpha(item, (ThirdStrike, 1), (Swell, 0))
            .Scale(glow, (0, 0.6f), (FirstStrike, 0.9f), (ThirdStrike, 1.3f), (Reveal, 3), (Greeting, 1.3f))
            .Scale(before, (Swell, 1), (Reveal, 0.85f))
            .Alpha(before, (Reveal - 0.01f, 1), (Reveal, 0))
            .Alpha(after, (Reveal - 0.01f, 0), (Reveal, 1))
            .Scale(after, (Reveal, 0.85f), (Greeting, 1, Ease.Back))
            .Alpha(rays, (Swell, 0), (Greeting, 0.55f))
            .Alpha(flash, (Swell, 0), (Reveal - 0.1f, 1), (Reveal + 0.1f, 1), (Greeting, 0))
            .Alpha(caption, (Greeting - 0.1f, 0), (Greeting + 0.2f, 1))
            .Scale(caption, (Greeting - 0.1f, 0.6f), (Length, 1, Ease.Back))
            .Event(FirstStrike, Sparking(EvolutionAnim.gg_play1_01, 14))
            .Event(SecondStrike, Sparking(EvolutionAnim.gg_play1_02, 22))
            .Event(ThirdStrike, Sparking(EvolutionAnim.gg_play1_03, 32))
            .Event(Swell, EvolutionAnim.gg_play1_04)
            .Event(Reveal, EvolutionAnim.gg_play1_05)
            .Event(Greeting, Sparking(greeting, 60));
        // The item and the sparks share a parent, so the bursts come from the point where the item
        // lands.
        var impact = new Node("Impact", item, sparks).Centered(0, -90, 0, 0);
        return Node.Filling("Scene", Kit.Backdrop("Kenki/evolution_hall"), rays, glow, before, after, impact, caption, flash)
            .With(new ClipPlayer(clip));

        // Joins two delegates, which run in order: the sound first, then the burst.
        Action Sparking(Action sound, int count) => sound + (() => sparks.Burst(count));
    }

    /// <summary>
    /// The item swings in from alternating sides. From 300 the keys are 300 at 0.8 s, 0 at 1.0,
    /// -300 at 1.4, 0 at 1.6, 300 at 2.0 and 0 at 2.2.
    /// </summary>
    private static Key[] Strikes(float from) =>
    [
        (FirstStrike - 0.2f, from), (FirstStrike, 0),
        (SecondStrike - 0.2f, -from), (SecondStrike, 0),
        (ThirdStrike - 0.2f, from), (ThirdStrike, 0),
    ];
}
