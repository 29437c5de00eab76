using System.Text.Json;

namespace Torvanel.Engine;

/// <summary>
/// Finds where Japanese phrases (a word with the particles and endings that cling to it) begin, so that lines break
/// between them and not inside a word. Each gap between two letters is scored from the letters, pairs and triples
/// around it; a gap whose score rises above zero starts a phrase.
/// </summary>
public static class Phrases
{
    // Each window is (first letter, length) relative to the gap: -1 is the letter just before it, 0 the one just after.
    private static readonly (string Name, int From, int Length)[] Windows =
    [
        ("UW1", -3, 1), ("UW2", -2, 1), ("UW3", -1, 1), ("UW4", 0, 1), ("UW5", 1, 1), ("UW6", 2, 1),
        ("BW1", -2, 2), ("BW2", -1, 2), ("BW3", 0, 2),
        ("TW1", -3, 3), ("TW2", -2, 3), ("TW3", -1, 3), ("TW4", 0, 3),
    ];

    private static readonly Model Weights = Model.Load();

    /// <summary>The text cut into its phrases; joined they give the text again.</summary>
    public static IReadOnlyList<string> Split(string text)
    {
        var starts = Starts(text);
        var phrases = new List<string>();
        var from = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && !starts[i])
                continue;

            phrases.Add(text[from..i]);
            from = i;
        }

        return phrases;
    }

    /// <summary>For each position in the text, whether a phrase starts there. The first position never counts.</summary>
    public static bool[] Starts(ReadOnlySpan<char> text)
    {
        var starts = new bool[text.Length + 1];
        for (var gap = 1; gap < text.Length; gap++)
        {
            var weight = 0;
            for (var w = 0; w < Windows.Length; w++)
            {
                var (_, from, length) = Windows[w];
                var first = gap + from;
                if (first >= 0 && first + length <= text.Length)
                    weight += Weights.Of(w, text.Slice(first, length));
            }

            // Doubled, so that half of an odd sum is not rounded away.
            starts[gap] = 2 * weight > Weights.Sum;
        }

        return starts;
    }

    private sealed class Model
    {
        private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>>[] groups;

        private Model(Dictionary<string, int>[] groups)
        {
            this.groups = [.. groups.Select(group => group.GetAlternateLookup<ReadOnlySpan<char>>())];
            Sum = groups.Sum(group => group.Values.Sum());
        }

        /// <summary>The weights are trained so that a gap starts a phrase when its own weights pass half of this.</summary>
        public int Sum { get; }

        public int Of(int window, ReadOnlySpan<char> letters) => groups[window].TryGetValue(letters, out var weight) ? weight : 0;

        public static Model Load()
        {
            using var stream = typeof(Phrases).Assembly.GetManifestResourceStream("PhraseModel.json")
                ?? throw new InvalidOperationException("The phrase model is not built into the engine.");
            var groups = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(stream)
                ?? throw new InvalidDataException("The phrase model is empty.");
            return new Model([.. Windows.Select(window => groups.GetValueOrDefault(window.Name) ?? [])]);
        }
    }
}
