/*
 * Builds the scene in which a crane lowers an empty basket, the sky changes, a lamp lights and the
 * covered basket is hauled up. Assemble joins the nodes and makes an animator of two layers, one
 * for the basket and one for the sky. The layers are linked by events and not by a transition: the
 * last event of Down calls GachaExecute, which starts a sky clip, and that clip's last event calls
 * it again to start one of the Up clips.
 */
using static Torvanel.Game.RarityLook;

namespace Torvanel.Game;

/// <summary>The crane on top of the tower, which lets a basket down into the clouds and hauls it up again.</summary>
internal sealed class GachaExecuteLayout
{
    /// <summary>
    /// Length of the rope at rest; Sunk is its length when the basket is down in the clouds.
    /// </summary>
    private const float Hanging = 150;
    private const float Sunk = 640;
    /// <summary>
    /// The lamp that comes after those of the three rarities. ColorOf, Lamp and Aura branch on it
    /// before they ask ToneOf, and Up also uses it as the number of lamps.
    /// </summary>
    private const int RainbowLamp = 4;

    private readonly Image rope = new Image { Color = Palette.Ink }.Named("Rope").Pin(Anchor.Top, 0, 0, 7, Hanging);
    private readonly Node load = new Node("Load").Sized(0, 0);
    private readonly Node pendulum = new Node("Pendulum").Centered(0, 250, 0, 0);
    // It goes down empty and comes up covered, in the colours of the best basket that the cards then show.
    private readonly Image empty = Art("basket_plain").Centered(0, -195, 240, 135);
    /// <summary>
    /// Two separate switches decide what is seen: GachaExecute picks the colour among these nodes,
    /// while Cover turns their parents, full and cloak, on and off.
    /// </summary>
    private readonly Node[] baskets = Each(colour => Art($"basket_{colour}").Centered(0, -195, 240, 135));
    private readonly Node[] cloaks = Each(colour => Art($"cloak_{colour}").Sized(240, 165));
    private readonly Node cloak = new Node("Cloak").Centered(0, -112, 0, 0);
    private readonly Node full = new Node("Full").Sized(0, 0);
    private readonly Image wheel = Art("wheel").Centered(0, 250, 76, 76);
    private readonly Node stage = Node.Filling("Stage");
    private readonly Image[] skies = [.. Enumerable.Range(1, 4).Select(hint => Art($"sky_{hint}").Fill())];
    private readonly Node[] lamps = [.. Enumerable.Range(1, RainbowLamp).Select(Lamp)];
    private readonly Node[] auras = [.. Enumerable.Range(1, RainbowLamp).Select(Aura)];
    private readonly Particles puffs = new(Lights.Glow) { Direction = (20, 160), Speed = (120, 380), Size = (70, 150), Growth = 1.8f };
    private readonly Particles sparks =
        new(Lights.Spark) { Speed = (160, 620), Size = (20, 56), Spin = (-200, 200), Color = Palette.Cream };
    private readonly Particles meteors =
        new(Lights.Spark) { Direction = (205, 215), Speed = (500, 900), Size = (24, 60), Life = (0.9f, 1.4f) };

    public static GachaExecute Build(Button skip) => new GachaExecuteLayout().Assemble(skip);

    private static Color ColorOf(int lamp) => lamp == RainbowLamp ? Palette.Cream : ToneOf(lamp).Bottom;

    private static Node Lamp(int lamp) => new Node($"Lamp{lamp}",
        Kit.Pulsing(Light(Lights.Glow, ColorOf(lamp), 190 + 30 * lamp)),
        lamp == RainbowLamp
            ? Kit.Spinning(Art("prism").Sized(330, 330), 3)
            : Kit.Spinning(Light(Lights.Rays, ColorOf(lamp), 120 + 50 * lamp), 5),
        Light(Lights.Glow, Color.White, 80)).Centered(-190, 122, 0, 0).Hidden();

    private static Node Aura(int lamp) => new Node($"Aura{lamp}",
        Kit.Spinning(lamp == RainbowLamp ? Art("prism").Sized(820, 820) : Light(Lights.Rays, ToneOf(lamp).Top, 360 + 120 * lamp), 7),
        Light(Lights.Glow, ColorOf(lamp), 420),
        new Particles(Lights.Spark) { Rate = 8 * lamp, Speed = (60, 260), Size = (16, 44), Color = Palette.Cream }.Sized(200, 160))
        .Centered(0, -130, 0, 0).Hidden();

    /// <summary>
    /// Ends where it began, at -drift, so that the loop has no jump; a negative drift sets out the
    /// other way.
    /// </summary>
    private static Image Clouds(float y, float drift, float seconds)
    {
        var clouds = Art("clouds").Centered(0, y, 1400, 260);
        return clouds.Also(new Flourish(
            new Clip("Drift", seconds, loop: true)
                .X(clouds, (0, -drift), (seconds / 2, drift, Ease.InOut), (seconds, -drift, Ease.InOut))));
    }

    private GachaExecute Assemble(Button skip)
    {
        // The auras hang in the load and travel with the basket, while the lamps stay on the
        // stage.
        load.Holding(auras).Holding(Art("sling").Centered(0, -75, 220, 170), cloak.Holding(cloaks), empty, full.Holding(baskets));
        stage.Holding(
            Clouds(-150, 70, 14).Scaled(-1, 1), Art("crane").Pin(Anchor.BottomLeft, 0, 0, 640, 640),
            Kit.Picture(BuiltInAssets.Sprite("Ui/navigator")).Named("Navigator").At(150, 138, 215, 300))
            .Holding(lamps)
            .Holding(pendulum.Holding(rope, load), wheel, Clouds(-290, -110, 10), puffs.Centered(0, -210, 200, 10),
                sparks.Centered(0, 0, 60, 60));

        // The clips need the component, and the component needs the animator made of the clips.
        // The lambdas read this variable only when an event fires, and by then it is set; a direct
        // reference to the method here would meet null.
        GachaExecute execute = null!;
        var basket = new AnimatorLayer(
            "Base Layer",
            [Idle(), Down(() => execute.OnBasketDownEnd()), .. GachaExecute.LampStates.Select(Up), new Clip(GachaExecute.End, 0)]);
        Array.ForEach(GachaExecute.LampStates, state => basket.AtEnd(state, GachaExecute.End));
        var skyEnd = () => execute.OnBgPerformanceEnd();
        var sky = new AnimatorLayer("BG Layer", [Calm(), .. GachaExecute.SkyStates.Select((state, turns) => Sky(state, turns, skyEnd))]);
        execute = new GachaExecute { Animator = new Animator(basket, sky), Baskets = baskets, Cloaks = cloaks };
        // Skies, meteors and the skip button are held outside the stage, so the closing zoom in Up
        // leaves them as they are.
        return execute.Named("Basket").Fill().Also(execute.Animator).Holding(skies)
            .Holding(meteors.Centered(300, 300, 1100, 120), stage, skip);
    }

    /// <summary>
    /// The load hangs at minus the rope's length, so the two stay joined. Both belong to the
    /// pendulum, whose rotation swings them together.
    /// </summary>
    private void LetOut(float length) => (rope.Node.Height, load.Y) = (length, -length);

    /// <summary>Shows the empty basket, or the full one under its cloth; <see cref="GachaExecute"/> has chosen its colour.</summary>
    private void Cover(bool full) => (empty.Node.Active, cloak.Active, this.full.Active) = (!full, full, full);

    private void SetLamp(int lamp)
    {
        lamps.ShowOnly(lamp);
        auras.ShowOnly(lamp);
    }

    private Clip Idle() => new Clip("Idle", 0).Pose(_ => LetOut(Hanging)).Pose(_ => Cover(false));

    /// <summary>
    /// Leaves only the first sky on, over which the Sky clips then fade the others.
    /// </summary>
    private Clip Calm() => new Clip("Calm", 0).Pose(_ => Array.ForEach(skies, sky => sky.Node.Active = sky == skies[0]));

    /// <summary>
    /// The rope is first drawn in from 150 to 110, then runs out to 640 at 1.7. The event at the
    /// full length of 2.1 is what starts the sky; without it the draw would stop here.
    /// </summary>
    private Clip Down(Action onEnd) => new Clip(GachaExecute.Down, 2.1f)
        .Pose(_ => Cover(false))
        .Track(LetOut, (0, Hanging), (0.6f, Hanging), (0.9f, Hanging - 40, Ease.Out), (1.7f, Sunk, Ease.In))
        .Rotation(pendulum, (0, -7), (0.5f, 6, Ease.InOut), (1, -3, Ease.InOut), (1.6f, 0, Ease.InOut))
        .Rotation(wheel, (0.6f, 0), (0.9f, 60, Ease.Out), (1.7f, -720, Ease.In))
        .Event(0.9f, () => GachaExecute.PlaySE(Se.Winch))
        .Event(1.5f, () => Splash(Se.Dive))
        .Event(2.1f, onEnd);

    /// <summary>The sky turns once for each step of the hint, so that every pause may be followed by a better one.</summary>
    private Clip Sky(string state, int turns, Action onEnd)
    {
        const float Turn = 0.75f;
        // 0.9, 1.65, 2.4 and 3.15 seconds for 0 to 3 turns.
        var length = 0.9f + turns * Turn;
        // The pendulum trembles more with each turn, from 0.5 at none to 2 at three, and settles
        // in the last third of a second, where 3 * (length - time) drops below 1.
        var clip = new Clip(state, length, loop: false)
            .Pose(time => pendulum.Rotation = MathF.Sin(time * 22) * (1 + turns) * 0.5f * Math.Min(1, 3 * (length - time)))
            .Event(0.1f, () => Splash(Se.Tug))
            .Event(length, onEnd);
        for (var turn = 1; turn <= turns; turn++)
        {
            // The turns start at 0.55, 1.3 and 2.05 and set meteor rates of 0, 9 and 24. The sky
            // underneath is switched off only when the new one is fully opaque, so that no gap
            // shows during the fade.
            var (sky, under, start, stars) = (skies[turn], skies[turn - 1], turn * Turn - 0.2f, turn * turn * 3 - 3);
            clip.Track(alpha => (sky.Alpha, sky.Node.Active, under.Enabled) = (alpha, alpha > 0, alpha < 1), (start, 0), (start + 0.35f, 1))
                .Event(start, () => Splash(Se.Twinkle))
                .Event(start, () => meteors.Rate = stars);
        }

        return clip;
    }

    private Clip Up(string state, int index)
    {
        const float Sputter = 1.5f;
        var flares = index >= RainbowLamp;
        // The first four states light lamps 1 to 4 and haul at 0.7. Indices 4 and 5 begin with
        // lamp 2 or 3 and end with the rainbow lamp, which takes 1.5 seconds more, so they haul at
        // 2.2.
        var (lamp, haul) = flares ? (index - 2, 0.7f + Sputter) : (index + 1, 0.7f);
        // A flaring lamp is steady until 0.7, flickers until 1.3, is dark until 1.9 and then turns
        // to the rainbow lamp; SetLamp(0) matches no node and so gives the dark. The full basket
        // can replace the empty one at once, because the rope stays at Sunk until the haul.
        var clip = new Clip(state, haul + 2.2f)
            .Pose(time => SetLamp(!flares || time < 0.7f ? lamp : time > haul - 0.3f ? RainbowLamp : Flicker(time - 0.7f) ? lamp : 0))
            .Pose(_ => Cover(true))
            .Track(LetOut, (haul, Sunk), (haul + 0.9f, Hanging - 30, Ease.Out), (haul + 1.2f, Hanging - 10, Ease.InOut))
            .Rotation(wheel, (haul, 0), (haul + 0.9f, 900, Ease.Out))
            .Rotation(pendulum, (haul + 0.4f, 0), (haul + 0.9f, 6, Ease.InOut), (haul + 1.4f, -4, Ease.InOut), (haul + 2, 1, Ease.InOut))
            .Pose(time => cloak.Scale = new Vector2(1, 1 + 0.07f * MathF.Abs(MathF.Sin(time * 11))))
            .Scale(stage, (haul + 1, 1), (haul + 2.2f, 1.45f, Ease.In))
            .Event(0, () => GachaExecute.PlaySE(Se.Lamp))
            .Event(haul, () => GachaExecute.PlaySE(Se.Winch))
            .Event(haul + 0.15f, () => Splash(Se.Dive))
            .Event(haul + 0.9f, () => Sparkle(Se.Arrive, 12 * (index + 1)));
        // The flare is timed by the same haul - 0.3 as the change to the rainbow lamp above; move
        // both together.
        return flares
            ? clip.Event(0.7f, () => GachaExecute.PlaySE(Se.Sputter)).Event(haul - 0.3f, () => Sparkle(Se.Flare, 60))
            : clip;
    }

    /// <summary>
    /// Lit from 0.1 to 0.2, 0.3 to 0.4 and 0.5 to 0.6, the odd tenths, then out.
    /// </summary>
    private static bool Flicker(float time) => time < 0.6f && (int)(time * 10) % 2 == 1;

    private void Splash(int se)
    {
        GachaExecute.PlaySE(se);
        puffs.Burst(14);
    }

    private void Sparkle(int se, int count)
    {
        GachaExecute.PlaySE(se);
        sparks.Burst(count);
    }

    /// <summary>
    /// Places in AudioControlModule.allSeKeys, where PlaySE looks up the sound, so they hold only
    /// while that table keeps its order.
    /// </summary>
    private static class Se
    {
        public const int Tug = 14;
        public const int Winch = 19;
        public const int Sputter = 48;
        public const int Arrive = 58;
        public const int Dive = 65;
        public const int Flare = 67;
        public const int Twinkle = 68;
        public const int Lamp = 69;
    }
}
