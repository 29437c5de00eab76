namespace Torvanel.Game.Tests;

/// <summary>
/// A fresh install for each test: an empty data directory, and a game of its own whose managers have loaded nothing. Tests run
/// at the same time, each on its own thread with its own <see cref="App"/>.
/// </summary>
public abstract class LocalDataTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvanel-").FullName;
    private readonly AppOptions options;
    private App app;

    protected LocalDataTest()
    {
        options = Configure(new AppOptions { DataDirectory = folder, Seed = 1 });
        app = new App(options);
    }

    public virtual void Dispose()
    {
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts a new run on the same device, with nothing in memory, and loads the files.</summary>
    protected void Boot()
    {
        app.Dispose();
        app = new App(options);
        for (var loading = UserDataManager.CoroutineMethod_LoadData(); loading.MoveNext();) { }
    }

    /// <summary>Called once, from the constructor; the fields of the test are already set.</summary>
    protected virtual AppOptions Configure(AppOptions options) => options;

    protected static void SignIn(int userId, string token = "token") =>
        Merge(new() { usr_entry = [new() { user_id = userId, token = token }] });

    protected static void Merge(UserDataDeserializer_All reply) => UserDataManager.MergeApiResponse(WireJson.Write(reply));

    protected static void Overwrite(UserDataDeserializer_All reply) => UserDataManager.OverwriteApiResponse(WireJson.Write(reply));

    protected static void SetServerTime(DateTime utc)
    {
        // The first module made in a game is its instance.
        _ = new TimeKeeperModule();
        TimeKeeperModule.SetServerTime(0, utc, utc.AddHours(9));
    }
}
