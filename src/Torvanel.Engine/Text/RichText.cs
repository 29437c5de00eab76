/*
 * Turns text with simple tags into a flat list of letters, each with its own style and glyph, for
 * breaking and painting. Parse walks the tag matches, appends the text before each in the current
 * style, and keeps the outer styles on a stack for the closing tags. What the pattern does not
 * match stays in the text.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Torvanel.Engine;

internal readonly record struct TextStyle(float Size, bool Bold, Color Color);

internal readonly record struct Letter(int Character, TextStyle Style, Glyph Glyph)
{
    /// <summary>
    /// A line feed carries the glyph of a space, so its width has to be set to zero here.
    /// </summary>
    public float Width => Character == '\n' ? 0 : Glyph.Advance * Style.Size;
}

/// <summary>Reads the tags b, size=N and color=name or #hex. Anything else in angle brackets is text.</summary>
internal static partial class RichText
{
    private static readonly FrozenDictionary<string, int> NamedColors = new Dictionary<string, int>
    {
        ["red"] = 0xe0283c, ["blue"] = 0x2a5fd8, ["green"] = 0x1f9a48, ["yellow"] = 0xffe14d, ["orange"] = 0xf2862a,
        ["white"] = 0xffffff, ["black"] = 0x000000, ["grey"] = 0x808080, ["cyan"] = 0x3cc8e6,
    }.ToFrozenDictionary();

    public static string Strip(string text) => Tag().Replace(text, "");

    public static List<Letter> Parse(string text, TextStyle style, bool readTags)
    {
        text = text.ReplaceLineEndings("\n");
        var letters = new List<Letter>(text.Length);
        var outer = new Stack<TextStyle>();
        var position = 0;
        foreach (var tag in readTags && text.Contains('<') ? Tag().Matches(text) : Enumerable.Empty<Match>())
        {
            Append(letters, text.AsSpan(position..tag.Index), style);
            position = tag.Index + tag.Length;
            if (tag.Value[1] == '/')
            {
                // A closing tag undoes the latest open one, whatever its name; with none open the
                // style stays.
                style = outer.TryPop(out var previous) ? previous : style;
                continue;
            }

            // Pushed even when Apply changes nothing, as with an unknown color, so that the
            // closing tag finds its partner.
            outer.Push(style);
            style = Apply(tag, style);
        }

        Append(letters, text.AsSpan(position), style);
        return letters;
    }

    private static void Append(List<Letter> letters, ReadOnlySpan<char> text, TextStyle style)
    {
        // A control character keeps its value, by which line feeds are recognized later, and only
        // its glyph is replaced.
        foreach (var rune in text.EnumerateRunes())
            letters.Add(new Letter(rune.Value, style, Fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, style.Bold)));
    }

    private static TextStyle Apply(Match tag, TextStyle style)
    {
        if (tag.Groups["size"] is { Success: true } size)
            return style with { Size = int.Parse(size.Value, CultureInfo.InvariantCulture) };

        if (tag.Groups["color"] is not { Success: true, Value: var name })
            return style with { Bold = true };

        if (NamedColors.TryGetValue(name, out var rgb))
            return style with { Color = Color.Hex(rgb) };

        if (name is not ['#', .. var hex] || hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, null, out var value))
            return style;

        // Eight digits end in the opacity: #ff000080 gives the color ff0000 and 0x80 / 255, about
        // 0.5.
        return style with { Color = hex.Length == 6 ? Color.Hex((int)value) : Color.Hex((int)(value >> 8), (value & 0xff) / 255f) };
    }

    /// <summary>
    /// A size has at most three digits, so int.Parse cannot overflow; a longer one is left as text.
    /// </summary>
    [GeneratedRegex("""<b>|<size=(?<size>[0-9]{1,3})>|<color="?(?<color>#?\w+)"?>|</(b|size|color)>""")]
    private static partial Regex Tag();
}
