namespace Torvanel.Game;

/// <summary>The cut-in of the kenki whom a blow has just hurt or felled.</summary>
internal static class InjuryLayout
{
    private const float Length = 2.2f;
    private const int MostFigures = 5;

    public static ClipPlayer Build(BattleUnitBase.DamageStat level, Sprite?[] pictures)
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

        var shown = pictures.OfType<Sprite>().Take(MostFigures).ToArray();
        var pitch = Math.Min(340, 1080f / Math.Max(shown.Length, 1));
        foreach (var (i, picture) in shown.Index())
        {
            var figure = stage.Add(Kit.Picture(picture).Centered((i - (shown.Length - 1) / 2f) * pitch, 0, 517, 720));
            var start = 0.07f * i;
            clip.Y(figure, (start, -640), (start + 0.28f, -50, Ease.Back));
        }

        var word = BannerLayout.Word(text, 76, tone);
        var edge = new Image { Color = Palette.Brass }.AlongTop(4);
        var caption = stage.Add(new Image { Color = tone.Shadow }.Centered(0, -260, 1240, 120).Holding(edge, word));
        stage.Add(Kit.OutlinedText("タップでスキップ", TypeSize.Body - 2).Pin(Anchor.BottomRight, 16, 14, 170, 30));
        clip.X(caption, (0.15f, -1240), (0.35f, 0, Ease.Out)).Scale(word, (0.3f, 1.8f), (0.5f, 1, Ease.Back));
        return BannerLayout.Performance("Injury", clip, stage);
    }
}
