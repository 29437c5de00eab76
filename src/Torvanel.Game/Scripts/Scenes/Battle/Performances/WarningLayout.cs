/*
 * Builds the short clip shown before a boss. Build stacks a red tint, a dark band, two tapes, two
 * glyphs and the word on one stage, and BannerLayout wraps that stage and its clip into the
 * finished performance. The clip itself drives only the fade of the stage and the pulse of the
 * tint; the tapes and the word are left to the controllers attached to their nodes.
 */
namespace Torvanel.Game;

/// <summary>What comes before a boss: a red pulse, running barrier tape and a flashing word.</summary>
internal static class WarningLayout
{
    private const float Length = 2.4f;
    private const float Middle = 110;
    private const float FlashTime = 0.3f;

    // Enough tape to cover the screen wherever its loop has taken it.
    private const int TapePieces = 36;

    public static ClipPlayer Build()
    {
        var tint = new Image { Color = Tone.Alert.Shadow }.Fill();
        var flashes = Lettering.WordPair("WARNING", 104, Tone.Alert, Tone.Gold);
        // The picture holds both colourings of the word. The Uv shows half its height, so the
        // drawn height is halved too, or the letters would be stretched.
        var word = new RawImage(flashes) { Uv = new Rect(0, 0, 1, 0.5f) }.Named("WARNING")
            .Centered(0, Middle + 4, flashes.Width, flashes.Height / 2);
        var clip = OneShot.Clip(Length);
        var stage = Node.Filling("Stage",
            tint,
            new Image { Color = Palette.Night.WithAlpha(0.75f) }.Centered(0, Middle, 1240, 160),
            Tape(Middle + 96, toLeft: true),
            Tape(Middle - 96, toLeft: false),
            Kit.Glyph("warning").Centered(-390, Middle, 104, 104),
            Kit.Glyph("warning").Centered(390, Middle, 104, 104),
            word);
        word.Node.Attach(new BattleScreenEffect_WarningController { modeRawImageSwitch = true, rawImage = word });
        // The tint swings between 0.16 and 0.48 in a period of twice FlashTime, 0.6 seconds, which
        // makes four whole pulses in the clip's 2.4.
        clip.Alpha(stage, (0, 0), (0.2f, 1), (Length - 0.25f, 1), (Length, 0))
            .Pose(time => tint.Alpha = 0.32f + 0.16f * MathF.Sin(time * MathF.PI / FlashTime));
        return BannerLayout.Performance("Warning", clip, stage);
    }

    private static Node Tape(float y, bool toLeft)
    {
        var tape = new Node("Tape").Centered(0, y, 0, 0);
        var pitch = BattleArt.Sprite("hazard").Size.X;
        // Places run from -17.5 to 17.5 pitches, so the row lies evenly about the tape's middle.
        for (var i = 0; i < TapePieces; i++)
            tape.Add(BattleArt.Image("hazard")).Node.X = (i - (TapePieces - 1) / 2f) * pitch;

        tape.Attach(new BattleScreenEffect_WarningController { modeLoopMoveL = toLeft, modeLoopMoveR = !toLeft });
        return tape;
    }
}
