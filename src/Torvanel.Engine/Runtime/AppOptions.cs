using System.Security.Cryptography.X509Certificates;

namespace Torvanel.Engine;

/// <summary>Everything that a host (the desktop window, a test) decides for one run.</summary>
public sealed record AppOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>The folder with the built-in assets and their catalog; without one there are none.</summary>
    public string? BuiltInDirectory { get; init; }

    /// <summary>Where the files of the asset host are kept; the folder "asset-cache" in the data directory when not set.</summary>
    public string? AssetCacheDirectory { get; init; }

    /// <summary>
    /// Files of the asset host that came with the program, each named by its hash. One whose bytes match the catalog's hash is read
    /// where it lies instead of being fetched and cached.
    /// </summary>
    public string? PackagedAssetDirectory { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes the random source: the game's own <see cref="Rng.Seed"/> is then ignored.</summary>
    public int? Seed { get; init; }

    public ISoundDevice? SoundDevice { get; init; }

    /// <summary>
    /// Lets <see cref="CodeWarmer"/> compile code before it is first called. A host that launches the game many times in one process,
    /// as the journeys do, leaves it off: each launch would compile the same code again.
    /// </summary>
    public bool CompileAhead { get; init; }

    /// <summary>When set, HTTPS trusts this certificate instead of the system's authorities.</summary>
    public X509Certificate2? TrustedCertificate { get; init; }

    public Action<Uri>? OpenUrl { get; init; }

    /// <summary>Told of every exception that a hook, routine or callback let out, after it was logged.</summary>
    public Action<Exception>? Faulted { get; init; }

    /// <summary>Told of every load of a path or key that no catalog knows.</summary>
    public Action<string>? AssetMissing { get; init; }
}
