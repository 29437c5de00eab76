/*
 * Leads through the episode windows of the home scene: a menu of kinds, the collection for
 * character stories, and a list that EpisodeWindowA fills by kind, kenki and group. Windows are
 * shown with SwitchTo before they are set up. Going to an episode hands the episode scene the
 * arguments for coming back, and StartInEpisodeList works from an episode id to reopen the list at
 * the right group.
 */
using ListKind = Torvanel.Game.EpisodeWindowA.WINDOW_TYPE;

namespace Torvanel.Game;

// The episode menu and list.
public sealed partial class SceneHome
{
    public required Node episode_menu_window_obj { get; init; }
    public required Node EpisodeNewMark { get; init; }
    public required EpisodeWindowA episode_windowA_obj { get; init; }

    public void Button11()
    {
        Audio.PlaySeSwitch();
        EpisodeButton();
    }

    public void EpisodeButton()
    {
        Log.Info("エピソード");
        SwitchTo(episode_menu_window_obj);
        EpisodeNewMark.Active = PlayerCharaChecker.IsExistCharaNewEpisode(-1);
    }

    public void EpisodeMenuWindowMainButton() => OpenEpisodeGroups(ListKind.MAIN, "メインストーリー");

    public void EpisodeMenuWindowSideButton() => OpenEpisodeGroups(ListKind.SIDE, "サイドストーリー");

    public void EpisodeMenuWindowEventButton() => OpenEpisodeGroups(ListKind.EVENT, "イベント");

    public void EpisodeMenuWindowCharaButton(bool reset)
    {
        Audio.PlaySeSwitch();
        EpisodeMenuWindowChara(reset);
    }

    /// <summary>
    /// With reset false the collection comes back as it was left; true also runs OpenMenu. It plays
    /// no sound itself, so StartInEpisodeList can use it without one, while
    /// EpisodeMenuWindowCharaButton adds the sound.
    /// </summary>
    public void EpisodeMenuWindowChara(bool reset)
    {
        Log.Info("キャラシナリオ");
        SwitchTo(characterListWindowB);
        if (reset)
            characterListWindowB.OpenMenu(CharacterListWindowB.Mode.Episode);
    }

    /// <summary>The episodes of a kenki chosen in the collection.</summary>
    public void EpisodeMenuWindowCharaSubButton(UserDataParams_Player kenki)
    {
        SwitchTo(episode_windowA_obj);
        episode_windowA_obj.init(ListKind.CHARACTER, kenki, 0);
    }

    public void EpisodeMenuWindowBackButton()
    {
        Log.Info("戻る");
        Audio.PlaySeSwitch();
        Button01();
    }

    /// <summary>The episodes of the kenki in the book, which the list's back button returns to.</summary>
    public void CharacterBookEpisodeButton(ListKind origin, UserDataParams_Player kenki)
    {
        Log.Info("図鑑：エピソード");
        SwitchTo(episode_windowA_obj);
        Audio.PlaySeSwitch();
        episode_windowA_obj.init(origin, kenki, 0);
    }

    /// <summary>
    /// The home arguments with EpisodeListAddr are nested inside the episode's own, which is how
    /// the way back to the list travels along.
    /// </summary>
    public void HomeToEpisode(int episode_id) =>
        MoveScene(SceneNames.Episode, SceneEpisode.CreateSceneArguments(episode_id, CreateSceneArguments(EpisodeListAddr)));

    private void OpenEpisodeGroups(ListKind kind, string logLine)
    {
        Log.Info(logLine);
        SwitchTo(episode_windowA_obj);
        episode_windowA_obj.init(kind, null, 0);
        Audio.PlaySeSwitch();
    }

    private void StartInEpisodeList()
    {
        var episodes = MasterDataManager.mdr1051;
        // An episode without a row gives group 0, and a group without a row or of another type
        // falls through to MAIN, so the list has a kind to open with in each case.
        var groupId = episodes.GetEpisodeData(GetIntArgument(SceneEpisode.ParamDicKey_EpisodeId))?.episode_group_id ?? 0;
        var kind = episodes.GetEpisodeGroup(groupId)?.type switch
        {
            EpisodeGroupType.Character => ListKind.CHARACTER,
            EpisodeGroupType.Event => ListKind.EVENT,
            EpisodeGroupType.Side => ListKind.SIDE,
            _ => ListKind.MAIN,
        };

        // Back from a kenki's stories shows the collection as it was left, so it has to be set up.
        if (kind == ListKind.CHARACTER)
            EpisodeMenuWindowChara(reset: true);

        // Comes after the collection is set up, so that the list ends up as the window on show.
        SwitchTo(episode_windowA_obj);
        episode_windowA_obj.init(kind, null, groupId);
    }
}
