namespace Torvanel.Game;

/// <summary>The cut-in of the kenki whom a blow has just hurt or felled.</summary>
internal static class InjuryLayout
{
    private const float Length = 2.2f;
    private const int MostFigures = 5;
    private const float FigurePitch = 340;
    private const float FiguresWidth = 1080;
    private const float CaptionY = -250;

    /// <summary>
    /// Images 0 and 1 are the band and its emblem, a plaster on a heart until a heavier level swaps them; 2 to 6 the figures.
    /// The pictures to swap in are the alarm band, the cracked heart and the broken one.
    /// </summary>
    public static ClipPlayer Build(BattleUnitBase.DamageStat level)
    {
        var (text, tone) = level switch
        {
            BattleUnitBase.DamageStat.KO => ("ダウン…", Tone.Violet),
            BattleUnitBase.DamageStat.DAMAGED_HEAVY => ("大ピンチ！", Tone.Alert),
            _ => ("ピンチ！", Tone.Main),
        };
        var flash = BattleArt.Image("impact").Centered(0, 40, 760, 760);
        var stage = Node.Filling("Stage", new Image { Color = Palette.Scrim }.Fill(), flash);
        var clip = OneShot.Clip(Length)
            .Alpha(stage, (0, 0), (0.1f, 1), (Length - 0.2f, 1), (Length, 0))
            .Scale(flash, (0, 0.3f), (0.2f, 1, Ease.Out)).Alpha(flash, (0.15f, 0.9f), (0.4f, 0));

        var figures = new Image[MostFigures];
        for (var i = 0; i < MostFigures; i++)
        {
            figures[i] = stage.Add(new Image { Color = Color.Clear, BlankWithoutSprite = true }.Named("Figure").Sized(517, 720));
            var start = 0.07f * i;
            clip.Y(figures[i], (start, -640), (start + 0.28f, -50, Ease.Back));
        }

        clip.Pose(_ => Gather(figures));

        var word = BannerLayout.Word(text, 76, tone);
        var band = BattleArt.Image("injury_band").Named("Band").Sized(1240, 140);
        var emblem = BattleArt.Image("injury_hurt").Named("Emblem").Centered(-word.Node.Width / 2 - 90, 6, 150, 150);
        var caption = stage.Add(new Node("Caption", band, emblem, word).Centered(0, CaptionY, 0, 0));
        stage.Add(Kit.OutlinedText("タップでスキップ", TypeSize.Body - 2).Pin(Anchor.BottomRight, 16, 14, 170, 30));
        clip.X(caption, (0.15f, -1240), (0.35f, 0, Ease.Out)).Scale(word, (0.3f, 1.8f), (0.5f, 1, Ease.Back))
            .Scale(emblem, (0.35f, 0.2f), (0.55f, 1, Ease.Back));

        var performance = BannerLayout.Performance("Injury", clip, stage);
        performance.Node.Attach(new BattleScreenEffect_ImageReplacer
        {
            imageList = [band, emblem, .. figures],
            subSpriteList = [BattleArt.Sprite("injury_alarm"), BattleArt.Sprite("injury_heavy"), BattleArt.Sprite("injury_down")],
        });
        return performance;
    }

    /// <summary>Spreads the figures that have a picture evenly about the middle.</summary>
    private static void Gather(Image[] figures)
    {
        var shown = Array.FindAll(figures, figure => figure.Sprite is not null);
        var pitch = Math.Min(FigurePitch, FiguresWidth / Math.Max(shown.Length, 1));
        foreach (var (i, figure) in shown.Index())
            figure.Node.X = (i - (shown.Length - 1) / 2f) * pitch;
    }
}
