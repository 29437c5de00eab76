namespace Torvanel.Server;

/// <summary>Buys a shop offer or, without one, applies free-form lines: spends of what the account holds, and the grants that a
/// flow of the client entitles: the tutorial's cards, a sudden episode's event items, a hire for nomination tickets.</summary>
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

    // A spend of what the account holds needs no reason; a grant needs one of the client's flows behind it.
    private static void Apply(Account account, List<Line> lines)
    {
        var grants = lines.Where(line => line.Count > 0).ToList();
        if (grants.Count > 0)
            Entitle(account, lines, grants);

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

    private static void Entitle(Account account, List<Line> lines, List<Line> grants)
    {
        if (grants.All(line => line is { Category: GameConst.ObjectDataCategory.item, Id: GameConst.ItemId.fujin_card }))
            GiveWindCards(account, grants.Sum(line => line.Count));
        else if (grants is [{ Category: GameConst.ObjectDataCategory.character } hire])
            Nominate(account, hire, lines);
        else
            GiveEventItems(account, grants);
    }

    // The tutorial gives its cards at its bath steps, and no more than it gives in all.
    private static void GiveWindCards(Account account, long count)
    {
        var given = account.State<TutorialCards>();
        Refusal.Unless(
            TutorialGifts.GivesWindCards(account.Entry.tutorial_id) && given.count + count <= TutorialGifts.WindCards, Errors.NotAllowed,
            $"the tutorial gives no {count} wind cards at step {account.Entry.tutorial_id}");
        given.count += (int)count;
    }

    private static void Nominate(Account account, Line hire, List<Line> lines)
    {
        var form = account.Master.mdr1021.GetChara(hire.Id) ?? throw Refusal.Unknown("character", hire.Id);
        var price = new Line(GameConst.ObjectDataCategory.item, Nomination.Ticket, -hire.Count * Nomination.TicketsPerCopy);
        Refusal.Unless(Nomination.IsNominable(form), Errors.NotAllowed, $"kenki {hire.Id} cannot be nominated");
        Refusal.Unless(lines.Count == 2 && lines.Contains(price), Errors.BadRequest, $"the hire of kenki {hire.Id} is not paid for");
        Refusal.Unless(HasRoomFor(account, hire), Errors.LimitReached, "more copies than she can be awakened with");
    }

    // The sudden episode of an item event pays the event items that its battle drew, scaled by its script, once.
    private static void GiveEventItems(Account account, List<Line> grants)
    {
        var eventId = account.State<SuddenEpisodeDue>().expedition_id;
        var expedition = account.Master.mdr1031.GetBattleExpedition(eventId);
        Refusal.Unless(expedition is { IsItemEvent: true }, Errors.NotAllowed, "nothing entitles these goods");
        var due = account.TakeSuddenEpisode(eventId);
        (int Id, int Most)[] items =
            [(expedition.event_item_1, due.MostItems(due.item_1_drops)), (expedition.event_item_2, due.MostItems(due.item_2_drops))];
        foreach (var (category, id, count) in grants)
        {
            var most = items.FirstOrDefault(item => item.Id == id && id > 0).Most;
            Refusal.Unless(
                category == GameConst.ObjectDataCategory.item && count <= most && grants.Count(line => line.Id == id) == 1,
                Errors.NotAllowed, $"the episode of event {eventId} gives no {count} of item {id}");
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

    /// <summary>The wind cards that the tutorial has given so far.</summary>
    private sealed class TutorialCards : IAccountState
    {
        public int count;
    }

    /// <summary>Goods of a category; a negative count is a cost.</summary>
    private sealed record Line(int Category, int Id, long Count);
}
