namespace Torvanel.Testing;

/// <summary>
/// One device and one real server on loopback, with a clock of their own. The game can be launched on it again and again.
/// </summary>
public sealed class Journey : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly int seed;
    private readonly Switches switches = new();
    private RunningGame? running;

    public Journey(int seed = 1, bool newAccountsStartInTutorial = false)
    {
        this.seed = seed;
        DeviceDirectory = Directory.CreateDirectory(Path.Combine(folder.Path, "device")).FullName;
        Server = GameServer.Start(new ServerOptions
        {
            DataDirectory = Path.Combine(folder.Path, "server"),
            BakedDirectory = Artifacts.Baked,
            StorePublicKeyFile = PathOf(StoreReceipts.PublicKeyFile),
            Clock = Clock,
            Seed = seed,
            NewAccountsStartInTutorial = newAccountsStartInTutorial,
            Hooks = switches,
        });
        Backstage = new Backstage(() => Server, switches);
    }

    public JourneyClock Clock { get; } = new();

    /// <summary>
    /// Lets the game compile code ahead, as its window does; off, since the journeys beside this one would lose the cores to it,
    /// and the launches of one process share what was compiled anyway.
    /// </summary>
    public bool CompilesAhead { get; init; }

    /// <summary>Where the game's sound goes; none, so that most journeys are silent.</summary>
    public ISoundDevice? SoundDevice { get; init; }

    public GameServer Server { get; }

    /// <summary>The server past the wire: accounts, master rows, ordered faults and the requests received.</summary>
    public Backstage Backstage { get; }

    public string DeviceDirectory { get; }

    /// <summary>The account that was made last, by <see cref="GiveAccount"/> or by the game.</summary>
    public int UserId => Backstage.NewestUserId;

    /// <summary>Starts the game as a new process would, with nothing in memory. One that is still running is killed first.</summary>
    public RunningGame Launch()
    {
        running?.Dispose();
        return running = new RunningGame(this, new AppOptions
        {
            DataDirectory = DeviceDirectory, Clock = Clock, Seed = seed, TrustedCertificate = Server.Certificate,
            CompileAhead = CompilesAhead, SoundDevice = SoundDevice,
        });
    }

    /// <summary>Makes an account, signs in through the title, and clicks through whatever the home scene opens with.</summary>
    public RunningGame StartAtHome(Action<Account>? setUp = null)
    {
        GiveAccount(setUp);
        return Restart();
    }

    /// <summary>Kills the game and goes through the title to the home scene again.</summary>
    public RunningGame Restart()
    {
        var game = Launch();
        game.PressStart();
        game.SettleAtHome();
        return game;
    }

    /// <summary>Puts a new account on the device, as if its player had already agreed to the terms and given an age.</summary>
    public AccountKey GiveAccount(Action<Account>? setUp = null, bool inTutorial = false)
    {
        var key = Backstage.CreateAccount(setUp, inTutorial);
        DeviceFiles.WriteAccount(DeviceDirectory, key);
        return key;
    }

    /// <summary>Reads the account as the server has stored it.</summary>
    public T Stored<T>(Func<Account, T> read) => Backstage.Read(UserId, read);

    /// <summary>Changes the account on the server. The game sees it when it next reads those tables.</summary>
    public void Edit(Action<Account> edit) => Backstage.Edit(UserId, edit);

    public string PathOf(string deviceFile) => Path.Combine(DeviceDirectory, deviceFile);

    public void WriteFile(string deviceFile, string text) => File.WriteAllText(PathOf(deviceFile), text);

    public void Dispose()
    {
        running?.Dispose();
        var faults = Backstage.Faults;
        Server.Dispose();
        folder.Dispose();
        if (faults.Count > 0)
            throw new AggregateException("The server went wrong.", faults);
    }
}
