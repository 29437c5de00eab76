/*
 * Fills the picker window with an icon for each owned kenki and handles the presses on them. init
 * resets the state and picks the mode: a member list means picking for a team, the favourite flag
 * means picking a favourite, neither means browsing. SetListView then rebuilds the icons, Sort
 * arranges them and UpdateMarks shows the selection. A press runs ButtonDown, which updates the
 * member list if there is one and then stores the pick through Select. The long press, the
 * favourite and the team decision all start from that stored pick.
 */
using System.Globalization;
using SortKey = Torvanel.Game.KenkiSortUtil.SortKey;

namespace Torvanel.Game;

/// <summary>Lists every owned kenki, to browse them, to pick a team member or to pick the favourite. A long press opens her book.</summary>
public sealed partial class CharacterListWindowA : Component
{
    // How long a finger rests on an icon to open her book.
    private const float wait_time = 1;

    /// <summary>
    /// Stays in the order of making, since Sort moves only the nodes. The entry at i therefore has
    /// the position i + 1, on which the selection and the favourite rely.
    /// </summary>
    private readonly List<CurrentSortStruct> charaIconButtonList = [];
    private MasterDataParams_Chara? selected_chara;
    /// <summary>
    /// Good for one list: init sets it and FavoriteInfoSet clears it after starting the
    /// preselection.
    /// </summary>
    private bool favorite_flg;
    private int expeditionId;

    // Counted from 1 in the order in which the icons were made; 0 is nobody.
    private int selected_icon_index;
    private int favorite_index;

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    /// <summary>
    /// Asked anew at each use, so it must not be read before the home scene has been made.
    /// </summary>
    public SceneHome scene_home => Home();

    public required HelpWindow help_window { get; init; }
    public required Label Title { get; init; }
    public required ScrollView List { get; init; }
    public required Func<(CharacterIconButton Icon, Label Level)> CharaIconButton { get; init; }
    public required KenkiDetailPanel infomation_window { get; init; }
    /// <summary>
    /// Indexed by the number of the sort key, so it needs a picture for each key in the order of
    /// the enum.
    /// </summary>
    public required Sprite[] sort_icon { get; init; }
    public required Image sort_button_obj { get; init; }
    public required Node help_button_obj { get; init; }
    public required Toggle EventBonusToggle { get; init; }

    public SortKey sortType { get; private set; }

    // Icon pictures that have not come yet.
    private int imageLoad_count => charaIconButtonList.Count(entry => entry.iconCell.IsLoading);

    /// <summary>Call it on the shown window. With a member list it picks for the member at <paramref name="formation_index"/>.</summary>
    public void init(
        int unit_id, int formation_index, int charactor_id, List<UserDataParams_Player?>? formation_array, bool favorite, int expeditionId)
    {
        (selected_chara, selected_icon_index, swap_chara, unselected) = (null, 0, null, false);
        (now_unitID, this.formation_index, FormationArray) = (unit_id, formation_index, formation_array);
        // Both start as the edited member's form. Picks move change_chara_id along, while
        // organization_chara_id stays, to find the team cell that a decision writes to.
        organization_chara_id = change_chara_id = charactor_id;
        (favorite_flg, this.expeditionId) = (favorite, expeditionId);
        // Picking a favourite comes without a member list, so it starts with the same sort option
        // as browsing.
        sortType = KenkiSortUtil.FromOption(
            formation_array is null ? UserDataManager.Option_MenuSortKenkiAtFav : UserDataManager.Option_MenuSortKenkiAtFormationBtl);
        Title.Text = favorite ? "お気に入り選択" : formation_array is null ? "建姫一覧" : "メンバー選択";
        // Must precede SetListView, whose Sort ignores the bonus switch while it is hidden.
        EventBonusToggle.Node.Active = expeditionId != 0 && MasterDataManager.mdr1031.CheckEventBoostEnableEvent(expeditionId);
        SetListView(FavoriteInfoSet);
        List.Position = 1;
    }

    /// <summary>
    /// Rebuilds the icons but leaves the stored selection alone, which is for init to reset. The
    /// callback runs once the icons exist and before they are sorted.
    /// </summary>
    public void SetListView(SimpleDelegate? fanc)
    {
        infomation_window.InfomationChange(null);
        charaIconButtonList.ForEach(entry => entry.iconCell.Node.DestroyNow());
        charaIconButtonList.Clear();
        // The cell needs a member list, an occupied member cell and a team of at least two, so the
        // last member cannot be removed here.
        RemoveCell.Active = FormationArray is not null && RemoveButtonCheck();
        var favorite = UserDataManager.GetMainData().GetFavoriteKenki();
        favorite_index = 0;
        foreach (var kenki in UserDataManager.GetPlayer().GetPlayerDataList())
        {
            // The position is counted before the entry is added: the first icon gets 0 + 1 = 1.
            // After the adding, Count equals that position, which is what favorite_index takes.
            charaIconButtonList.Add(new CurrentSortStruct(kenki, AddIcon(kenki, charaIconButtonList.Count + 1)));
            if (kenki.player_id == favorite?.player_id)
                favorite_index = charaIconButtonList.Count;
        }

        fanc?.Invoke();
        Sort();
        UpdateMarks();
    }

    public void SortButtonAction()
    {
        // Wraps around: after Arc, number 7, comes (7 + 1) % 8 = 0, which is Level.
        sortType = sortType.Next();
        Sort();
    }

    public void SortRecalcButtonEvent()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        Sort();
    }

    public void HelpButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        help_window.Open(GameConst.HelpInfo.fav);
    }

    /// <summary>Opens the book of the kenki pressed last.</summary>
    public void GoNurturing()
    {
        // The pointer going down has already run ButtonDown, so by the time a long press fires the
        // pick is the icon under the finger.
        if (selected_chara?.OwnedKenki() is not { } kenki)
            return;

        AudioControlModule.Instance.PlaySeSwitch();
        scene_home.ManageRequest_CharacterBookOpen_Personal(
            SceneHome.ManageParam_CharacterBook_From.characterListWindowA, kenki.player_id);
    }

    public void FavoriteCharaSet()
    {
        // The present favourite is read before the request goes out, so that her voice can be
        // unloaded once another has taken her place.
        if (selected_chara?.OwnedKenki() is { } kenki)
            StartRoutine(SaveFavoriteChara(kenki.player_id, UserDataManager.GetMainData().GetFavoriteKenki()));
    }

    private CharacterIconButton AddIcon(UserDataParams_Player kenki, int position)
    {
        var (icon, level) = CharaIconButton();
        icon.Named($"Kenki {kenki.player_id}");
        level.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0:0}", kenki.level);
        icon.SetIconImage(kenki, evoKey: -1);
        icon.SetCondition(kenki.condition);
        icon.SetEventBonus(EventBonusOf(kenki));
        icon.SetOrganizeMarkVisible(CheckOrganized(kenki));
        if (kenki.GetMasterData() is { } form)
            icon.Also(new IconDownListener { fanc = ButtonDown, index = position, select_chara = form });

        // A scroll that the press turns into ends it too.
        icon.With(new LongPushEventHandler { LongPushTimeBorder = wait_time }).LongPushEvent += GoNurturing;
        return List.Content.Add(icon);
    }

    private void ButtonDown(int index, MasterDataParams_Chara select_chara)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        // Comes before Select, because SetList clears the unselected flag that UpdateMarks shows
        // on the remove cell.
        if (FormationArray is not null)
            SetList(FormationArray, select_chara);

        Select(index, select_chara);
    }

    /// <summary>
    /// Index 0 with no form clears the selection, as the remove cell does: no icon has position 0.
    /// </summary>
    private void Select(int index, MasterDataParams_Chara? form)
    {
        (selected_icon_index, selected_chara) = (index, form);
        infomation_window.InfomationChange(form);
        UpdateMarks();
    }

    private void UpdateMarks()
    {
        RemoveMark.Active = unselected;
        foreach (var (i, entry) in charaIconButtonList.Index())
            entry.iconCell.SetSelectMarkVisible(i + 1 == selected_icon_index);
    }

    private void Sort()
    {
        sort_button_obj.Sprite = sort_icon[(int)sortType];
        var bonusFirst = EventBonusToggle is { Node.Active: true, IsOn: true };
        var byKey = Comparer<UserDataParams_Player>.Create((a, b) => KenkiSortUtil.SortCheck(sortType, a, b));
        // SortCheck already puts higher values first, hence the plain ThenBy. With the switch on,
        // a level 10 kenki with a bonus stands before a level 50 one without.
        var sorted = charaIconButtonList
            .OrderByDescending(entry => bonusFirst && EventBonusOf(entry.udpPlayer) != 0)
            .ThenBy(entry => entry.udpPlayer, byKey);

        // The remove cell stays the first child.
        foreach (var (place, entry) in sorted.Index())
        {
            entry.iconCell.Node.SiblingIndex = place + 1;
            entry.iconCell.SetStatusText(sortType);

            // Sorted by level, the status line would repeat the level plate: the plate gives way to it.
            entry.iconCell.Node.Find(CharacterIconLayout.LevelPlate)?.Active = sortType != KenkiSortUtil.SortKey.Level;
        }
    }

    /// <summary>
    /// In ten-thousandths, so 500 means 5%. Without an expedition it is 0, which Sort takes as no
    /// bonus.
    /// </summary>
    private int EventBonusOf(UserDataParams_Player kenki) =>
        expeditionId > 0 ? MasterDataManager.mdr1031.GetEventBoostCharacterBonusPermyriad(expeditionId, kenki.init_evo_char_id) : 0;

    private void FavoriteInfoSet()
    {
        help_button_obj.Active = favorite_flg;
        if (favorite_flg)
            StartRoutine(SelectFavoriteOnceLoaded());

        favorite_flg = false;
    }

    /// <summary>
    /// Waits for the icon pictures, and a press made meanwhile wins, since the pick is then no
    /// longer null.
    /// </summary>
    private IEnumerator SelectFavoriteOnceLoaded()
    {
        yield return Wait.Until(() => imageLoad_count == 0);
        if (selected_chara is null && UserDataManager.GetMainData().GetFavoriteKenki() is { } favorite)
            Select(favorite_index, favorite.GetMasterData());
    }

    private IEnumerator SaveFavoriteChara(int pid, UserDataParams_Player? voiceUnloadChara)
    {
        ApiResult? reply = null;
        ApiGateway.KenkiFavoriteSet(pid, result => reply = result);
        yield return Wait.Until(() => reply is not null);
        // After a failure the window stays open with its pick, so the player can try again.
        if (reply is not { isSuccess: true })
            yield break;

        if (voiceUnloadChara is not null)
            AudioControlModule.Instance.UnloadHomeSceneVoice(voiceUnloadChara);

        scene_home.CharacterListABackButton();
    }

    /// <summary>
    /// Sort compares the kenki held here, so a row replaced by a reply counts only after
    /// SetListView has run again.
    /// </summary>
    private readonly record struct CurrentSortStruct(UserDataParams_Player udpPlayer, CharacterIconButton iconCell);
}
