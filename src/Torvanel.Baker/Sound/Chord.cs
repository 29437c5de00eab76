namespace Torvanel.Baker;

/// <summary>A chord symbol such as "F#m7", from which accompanying parts take their notes.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string symbol) =>
        char.IsUpper(symbol[0]) && Pitch.TryReadName(symbol, out int root, out string rest) && Qualities.TryGetValue(rest, out var steps)
            ? new Chord(root, steps)
            : throw new FormatException($"'{symbol}' is not a chord");

    /// <summary>All notes, each close to the centre, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Around(int centre) => Intervals.Select(interval => Pitch.Near(Root + interval, centre));

    /// <summary>The root (1), third (3) or fifth (5), or the same an octave up (8, 10, 12).</summary>
    public int Degree(int degree, int centre) => Pitch.Near(Root, centre) + degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        8 or 10 or 12 => Intervals[(degree - 8) / 2] + Pitch.Octave,
        _ => throw new FormatException($"{degree} is not a chord note: use 1, 3, 5, 8, 10 or 12"),
    };
}
