/*
 * Builds each banner as a node tree plus a timed clip, joined by Performance into a ClipPlayer
 * that BattleScreenEffect adds to the scene and plays. Band and Opening supply the strip that the
 * larger banners share, and Notice the small plate for skill names and messages. Where the content
 * is known only later, a replacer component is attached inside the tree, and the player looks it
 * up after starting the clip. Clip keys are written as time in seconds, value and an optional
 * ease.
 */
namespace Torvanel.Game;

/// <summary>The battle's banners, each with the one clip that shows it.</summary>
internal static class BannerLayout
{
    private const float BandY = 190;
    private const float TitleY = 130;
    private const float Overhang = 1240;

    public static BattleScreenEffect ScreenEffect()
    {
        var skip = Kit.TapArea().Named("SkipCutIn").Hidden();
        var debug = Kit.OutlinedText(size: TypeSize.Heading).Sized(900, 60).Hidden();
        var effect = Node.Filling("ScreenEffect", skip, debug).With(new BattleScreenEffect
        {
            eventTrigger = skip.Node,
            testMessageBox = debug,
        });
        // Wired last because the effect needs the tap area's node at creation. The area stays
        // hidden until a performance that may be skipped turns it on.
        skip.Clicked += effect.TriggerEvent_PointerClick;
        return effect;
    }

    /// <summary>A band opens across the sky and a word races along it.</summary>
    public static ClipPlayer Sweep(string name, string text, Tone letters, Tone cloth, string glyph)
    {
        const float length = 1.35f;
        // The word rushes in by 0.26, drifts slowly from 24 to -24 until 1.15, and then dashes off
        // while the band closes from 1.19 on.
        const float leaving = length - 0.2f;
        var band = Band(cloth, 124);
        var streaks = band.Node.Add(BattleArt.Image("streaks").Sized(2000, 104));
        var word = Word(text, 72, letters);
        // Half the word's width plus 44 puts the centre of an 80 wide glyph so that its edge is 4
        // clear of the word. The right one is mirrored.
        var side = word.Node.Width / 2 + 44;
        var headline = new Node("Headline",
            Kit.Glyph(glyph).Centered(-side, 0, 80, 80), word, Kit.Glyph(glyph).Centered(side, 0, 80, 80).Scaled(-1, 1));
        var clip = Opening(band, length)
            .X(streaks, (0, 300), (length, -300))
            .X(headline, (0.04f, 1000), (0.26f, 24, Ease.Out), (leaving, -24), (length, -1000, Ease.In));
        return Performance(name, clip, band, headline.Centered(0, BandY, 0, 0));
    }

    /// <summary>The stage's title under a crown; its text is filled in.</summary>
    public static ClipPlayer Title()
    {
        const float length = 2.4f;
        var band = new Image(Skins.Band).Centered(0, TitleY, Overhang, 140);
        var text = Kit.OutlinedText(size: TypeSize.Display, color: Palette.Cream).Named("TitleText").Centered(0, TitleY, 1000, 70);
        var title = Node.Filling("Title",
            Kit.Glyph("crown").Centered(0, TitleY + 74, 72, 72), text, Kit.Divider().Centered(0, TitleY - 44, 620, 10));
        // The title is fully visible from 0.5 to 2.0 and gone at 2.2, just before the band starts
        // to close at 2.24.
        var clip = Opening(band, length).Alpha(title, (0.15f, 0), (0.5f, 1), (length - 0.4f, 1), (length - 0.2f, 0));
        return WithTexts(Performance("StageTitle", clip, band, title), text);
    }

    /// <summary>"WAVE" and three digit places: two for a number from 10 and one, in the middle, for a smaller one.</summary>
    public static ClipPlayer Wave()
    {
        const float length = 1.3f;
        const float digitPitch = 66;
        var band = Band(Tone.Other, 124);
        var word = Word("WAVE", 66, Tone.Sky);
        // The order is a contract with PlayWaveNum: 0 is the tens, 1 the ones and 2 the single
        // middle digit. Wave 12 fills places 0 and 1, wave 7 only place 2.
        Image[] places = [Digit(-digitPitch / 2), Digit(digitPitch / 2), Digit(0)];
        // On the word's line and inside the band's brass edges, close enough to the word that one digit reads with it.
        var number = new Node("Number", places).Centered(110, 0, 0, 0);
        var headline = new Node("Headline", word, number).Centered(0, BandY, 0, 0);
        // Cut to the first ten pictures so that an index is the digit itself.
        number.Attach(new BattleScreenEffect_ImageReplacer { imageList = places, subSpriteList = BattleArt.Digits()[..10] });
        // The word comes to rest at 0.24, and only then does the number appear, shrinking from
        // three times its size. Both fade through their shared headline from 1.05 to 1.2.
        var clip = Opening(band, length)
            .X(word, (0, -800), (0.24f, -70, Ease.Out))
            .Scale(number, (0.25f, 3), (0.45f, 1, Ease.Back)).Alpha(number, (0.25f, 0), (0.35f, 1))
            .Alpha(headline, (length - 0.25f, 1), (length - 0.1f, 0));
        return Performance("WaveBanner", clip, band, headline);

        // Transparent until a digit is set, so an unused place stays unseen.
        static Image Digit(float x) => new Image { Color = Color.Clear, BlankWithoutSprite = true }.Named("Place").Centered(x, 0, 82, 109);
    }

    public static ClipPlayer StageClear()
    {
        const float length = 2.2f;
        var rays = new RawImage(Lights.Rays) { Alpha = 0.7f }.Sized(480, 480);
        var word = Word("STAGE CLEAR", 92, Tone.Gold);
        var sparks = new Particles(Lights.Spark) { Rate = 50, Speed = (160, 420), Size = (22, 46) }.Sized(500, 40);
        var stage = new Node("Stage", rays, sparks, word).Centered(0, 80, 0, 0);
        // Rays, sparks and word fade together because the opacity is animated on their parent; the
        // word's own track only makes it spring up by 0.35.
        var clip = OneShot.Clip(length)
            .Rotation(rays, (0, 0), (length, -50))
            .Scale(word, (0, 0.2f), (0.35f, 1, Ease.Back))
            .Alpha(stage, (0, 0), (0.15f, 1), (length - 0.3f, 1), (length, 0));
        return Performance("StageClear", clip, stage);
    }

    public static ClipPlayer SkillName()
    {
        var name = Kit.LightText(size: TypeSize.Heading);
        return WithTexts(Notice("SkillName", Kit.Ribbon(name).Holding(Kit.Glyph("sparkle").Pin(Anchor.Left, -10, 6, 44, 44))), name);
    }

    /// <summary>A line on a dark plate, narrowed by its filler when it is too long.</summary>
    public static ClipPlayer Message()
    {
        var message = Kit.LightText(size: TypeSize.Heading);
        // Narrowing is left to the text replacer, which PlaySimpleMessage asks to fit the text to
        // the label's width.
        message.Squeeze = false;
        return WithTexts(Notice("Message", Kit.DarkPanel(message.Fill(20, 0, 20, 0))), message);
    }

    /// <summary>
    /// Takes its size from the drawn picture, so callers can place glyphs and emblems by the word's
    /// real width.
    /// </summary>
    public static RawImage Word(string text, float size, Tone tone)
    {
        var picture = Lettering.Word(text, size, tone);
        return new RawImage(picture).Named(text).Sized(picture.Width, picture.Height);
    }

    /// <summary>
    /// Only attaches the clip; BattleScreenEffect starts it. The injury cut-in is put together
    /// through here too.
    /// </summary>
    public static ClipPlayer Performance(string name, Clip clip, params IElement[] pieces) =>
        Node.Filling(name, pieces).With(OneShot.Player(clip));

    private static ClipPlayer WithTexts(ClipPlayer performance, params Label[] texts)
    {
        // The order of the labels is the index that SetText takes. The banners here pass a single
        // label, so theirs is 0.
        performance.Node.Attach(new BattleScreenEffect_TextReplacer { textFieldList = texts });
        return performance;
    }

    private static ClipPlayer Notice(string name, Image plate)
    {
        const float length = 1.1f;
        // The plate drops from 222 to 200 as it appears, holds until 0.95 and is gone at 1.1.
        var clip = OneShot.Clip(length)
            .Y(plate, (0, 222), (0.18f, 200, Ease.Back))
            .Alpha(plate, (0, 0), (0.1f, 1), (length - 0.15f, 1), (length, 0));
        return Performance(name, clip, plate.Sized(520, 54));
    }

    private static Image Band(Tone cloth, float height) => new Image { Color = cloth.Shadow.WithAlpha(0.88f) }
        .Named("Band").Centered(0, BandY, Overhang, height)
        .Holding(new Image { Color = Palette.Brass }.AlongTop(4), new Image { Color = Palette.Brass }.AlongBottom(4));

    /// <summary>
    /// Scales only the height, from a thin line to full in 0.14 and back in the last 0.16. The
    /// length must therefore exceed 0.3 to keep the keys in order. Callers add their own tracks to
    /// the returned clip.
    /// </summary>
    private static Clip Opening(Image band, float length) => OneShot.Clip(length)
        .Track(height => band.Scaled(1, height), (0, 0.02f), (0.14f, 1, Ease.Out), (length - 0.16f, 1), (length, 0.02f, Ease.In));
}
