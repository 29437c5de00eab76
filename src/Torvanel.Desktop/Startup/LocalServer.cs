using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using Torvanel.Server;

namespace Torvanel.Desktop;

/// <summary>The server inside this process. Its own folder lets a lone server and a game share a data directory.</summary>
internal sealed class LocalServer : IDisposable
{
    public const string FolderName = "server";

    private readonly IDisposable claim;
    private readonly Task<GameServer> starting;
    private readonly string directory;
    private readonly int port;

    /// <summary>Returns at once; the server starts on another thread.</summary>
    /// <param name="restoreBackup">A backup that the player has asked to go back to.</param>
    public LocalServer(string dataDirectory, int port = 0, Action<string>? log = null, string? restoreBackup = null)
    {
        directory = Path.Combine(dataDirectory, FolderName);
        this.port = port;
        var options = new ServerOptions
        {
            DataDirectory = directory,
            BakedDirectory = Folders.FindBaked(),
            Port = port,
            UserIdScramble = Settings.ReadScramble(),
            StorePublicKeyFile = Path.Combine(dataDirectory, StoreReceipts.PublicKeyFile),
            Log = log,
            RestoreBackup = restoreBackup is null ? null : Path.GetFullPath(restoreBackup),
        };
        claim = Folders.Claim(directory);
        starting = Task.Run(() => GameServer.Start(options));
    }

    public GameServer WaitUntilListening()
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (DamagedStorageException damage)
        {
            var problem = StartupException.Sentence(damage.Message);
            throw new StartupException(damage.LastGoodBackup is { } backup
                ? $"{problem} The last good backup is '{backup.File}', made {backup.Made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC. To go back to it, "
                    + $"start Torvanel with: {Invocation.Restoring(backup.File)} (what changed after it is lost; the damaged file is kept beside it)."
                : $"{problem} No good backup of it was found. Move it out of '{directory}' to start anew without its accounts.");
        }
        catch (UnusableBackupException unusable)
        {
            throw new StartupException($"{StartupException.Sentence(unusable.Message)} Give --restore-backup a backup that the server named.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException or CryptographicException)
        {
            throw new StartupException(Failure(directory, port, exception.Message));
        }
    }

    /// <summary>Only the lone server is given a port, so only there can another one help.</summary>
    public static string Failure(string directory, int port, string problem) =>
        $"The server in '{directory}' failed: {StartupException.Sentence(problem)} "
        + (port == 0 ? "Choose another folder with --data-dir." : "Try another --port or --data-dir.");

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();

        claim.Dispose();
    }
}
