/*
 * Starts the game with its real modules, stub scenes and a local server, and gives the tests the
 * means to move it on frame by frame. Configure supplies the built-in assets, the recording
 * speaker and the list of faults; the constructor then boots, registers the scenes and runs until
 * the boot scene has settled. From there tests act, call Frames, RunUntil or Settle, and read
 * Life, Speaker or the server's requests. Time is counted in frames, not by the clock.
 */
namespace Torvanel.Game.Tests;

/// <summary>The real modules scene over scenes that only note what happens to them, and a scripted server.</summary>
public abstract class ShellTest : LocalDataTest
{
    protected const string Effect = "Sounds/se/se_001";

    /// <summary>
    /// Filled through the Faulted option. Dispose fails the test if anything was reported, even
    /// when its own assertions passed.
    /// </summary>
    private readonly List<Exception> faults = [];

    protected ShellTest()
    {
        Boot();
        TorvanelGame.Start(Server.Address);
        foreach (var name in (string[])["boot", "title", "home", "battle", "episode", "gachaMenu", "gacha"])
            Scenes.Register(name, () => [new NotingScene(name, Life)]);

        RunUntil(() => Life.Count > 0 && !SceneControlModule.isSceneChanging);
        // Forgets the boot scene's start, so that a test sees only what it causes itself.
        Life.Clear();
    }

    /// <summary>
    /// Set by an initializer, which runs before any constructor body, base classes included, so
    /// Configure can hand it out.
    /// </summary>
    protected RecordingSpeaker Speaker { get; } = new();

    protected static DialogInstance Dialog => DialogControlModule.Instance.dialogInstance;

    protected static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    protected static string CacheFolder => Path.Combine(App.Current.Options.DataDirectory, RemoteAssets.CacheFolder);

    protected ScriptedServer Server { get; } = new();

    /// <summary>"home init", "home start", "home end", ...</summary>
    protected List<string> Life { get; } = [];

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
        // Checked last, so that faults raised while the game shuts down count as well.
        Assert.Empty(faults);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Background work gets up to ten seconds to finish, so its results arrive at a
            // predictable frame. A silent server would use up that time on every frame, so there
            // is no wait for it.
            App.Current.WaitForBackgroundWork(TimeSpan.FromSeconds(Server.Silent ? 0 : 10));
            App.Current.Frame(1f / App.FramesPerSecond);
        }
    }

    /// <returns>The seconds that it took.</returns>
    protected float RunUntil(Func<bool> condition)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            // The limit is 120 seconds of game time, so a condition that never comes true fails
            // instead of hanging.
            Assert.True(frames < 120 * App.FramesPerSecond, "The wait never ended.");
            Frames();
        }

        return (float)frames / App.FramesPerSecond;
    }

    protected void Settle()
    {
        // One frame comes first, because something asked for just now may not show in the flags
        // yet.
        Frames();
        RunUntil(() => !SceneControlModule.isSceneChanging && !ApiConnectModule.IsConnecting && !Loader.flgLoading);
    }

    /// <summary>Waits for the dialog, presses one of its buttons and gives the message that it showed.</summary>
    protected string Answer(Action press)
    {
        RunUntil(() => Dialog.IsOpen);
        Frames(30);
        // Read before the press, which may close the dialog. A button may also quit the program,
        // so that ends the wait too.
        var message = Dialog.dialogMessage.Text;
        press();
        RunUntil(() => !Dialog.IsOpen || App.Current.HasQuit);
        return message;
    }

    /// <summary>Puts remote assets into the download cache, where they load without an asset host.</summary>
    protected void Cache(params AssetShelf.Asset[] assets)
    {
        // The files must lie there before Initialize reads the catalog. Each call writes a new
        // catalog with only its own assets, so a test passes them together.
        AssetShelf.Write(CacheFolder, assets);
        var catalog = RemoteAssets.Initialize();
        RunUntil(() => catalog.Succeeded);
    }

    /// <summary>The sound effects that come with the program; read before the constructor of the test runs.</summary>
    protected virtual string[] BuiltInSounds => [Effect];

    protected override AppOptions Configure(AppOptions options)
    {
        const string table = "ErrorMessageTable.txt";
        var folder = Path.Combine(options.DataDirectory, "builtin");
        var errors = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, table));
        // The error texts are the real table from the test's output folder, while the sounds are
        // silent clips.
        AssetShelf.Write(folder, [AssetShelf.Text(table, errors), .. BuiltInSounds.Select(AssetShelf.Sound)]);
        return options with { BuiltInDirectory = folder, SoundDevice = Speaker, Faulted = faults.Add };
    }

    /// <summary>
    /// Serves as device and as playback in one. It notes only what was started; later changes of
    /// volume or loop and stops leave no trace.
    /// </summary>
    protected sealed class RecordingSpeaker : ISoundDevice, IPlayback
    {
        public List<(string Name, float Volume, bool Loop)> Played { get; } = [];

        public IPlayback Play(SoundClip clip, float volume, bool loop)
        {
            Played.Add((clip.Name, volume, loop));
            return this;
        }

        public void SetVolume(float volume) { }

        public void SetLoop(bool loop) { }

        public void Stop() { }
    }

    /// <summary>
    /// Notes its life cycle and takes two arguments: "load" requests an asset during init, and
    /// "farewell" sends a request at the end.
    /// </summary>
    private sealed class NotingScene(string name, List<string> life) : SceneBase
    {
        public override void OnDestroyScene()
        {
            life.Add($"{name} end");
            if (GetBoolArgument("farewell"))
                ApiGateway.ServerTime(null);
        }

        protected override void OnInit()
        {
            life.Add($"{name} init");
            // A reboot ends at the title scene, which has to report it, or isRebooting would stay
            // set.
            if (name == SceneNames.Title)
                Module.SetRebooted();

            if (GetStrArgument("load") is { } key)
                Loader.LoadRequestRes(key, _ => life.Add($"{name} loaded"), AssetLoaderModule.Slot.SCENE);
        }

        protected override void OnStart() => life.Add($"{name} start");
    }
}
