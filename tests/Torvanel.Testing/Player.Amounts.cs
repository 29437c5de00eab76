using System.Text.RegularExpressions;

namespace Torvanel.Testing;

// The game writes an amount from 1,000 with its digits grouped, as the resource bar does.
public partial class Player
{
    /// <summary>The shown texts that hold an amount of four digits or more without separators; a date is not an amount.</summary>
    public IReadOnlyList<string> UngroupedAmounts(string? within = null) =>
        [.. Texts(within).Where(text => UngroupedAmount().IsMatch(text))];

    [GeneratedRegex(@"(?<![\d,.:#-])\d{4,}(?![\d,.:年月日-]|/\d{1,2}/)")]
    private static partial Regex UngroupedAmount();
}
