/*
 * Holds one offer of the in-game shop and answers how it is paid for, where its icon lies and
 * whether it is on sale at a given time. The kind of price comes from sell_amount_type; for
 * exchange tickets buy_item_id must also lie in the ticket range.
 */
namespace Torvanel.Model;

/// <summary>An offer of the in-game shop.</summary>
public sealed class MasterDataParams_Shop
{
    /// <summary>
    /// Both ends belong to the range, and PrevExchangeTicketId wraps at them: 3501 gives 3500, and
    /// 3500 gives 3599.
    /// </summary>
    public const int FirstExchangeTicketId = 3500;
    public const int LastExchangeTicketId = 3599;

    public int shop_id;
    public int item_type;
    public int item_id;
    public string item_name = "";
    public int buy_item_id;
    public int sell_amount_type;
    public int sell_amount;
    public int sell_num;
    public int tab_id;
    public int event_id;
    public int term_date;
    public int sell_max_num;
    public int sale_flag;
    public string icon_name = "";
    public string sell_start_date = "";
    public string sell_end_date = "";
    public string shop_content = "";
    public int invalid;
    public DateTime created;
    public DateTime modified;

    private string? iconAddr;

    /// <summary>
    /// Also true for offers that take paid jewels alone, so ask isUsePaymentJewelOnly to tell the
    /// two apart.
    /// </summary>
    public bool isUseJewel => sell_amount_type == GameConst.ObjectDataCategory.shop_value_jewel || isUsePaymentJewelOnly;
    public bool isUsePaymentJewelOnly => sell_amount_type == GameConst.ObjectDataCategory.shop_value_jewel_payment_only;

    /// <summary>
    /// The id alone is not enough, because buy_item_id counts as a ticket only when the price is an
    /// item.
    /// </summary>
    public bool isUseExchangeTicket =>
        sell_amount_type == GameConst.ObjectDataCategory.item && buy_item_id is >= FirstExchangeTicketId and <= LastExchangeTicketId;

    /// <summary>The ticket of the round before, which still pays for this offer; 0 for any other price. The ids wrap around.</summary>
    public int PrevExchangeTicketId =>
        !isUseExchangeTicket ? 0 : buy_item_id == FirstExchangeTicketId ? LastExchangeTicketId : buy_item_id - 1;

    public string GetIconAddr() => iconAddr ??= "ItemIcon/" + icon_name;
    public bool IsOpenAt(DateTime utc) => DateText.Holds(sell_start_date, sell_end_date, utc);
}
