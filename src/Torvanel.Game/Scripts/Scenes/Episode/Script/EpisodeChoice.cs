namespace Torvanel.Game;

/// <summary>One answer of a SELECT and the label that it leads to.</summary>
public sealed record EpisodeChoice(string? Text, string? Label)
{
    public const int Most = 4;

    /// <summary>The answers as written, and whether to shuffle them. They are counted by where the flag stands.</summary>
    public static (EpisodeChoice[] Written, bool Shuffle) Read(EpisodeCommand select)
    {
        var count = Most;
        while (count > 1 && string.IsNullOrEmpty(select[2 * count + 1]))
            count--;

        var written = Enumerable.Range(0, count).Select(index => new EpisodeChoice(select[2 * index + 1], select[2 * index + 2]));
        return ([.. written], bool.TryParse(select[2 * count + 1], out var shuffle) && shuffle);
    }
}
