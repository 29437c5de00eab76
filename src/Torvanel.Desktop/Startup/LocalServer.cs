using System.Data.Common;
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
    public LocalServer(string dataDirectory, int port = 0, Action<string>? log = null)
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
