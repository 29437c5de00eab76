namespace Torvanel.Baker;

/// <summary>Where an asset is served from: with the game, or by the asset host.</summary>
enum Shelf { Builtin, Remote }

/// <summary>The kinds of baked file; the name is the file's ending.</summary>
enum AssetFormat { Png, Wav, Txt }

/// <summary>One file to bake, and the keys that lead to it.</summary>
sealed record BakeJob
{
    public required IReadOnlyList<string> Keys { get; init; }
    public Shelf Shelf { get; init; } = Shelf.Remote;
    public required AssetFormat Format { get; init; }

    /// <summary>The content file to blame when the job fails.</summary>
    public required string Source { get; init; }

    /// <summary>Covers everything that the bytes depend on; see <see cref="Fingerprints"/>.</summary>
    public required string Fingerprint { get; init; }

    /// <summary>Runs on any thread, and only when no earlier bake had this fingerprint.</summary>
    public required Func<byte[]> Produce { get; init; }

    /// <summary>Pixels per layout unit.</summary>
    public double Density { get; init; } = 1;

    public IReadOnlyList<string> Labels { get; init; } = [];
}
