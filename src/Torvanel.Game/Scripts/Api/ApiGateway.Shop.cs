using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Game;

public static partial class ApiGateway
{
    /// <summary>Grants an item outside any shop offer; a negative number spends it.</summary>
    public static void AddItem(int itemTypeId, int itemObjectId, int itemAddNum, ApiResultDelegate? callback) =>
        AddItem([itemTypeId], [itemObjectId], [itemAddNum], callback);

    /// <summary>
    /// The three arrays are read in parallel up to the end of the shortest one, and at most
    /// ShopLines.Most lines are sent.
    /// </summary>
    public static void AddItem(int[] itemTypeId, int[] itemObjectId, int[] itemAddNum, ApiResultDelegate? callback)
    {
        var fields = new ApiRequestForm { ["shpid"] = 0, ["shpqty"] = 0 };
        foreach (var (index, line) in itemTypeId.Zip(itemObjectId, itemAddNum).Take(ShopLines.Most).Index())
        {
            WriteLine(fields, index + 1, line);
            fields[$"it_am{index + 1}"] = 0;
        }

        Send(ANO.BSC_SHOP, fields, callback);
    }

    /// <returns>False, with nothing sent, when there is no such offer or the jewels or exchange tickets do not cover it.</returns>
    public static bool BuyShopItem(int shop_id, int buy_num, ApiResultDelegate? callback)
    {
        var offer = MasterDataManager.mdr1061.GetInGameShopData(shop_id);
        // The price is that of the whole order: a sell_amount of 30 bought 3 times gives 90.
        if (offer is null || CostLines(offer, offer.sell_amount * buy_num) is not { } costs)
        {
            return false;
        }

        var fields = new ApiRequestForm { ["shpid"] = shop_id, ["shpqty"] = buy_num };
        // The goods are multiplied as well, so a sell_num of 5 bought 3 times gives 15, but it_am1
        // keeps the price of a single unit of the offer.
        WriteLine(fields, 1, (offer.item_type, offer.item_id, offer.sell_num * buy_num));
        fields["it_am1"] = offer.sell_amount;
        foreach (var (index, cost) in costs.Where(cost => cost.Amount != 0).Index())
        {
            WriteLine(fields, index + 2, cost);
        }

        Send(ANO.BSC_SHOP, fields, callback);
        return true;
    }

    /// <summary>
    /// Nothing is checked before sending. The values go out as quoted text, the quantity included,
    /// and a null string goes out as an empty one.
    /// </summary>
    public static void BuyJewel(string prod_id, string receipt, string buyDate, int quantity, string signature, ApiResultDelegate? callback)
    {
        var fields = new ApiRequestForm
        {
            ["prdctid"] = prod_id,
            ["receipt"] = receipt,
            ["buydate"] = buyDate,
            ["quantity"] = quantity,
            ["signature"] = signature,
        };
        Send(ANO.BSC_PURCHASE, fields, callback);
    }

    /// <returns>False, with nothing sent, when there is no such gacha or the jewels do not cover it.</returns>
    public static bool BscGacha(int gid, bool rotCntMaximize, int tuid, ApiResultDelegate? callback)
    {
        if (MasterDataManager.mdr1061.GetGacha(gid) is not { } gacha)
        {
            return false;
        }

        var fields = new ApiRequestForm { ["gachaid"] = gid, ["count"] = rotCntMaximize ? gacha.gacha_max : 1, ["tuid"] = tuid };
        // A gacha that does not cost jewels is sent without a look at what the player holds.
        if (gacha.isUseJewel)
        {
            var price = gacha.GetPrice(rotCntMaximize);
            var payment = PaymentDataCalculator.Setup(price, gacha.isPaidJewelOnly);
            if (!payment.isOk)
            {
                return false;
            }

            // These amounts are positive, unlike those of shop lines, and a share of zero leaves
            // its field out.
            if (payment.free > 0)
            {
                fields["amg"] = payment.free;
            }

            if (payment.paid > 0)
            {
                fields["ams"] = payment.paid;
            }
        }

        Send(ANO.BSC_GACHA, fields, callback);
        return true;
    }

    private static void WriteLine(ApiRequestForm fields, int number, (int Type, int Id, int Amount) line)
    {
        fields[$"it_tp{number}"] = line.Type;
        fields[$"it_id{number}"] = line.Id;
        fields[$"it_nm{number}"] = line.Amount;
    }

    // Null when the player cannot pay. Prices in zeni or plain items are left for the server to check.
    private static List<(int Type, int Id, int Amount)>? CostLines(MasterDataParams_Shop offer, int price)
    {
        if (offer.isUseJewel)
        {
            var payment = PaymentDataCalculator.Setup(price, offer.isUsePaymentJewelOnly);
            // Both shares are returned even when one is zero; BuyShopItem filters them.
            return payment.isOk ? [(Category.jewel_free, 0, -payment.free), (Category.jewel_paid, 0, -payment.paid)] : null;
        }

        if (!offer.isUseExchangeTicket)
        {
            return [(offer.sell_amount_type, offer.buy_item_id, -price)];
        }

        // The older ticket is used up first.
        var lines = new List<(int, int, int)>();
        foreach (var ticketId in (int[])[offer.PrevExchangeTicketId, offer.buy_item_id])
        {
            // A ticket the player does not hold counts as zero. With a price of 10, 4 older
            // tickets and 20 newer ones, the lines take 4 and then 6.
            var taken = Math.Min(UserDataManager.GetItemList().GetItemData(ticketId)?.item_num ?? 0, price);
            lines.Add((offer.sell_amount_type, ticketId, -taken));
            price -= taken;
        }

        // Whatever is left of the price after both tickets is a shortfall, so the lines gathered
        // so far are discarded.
        return price > 0 ? null : lines;
    }

    /// <summary>Splits a price in jewels over the player's balances, free jewels first.</summary>
    public sealed record PaymentDataCalculator(bool isOk, int free, int paid)
    {
        public static PaymentDataCalculator Setup(int price, bool paidOnly)
        {
            var balances = UserDataManager.GetMainData();
            var free = paidOnly ? 0 : Math.Min(price, balances.jewelFree);
            // Paid jewels cover only what the free ones left open. A price of 100 with 30 free and
            // 50 paid gives shares of 30 and 50, which fall short, so isOk is false.
            var paid = Math.Min(price - free, balances.jewelPaid);
            return new(free + paid >= price, free, paid);
        }
    }
}
