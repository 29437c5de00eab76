using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

/// <summary>The jewel balance or the count of one item, perhaps after a spending. What would be short is red.</summary>
public sealed class FundFrame : Component
{
    public enum Mode { Jewel, Item }

    public required Node JewelTypeFrame { get; init; }
    public required Label JewelTypeNum_Total { get; init; }
    public required Label JewelTypeNum_Paid { get; init; }
    public required Label JewelTypeNum_Free { get; init; }
    public required Node ItemTypeFrame { get; init; }
    public required Image ItemTypeIcon { get; init; }
    public required Label ItemTypeNum { get; init; }

    private string? iconAddr;

    public void SetJewelMode(int numOffset, bool isPaidOnlyOffset)
    {
        SetFrameActiveStat(Mode.Jewel);
        var account = UserDataManager.GetMainData();
        var (paid, free) = isPaidOnlyOffset
            ? (account.jewelPaid - numOffset, account.jewelFree)
            : (account.jewelPaid, account.jewelFree - numOffset);

        // Free jewels go first; what is still missing after the paid ones shows on the free side.
        if (!isPaidOnlyOffset && free < 0)
            (paid, free) = (Math.Max(0, free + paid), Math.Min(0, free + paid));

        Show(JewelTypeNum_Total, paid + free, isShort: paid < 0 || free < 0);
        Show(JewelTypeNum_Paid, paid, paid < 0);
        Show(JewelTypeNum_Free, free, free < 0);
    }

    public void SetItemMode(int itemId, int numOffset)
    {
        SetFrameActiveStat(Mode.Item);
        // The icon keeps its place while its picture comes, see-through rather than hidden.
        var address = ItemDataSlot.ItemIconAddr(itemId);
        (iconAddr, ItemTypeIcon.Color) = (address, Color.Clear);
        AssetLoaderModule.Instance.LoadRequestAddr(address, _ =>
        {
            if (iconAddr == address)
                (ItemTypeIcon.Sprite, ItemTypeIcon.Color) = (AssetLoaderModule.Instance.GetSpriteAsset(address, Slot.SCENE), Color.White);
        }, Slot.SCENE);
        var count = UserDataManager.GetItemList().GetItemNum(itemId) - numOffset;
        Show(ItemTypeNum, count, count < 0);
    }

    public void SetFrameActiveStat(Mode m)
    {
        JewelTypeFrame.Active = m == Mode.Jewel;
        ItemTypeFrame.Active = m == Mode.Item;
    }

    private void Show(Label label, int amount, bool isShort)
    {
        label.Text = $"{amount:#,0}";
        label.Color = isShort ? Color.Red : Color.White;

        // Pure red cannot be read on navy.
        (label.OutlineColor, label.OutlineWidth) = (Color.White, isShort ? 2 : 0);
    }
}
