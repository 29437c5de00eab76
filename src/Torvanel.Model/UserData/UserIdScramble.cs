namespace Torvanel.Model;

/// <summary>The transfer form of a user id: the inquiry id of the contact mail, and the "euid" of an old-version conversion.</summary>
/// <remarks>Anyone can work it out from the id, so it proves nothing by itself. Client and server must use the same table.</remarks>
public sealed class UserIdScramble
{
    private const int TableSize = 8;
    private readonly int[] table;

    public UserIdScramble(IEnumerable<int> table)
    {
        this.table = [.. table];
        if (this.table.Length != TableSize)
            throw new ArgumentException($"A scramble table has {TableSize} values.", nameof(table));
    }

    public static UserIdScramble Default { get; } =
        new([5_204_117, 918_463, 7_730_291, 2_486_059, 6_051_827, 3_377_941, 149_603, 4_862_375]);

    /// <summary>Reads the setting's text: eight numbers with commas between them, or nothing for the default table.</summary>
    public static UserIdScramble FromSetting(string? text) =>
        string.IsNullOrWhiteSpace(text) ? Default : new(text.Split(',').Select(int.Parse));

    public int Encode(int userId)
    {
        var checksum = 0;
        for (int digit = 0, rest = userId; digit < TableSize; digit++, rest /= 10)
            checksum += rest % 7;

        // Only a damaged file or a forged request has a negative id; it must not reach outside the table.
        var index = Math.Abs(checksum % TableSize);
        return unchecked(index + TableSize * (table[index] + userId) + (1 << 30));
    }
}
