namespace Torvanel.Bench;

/// <summary>
/// The words given to the bench: it measures and shows the rows whose names hold every one of them, in any case. A row indented
/// under another goes with it.
/// </summary>
internal sealed class RowFilter(IReadOnlyList<string> words)
{
    public bool Takes(string row) => words.All(word => row.Contains(word.Trim(), StringComparison.OrdinalIgnoreCase));

    public IEnumerable<T> Shown<T>(IEnumerable<T> rows, Func<T, string> name)
    {
        var above = false;
        foreach (var row in rows)
        {
            var indented = name(row).StartsWith(' ');
            var taken = Takes(name(row)) || (indented && above);
            above = indented ? above : taken;
            if (taken)
                yield return row;
        }
    }
}
