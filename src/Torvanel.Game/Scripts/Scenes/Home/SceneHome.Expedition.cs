namespace Torvanel.Game;

// The expedition window, and the ways from it to a battle or an episode.
public sealed partial class SceneHome
{
    private const int ActiveTeam = -1;

    public required SearchWindow battle_list_window_obj { get; init; }

    /// <summary>The bath was opened from the stage window, to which the expedition button then returns.</summary>
    private bool isExpeditionToSpa;

    public void Button02()
    {
        if (!BeginSideButton())
            return;

        Log.Info("探索");
        Audio.PlayBgm(GameConst.BgmId.home);
        ResetTowerView();
        var backFromBath = isExpeditionToSpa;
        if (backFromBath)
            SearchWindow.SetInitTypeFromSpa();

        OpenExpedition(reopen: backFromBath);
        Audio.PlaySeSwitch();
        playFavoriteKenkiVoice(GameConst.VoiceId.Home_SelectWorkMenu);
        ApiGateway.UsrData(["usr_arch_item", "usr_point"], _ =>
        {
            home_menu.BottomViewSet();
            ApiGateway.CheckEventGlobalPoint(null);
        });
    }

    /// <summary>Starts a stage, by way of its opening episode until that has been played.</summary>
    public void BattleListWindowButtonExe(int stage_id) => Tutorial.SetEvent(TutorialControlModule.Event.Home_StartExpedition, () =>
    {
        var battle = SceneBattle.CreateSceneArguments(stage_id, ActiveTeam);
        var episodeId = MasterDataManager.mdr1031.GetStageParam(stage_id)?.start_episode_at_first ?? 0;
        if (UserDataManager.GetExtraEpisodeViewHist().IsPlayed(episodeId))
            MoveScene(SceneNames.Battle, battle);
        else
            MoveScene(SceneNames.Episode, SceneEpisode.CreateSceneArguments(episodeId, SceneNames.Battle, battle, null));
    });

    public void ExpeditionToEpisode(int episode_id) =>
        MoveScene(
            SceneNames.Episode, SceneEpisode.CreateSceneArguments(episode_id, SceneNames.Home, CreateSceneArguments(ExpeditionAddr), null));

    private void StartInExpedition() => OpenExpedition(reopen: true);

    private void OpenExpedition(bool reopen)
    {
        SwitchTo(battle_list_window_obj);
        battle_list_window_obj.Init(reopen);
        MarkCurrent(Place.Expedition);
    }
}
