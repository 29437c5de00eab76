namespace Torvanel.Game;

// The "+" buttons of the bottom bar.
public sealed partial class HomeMenu
{
    /// <summary>The names of items 1 to 5.</summary>
    public static readonly string[] MaterialNames = ["食料", "魔力", "貴金属", "宝石", "燃料"];

    private const int MaterialContainer = 1006;
    private const int JewelOffers = 11000;
    private const int ContainerOffers = 11010;
    private const int PaidWithContainers = 1;

    public required Node material_dialog { get; init; }
    public required Label MaterialMessage { get; init; }
    public required ItemIcon MaterialIcon { get; init; }
    public required Label material_container_num_obj { get; init; }

    public required ShopDetailWindow shop_detail_window_obj { get; init; }

    private static int ContainersHeld => UserDataManager.GetItemList().GetItemNum(MaterialContainer);

    /// <summary>1 to 5 is a material; 0 stands for jewels.</summary>
    public void AddButton(int num)
    {
        chara_tap = false;
        Audio.PlaySeSwitch();
        if (num <= 0)
        {
            JewelSellMenuModule.Instance.Open(null, null);
            return;
        }

        OfferedMaterial = num;
        MaterialMessage.Text = $"{MaterialNames.ElementAtOrDefault(num - 1)}を1000個追加出来ます";
        MaterialIcon.SetItemSlot(new ItemDataSlot(GameConst.RewardDataCategory.item, num, 0));
        material_container_num_obj.Text = $"{ContainersHeld}";
        material_dialog.Active = true;
    }

    public void CloseMaterialDialog()
    {
        Audio.PlaySeCancel();
        (chara_tap, material_dialog.Active) = (true, false);
    }

    /// <summary>The material that the dialog offers now.</summary>
    public int OfferedMaterial { get; private set; }

    /// <summary><paramref name="sell_amount_type"/> 1 pays with containers; any other value, with jewels.</summary>
    public void ShopDetailOpen(int item_id, int sell_amount_type)
    {
        var payWithContainer = sell_amount_type == PaidWithContainers;
        Audio.PlaySeDecide();
        material_dialog.Active = false;
        var offer = MasterDataManager.mdr1061.GetInGameShopData((payWithContainer ? ContainerOffers : JewelOffers) + item_id);
        var possession = payWithContainer ? ContainersHeld : UserDataManager.GetMainData().jewelTotal;

        var page = payWithContainer ? ShopWindow.WINDOW_TYPE.EVENT_EXCHANGE : ShopWindow.WINDOW_TYPE.JEWEL_PURCHASE;
        shop_detail_window_obj.Open(page, offer, null, possession, FinishFanc);
    }

    /// <summary>The shop detail window needs nothing done when it closes over home.</summary>
    public void FinishFanc()
    {
    }
}
