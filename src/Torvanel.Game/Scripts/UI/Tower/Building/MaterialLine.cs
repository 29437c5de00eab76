/*
 * Shows one material slot of a construction: Build lays the line out, and Show fills it or hides
 * it when the slot is unused.
 */
namespace Torvanel.Game;

/// <summary>A material's picture and name, and how much of it a construction takes.</summary>
public sealed class MaterialLine : Component
{
    public required Image Icon { get; init; }
    public required Label Name { get; init; }
    public required Label Quantity { get; init; }

    /// <summary>
    /// The ink lasts for the name only, as ConstructionPanel recolours the quantity after each
    /// Show.
    /// </summary>
    public static MaterialLine Build(Color ink, float textSize)
    {
        var icon = Kit.Picture().Pin(Anchor.Left, 0, 0, 28, 28);
        var name = Kit.Text(size: textSize, align: Anchor.Left, color: ink).Fill(34, 0, 50, 0);
        var quantity = Kit.Text(align: Anchor.Right, color: ink).Named("Quantity").Fill(80, 0, 2, 0);
        return new Node("Material", icon, name, quantity).With(new MaterialLine { Icon = icon, Name = name, Quantity = quantity });
    }

    public void Show(int item, int quantity)
    {
        // Set on every call, so a line hidden for an unused slot, which has item 0, comes back
        // when the next construction needs it.
        Node.Active = item > 0;
        if (item <= 0)
            return;

        AssetLoaderModule.Instance.LoadAndSetSprite(ItemDataSlot.ItemIconAddr(item), Icon, objResize: false);
        Name.Text = MasterDataManager.mdr1011.GetItemData(item)?.item_name ?? "";
        Quantity.Text = $"{quantity:0}";
    }
}
