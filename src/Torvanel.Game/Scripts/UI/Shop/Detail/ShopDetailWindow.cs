/*
 * Shows one offer, or one kenki hired by nomination, and lets the player choose a quantity within
 * what limits, storage and funds allow. Open stores its arguments in fields, asks Refusal whether
 * the purchase is possible at all, and shows either the notice page or, through ShowOffer, the
 * purchase page. ShowOffer sets Price before SliderSet derives Max from it, and the slider's value
 * is the only record of the quantity. Buttons and slider call back into the public methods, and
 * Purchase reads the same fields when the player confirms.
 */
using System.Globalization;
using static Torvanel.Game.ShopRules;
using static Torvanel.Game.ShopWindow;

namespace Torvanel.Game;

/// <summary>The purchase dialog of one offer, or of one kenki to be hired with nomination tickets.</summary>
public sealed partial class ShopDetailWindow : Component
{
    private const int StorageFull = -1;
    private const string LimitReached = "購入回数の上限に達しています";
    private const string CannotPay = "購入できませんでした";

    /// <summary>
    /// Price is for one purchase and Possession is the amount held of the same currency; SliderSet
    /// divides one by the other.
    /// </summary>
    private int Price;
    private int Possession;
    private int Max;
    private WINDOW_TYPE Type;
    private MasterDataParams_Shop? sell_item;
    private MasterDataParams_Chara? sell_chara;
    private FinishFanc? finish_fanc;

    public delegate void FinishFanc();

    /// <summary>Raised after each purchase and before the opener's callback, for whatever shows the player's funds.</summary>
    public event Action? Purchased;

    public required Node PurchasePage { get; init; }
    public required Node MessagePage { get; init; }
    public required Label MessageText { get; init; }
    public required Label NameText { get; init; }
    public required Image Icon { get; init; }
    public required Label HeldText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label MaxText { get; init; }
    public required Slider OderSlider { get; init; }
    public required Label OrderText { get; init; }
    public required Label PriceText { get; init; }
    public required Label OrderTypeText { get; init; }
    public required Label PriceTypeText { get; init; }
    public required Node BuyButtons { get; init; }
    public required Node JewelButtons { get; init; }
    public required Node ShortageButtons { get; init; }
    public required Node law_text_obj { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private int Quantity => (int)OderSlider.Value;

    private bool IsJewelShop => Type is WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE;

    /// <summary>
    /// A kenki not yet hired has a null level, and comparing null gives false, so she never counts
    /// as fully awake.
    /// </summary>
    public static bool CheckKenkiLevel(MasterDataParams_Shop? item, MasterDataParams_Chara? chara) =>
        AwakeLevel(chara ?? item?.Kenki) >= KenkiMath.MaxAwakeLevel;

    /// <summary>The purchases that storage and funds allow: -1 when the storage is full, 0 for an offer of anything else.</summary>
    public static int MaterialBuyableNum(MasterDataParams_Shop? shopItem)
    {
        if (shopItem is not { SellsMaterial: true })
            return 0;

        if (UserDataManager.GetItemList().GetItemData(shopItem.item_id) is not { } stack)
            return StorageFull;

        // The last pack may pass the cap.
        var room = ProfileWindow.Stock()[shopItem.item_id - 1] - stack.item_num;
        // Rounds up: with room for 25 and packs of 10, (25 + 9) / 10 gives 3 packs. With no room,
        // 9 / 10 gives 0, which the next line turns into StorageFull. A sell_num of 0 would throw
        // here.
        var packs = (room + shopItem.sell_num - 1) / shopItem.sell_num;
        // Too little money gives 0 and not StorageFull, so Refusal lets the offer through and
        // ShowOffer can choose the buttons for a shortage.
        return packs < 1 ? StorageFull : Math.Min(packs, Affordable(shopItem.useFundageNum, shopItem.sell_amount) ?? packs);
    }

    /// <param name="possession">How much the player holds of the currency that is asked for.</param>
    public void Open(WINDOW_TYPE type, MasterDataParams_Shop? item, MasterDataParams_Chara? chara, int possession, FinishFanc fanc)
    {
        // The fields must be set before Refusal and ShowOffer, which take no arguments and read
        // them. For an offer that sells a kenki, her own record wins over the chara argument.
        Node.Active = true;
        (Type, sell_item, sell_chara, Possession, finish_fanc) = (type, item, item?.Kenki ?? chara, possession, fanc);
        if (item is null && chara is null)
            return;

        var refusal = Refusal();
        // Even when nothing is refused, the text is set to CannotPay, ready for Purchase to show
        // the notice page later.
        MessageText.Text = refusal ?? CannotPay;
        WindowSet(refusal is null ? PurchasePage : MessagePage);
        if (refusal is null)
            ShowOffer();
    }

    public void CancelButton()
    {
        Audio.PlaySeCancel();
        Close();
    }

    public void JewelInductionButton()
    {
        // Leaves by way of CancelButton, so the cancel sound plays and finish_fanc is not called.
        CancelButton();
        JewelSellMenuModule.Instance.Open(null, null);
    }

    public void SliderValueChange()
    {
        Audio.PlaySeSwitch();
        ShowQuantity();
    }

    /// <summary>A step that would pass the cap is not taken at all.</summary>
    public void NumberButton(int addnumber)
    {
        // With Max 5 and a quantity of 1, a step of 10 gives 11 and is dropped. Steps down always
        // pass this test, so the lower end is left to the slider. The texts are refreshed by the
        // slider's change event, not here.
        if (Quantity + addnumber <= Max)
            OderSlider.Value = Quantity + addnumber;
    }

    /// <summary>Null for what is free.</summary>
    private static int? Affordable(int funds, int price) => price > 0 ? funds / price : null;

    private string? Refusal()
    {
        if (MaterialBuyableNum(sell_item) == StorageFull)
            return "備蓄数を超えている為\n追加できません";

        // The level matters only for nomination or a kenki offer. Without an offer the storage
        // check above yields 0, so nomination gets past it.
        var isFullyAwake = sell_item is null or { SellsKenki: true } && CheckKenkiLevel(sell_item, sell_chara);
        return isFullyAwake || sell_item is { IsLimited: true, PurchasesLeft: <= 0 } ? LimitReached : null;
    }

    private void ShowOffer()
    {
        // A nomination has no offer to take a price from and counts as 1 for each copy.
        Price = sell_item?.sell_amount ?? 1;
        law_text_obj.Active = sell_item is { isUseJewel: true };
        // The test is whether a single purchase can be paid. If not, the jewel and voice shops
        // lead on to buying jewels, while other shops and nominations show the disabled button.
        ButtonSet(Possession >= Price ? BuyButtons : sell_item is not null && IsJewelShop ? JewelButtons : ShortageButtons);
        if (sell_item is { SellsKenki: false })
            ItemDetailSet(sell_item);
        else if (sell_chara is not null)
            CharaDetailSet(sell_chara);

        // Set without notice so that opening the dialog plays no switch sound; the texts therefore
        // need the explicit call that follows.
        OderSlider.SetWithoutNotice(1);
        ShowQuantity();
    }

    private static string HeldCountText(int itemId) => UserDataManager.GetItemList().GetItemData(itemId) is { } row
        ? string.Format(CultureInfo.InvariantCulture, "所持数　{0:0}", row.item_num)
        : "所持数　0";

    private void ItemDetailSet(MasterDataParams_Shop offer)
    {
        // For an offer without a limit PurchasesLeft is 0 - 0 = 0, which SliderSet takes as no
        // limit.
        SliderSet(offer.PurchasesLeft);
        ShowGoods(offer.item_name, offer.GetIconAddr(), HeldCountText(offer.item_id), offer.shop_content);
        PriceTypeText.Text = Type switch
        {
            WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE => offer.isUsePaymentJewelOnly ? "ジュエル(有料)" : GameConst.ItemName.jewel,
            WINDOW_TYPE.ZENEY_PURCHASE => GameConst.ItemName.zeni,
            WINDOW_TYPE.KEY_EXCHANGE or WINDOW_TYPE.EMPLOYMENT or WINDOW_TYPE.EVENT_EXCHANGE => PriceItemName(offer),
            _ => PriceTypeText.Text,
        };
    }

    private void CharaDetailSet(MasterDataParams_Chara form)
    {
        SliderSet(CopiesLeft(sell_item, form));
        ShowGoods(form.name, form.GetImageAddr_Icon(), AwakeLevel(form) is { } level ? string.Format(CultureInfo.InvariantCulture, "覚醒{0:0}", level) : "未雇用", description: null);
        PriceTypeText.Text = sell_item is null ? "指名券" : PriceItemName(sell_item);
    }

    private static string PriceItemName(MasterDataParams_Shop offer) =>
        offer.isUseExchangeTicket ? "引換券" : Item(offer.buy_item_id)?.item_name ?? "";

    private void ShowGoods(string name, string iconAddress, string held, string? description)
    {
        (NameText.Text, OrderTypeText.Text, HeldText.Text, DescriptionText.Text) = (name, name, held, description);
        DescriptionText.Node.Active = description is not null;
        AssetLoaderModule.Instance.LoadAndSetSprite(iconAddress, Icon, objResize: false);
    }

    /// <param name="max_value">The purchases left; below 1 when there is no limit.</param>
    private void SliderSet(int max_value)
    {
        var affordable = Affordable(Possession, Price);
        // With 5 purchases left, 250 held and a price of 100, Max is the smaller of 5 and 2.
        // Something free is bounded by the purchases left, or by 1 when there is no limit either.
        Max = max_value >= 1 ? Math.Min(max_value, affordable ?? max_value)
            : sell_item is { SellsMaterial: true } ? MaterialBuyableNum(sell_item)
            : affordable ?? 1;
        MaxText.Text = string.Format(CultureInfo.InvariantCulture, "最大{0:0}", Max);
        // Max is 0 when not even one can be paid for; the text says so, but the slider's upper end
        // stays at 1.
        OderSlider.Max = Math.Max(1, Max);
    }

    /// <summary>
    /// The product is computed as long because it can pass the int range: 50,000 times 50,000 is
    /// 2.5 billion.
    /// </summary>
    private void ShowQuantity() => (OrderText.Text, PriceText.Text) = ($"{Quantity}", $"{(long)Quantity * Price:#,0}");

    private void WindowSet(Node page) => (PurchasePage.Active, MessagePage.Active) = (page == PurchasePage, page == MessagePage);

    private void ButtonSet(Node set) =>
        (BuyButtons.Active, JewelButtons.Active, ShortageButtons.Active) = (set == BuyButtons, set == JewelButtons, set == ShortageButtons);

    private void Close()
    {
        // Resets the quantity silently and keeps the other fields, which PurchaseFinish still
        // reads after closing.
        OderSlider.SetWithoutNotice(1);
        Node.Active = false;
    }
}
