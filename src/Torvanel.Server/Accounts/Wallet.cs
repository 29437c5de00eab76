/*
 * Changes the jewel, zeni and item balances of an account. The spending methods pass a reference
 * to the stored balance to Take, which checks before it subtracts; the granting methods pass one
 * to Give, which adds and caps. Amounts are long while balances are int, so a large amount is
 * compared before it is narrowed.
 */
namespace Torvanel.Server;

/// <summary>Jewels, zeni and items. Spending more than is held refuses the request; a grant stops at <see cref="MaxBalance"/>.</summary>
public static class Wallet
{
    /// <summary>Low enough that the client can add the two kinds of jewel in an int.</summary>
    public const int MaxBalance = 999_999_999;

    /// <summary>Free jewels go first: paid ones may be needed for a continue.</summary>
    public static void SpendJewels(this Account account, long price)
    {
        // With 30 free jewels and a price of 50, this takes 30 free and leaves 20 for the paid
        // balance.
        var free = Math.Min(price, account.Entry.game_jewel);
        account.SpendFreeJewels(free);
        account.SpendPaidJewels(price - free);
    }

    public static void SpendFreeJewels(this Account account, long price) => Take(ref account.Entry.game_jewel, price, "free jewels");

    public static void SpendPaidJewels(this Account account, long price) => Take(ref account.Entry.social_jewel, price, "paid jewels");

    public static void SpendZeni(this Account account, long price) => Take(ref account.Entry.game_money, price, "zeni");

    public static void SpendItem(this Account account, int itemId, long count)
    {
        // A count of zero returns before GetOrAdd, so a cost of nothing adds no row.
        if (count != 0)
            Take(ref account.Items.GetOrAdd(itemId).item_num, count, $"of item {itemId}");
    }

    public static void GrantFreeJewels(this Account account, long amount) => Give(ref account.Entry.game_jewel, amount);

    public static void GrantPaidJewels(this Account account, long amount) => Give(ref account.Entry.social_jewel, amount);

    public static void GrantZeni(this Account account, long amount) => Give(ref account.Entry.game_money, amount);

    public static void GrantItem(this Account account, int itemId, long count)
    {
        // The lookup comes first, so an unknown id is refused before a stack is made for it.
        var item = account.Master.mdr1011.GetItemData(itemId) ?? throw Refusal.Unknown("item", itemId);
        var stack = account.Items.GetOrAdd(itemId);
        stack.item_kind = item.item_kind;
        Give(ref stack.item_num, count);
        account.CountMission(MissionControl.EVENT_ITEM_CNT, count, itemId);
    }

    public static int ItemCount(this Account account, int itemId) => account.Items.Find(itemId)?.item_num ?? 0;

    private static void Take(ref int balance, long amount, string what)
    {
        // A negative amount would pass the check below and raise the balance.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Refusal.Unless(amount <= balance, Errors.NotEnough, $"needs {amount} {what}, holds {balance}");
        // The cast loses nothing, because the amount is at most the int balance.
        balance -= (int)amount;
    }

    private static void Give(ref int balance, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        // The sum is a long and cannot wrap at the int limit: 999,999,990 plus 20 is stored as
        // 999,999,999.
        balance = (int)Math.Min(balance + amount, MaxBalance);
    }
}
