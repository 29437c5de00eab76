/*
 * Lays out the victory screen: a row of cards, one for each team place, above the player's own
 * bar, all handed to a BattleResult. Panel builds a card with its two bars, its entrance and its
 * cheer. Bar makes the loose pieces of a bar and Placed then sets them around the slider, so each
 * bar goes through both. The tap prompt and the festive background also serve the bonus screen.
 */
namespace Torvanel.Game;

internal static class BattleResultLayout
{
    /// <summary>
    /// Five cards with gaps of 12 take 1068 of the row's 1100; a sixth would not fit.
    /// </summary>
    private const float CardWidth = 204, CardHeight = 330;
    private const float DealSeconds = 0.12f;

    /// <summary>
    /// The three words are drawn once and shared, as every card uses the same level and rank marks.
    /// </summary>
    private static readonly Texture Title = Lettering.Word("探索成功！", 72, Tone.Gold);
    private static readonly Texture LevelUp = Lettering.Word("LEVEL UP!", 22, Tone.Main);
    private static readonly Texture RankUp = Lettering.Word("UP!", 22, Tone.Pink);
    /// <summary>
    /// One cell of a picture four cells wide and three high. Cheering is the cell to its right, so
    /// changing the pose only moves the window over the texture.
    /// </summary>
    private static readonly Rect Standing = new(0, 2 / 3f, 0.25f, 1 / 3f);
    private static readonly Rect Cheering = Standing with { X = 0.25f };

    /// <summary>Hidden, over the whole of its parent.</summary>
    public static BattleResult Build()
    {
        var result = new BattleResult
        {
            character_obj = [.. Enumerable.Range(0, TeamGrid.MaxMembers).Select(Panel)],
            UserExpUi = Bar(Tone.Gold, LevelUp, Kit.OutlinedText(size: TypeSize.Title, color: Palette.Gold), Palette.Cream, Palette.Gold),
            TapPrompt = TapPrompt(),
        };
        result.UserExpUi.LevelText.Named("UserLevel");
        var title = Word(Title, 0, 256);
        var screen = Kit.Scrim(
            Festive(0, 256), title,
            Kit.Row(12, result.character_obj).Centered(0, 12, 1100, CardHeight), Player(result.UserExpUi), result.TapPrompt);
        // The screen fades in over the first quarter second while the title shrinks from 2.2 times
        // its size and settles at 0.45.
        var opening = new Clip("Open", 0.45f).Alpha(screen, (0, 0), (0.25f, 1)).Scale(title, (0, 2.2f), (0.45f, 1, Ease.Back));
        return screen.Named("BattleResult").Also(new Flourish(opening)).Hidden().With(result);
    }

    /// <summary>
    /// Handed over hidden; the result components switch it on once they listen for a tap.
    /// </summary>
    public static Node TapPrompt() =>
        Kit.Pulsing(Kit.OutlinedText("タップして次へ", TypeSize.Heading)).Pin(Anchor.Bottom, 0, 18, 300, 36).Hidden().Node;

    /// <summary>
    /// Takes its size from the texture, so the lettering is never stretched.
    /// </summary>
    public static RawImage Word(Texture word, float x, float y) =>
        new RawImage(word).Named(word.Name).Centered(x, y, word.Size.X, word.Size.Y);

    /// <summary>Falling stars, and a sunburst that turns about this point.</summary>
    public static Node Festive(float x, float y) => Node.Filling("Festive",
        Kit.Spinning(new RawImage(Lights.Rays) { Color = Palette.Gold.WithAlpha(0.4f), Symmetry = Lights.RayCount }.Centered(x, y, 900, 900), 24),
        Confetti(Tone.Gold), Confetti(Tone.Pink), Confetti(Tone.Sky));

    private static Particles Confetti(Tone tone) => new Particles(Lights.Spark)
    {
        Rate = 9, Life = (2, 4), Speed = (90, 190), Direction = (250, 290), Size = (16, 34), Spin = (-180, 180), Color = tone.Top,
    }.AlongTop(10);

    private static BattleResultPanel Panel(int place)
    {
        // Both bars run on the same code. They differ in colours and in the word that marks a step
        // up.
        var exp = Bar(Tone.Green, LevelUp, Kit.Text(size: TypeSize.Heading, align: Anchor.Left), Palette.SoftInk, Palette.Gain);
        var dear = Bar(Tone.Pink, RankUp, Kit.Text(size: TypeSize.Heading, align: Anchor.Left), Palette.SoftInk, Tone.Pink.Bottom);
        var chibi = new RawImage { Uv = Standing }.Named("Chibi").Centered(0, 102, 144, 144);
        var stars = new Particles(Lights.Spark) { Size = (14, 30), Color = Tone.Main.Top }.Centered(0, 96, 110, 90);
        // The jump goes from 102 up to 118 and back within 0.4 seconds, which leaves 0.3 at rest
        // before the loop repeats. The clip also swaps in the cheering pose and starts the stars,
        // so both wait until the panel plays it.
        var hop = new Clip("Cheer", 0.7f, loop: true)
            .Pose(_ => (chibi.Uv, stars.Rate) = (Cheering, 14))
            .Y(chibi, (0, 102), (0.2f, 118, Ease.Out), (0.4f, 102, Ease.In));
        var (leader, ace) = (Mark("LEADER", Tone.Sky, "flag"), Mark("ACE", Tone.Main, "crown"));

        // The level and rank texts are placed by the card itself, since Placed arranges only the
        // gain, the remainder and the mark.
        var card = Kit.Panel(
            new RawImage(Lights.Glow) { Color = Palette.Gold }.Centered(0, 92, 190, 150), chibi, stars, leader, ace,
            exp.LevelText.Named("Level").Centered(-42, -20, 84, 30), Placed(exp, 168).Centered(0, -46, 168, 16),
            Kit.Glyph("heart").Centered(-71, -91, 26, 26), dear.LevelText.Named("Rank").Centered(-26, -90, 56, 30),
            Placed(dear, 168).Centered(0, -116, 168, 16)).Fill();

        // The mark of a new level takes the strip between the kenki's feet and the level, and covers neither.
        exp.LevelUpMark.Position = new Vector2(0, 56);
        dear.LevelUpMark.Position = new Vector2(4, 26);

        // Cards come in from left to right: the first starts at 0.12 seconds, the second at 0.24,
        // and each takes 0.3.
        var start = DealSeconds * (place + 1);
        var deal = new Clip("Deal", start + 0.3f)
            .Alpha(card, (start, 0), (start + 0.15f, 1)).Y(card, (start, -60), (start + 0.3f, 0, Ease.Back));
        // The entrance moves the card inside this slot. The slot keeps its place in the row, which
        // would otherwise compete with the clip over the position.
        var slot = new Node($"Result{place + 1}", card).Sized(CardWidth, CardHeight).Also(new Flourish(deal));
        return slot.With(new BattleResultPanel
        {
            Exp = exp, Dear = dear, Chibi = chibi, Leader = leader, Ace = ace, Cheer = slot.With(new ClipPlayer(hop)),
        });
    }

    private static Node Mark(string text, Tone tone, string glyph) =>
        new Node(text, Kit.Tag(text, tone).Centered(0, -18, 66, 26), Kit.Glyph(glyph).Centered(0, 12, 44, 44))
            .Pin(Anchor.TopLeft, 2, -14, 66, 64);

    private static Image Player(BattleResult.UiSet bar)
    {
        // Lifts the mark off the middle of the bar, where Placed would leave it.
        bar.LevelUpMark.Position = new Vector2(0, 24);
        // On the 740 wide panel the level ends at 324 and the bar begins at 340, so a wider level
        // text would run into it.
        return Kit.PopIn(Kit.DarkPanel(
            Kit.Glyph("helmet").Pin(Anchor.Left, 22, 0, 52, 52),
            Kit.Text("オヤカタランク", align: Anchor.Left, color: Palette.Cream).Pin(Anchor.Left, 80, 0, 146, 30),
            bar.LevelText.Pin(Anchor.Left, 228, 0, 96, 40),
            Placed(bar, 370).Pin(Anchor.Right, 30, -2, 370, 16))).Named("Oyakata").Centered(0, -210, 740, 88);
    }

    /// <summary>
    /// The pieces have no parent yet. The caller supplies the level label, because its style
    /// differs between the cards and the player's bar.
    /// </summary>
    private static BattleResult.UiSet Bar(Tone tone, Texture mark, Label level, Color quiet, Color gain) => new()
    {
        ExpSlider = Kit.Gauge(tone),
        ExpAddText = Kit.Text(align: Anchor.Right, color: gain).Named("Gain"),
        ExpNextText = Kit.Text(size: TypeSize.Small, align: Anchor.Right, color: quiet).Named("ToNext"),
        LevelText = level,
        LevelUpMark = Kit.Pulsing(Word(mark, 0, 0)).Hidden().Node,
    };

    // The gain stands over the bar's right end, and what is left to the next level under it.
    private static Slider Placed(BattleResult.UiSet bar, float width) => bar.ExpSlider.Holding(
        bar.ExpAddText.Centered(width / 2 - 42, 24, 84, 26),
        Kit.Text("次まで", TypeSize.Small, Anchor.Left, bar.ExpNextText.Color).Centered(width / 2 - 84, -20, 50, 22),
        bar.ExpNextText.Centered(width / 2 - 30, -20, 60, 20),
        bar.LevelUpMark);
}
