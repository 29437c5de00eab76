/*
 * Runs the episode list window, from opening it to starting an episode or going back. init sets
 * the kind of list and branches: the character kinds go to CharaSet, which lists one kenki's
 * stories, and the others to ListGroups and SubSet in the other half of the class. Both ways start
 * with BeginList, which clears the rows, and add rows through AddCell. window_type and sub_flg
 * record where the player is, and BackButton reads them to choose the way out.
 */
namespace Torvanel.Game;

/// <summary>Lists the episodes that can be read: groups of the main story, side stories and events, or the stories of one kenki.</summary>
public sealed partial class EpisodeWindowA : Component
{
    private static readonly AppLocal<int> currentCharaPid = new();

    private WINDOW_TYPE window_type;

    // A group's episodes are shown, and Back leads to the groups.
    private bool sub_flg;

    public enum WINDOW_TYPE { MAIN, SIDE, EVENT, CHARACTER, CHARACTER_FROM_ZUKAN, CHARACTER_FROM_ICHIRAN }

    /// <summary>The kenki whose stories were listed last; the list reopens on her after an episode.</summary>
    public static int CurrentCharaPID { get => currentCharaPid.Value; private set => currentCharaPid.Value = value; }

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    /// <summary>
    /// Asks for the scene at the moment of use. Reading it while the windows are being built would
    /// be too early.
    /// </summary>
    public SceneHome scene_home => Home();

    public required Label Title { get; init; }
    public required ScrollView contentsScrollArea { get; init; }
    public required Func<EpisodeCell> episode_content_button { get; init; }
    public required Node noitem_text_obj { get; init; }
    public required Image chara_obj { get; init; }
    public required Node dearness { get; init; }
    public required Label DearnessText { get; init; }

    private static MasterDataReader_Episode Episodes => MasterDataManager.mdr1051;

    private static UserDataReader_ExEpisodeViewHist History => UserDataManager.GetExtraEpisodeViewHist();

    private static AudioControlModule Audio => AudioControlModule.Instance;

    /// <summary>
    /// The three character kinds list the same stories and differ only in where BackButton leads.
    /// </summary>
    private int currentType => window_type switch
    {
        WINDOW_TYPE.MAIN => EpisodeGroupType.Main,
        WINDOW_TYPE.SIDE => EpisodeGroupType.Side,
        WINDOW_TYPE.EVENT => EpisodeGroupType.Event,
        _ => EpisodeGroupType.Character,
    };

    /// <param name="episode_group_id">The group to open at once; 0 for the list of groups.</param>
    public void init(WINDOW_TYPE type, UserDataParams_Player? charaUD, int episode_group_id)
    {
        (window_type, sub_flg) = (type, false);
        // Null keeps the kenki listed before, which lets the list reopen without being told whose
        // it was.
        CurrentCharaPID = charaUD?.player_id ?? CurrentCharaPID;
        Log.Info($"{episode_group_id}");
        if (currentType == EpisodeGroupType.Character)
        {
            CharaSet(UserDataManager.GetPlayer().GetChara(CurrentCharaPID));
            return;
        }

        // The groups are listed even when one is opened at once: this sets the picture and, for
        // events, the tag list in which SubSet looks up its position.
        ListGroups();
        if (Episodes.GetEpisodeGroup(episode_group_id) is { } group)
            SubSet(group);
    }

    /// <summary>
    /// The character kinds return to the screen they were opened from. For the rest there are two
    /// steps: from a group's episodes to the groups, by way of init, which clears sub_flg, and from
    /// the groups to the home scene's episode menu.
    /// </summary>
    public void BackButton()
    {
        Audio.PlaySeSwitch();
        if (window_type == WINDOW_TYPE.CHARACTER)
            scene_home.EpisodeMenuWindowChara(reset: false);
        else if (window_type == WINDOW_TYPE.CHARACTER_FROM_ZUKAN)
            scene_home.BackToCharacterBook_Lib();
        else if (window_type == WINDOW_TYPE.CHARACTER_FROM_ICHIRAN)
            scene_home.BackToCharacterBook_Personal();
        else if (sub_flg)
            init(window_type, null, 0);
        else
            scene_home.EpisodeButton();
    }

    private static UserDataParams_Player? Owned(int charaId) => UserDataManager.GetPlayer().GetPlayerDataByCharaId(charaId);

    /// <summary>
    /// For a kenki that is not found, the cleared list with its empty note is what remains.
    /// </summary>
    private void CharaSet(UserDataParams_Player? kenki)
    {
        BeginList("キャラシナリオ");
        if (kenki is null)
            return;

        Audio.LoadAndPlaySceneVoice(kenki, GameConst.VoiceId.dictionary_introduction_evo0, 0);
        ShowPicture(MasterDataParams_Chara.ImageAddr_Stand(kenki.init_evo_char_id, GameConst.KenkiStandImageType.NORMAL));
        (dearness.Active, DearnessText.Text) = (true, $"{kenki.like_rank}");

        // A story belongs to the kenki named first in its requirements. A second id above 0 asks
        // for another kenki, and the story stays out of the list until the player owns her. Too
        // little dearness doesn't hide a story: Require shows it locked with the rank it needs.
        var stories = Episodes.GetEpisodeGroupList(EpisodeGroupType.Character, true)
            .SelectMany(group => Episodes.GetEpisodeDataList(group.episode_group_id))
            .Where(story => story.required_character_id_1 == kenki.init_evo_char_id)
            .Where(story => story.required_character_id_2 <= 0 || Owned(story.required_character_id_2) is not null);
        foreach (var story in stories)
            AddEpisode(story).Require(story.required_character_favorability_1, isMet: Episodes.IsUnlockedEpisode(story.episode_id));
    }

    /// <summary>
    /// Must come before the first AddCell. It assumes an empty list, showing the note and hiding
    /// both the dearness and the tag selector; AddCell takes the note away, and CharaSet or
    /// ShowTags brings back the one it needs.
    /// </summary>
    private void BeginList(string title)
    {
        Title.Text = title;
        contentsScrollArea.Content.DestroyChildren();
        contentsScrollArea.Position = 1;
        (noitem_text_obj.Active, dearness.Active, year_selecter.Active) = (true, false, false);
    }

    /// <summary>
    /// Returns the cell so that CharaSet can call Require on it. That has to follow Show, which
    /// sets the new mark that a locked row turns off again.
    /// </summary>
    private EpisodeCell AddCell(string title, bool isNew, Action open)
    {
        noitem_text_obj.Active = false;
        var cell = contentsScrollArea.Content.Add(episode_content_button());
        cell.Show(title, isNew);
        cell.Button.Clicked += Audio.PlaySeSwitch;
        cell.Button.Clicked += open;
        return cell;
    }

    private EpisodeCell AddEpisode(MasterDataParams_Episode episode) =>
        AddCell(episode.title, History.IsNotPlayed(episode.episode_id), () => ButtonAction(episode.episode_id));

    // The home scene finds the episode's group when it comes back, and reopens the list there.
    private void ButtonAction(int id)
    {
        Log.Info($"{window_type}:{id}");
        scene_home.HomeToEpisode(id);
    }

    /// <summary>
    /// Without a favourite the picture stays as it was. SubSet doesn't touch it either, so it
    /// carries over from the groups to their episodes.
    /// </summary>
    private void FavCharaImageSet()
    {
        if (UserDataManager.GetMainData().GetFavoriteKenki() is { } kenki)
            ShowPicture(kenki.GetImageAddr_Stand(
                kenki.status > 0 ? GameConst.KenkiStandImageType.DRUNK : GameConst.KenkiStandImageType.NORMAL));
    }

    private void ShowPicture(string key) => AssetLoaderModule.Instance.LoadAndSetSprite(key, chara_obj, objResize: false);
}
