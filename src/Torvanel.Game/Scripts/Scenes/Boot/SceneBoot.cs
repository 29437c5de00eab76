namespace Torvanel.Game;

/// <summary>Brings the local services up one after another, then moves to the title.</summary>
public sealed class SceneBoot : SceneBase
{
    private const float ShortestShowing = 3;

    private float timeProg;

    protected override void OnStart()
    {
        StartRoutine(BringUp());

        // The battle, the heaviest scene, is compiled while the logo shows, so that the first one does not keep the cover up longer.
        CodeWarmer.Warm(typeof(SceneBattle), typeof(SceneBattleLayout));
    }

    protected override void OnUpdate() => timeProg += Time.UnscaledDelta;

    // The order matters: the settings file says whether the cache is stale, and that must be cleared before anything is loaded.
    private IEnumerator BringUp()
    {
        yield return Wait.While(() => SceneControlModule.isSceneChanging);
        yield return Wait.Until(() => ZervaLinkModule.IsModuleLoaded);
        ZervaLinkModule.StartGuidCheck();
        yield return Wait.Until(() => ZervaLinkModule.isFinishGuidCheck);

        yield return Wait.Until(() => SaveDataControlModule.IsInstanciated);
        SaveDataControlModule.LoadData();
        yield return Wait.Until(() => SaveDataControlModule.flgLoaded);

        if (!UserDataManager.CheckCacheVersion())
        {
            QuindleUtil.ClearCache(UserDataManager.UpdateCacheVersion);
            yield return Wait.Until(UserDataManager.CheckCacheVersion);
        }

        AudioControlModule.Instance.LoadSeAll();
        yield return Wait.While(() => AssetLoaderModule.Instance.flgLoading);

        yield return RemoteAssets.Initialize();
        yield return Wait.Until(() => timeProg > ShortestShowing);
        MoveScene(SceneNames.Title, SceneTitle.CreateSceneArguments(SceneTitle.SCENE_MODE.BOOT));
    }
}
