/*
 * Open fills the rows, the normal voice first, and selects the set in use; a tap only moves that
 * selection. Decide sends it to the server, while Purchase opens the shop for it; after either
 * succeeds, the home voices are reloaded if needed and the caller's callback runs. Rows are
 * pooled: voiceChangeCellList only grows, and the length of voiceMasterList tells how many of them
 * belong to the current kenki.
 */
namespace Torvanel.Game;

/// <summary>Lets the player sample, buy and choose the voice sets of one kenki.</summary>
public sealed class VoiceChangeWindow : Component
{
    private readonly List<VoiceChangeCell> voiceChangeCellList = [];

    // The sets of the rows in order; none for the normal voice.
    private readonly List<MasterDataParams_Voice?> voiceMasterList = [];
    private UserDataParams_Player currentPlayer = null!;
    private int currentSelectedIndex;
    private SimpleDelegate? changedCallbackRef;

    public required Func<ShopDetailWindow> REF_ShopDetailWindow { get; init; }
    public required Func<VoiceChangeCell> cellTemplate { get; init; }
    public required Node cellGrid { get; init; }
    public required Node buttonDecide { get; init; }
    public required Node buttonPurchase { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private static UserDataParams_Player? Favourite => UserDataManager.GetMainData().GetFavoriteKenki();

    private MasterDataParams_Voice? PickedSet => MasterDataManager.mdr1011.GetVoiceData(currentPlayer.personId, currentSelectedIndex);

    public void Open(UserDataParams_Player udPlayer, SimpleDelegate? changedCallback)
    {
        Node.Active = true;
        currentPlayer = udPlayer;
        // Starting from the set in use means that Decide without a new pick just closes the
        // window.
        currentSelectedIndex = udPlayer.voice_change;
        changedCallbackRef = changedCallback;
        voiceMasterList.Clear();
        SetCell(0, null);
        // SetCell appends to voiceMasterList, so its count is the next free row: 1 for the first
        // set, after the normal voice in row 0.
        foreach (var set in MasterDataManager.mdr1011.GetVoiceDataList(udPlayer.personId))
            SetCell(voiceMasterList.Count, set);

        // Rows left over from a kenki with more sets are hidden. With five rows pooled and three
        // filled, rows 3 and 4 go.
        foreach (var cell in voiceChangeCellList.Skip(voiceMasterList.Count))
            cell.Node.Active = false;

        RefreshDisplayStat(initMode: true);
    }

    public void Close() => Node.Active = false;

    public void Event_Button_Cancel()
    {
        Audio.PlaySeCancel();
        Close();
    }

    public void Event_Button_Decide()
    {
        Audio.PlaySeDecide();
        if (currentSelectedIndex == currentPlayer.voice_change)
        {
            Close();
            return;
        }

        // Taken before the request, because the reply may put a new record in its place, and the
        // old one is needed to unload its voices.
        var favourite = Favourite;
        ApiGateway.KenkiVoiceSetChange(currentPlayer.player_id, currentSelectedIndex, _ =>
        {
            ReloadFavCharaVoice(favourite);
            changedCallbackRef?.Invoke();
            Close();
        });
    }

    public void Event_Button_Purchase()
    {
        Audio.PlaySeDecide();
        // Without a set, or without a shop offer for it, there is nothing to open and only the
        // sound is heard.
        if (PickedSet is not { } set || MasterDataManager.mdr1061.GetInGameShopData(set.shop_id) is not { } offer)
            return;

        var favourite = Favourite;
        REF_ShopDetailWindow().Open(ShopWindow.WINDOW_TYPE.KENKI_VOICE, offer, null, offer.useFundageNum, () =>
        {
            // The shop offers to put the new set to use at once, so the kenki's row may have changed.
            ReloadFavCharaVoice(favourite);
            // Fetched again by id, since the record held so far may have been replaced; the marks
            // below read voice_change from it.
            currentPlayer = UserDataManager.GetPlayer().GetPlayerData(currentPlayer.player_id)!;
            changedCallbackRef?.Invoke();
            RefreshDisplayStat(initMode: true);
        });
    }

    private void SetCell(int idx, MasterDataParams_Voice? set)
    {
        // Adds rows until idx exists. A row gets its callback once, as it reads its voice index at
        // the time of the tap.
        while (voiceChangeCellList.Count <= idx)
        {
            voiceChangeCellList.Add(cellGrid.Add(cellTemplate()));
            voiceChangeCellList[^1].SetTapCellEvent(Pick);
        }

        var cell = voiceChangeCellList[idx];
        if (set is null)
            cell.SetDefault(currentPlayer.personId);
        else
            cell.SetParam(set);

        voiceMasterList.Add(set);
        cell.Node.Active = true;
    }

    private void Pick(int voiceIndex)
    {
        currentSelectedIndex = voiceIndex;
        RefreshDisplayStat(initMode: false);
    }

    /// <summary>
    /// With initMode, ownership and the mark of the set in use are worked out again too; a mere tap
    /// changes neither.
    /// </summary>
    private void RefreshDisplayStat(bool initMode)
    {
        foreach (var cell in voiceChangeCellList.Take(voiceMasterList.Count))
        {
            if (initMode)
            {
                cell.SetupAvailableStat();
                cell.SetUsingStat(currentPlayer.voice_change);
            }

            cell.SetSelectedStat(currentSelectedIndex);
        }

        // One of the two buttons shows at a time. The normal voice can always be decided on, a set
        // only when its item is owned; otherwise the purchase button takes the place.
        buttonDecide.Active = currentSelectedIndex == 0 || (PickedSet is { } set && VoiceChangeCell.IsUsable(set));
        buttonPurchase.Active = !buttonDecide.Active;

        // The buy button tells the jewels that the set picked costs; the shop asks about them once more before buying.
        if (buttonPurchase.Active && PickedSet is { } picked && MasterDataManager.mdr1061.GetInGameShopData(picked.shop_id) is { } offer)
            buttonPurchase.Get<Button>().Caption!.Text = $"{offer.sell_amount:#,0}で購入";
    }

    /// <summary>
    /// Reloads only when the kenki shown is the favourite and its record is now a different object;
    /// the same reference means that no new data arrived.
    /// </summary>
    private void ReloadFavCharaVoice(UserDataParams_Player? before)
    {
        if (before is null || Favourite is not { } now || now.player_id != currentPlayer.player_id || ReferenceEquals(now, before))
            return;

        Audio.UnloadHomeSceneVoice(before);
        Audio.LoadHomeSceneVoice(now);
    }
}
