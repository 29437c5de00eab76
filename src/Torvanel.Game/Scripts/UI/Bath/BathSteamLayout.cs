/*
 * Builds the steam over the bath view and the wind that clears it. The veil is the root and holds
 * the cloud banks, wisps, gust and sparks. The animator moves the clouds and the gust, while
 * BathSteam sets the opacity of veil and wisps and chooses which banks show.
 */
namespace Torvanel.Game;

internal static class BathSteamLayout
{
    /// <summary>
    /// Slightly longer than the 1.5 s BathSteam waits, so the veil starts to lift just before the
    /// gust has passed.
    /// </summary>
    private const float GustSeconds = 1.6f;
    private const int GustSparks = 60;

    public static BathSteam Build()
    {
        // On the water, then beside her, and above her towel: however they drift, none reaches her face.
        Node[] banks = [Bank(0, -250, 1200, 330, seconds: 9), Bank(-420, -20, 520, 420, seconds: 7), Bank(440, 0, 560, 440, seconds: 11)];
        Image[] wisps = [Puff(-400, -120, 460, 240, seconds: 6), Puff(400, -80, 480, 260, seconds: 8), Puff(0, 190, 640, 240, seconds: 10)];
        // One group lets a clip push and fade the banks together. BathSteam still switches them
        // singly, from the end of the array first as the steam thins.
        var clouds = Node.Filling("Banks", banks).With(new Group());
        var sparks = new Particles(Lights.Spark)
        {
            Direction = (-14, 22),
            Speed = (500, 1200),
            Life = (1.2f, 1.8f),
            Size = (18, 44),
            Spin = (-300, 300),
        }.Centered(-620, 0, 80, 600);
        var gust = new Image(BuiltInAssets.Sprite("Bath/gust")).Named("Gust").Sized(900, 480);

        // Also sets the resting places, with the gust waiting far to the left.
        var calm = new Clip("Calm", 1).X(clouds, (0, 0)).Alpha(clouds, (0, 1)).X(gust, (0, -1100));
        var blown = new Clip("Blown", GustSeconds)
            .X(clouds, (0, 0), (GustSeconds, 1100, Ease.In))
            .Alpha(clouds, (0, 1), (GustSeconds, 0, Ease.In))
            .X(gust, (0, -1100), (GustSeconds, 1100))
            .Event(0.05f, () => sparks.Burst(GustSparks));
        var wind = new Animator(new AnimatorLayer("Wind", calm, blown)
            .When("Calm", "Blown", animator => animator.GetBool(BathSteam.WindParameter)));

        // The wisps stay outside the cloud group, so the wind does not carry them off.
        var veil = new Image().Named("Veil").Fill().Holding([clouds, .. wisps, gust, sparks]).Also(wind);
        return veil.With(new BathSteam { Veil = veil, Wind = wind, Banks = banks, Wisps = wisps });
    }

    private static Node Bank(float x, float y, float width, float height, float seconds) =>
        Puff(x, y, width, height, seconds).Named("Bank").Node;

    private static Image Puff(float x, float y, float width, float height, float seconds)
    {
        var puff = new Image(BuiltInAssets.Sprite("Bath/steam")).Named("Wisp").Centered(x, y, width, height);
        // Swings 40 to each side and ends where it began, so the loop has no jump: x = 400 runs
        // from 360 to 440 and back.
        var drift = new Clip("Drift", seconds, loop: true)
            .X(puff, (0, x - 40), (seconds / 2, x + 40, Ease.InOut), (seconds, x - 40, Ease.InOut));
        return puff.Also(new Flourish(drift));
    }
}
