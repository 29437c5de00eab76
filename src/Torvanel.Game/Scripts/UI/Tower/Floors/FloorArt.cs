namespace Torvanel.Game;

/// <summary>Makes floors. A floor's look changes every four ranks, the base's every two.</summary>
public static class FloorArt
{
    private const string SitePath = "Floor/99999_1";
    private const float WorkerSize = 76;
    private const float WorkerSpacing = 40;
    private const float StrokeSeconds = 0.7f;

    // Cells of a kenki's chibi sheet.
    private static readonly Rect Raised = new(0, 1 / 3f, 0.25f, 1 / 3f);
    private static readonly Rect Struck = Raised with { X = 0.25f };
    private static readonly Rect Cheering = Struck with { Y = 2 / 3f };

    public static string PathOf(int kind, int rank) => kind switch
    {
        <= GameConst.FloorTypeId.sysTowerRoot => $"Floor/03000_{Math.Min((rank + 1) / 2, 10)}",
        _ when TowerMath.IsFacility(kind) => $"Floor/{kind}_1",
        _ => $"Floor/{kind}_{Math.Min((rank + 3) / 4, 5)}",
    };

    /// <summary>A kind that has no picture looks like a building site.</summary>
    public static Sprite SpriteOf(int kind, int rank) =>
        BuiltInAssets.Sprite(PathOf(kind, rank) is var path && BuiltInAssets.Contains(path) ? path : SitePath);

    /// <summary>A twinkling picture of a floor, of any size. Disabling the animator stills it.</summary>
    public static Animator Icon(int kind, int rank = 1)
    {
        var spark = new Image(new TextureSprite(Lights.Spark))
            .Anchored(new(0.76f, 0.6f), new(0.76f, 0.6f), Anchor.Center, default, new(26));
        var twinkle = new Clip("Idle", 2.6f + kind % 7 * 0.3f, loop: true).Scale(spark, (1.4f, 0), (1.7f, 1, Ease.Out), (2.2f, 0, Ease.In));
        return Kit.Picture(SpriteOf(kind, rank)).Named("FloorIcon").Sized(280, 140).Holding(spark)
            .With(new Animator(new AnimatorLayer("Floor", twinkle)));
    }

    public static FloorObject Floor(int kind, int rank)
    {
        var picture = Icon(kind, rank);
        return Assemble(picture.Node.Get<Image>(), picture, marker: null);
    }

    /// <summary>Scaffolding with the crew at work on it. They cheer once the work is done.</summary>
    public static FloorObject Site(IReadOnlyList<UserDataParams_Player> crew)
    {
        var workers = crew.Select((kenki, place) => Worker(kenki, place, crew.Count)).ToList();
        var dust = new Particles(Lights.Glow) { Rate = 5, Speed = (14, 36), Direction = (50, 130), Size = (16, 30), Growth = 1.8f };
        var sparks = new Particles(Lights.Spark) { Rate = 6, Life = (0.2f, 0.4f), Size = (12, 20), Color = Palette.Gold };
        var working = new Clip("Working", StrokeSeconds, loop: true);
        var finished = new Clip("Finished", StrokeSeconds, loop: true).Event(0, () => dust.Rate = 0);
        foreach (var (place, worker) in workers.Index())
        {
            var (floorY, lag) = (worker.Node.Y, place * 0.37f);
            working.Pose(time => worker.Uv = (time / StrokeSeconds + lag) % 1 < 0.6f ? Raised : Struck);
            finished.Pose(time => (worker.Uv, worker.Node.Y) = (Cheering, floorY + 7 * MathF.Abs(float.SinPi(time / StrokeSeconds + lag))));
        }

        var picture = new Image(BuiltInAssets.Sprite(SitePath)).Named("Site").Sized(280, 140)
            .Holding(workers).Holding(dust.Centered(0, -50, 190, 6), sparks.Centered(0, -36, 190, 16));
        var animator = new Animator(new AnimatorLayer("Site", working, finished)
            .When("Working", "Finished", site => site.GetBool(FloorObject.EndParameter)));
        // Across the crew's feet, under their faces (ChibiFace) even while they jump and it swells, and inside the floor's outline,
        // where the tutorial's highlight of the floor holds the whole of it.
        var marker = Kit.Pulsing(Kit.Tag("完成！", Tone.Alert)).Named("Finished").Centered(0, -54, 72, 22);
        return Assemble(picture.Also(animator), animator, marker.Hidden().Node);
    }

    private static RawImage Worker(UserDataParams_Player kenki, int place, int crewSize)
    {
        var worker = new RawImage { Uv = Raised };
        AssetLoaderModule.Instance.LoadAndSetTexture(kenki.GetImageAddr_Chibi(), worker);

        var x = (place - (crewSize - 1) / 2f) * WorkerSpacing;
        return worker.Named("Worker").Centered(x, -20, WorkerSize, WorkerSize).Scaled(x < 0 ? -1 : 1, 1);
    }

    private static FloorObject Assemble(Image picture, Animator animator, Node? marker)
    {
        var button = Kit.Blocker().Named("TapArea").Centered(0, -30, 204, 72).With(new Button { Target = picture });
        var floor = new FloorObject { Button = button, Animator = animator, Marker = marker };
        floor.Sized(204, 72).Holding(picture.Centered(0, -12, 280, 140), button);
        return marker is null ? floor : floor.Holding(marker);
    }
}
