using System.Text;

namespace Torvanel.Engine;

/// <summary>
/// Japanese line breaking: between phrases, or after a space, but never before closing marks and small kana or after
/// opening marks. A phrase longer than the line breaks between its letters, and a Latin word only when it alone overflows.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～〜…‥）」』】〕〉》］｝’”々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ♪％,.:;?!)]}% ";
    private const string NeverLast = "（「『【〔〈《［｛‘“([{";

    /// <summary>The lines, each including the line feed that ends it.</summary>
    public static List<Range> Break(List<Letter> letters, float width)
    {
        var lines = new List<Range>();
        bool[]? phraseStarts = null;
        var start = 0;
        var used = 0f;
        for (var i = 0; i < letters.Count; i++)
        {
            used += letters[i].Width;
            var forced = letters[i].Character == '\n';
            if (!forced && (used <= width + 0.01f || i == start))
                continue;

            // Only a text that needs breaking is cut into phrases, once.
            var end = forced ? i + 1 : LastBreak(letters, start, i, phraseStarts ??= PhraseStarts(letters));
            lines.Add(start..end);
            (start, i, used) = (end, end - 1, 0);
        }

        lines.Add(start..letters.Count);
        return lines;
    }

    /// <summary>For each letter, whether a phrase starts at it.</summary>
    public static bool[] PhraseStarts(List<Letter> letters)
    {
        var text = new StringBuilder(letters.Count);
        var offsets = new int[letters.Count];
        Span<char> units = stackalloc char[2];
        for (var i = 0; i < letters.Count; i++)
        {
            offsets[i] = text.Length;
            text.Append(units[..new Rune(letters[i].Character).EncodeToUtf16(units)]);
        }

        var starts = Phrases.Starts(text.ToString());
        return [.. offsets.Select(offset => starts[offset])];
    }

    private static int LastBreak(List<Letter> letters, int start, int overflow, bool[] phraseStarts)
    {
        for (var i = overflow; i > start; i--)
        {
            if ((phraseStarts[i] || IsSpace(letters[i - 1].Character)) && MayBreak(letters, i))
                return i;
        }

        for (var i = overflow; i > start; i--)
        {
            if (MayBreak(letters, i))
                return i;
        }

        return overflow;
    }

    private static bool MayBreak(List<Letter> letters, int i)
    {
        int before = letters[i - 1].Character, after = letters[i].Character;
        return !IsIn(NeverFirst, after) && !IsIn(NeverLast, before) && !(IsLatin(before) && IsLatin(after));
    }

    private static bool IsIn(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    private static bool IsSpace(int character) => character is ' ' or '　';

    private static bool IsLatin(int character) => character is > ' ' and < 0x7f;
}
