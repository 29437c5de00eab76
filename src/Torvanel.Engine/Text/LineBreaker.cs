namespace Torvanel.Engine;

/// <summary>
/// Japanese line breaking: anywhere, except before closing marks and small kana, after opening marks, or inside a Latin word.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～〜…‥）」』】〕〉》］｝’”々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ♪％,.:;?!)]}% ";
    private const string NeverLast = "（「『【〔〈《［｛‘“([{";

    /// <summary>The lines, each including the line feed that ends it.</summary>
    public static List<Range> Break(List<Letter> letters, float width)
    {
        var lines = new List<Range>();
        var start = 0;
        var used = 0f;
        for (var i = 0; i < letters.Count; i++)
        {
            used += letters[i].Width;
            var forced = letters[i].Character == '\n';
            if (!forced && (used <= width + 0.01f || i == start))
                continue;

            var end = forced ? i + 1 : LastBreak(letters, start, i);
            lines.Add(start..end);
            (start, i, used) = (end, end - 1, 0);
        }

        lines.Add(start..letters.Count);
        return lines;
    }

    private static int LastBreak(List<Letter> letters, int start, int overflow)
    {
        for (var i = overflow; i > start; i--)
        {
            int before = letters[i - 1].Character, after = letters[i].Character;
            if (!IsIn(NeverFirst, after) && !IsIn(NeverLast, before) && !(IsLatin(before) && IsLatin(after)))
                return i;
        }

        return overflow;
    }

    private static bool IsIn(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    private static bool IsLatin(int character) => character is > ' ' and < 0x7f;
}
