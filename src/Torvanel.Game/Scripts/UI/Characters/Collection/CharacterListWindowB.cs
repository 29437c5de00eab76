/*
 * Shows the player's kenki in a grid that serves both the book and the episode menu. OpenMenu sets
 * the mode, resets the filter and loads the saved sort key; ReOpen shows the window again with all
 * three kept. Both go through Refilter, which rebuilds the list, and UiUpdateAll, which sorts it
 * and redraws the cells. A changed sort key is written back when the window is hidden.
 */
using SortKey = Torvanel.Game.KenkiSortUtil.SortKey;

namespace Torvanel.Game;

/// <summary>The collection: a cell for every kenki there is, filled with those owned. It leads to the book or to episodes.</summary>
public sealed class CharacterListWindowB : Component
{
    // The filter's steps: every kenki, those evolved once, those evolved twice.
    private const int evoKeyNum = 3;

    /// <summary>
    /// Cells made once and kept; their number does not follow the filter.
    /// </summary>
    private readonly List<CharacterIconButton> charaIconButtonList = [];
    private bool flgOnceSetup;
    private List<UserDataParams_Player> charaList = [];
    private Mode mode;
    private int evoKey;
    private SortKey sortKey;
    /// <summary>
    /// The sort key as last loaded or saved, against which SaveOption detects a change.
    /// </summary>
    private SortKey sortKeyOrigin;

    public enum Mode { Book, Episode }

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome ref_SceneHome => Home();

    public required Label Title { get; init; }
    public required Func<CharacterIconButton> charaIconButtonTemplate { get; init; }
    public required Node charaIconButtonContentArea { get; init; }
    public required Image sortButtonImage { get; init; }
    public required Sprite[] sortButtonTexture { get; init; }
    public required Node evoLvButtonBase { get; init; }
    public required Label evoLvButtonText { get; init; }

    /// <summary>The filter's caption for each evolution.</summary>
    public required string[] evoLvButtonString { get; init; }

    public void OpenMenu(Mode mode)
    {
        if (!flgOnceSetup)
            OnceSetup();

        (this.mode, evoKey) = (mode, 0);
        sortKey = sortKeyOrigin = KenkiSortUtil.FromOption(UserDataManager.Option_MenuSortKenkiAtCollection);
        evoLvButtonBase.Active = mode == Mode.Book;
        Title.Text = mode == Mode.Book ? "建姫図鑑" : "キャラシナリオ";
        ReOpen();
    }

    public void ReOpen()
    {
        Node.Active = true;
        Refilter();
    }

    public void Event_PushButton_Evo()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        // Steps 0, 1, 2 and back to 0.
        evoKey = (evoKey + 1) % evoKeyNum;
        Refilter();
    }

    public void Event_PushButton_Sort()
    {
        AudioControlModule.Instance.PlaySeSwitch();
        sortKey = sortKey.Next();
        // Sorting does not change who is listed, so the list is not rebuilt.
        UiUpdateAll();
    }

    public void Event_PushButton_Back()
    {
        AudioControlModule.Instance.PlaySeDecide();
        Node.Active = false;
        if (mode == Mode.Book)
            ref_SceneHome.BackToCharacterMenuTop();
        else
            ref_SceneHome.EpisodeButton();
    }

    /// <summary>
    /// Saving here rather than at each press writes the option once, however often the order was
    /// changed; it is skipped while the application quits.
    /// </summary>
    protected override void OnHidden()
    {
        if (!Module.isAppQuiting)
            SaveOption();
    }

    /// <summary>
    /// Makes one cell for each unevolved form, so that a kenki counts once whatever forms she has.
    /// Without master data there are no cells.
    /// </summary>
    private void OnceSetup()
    {
        flgOnceSetup = true;
        foreach (var _ in MasterDataManager.GetMasterData1021()?.chara?.Where(form => form.isNotEvolved) ?? [])
        {
            var icon = charaIconButtonContentArea.Add(charaIconButtonTemplate());
            icon.SetEvent_PushIcon(Callback_PushCharaIcon);
            charaIconButtonList.Add(icon);
        }
    }

    private void Refilter()
    {
        var owned = UserDataManager.GetPlayer().GetPlayerDataList();
        // The filter is a minimum: step 1 keeps kenki evolved twice as well as once. In the book a
        // kenki without master data drops out even at step 0, because a comparison with null is
        // false. Episodes list all owned kenki.
        charaList = [.. owned.Where(kenki => mode == Mode.Episode || kenki.GetMasterData()?.GetEvoIdx() >= evoKey)];
        UiUpdateAll();
    }

    private void UiUpdateAll()
    {
        sortButtonImage.Sprite = sortButtonTexture[(int)sortKey];
        evoLvButtonText.Text = evoLvButtonString[evoKey];
        charaList.Sort((a, b) => KenkiSortUtil.SortCheck(sortKey, a, b));
        // Clears all cells first, as the loop below reaches only as many as there are kenki
        // listed; the rest must not keep old icons.
        charaIconButtonList.ForEach(icon => icon.ResetDisp());
        foreach (var (icon, kenki) in charaIconButtonList.Zip(charaList))
        {
            // Episodes pass -1 instead of a filter step.
            icon.SetIconImage(kenki, mode == Mode.Episode ? -1 : evoKey);
            icon.SetNewMarkVisible(mode == Mode.Episode && PlayerCharaChecker.IsExistCharaNewEpisode(kenki.init_evo_char_id));
            icon.SetStatusText(sortKey);
        }
    }

    private void Callback_PushCharaIcon(int masterId, int playerId)
    {
        // An id that matches no owned kenki ends here, without a sound.
        if (UserDataManager.GetPlayer().GetChara(playerId) is not { } kenki)
            return;

        AudioControlModule.Instance.PlaySeDecide();
        if (mode == Mode.Book)
        {
            // The filter step goes along, so the book is opened with the evolution that the grid
            // was showing.
            ref_SceneHome.ManageRequest_CharacterBookOpen_Book(
                SceneHome.ManageParam_CharacterBook_From.characterListWindowB, playerId, evoKey);
            return;
        }

        ref_SceneHome.EpisodeMenuWindowCharaSubButton(kenki);
    }

    private void SaveOption()
    {
        // Writes nothing if the player has cycled back to the key that was loaded.
        if (sortKey == sortKeyOrigin)
            return;

        UserDataManager.Option_MenuSortKenkiAtCollection = (int)sortKey;
        UserDataManager.SaveOption();
        sortKeyOrigin = sortKey;
    }
}
