using System.Reflection;

namespace Torvanel.Game.Tests;

/// <summary>A fresh install for each test: an empty data directory, and managers that have loaded nothing.</summary>
public abstract class LocalDataTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvanel-").FullName;
    private readonly App app;

    protected LocalDataTest(Func<AppOptions, AppOptions>? configure = null)
    {
        var options = new AppOptions { DataDirectory = folder, Seed = 1 };
        app = new App(configure?.Invoke(options) ?? options);
        Unload();
    }

    public virtual void Dispose()
    {
        Unload();
        MasterDataManager.mdr1011.SetMaster(null);
        MasterDataManager.mdr1021.SetMaster(null);
        MasterDataManager.mdr1031.SetMaster(null);
        SetStatic<ServiceModule<TimeKeeperModule>>(nameof(TimeKeeperModule.Instance), null);
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Forgets what is in memory and loads the files, as a new run does.</summary>
    protected static void Boot()
    {
        Unload();
        for (var loading = UserDataManager.CoroutineMethod_LoadData(); loading.MoveNext();) { }
    }

    protected static void SignIn(int userId, string token = "token") =>
        Merge(new() { usr_entry = [new() { user_id = userId, token = token }] });

    protected static void Merge(UserDataDeserializer_All reply) => UserDataManager.MergeApiResponse(WireJson.Write(reply));

    protected static void Overwrite(UserDataDeserializer_All reply) => UserDataManager.OverwriteApiResponse(WireJson.Write(reply));

    protected static void SetServerTime(DateTime utc)
    {
        SetStatic<ServiceModule<TimeKeeperModule>>(nameof(TimeKeeperModule.Instance), new TimeKeeperModule());
        TimeKeeperModule.SetServerTime(0, utc, utc.AddHours(9));
    }

    private static void Unload()
    {
        typeof(UserDataManager).GetProperty(nameof(UserDataManager.IsInit))!.SetValue(null, false);
        UserDataManager.InitDataReader();
        Held<AccountFile>("sdUserOld").Forget();
        Held<AccountFile>("sdUserNow").Forget();
        XmlRecord.CopyFields(new SaveDataLocal(), Held<SaveManager<SaveDataLocal>>("sdLocal").savedata);
    }

    private static T Held<T>(string field) =>
        (T)typeof(UserDataManager).GetField(field, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    protected static void SetStatic<T>(string property, object? value) => typeof(T).GetProperty(property)!.SetValue(null, value);
}
