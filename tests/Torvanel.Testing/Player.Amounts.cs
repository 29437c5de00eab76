using System.Text.RegularExpressions;

namespace Torvanel.Testing;

// The game writes an amount from 1,000 with its digits grouped, as the resource bar does. A count held against a count needed
// ("1500/3000") is written plain: the slash already parts the two.
public partial class Player
{
    /// <summary>The shown texts that hold an amount of four digits or more without separators; a date is not an amount.</summary>
    public IReadOnlyList<string> UngroupedAmounts(string? within = null) =>
        [.. Texts(within).Where(text => UngroupedAmount().IsMatch(text))];

    [GeneratedRegex(@"(?<![\d,.:#/-])\d{4,}(?![\d,.:年月日/-])")]
    private static partial Regex UngroupedAmount();
}
