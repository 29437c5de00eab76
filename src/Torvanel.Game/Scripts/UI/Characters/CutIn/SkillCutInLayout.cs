namespace Torvanel.Game;

internal static class SkillCutInLayout
{
    private const float Length = 1.6f;
    private const float Leaving = Length - 0.22f;
    private const float FigureX = -270;
    private const int LineCount = 5;

    /// <summary>Fills its parent, which should be as large as the screen, and blocks it while it plays.</summary>
    public static SkillCutIn Build()
    {
        var scrim = Kit.Scrim();

        // The tilt is in the pictures and the rays stand still: without a graphics card, turning anything this large costs a whole frame.
        var streaks = Kit.Backdrop("Kenki/cutin_streaks").Sized(2000, 460);
        var band = Kit.Backdrop("Kenki/cutin_band").Sized(1260, 540).Holding(streaks);
        var picture = Kit.Picture().Named("Picture").Sized(517, 720);
        var rays = new RawImage(Lights.Rays) { Alpha = 0.5f }.Centered(0, 70, 640, 640);
        var figure = new Node("Figure", rays, picture).Centered(FigureX, -50, 0, 0);
        var lines = Enumerable.Range(0, LineCount).Select(_ => Line()).ToArray();
        var stage = new Group().Named("Stage").Fill().Holding(scrim, band, figure, Kit.Column(8, lines).Centered(230, 10, 520, 360));

        var play = new Clip("Play", Length)
            .Alpha(stage, (0, 0), (0.1f, 1), (Leaving, 1), (Length, 0))
            .Track(height => band.Scaled(1, height), (0, 0.02f), (0.16f, 1, Ease.Out), (Leaving, 1), (Length, 0.02f, Ease.In))
            .X(streaks, (0, -360), (Length, 360))
            .Y(streaks, (0, -28), (Length, 28))
            .X(figure, (0, -900), (0.24f, FigureX - 20, Ease.Out), (Leaving, FigureX + 20), (Length, 200, Ease.In));
        for (var i = 0; i < lines.Length; i++)
            play.X(lines[i].Node[0], (0, 720), (0.1f + 0.07f * i, 720), (0.34f + 0.07f * i, 0, Ease.Back));

        var layer = new AnimatorLayer("CutIn", new Clip("Ready", 0).Alpha(stage, (0, 0)), play)
            .When("Ready", "Play", animator => animator.GetBool(SkillCutIn.StartParameter));
        var root = Node.Filling("SkillCutIn", stage);
        var cutIn = root.With(new SkillCutIn { skill_obj = lines, chara_img = picture, Animator = root.With(new Animator(layer)) });
        play.Event(Length, cutIn.AnimationEnd);
        return cutIn;
    }

    // The column places the line; the plate slides within it.
    private static NamePlate Line()
    {
        var name = Kit.OutlinedText(size: TypeSize.Title, color: Palette.Cream);
        var plate = Kit.Ribbon(name).Sized(500, 58).Holding(Kit.Glyph("sparkle").Pin(Anchor.Left, -14, 8, 52, 52));
        return new Node("SkillLine", plate).Sized(500, 58).With(new NamePlate { Caption = name });
    }
}
