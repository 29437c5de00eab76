namespace Torvanel.Game;

/// <summary>What comes before a boss: a red pulse, running barrier tape and a flashing word.</summary>
internal static class WarningLayout
{
    private const float Length = 2.4f;
    private const float Middle = 110;
    private const float FlashTime = 0.3f;
    private const float TapeSpeed = 275;
    private const int TapePieces = 14;

    public static ClipPlayer Build()
    {
        var tint = new Image { Color = Tone.Alert.Shadow }.Fill();
        Texture[] flashes = [Lettering.Word("WARNING", 104, Tone.Alert), Lettering.Word("WARNING", 104, Tone.Gold)];
        var word = new RawImage().Named("WARNING").Centered(0, Middle + 4, flashes[0].Width, flashes[0].Height);
        var clip = OneShot.Clip(Length);
        var stage = Node.Filling("Stage",
            tint,
            new Image { Color = Palette.Night.WithAlpha(0.75f) }.Centered(0, Middle, 1240, 160),
            Tape(clip, Middle + 96, -TapeSpeed),
            Tape(clip, Middle - 96, TapeSpeed),
            Kit.Glyph("warning").Centered(-390, Middle, 104, 104),
            Kit.Glyph("warning").Centered(390, Middle, 104, 104),
            word);
        clip.Alpha(stage, (0, 0), (0.2f, 1), (Length - 0.25f, 1), (Length, 0)).Pose(time =>
        {
            word.Texture = flashes[(int)(time / FlashTime) % flashes.Length];
            tint.Alpha = 0.32f + 0.16f * MathF.Sin(time * MathF.PI / FlashTime);
        });
        return BannerLayout.Performance("Warning", clip, stage);
    }

    private static Node Tape(Clip clip, float y, float speed)
    {
        var tape = new Node("Tape").Centered(0, y, 0, 0);
        var pitch = BattleArt.Sprite("hazard").Size.X;
        for (var i = 0; i < TapePieces; i++)
            tape.Add(BattleArt.Image("hazard")).Node.X = (i - (TapePieces - 1) / 2f) * pitch;

        clip.Pose(time => tape.X = MathF.Round(time * speed % pitch));
        return tape;
    }
}
