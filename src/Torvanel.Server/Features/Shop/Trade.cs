namespace Torvanel.Server;

/// <summary>Buys a shop offer or, without one, applies free-form lines: tutorial gifts, episode items, tickets, hiring.</summary>
[Operation(ANO.BSC_SHOP)]
internal sealed class Trade : IOperation
{
    public void Run(Call call)
    {
        var lines = ReadLines(call.Request);
        var shopId = call.Request.Int("shpid");
        if (shopId == 0)
            Apply(call.Account, lines);
        else
            Buy(call, call.Master.mdr1061.GetInGameShopData(shopId) ?? throw Refusal.Unknown("offer", shopId), lines);
    }

    private static List<Line> ReadLines(Fields request) =>
    [
        .. Enumerable.Range(1, ShopLines.Most).TakeWhile(k => request.Has($"it_tp{k}")).Select(k => new Line(
            request.Int($"it_tp{k}"), request.Int($"it_id{k}"), request.Int($"it_nm{k}", -Wallet.MaxBalance, Wallet.MaxBalance))),
    ];

    private static void Apply(Account account, List<Line> lines)
    {
        foreach (var (category, id, count) in lines)
        {
            if (count < 0)
                account.SpendGoods(category, id, -count);
            else
                account.GrantGoods(category, id, count);

            if (count < 0 && category == GameConst.ObjectDataCategory.item)
                NoteUse(account, id);
        }
    }

    private static void NoteUse(Account account, int itemId)
    {
        account.NoteSpentItem(itemId);
        if (itemId == GameConst.ItemId.fujin_card)
            account.CountMission(MissionControl.UNIQUE_BATH_FUJIN);
    }

    private static void Buy(Call call, MasterDataParams_Shop offer, List<Line> lines)
    {
        var account = call.Account;
        long quantity = call.Request.Int("shpqty", 1, Wallet.MaxBalance);
        var goods = new Line(offer.item_type, offer.item_id, offer.sell_num * quantity);
        var price = offer.sell_amount * quantity;
        Refusal.Unless(offer.invalid != 1 && offer.IsOpenAt(call.Now), Errors.OutOfPeriod, $"offer {offer.shop_id} is not on sale");

        // The row decides what is charged. The lines only prove that the player was shown the same deal.
        Refusal.Unless(
            lines.FirstOrDefault() == goods && lines.Skip(1).Sum(cost => -cost.Count) == price,
            Errors.BadRequest, $"the lines are not those of offer {offer.shop_id}");

        var purchases = account.ShopPurchases.GetOrAdd(offer.shop_id);
        var limit = offer.sell_max_num == 0 ? int.MaxValue : offer.sell_max_num;
        Refusal.Unless(purchases.count + quantity <= limit, Errors.LimitReached, $"offer {offer.shop_id} is sold out");
        Refusal.Unless(HasRoomFor(account, goods), Errors.LimitReached, "more copies than she can be awakened with");
        purchases.count += (int)quantity;
        Charge(account, offer, price);
        account.GrantGoods(goods.Category, goods.Id, goods.Count);
    }

    private static bool HasRoomFor(Account account, Line goods) =>
        goods.Category != GameConst.ObjectDataCategory.character
        || goods.Count <= KenkiMath.CopiesLeft(account.FindKenki(goods.Id)?.awake_level);

    private static void Charge(Account account, MasterDataParams_Shop offer, long price)
    {
        if (offer.isUseExchangeTicket)
        {
            // Last month's tickets go first: they are the next to lose their worth.
            var older = Math.Min(price, account.ItemCount(offer.PrevExchangeTicketId));
            account.SpendItem(offer.PrevExchangeTicketId, older);
            price -= older;
        }

        account.SpendGoods(offer.sell_amount_type, offer.buy_item_id, price);
    }

    /// <summary>Goods of a category; a negative count is a cost.</summary>
    private sealed record Line(int Category, int Id, long Count);
}
