/*
 * Carries out the purchase chosen in the dialog and what follows it. Purchase sends the request,
 * RereadFunds then fetches the player's data, and PurchaseFinish tells the listeners and closes
 * the dialog. After a voice purchase in the voice shop, the player may also apply the new voice to
 * all matching kenki. Each step starts from OnSuccess, so a failed request ends the chain there.
 */
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Game;

public sealed partial class ShopDetailWindow
{
    public void Purchase()
    {
        if (sell_item is not null)
        {
            // When the call returns false, the notice page appears with the CannotPay text that
            // Open has already put there.
            if (!ApiGateway.BuyShopItem(sell_item.shop_id, Quantity, OnSuccess(RereadFunds)))
                WindowSet(MessagePage);
        }
        else if (sell_chara is not null)
        {
            // The three lists are matched by position: the copies are added and the tickets taken
            // in one request, the tickets as a negative count.
            ApiGateway.AddItem(
                [Category.character, Category.item], [sell_chara.id, ShopRules.NominationTicket],
                [Quantity, -Quantity * Nomination.TicketsPerCopy],
                OnSuccess(RereadFunds));
        }
    }

    /// <summary>Gives the voice set to each kenki of its person, one request at a time.</summary>
    public void NewVoiceAllSetRoutine(MasterDataParams_Voice voiceSetData)
    {
        // Each success searches again from the start, so this ends only if the player data already
        // shows the new voice by then. When no kenki is left, finish_fanc runs a second time,
        // after its call in PurchaseFinish.
        var next = UserDataManager.GetPlayer().GetPlayerDataList()
            .FirstOrDefault(kenki => kenki.personId == voiceSetData.person_id && kenki.voice_change != voiceSetData.voice_index);
        if (next is null)
            finish_fanc?.Invoke();
        else
            ApiGateway.KenkiVoiceSetChange(next.player_id, voiceSetData.voice_index, OnSuccess(() => NewVoiceAllSetRoutine(voiceSetData)));
    }

    private ApiResultDelegate OnSuccess(Action next) => result =>
    {
        if (result.isSuccess && !IsDestroyed)
            next();
    };

    private void RereadFunds() => ApiGateway.UsrData(["usr_entry", "usr_arch_item"], OnSuccess(PurchaseFinish));

    private void PurchaseFinish()
    {
        Audio.PlaySe(ShopWindow.PurchaseSound);
        Purchased?.Invoke();
        finish_fanc?.Invoke();
        Close();
        // Close leaves Type and sell_item as they were, so they can still be read here.
        if (Type == ShopWindow.WINDOW_TYPE.KENKI_VOICE && sell_item is { tab_id: ShopPage.VoiceTabId })
            OfferNewVoice(sell_item.item_id);
    }

    private void OfferNewVoice(int itemId) => DialogControlModule.Instance.OpenConfirmDialog(
        "ボイスの一括設定",
        "新しいボイスを購入しました。\n購入したボイスを適用できる所属建姫全員に\n新しいボイスを設定しますか？",
        flgMsgCentering: true,
        yes =>
        {
            if (yes && MasterDataManager.mdr1011.GetVoiceDataByItemId(itemId) is { } voiceSet)
                NewVoiceAllSetRoutine(voiceSet);
        });
}
