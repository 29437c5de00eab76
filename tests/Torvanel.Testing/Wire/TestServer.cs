using Microsoft.Extensions.Logging;

namespace Torvanel.Testing;

/// <summary>A real server on a scratch folder, with a standing clock and a fixed seed. Disposing it fails if a handler threw.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly List<WireClient> clients = [];
    private readonly ServerOptions options;
    private readonly Switches switches = new();

    public TestServer(string? bakedDirectory = null)
    {
        options = new ServerOptions
        {
            DataDirectory = folder.Path,
            BakedDirectory = bakedDirectory ?? Artifacts.Baked,
            Clock = Clock,
            Seed = 1,
            StorePublicKeyFile = StoreKeyFile,
            Log = (level, line) =>
            {
                Log.Add(line);
                if (level >= LogLevel.Error)
                    FaultsLogged.Add(line);
            },
            Hooks = switches,
        };
        Server = GameServer.Start(options);
        Backstage = new Backstage(() => Server, switches);
    }

    public GameServer Server { get; private set; }
    /// <summary>Kept through restarts, with all that the servers have received and every fault.</summary>
    public Backstage Backstage { get; }
    public JourneyClock Clock { get; } = new();
    public List<string> Log { get; } = [];

    /// <summary>The lines of <see cref="Log"/> that the server logged as faults.</summary>
    public List<string> FaultsLogged { get; } = [];
    public string DataDirectory => folder.Path;

    /// <summary>Where a test puts the public key of the store that it plays.</summary>
    public string StoreKeyFile => Path.Combine(folder.Path, "store.pem");

    /// <summary>A client with no account.</summary>
    public WireClient Connect()
    {
        clients.Add(new WireClient(Server, Backstage));
        return clients[^1];
    }

    /// <summary>A client signed in to a new account that has finished the tutorial.</summary>
    public WireClient SignIn(Action<Account>? setUp = null) => Connect().SignIn(Backstage.CreateAccount(setUp));

    public T Read<T>(WireClient client, Func<Account, T> read) => Backstage.Read(client.UserId, read);

    /// <summary>Starts a new server on the same port and files, so that only what was stored survives.</summary>
    /// <param name="change">Options for this start alone.</param>
    public void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Server = GameServer.Start((change?.Invoke(options) ?? options) with { Port = Server.Port });
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        folder.Dispose();
        if (Backstage.Faults is [_, ..] faults)
            throw new AggregateException("The server had faults.", faults);
    }
}
