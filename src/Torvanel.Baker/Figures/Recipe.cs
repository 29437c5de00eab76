namespace Torvanel.Baker;

/// <summary>Which parts and colours make one person.</summary>
sealed record Recipe
{
    /// <summary>A kenki's first form, or the number of a figure that only appears in episodes.</summary>
    public required int Id { get; init; }

    /// <summary>How many forms a kenki has; 0 for an episode figure.</summary>
    public int Forms { get; init; }

    /// <summary>A built-in key that also shows this figure.</summary>
    public string? Builtin { get; init; }

    public required string Bangs { get; init; }
    public required string Hair { get; init; }
    public string? Hat { get; init; }
    public required string Outfit { get; init; }
    public string? Tool { get; init; }
    public string Eyes { get; init; } = "round";
    public string Mouth { get; init; } = "smile";
    public string Stance { get; init; } = "hip";

    /// <summary>Further parts, each drawn on whichever of the layers it has.</summary>
    public string[] Extras { get; init; } = [];

    /// <summary>What the second form adds to the extras, then what the third adds.</summary>
    public string[] Finery { get; init; } = [];

    public required Dictionary<string, string> Colours { get; init; }
}
