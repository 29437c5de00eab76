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

    /// <summary>Returns at once; the server starts on another thread.</summary>
    /// <param name="restoreBackup">A backup that the player has asked to go back to.</param>
    public LocalServer(string dataDirectory, int port = 0, Action<string>? log = null, string? restoreBackup = null)
    {
        directory = Path.Combine(dataDirectory, FolderName);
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
            throw new StartupException(damage.LastGoodBackup is { } backup
                ? $"{damage.Message} The last good backup is '{backup.File}', made {backup.Made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC. To go back to it, "
                    + $"start Torvanel with: {Invocation.Restoring(backup.File)} (what changed after it is lost; the damaged file is kept beside it)."
                : $"{damage.Message} No good backup of it was found. Move it out of '{directory}' to start anew without its accounts.");
        }
        catch (FileNotFoundException missing)
        {
            throw new StartupException($"{missing.Message} Give --restore-backup a backup that the server named.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException or CryptographicException)
        {
            throw new StartupException($"The server in '{directory}' failed: {exception.Message} Try another --port or --data-dir.");
        }
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();

        claim.Dispose();
    }
}
