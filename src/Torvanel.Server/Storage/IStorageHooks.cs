namespace Torvanel.Server;

/// <summary>
/// What a host may add to the server's work on the files of its database and backups. Tests use it to play a full disk, or a
/// kill at one moment by keeping the folder as it stands then. A server started without one adds nothing
/// (<see cref="ServerOptions.StorageHooks"/>).
/// </summary>
public interface IStorageHooks
{
    /// <summary>
    /// Before each step that changes one of those files: each part of a copy written, a file moved or deleted. It may throw, as a
    /// full disk would.
    /// </summary>
    void Changing(string file);
}

/// <summary>The hooks of a server that runs for players: every step is taken as it comes.</summary>
internal sealed class NoStorageHooks : IStorageHooks
{
    public static NoStorageHooks Instance { get; } = new();

    public void Changing(string file) { }
}
