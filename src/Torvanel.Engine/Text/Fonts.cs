/*
 * Picks a regular and a bold typeface once and finds the glyph for each character. GlyphOf looks
 * in the main typeface first, then for a substitute, and caches the result by character and
 * weight. The advance is measured at one size and stored for size 1, so one entry serves all
 * sizes.
 */
using System.Collections.Concurrent;

namespace Torvanel.Engine;

/// <summary>The system's Japanese font.</summary>
public static class Fonts
{
    private const float MeasuredAt = 100;

    /// <summary>
    /// These two arrays must stay above Regular and Bold: static fields are set in the order they
    /// are written, and Match reads both.
    /// </summary>
    private static readonly string[] Japanese = ["ja"];
    private static readonly string[] PreferredFamilies = ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic UI", "Meiryo"];
    private static readonly SKTypeface? Regular = Match(bold: false);
    private static readonly SKTypeface? Bold = Match(bold: true);
    private static readonly ConcurrentDictionary<(int Character, bool Bold), Glyph> Glyphs = [];

    public static bool HasJapanese => Regular is not null;

    /// <summary>A bold font for pictures that paint their own lettering. The caller disposes it.</summary>
    public static SKFont Create(float size) => Create(Main(bold: true), size);

    /// <summary>
    /// Without hinting and with linear metrics, widths grow in step with the size, which the stored
    /// advances rely on.
    /// </summary>
    internal static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal static Glyph GlyphOf(int character, bool bold) => Glyphs.GetOrAdd((character, bold), static key =>
    {
        var (character, bold) = key;
        using var font = Create(Main(bold), MeasuredAt);
        if (font.GetGlyph(character) == 0)
        {
            // The heavy cross is an emoji or nothing at all on most systems.
            if (character == '✖')
                character = '×';
            else
                font.Typeface = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), Japanese, character) ?? font.Typeface;
        }

        // Looked up again, because the character or the typeface may have changed. It stays 0, the
        // missing glyph, when nothing better was found.
        var id = font.GetGlyph(character);
        // An advance of 50 at size 100 is stored as 0.5, so the letter is 12 wide at size 24.
        return new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuredAt);
    });

    private static SKTypeface Main(bool bold) => (bold ? Bold : Regular) ?? SKTypeface.Default;

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static SKTypeface? Match(bool bold) =>
        PreferredFamilies.Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(bold)))
            .FirstOrDefault(found => found is not null)
        ?? SKFontManager.Default.MatchCharacter(null, StyleOf(bold), Japanese, 'あ');
}

/// <summary>One character of one typeface; the advance is for size 1.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
