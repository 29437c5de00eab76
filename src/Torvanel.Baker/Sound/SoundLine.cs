using System.Globalization;

namespace Torvanel.Baker;

/// <summary>One statement of a sound source, "head words: body", which knows its place for error messages.</summary>
sealed record SoundLine(string File, int Number, string[] Head, string Body)
{
    /// <summary>Splits a source into statements, leaving out blank lines and "//" comments.</summary>
    public static IEnumerable<SoundLine> Split(string file, string text) =>
        from line in text.Split('\n').Index()
        let statement = line.Item.Split("//")[0].Trim()
        where statement.Length > 0
        let halves = statement.Split(':', 2)
        select halves.Length == 2
            ? new SoundLine(file, line.Index + 1, Words(halves[0]), halves[1].Trim())
            : new SoundLine(file, line.Index + 1, [], statement);

    public static IEnumerable<SoundLine> Of(ContentFolder content, string file) =>
        content.Exists(file) ? Split(file, content.ReadText(file)) : [];

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static double Decimal(string word, double least, double most) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out double value) && value >= least && value <= most
            ? value
            : throw new FormatException($"'{word}' is not a number from {least} to {most}");

    /// <summary>Reads "7" or "4-9" as the whole numbers that it covers.</summary>
    public static int[] Range(string word)
    {
        string[] ends = word.Split('-', 2);
        return int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first >= 1 && last >= first
            ? [.. Enumerable.Range(first, last - first + 1)]
            : throw new FormatException($"'{word}' is not a number or a range such as 4-9");
    }

    /// <summary>Runs a reader of this line, and adds file and line to what it complains of.</summary>
    public T Read<T>(Func<SoundLine, T> reader)
    {
        try
        {
            return reader(this);
        }
        catch (FormatException fault)
        {
            throw Fault(fault.Message);
        }
    }

    public ContentException Fault(string message) => new(File, message, Number);
}
