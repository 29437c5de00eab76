namespace Torvanel.Game;

/// <summary>Lets the player sample, buy and choose the voice sets of one kenki.</summary>
public sealed class VoiceChangeWindow : Component
{
    private readonly List<VoiceChangeCell> voiceChangeCellList = [];
    private UserDataParams_Player currentPlayer = null!;
    private int currentSelectedIndex;
    private SimpleDelegate? changedCallbackRef;

    public required Func<ShopDetailWindow> REF_ShopDetailWindow { get; init; }
    public required Func<VoiceChangeCell> NewCell { get; init; }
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
        currentSelectedIndex = udPlayer.voice_change;
        changedCallbackRef = changedCallback;

        MasterDataParams_Voice?[] sets = [null, .. MasterDataManager.mdr1011.GetVoiceDataList(udPlayer.personId)];
        while (voiceChangeCellList.Count < sets.Length)
        {
            voiceChangeCellList.Add(cellGrid.Add(NewCell()));
            voiceChangeCellList[^1].Tapped += Pick;
        }

        foreach (var (index, cell) in voiceChangeCellList.Index())
        {
            cell.Node.Active = index < sets.Length;
            if (cell.Node.Active)
                cell.SetParam(udPlayer.personId, sets[index]);
        }

        RefreshDisplayStat();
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
        if (PickedSet is not { } set || MasterDataManager.mdr1061.GetInGameShopData(set.shop_id) is not { } offer)
            return;

        var favourite = Favourite;
        REF_ShopDetailWindow().Open(ShopWindow.WINDOW_TYPE.KENKI_VOICE, offer, null, offer.useFundageNum, () =>
        {
            // The shop offers to put the new set to use at once, so the kenki's row may have changed.
            ReloadFavCharaVoice(favourite);
            currentPlayer = UserDataManager.GetPlayer().GetPlayerData(currentPlayer.player_id)!;
            changedCallbackRef?.Invoke();
            RefreshDisplayStat();
        });
    }

    private void Pick(int voiceIndex)
    {
        currentSelectedIndex = voiceIndex;
        RefreshDisplayStat();
    }

    private void RefreshDisplayStat()
    {
        voiceChangeCellList.ForEach(cell => cell.SetStat(currentPlayer.voice_change, currentSelectedIndex));
        buttonDecide.Active = currentSelectedIndex == 0 || (PickedSet is { } set && VoiceChangeCell.IsUsable(set));
        buttonPurchase.Active = !buttonDecide.Active;
    }

    private void ReloadFavCharaVoice(UserDataParams_Player? before)
    {
        if (before is null || Favourite is not { } now || now.player_id != currentPlayer.player_id || ReferenceEquals(now, before))
            return;

        Audio.UnloadHomeSceneVoice(before);
        Audio.LoadHomeSceneVoice(now);
    }
}
