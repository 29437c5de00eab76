/*
 * Lays out each baked text in a wrapping label at several widths and looks at where its lines
 * break. One test compares the breaks with the phrase starts that Phrases finds, and the other
 * looks at the characters on both sides of a break. Faults are collected over all texts and widths
 * before the assertion, so one run reports up to 40 of them.
 */
namespace Torvanel.Game.Tests;

public sealed class LineBreakTests
{
    private const float FontSize = 20;

    // From the narrowest wrapped caption (a floor's message) to the widest (an episode's message box), in letters.
    private static readonly int[] LineLengths = [12, 15, 18, 22, 26, 32, 40];

    [Fact]
    public void Every_baked_text_breaks_only_between_phrases_at_the_widths_it_is_shown_in()
    {
        var faults = new List<string>();
        foreach (var (source, text) in BakedTexts.All)
        {
            foreach (var letters in LineLengths)
            {
                // A letter is taken to be as wide as the font size, so 12 letters give a label 240
                // wide.
                var label = new Label(text) { FontSize = FontSize, Wrap = true }.Sized(letters * FontSize, 100);
                var plain = label.PlainText;
                var starts = Phrases.Starts(plain);
                // position is where the current line starts in the plain text, and soft tells
                // whether wrapping, not a newline, made the break before it. The first line has no
                // break before it, hence false.
                var (position, soft) = (0, false);
                foreach (var line in label.Lines)
                {
                    if (soft && !starts[position] && plain[position - 1] is not (' ' or '　')
                        && Phrase(plain, starts, position) is var phrase && Width(phrase) <= letters * FontSize)
                        faults.Add($"{source} at {letters} letters: …{plain[Math.Max(0, position - 8)..position]}|{line}");

                    // The lines do not hold the newline that ended them, so it is stepped over
                    // here. With "あい\nう" the first line ends at 2, where the newline stands, so
                    // the next line starts at 3 and is not checked.
                    position += line.Length;
                    soft = position < plain.Length && plain[position] != '\n';
                    if (!soft)
                        position++;
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} breaks inside a phrase:\n{string.Join('\n', faults.Distinct().Take(40))}");
    }

    [Fact]
    public void No_baked_line_starts_with_a_closing_mark_a_small_kana_or_a_particle_or_ends_with_an_opening_mark()
    {
        var faults = new List<string>();
        foreach (var (source, text) in BakedTexts.All)
        {
            foreach (var letters in LineLengths)
            {
                var lines = new Label(text) { FontSize = FontSize, Wrap = true }.Sized(letters * FontSize, 100).Lines.ToList();
                for (var i = 1; i < lines.Count; i++)
                {
                    // The list patterns match only lines with at least one character, so an empty
                    // line is no fault.
                    if (lines[i] is [var first, ..] && "、。，．？！ー）」』ぁぃぅぇぉっゃゅょァィゥェォッャュョをん".Contains(first)
                        || lines[i - 1] is [.., var last] && "（「『".Contains(last))
                        faults.Add($"{source} at {letters} letters: {lines[i - 1]}|{lines[i]}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(40)));
    }

    /// <summary>
    /// Widens from the break to the phrase around it, stopping at a phrase start or a newline on
    /// either side. The caller needs the whole phrase because one that is wider than the line has
    /// to break somewhere and is no fault.
    /// </summary>
    private static string Phrase(string text, bool[] starts, int position)
    {
        var (from, to) = (position, position);
        while (from > 0 && !starts[from] && text[from - 1] != '\n')
            from--;
        while (to < text.Length && !starts[to] && text[to] != '\n')
            to++;
        return text[from..to];
    }

    /// <summary>
    /// The text comes from PlainText, so tags are not read a second time.
    /// </summary>
    private static float Width(string text) => new Label(text) { FontSize = FontSize, ReadsTags = false }.PreferredWidth;
}
