/*
 * Runs the user data load and then the master data load as one routine on Instance, which must
 * exist before LoadData is called; flgLoaded turns true once both managers report themselves
 * initialised.
 */
namespace Torvanel.Game;

/// <summary>Loads the local files at start-up, one a frame.</summary>
public sealed class SaveDataControlModule : ServiceModule<SaveDataControlModule>
{
    public static bool IsInstanciated => Instance is not null;

    public static bool flgLoaded => MasterDataManager.IsInit && UserDataManager.IsInit;

    public static void LoadData() => Instance.StartRoutine(LoadAll());

    private static IEnumerator LoadAll()
    {
        yield return UserDataManager.CoroutineMethod_LoadData();
        yield return MasterDataManager.CoroutineMethod_LoadData();
    }
}
