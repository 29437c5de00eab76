using System.Globalization;

namespace Torvanel.Game;

/// <summary>The button that spends a doll on the best outcome of a choice, with the number that the player owns.</summary>
public sealed class DollOffer : Component
{
    /// <summary>The doll that the player may spend at a choice.</summary>
    public const int MochiPotenItemId = GameConst.ItemId.mochimochi_poten_doll;

    public required Button Button { get; init; }
    public required Label Count { get; init; }

    public void Offer(Action onUse)
    {
        var owned = UserDataManager.GetItemList().GetItemNum(MochiPotenItemId);
        Button.Interactable = owned > 0;
        Button.SetListener(onUse);

        // Without a doll the count keeps the text that it had: the layout's none, or the number shown before.
        if (owned > 0)
            Count.Text = CountText(owned);
    }

    public static string CountText(int owned) => string.Format(CultureInfo.InvariantCulture, "個数：{0}個", owned);
}
