/*
 * Builds the cells that the shop window lists for its current page and tab, and the funds shown
 * beside them. ChangeTab calls SetContents after it has emptied the grid and set TabNumber;
 * window_type and server_time_log must be up to date by then too. SetContents chooses the source
 * of the list, turns each entry into a cell and hooks up its buttons, and a click on an offer or a
 * nomination ends in ShopDetailWindowOpen. Each picture requested raises shop_item_count until it
 * arrives, and ChangeTab returns early while that is not 0.
 */
using System.Globalization;
using static Torvanel.Game.ShopRules;

namespace Torvanel.Game;

public sealed partial class ShopWindow
{
    /// <summary>
    /// Tab numbers count from 1. On this tab of EMPLOYMENT, last month's tickets are added to this
    /// month's wherever funds are worked out.
    /// </summary>
    private const int ExchangeTicketTab = 1;

    /// <summary>What the player holds of the page's currency.</summary>
    private int possession;

    private static UserDataReader_MainData Wallet => UserDataManager.GetMainData();

    private static IEnumerable<MasterDataParams_Chara> NominationKenkiList() =>
        MasterDataManager.mdr1021.md?.chara?.Where(Nomination.IsNominable) ?? [];

    private void SetContents()
    {
        var offers = window_type is WINDOW_TYPE.ITEM or WINDOW_TYPE.JEWEL_SUPPLY || ShowsNominations ? [] : Page.Offers(TabNumber);
        List.Content.Get<Grid>().CellSize = Page.CellSize;
        // It gets the offers before ValidCheck filters them, so the tab's currency still shows
        // when each offer is outside its dates.
        ShowPossession(offers);

        List<IElement> cells = window_type switch
        {
            WINDOW_TYPE.ITEM => [.. UserDataManager.GetItemList().GetItemDataList().Where(IsOnItemTab).Select(NewItemCell)],
            WINDOW_TYPE.JEWEL_SUPPLY => [.. SortSocialData().Select(NewProductCell)],
            _ when ShowsNominations => SoldOutLast(NominationKenkiList().Select(NewNominationCell)),
            _ => SoldOutLast(offers.Where(ValidCheck).Select(NewOfferCell)),
        };
        // Handlers go by place in the finished list, after sold-out cells have moved to the end.
        // With seven handlers and three offers, places 3 to 6 find no cell and are skipped.
        foreach (var (place, handler) in BuyButtonHandlers.Index())
        {
            if (BuyButtonOf(cells.ElementAtOrDefault(place)) is { } buy)
                buy.Clicked += handler;
        }

        List.Content.Holding(cells);
        List.Position = 1;
        NoItemText.Text = window_type == WINDOW_TYPE.ITEM ? "アイテムがありません" : "現在交換できるものはありません";
        noitem_text_obj.Active = cells.Count == 0;
    }

    private static Button? BuyButtonOf(IElement? cell) => cell switch
    {
        OfferCell offer => offer.Button,
        ProductCell product => product.BuyButton,
        _ => null,
    };

    /// <summary>
    /// False sorts before true and OrderBy is stable, so sold-out cells go last and both groups
    /// otherwise keep their order.
    /// </summary>
    private static List<IElement> SoldOutLast(IEnumerable<OfferCell> cells) => [.. cells.OrderBy(cell => cell.IsSoldOut)];

    /// <summary>An item with a three-digit id is kept with the material of its last digit.</summary>
    private bool IsOnItemTab(UserDataParams_Item stack) =>
        stack.item_num > 0 && Item(stack.item_id is >= 100 and <= 999 ? stack.item_id % 10 : stack.item_id)?.tab_id == TabNumber;

    /// <summary>Both ends are excluded, and a date that cannot be read lies in the far past.</summary>
    private bool ValidCheck(MasterDataParams_Shop offer) =>
        DateText.Parse(offer.sell_start_date) < server_time_log && server_time_log < DateText.Parse(offer.sell_end_date);

    // A tab has one currency, which its first offer names.
    private void ShowPossession(MasterDataParams_Shop[] offers)
    {
        var first = offers.FirstOrDefault();
        // KEY_EXCHANGE pairs this amount with an icon chosen by tab number, tab 1 giving
        // FirstKeyItem itself, so the icon does not depend on an offer.
        var held = first is null ? 0 : Held(first.buy_item_id);
        // Used on the exchange ticket tab alone: 2 tickets from last month and 3 from this one
        // make possession 5, with both parts in the text.
        var lastMonth = first is null ? 0 : Held(first.PrevExchangeTicketId);
        (possession, (string?, string)[] shown) = window_type switch
        {
            WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE =>
                Showing(Wallet.jewelTotal, GameConst.ItemAssetAddr.jewel, string.Format(CultureInfo.InvariantCulture, "有償{0:#,0}　無償{1:#,0}", Wallet.jewelPaid, Wallet.jewelFree)),
            WINDOW_TYPE.ZENEY_PURCHASE => Showing(Wallet.inGameMoney, GameConst.ItemAssetAddr.zeni),
            WINDOW_TYPE.JEWEL_SUPPLY => Showing(Wallet.jewelTotal, GameConst.ItemAssetAddr.jewel),
            WINDOW_TYPE.KEY_EXCHANGE => Showing(held, IconOf(ShopPage.FirstKeyItem + TabNumber - 1)),
            WINDOW_TYPE.EMPLOYMENT when TabNumber == ExchangeTicketTab =>
                Showing(held + lastMonth, IconOf(MasterDataParams_Shop.FirstExchangeTicketId), string.Format(CultureInfo.InvariantCulture, "先月{0:#,0}　今月{1:#,0}", lastMonth, held)),
            WINDOW_TYPE.EMPLOYMENT when ShowsNominations => Showing(Held(NominationTicket), IconOf(NominationTicket)),
            WINDOW_TYPE.EVENT_EXCHANGE =>
                (held, [.. offers.Select(offer => offer.buy_item_id).Distinct().Order().Select(id => (IconOf(id), $"{Held(id):#,0}"))]),
            _ => (held, []),
        };
        // EVENT_EXCHANGE shows each currency its offers use, though possession holds just the
        // first offer's; ShopDetailWindowOpen therefore looks the amount up again there.
        PossessionFrame.Show(shown);

        static (int, (string?, string)[]) Showing(int amount, string? icon, string? text = null) => (amount, [(icon, text ?? $"{amount:#,0}")]);
    }

    private static string? IconOf(int itemId) => Item(itemId)?.GetIconAddr();

    private StoredItemCell NewItemCell(UserDataParams_Item my_item)
    {
        // The id is used whole here, unlike in IsOnItemTab: item 123 is placed on the tab of item
        // 3 but shows its own name and icon.
        var (cell, item) = (ShopCellLayout.StoredItem(), Item(my_item.item_id));
        LoadMainPicture(cell.Picture, item?.GetIconAddr());
        (cell.Name.Text, cell.Count.Text) = (item?.item_name, $"{my_item.item_num:#,0}");
        cell.Button.Clicked += () =>
            DialogControlModule.Instance.OpenItemDescriptionDialog(GameConst.RewardDataCategory.item, my_item.item_id, null, 0);
        return cell;
    }

    private OfferCell NewNominationCell(MasterDataParams_Chara md_chara)
    {
        var cell = NewCell(md_chara.name, md_chara.GetImageAddr_Icon(), CopiesLeft(null, md_chara));
        cell.ShowPrice(IconOf(NominationTicket), Nomination.TicketsPerCopy, Held(NominationTicket));
        cell.ShowPreview(() => PreviewRequested?.Invoke(md_chara.id));
        // With no shop offer to pass, the detail window gets possession as funds, which
        // ShowPossession has set to the nomination tickets held.
        cell.Button.Clicked += () => ShopDetailWindowOpen(null, md_chara);
        return cell;
    }

    private OfferCell NewOfferCell(MasterDataParams_Shop offer)
    {
        var cell = window_type switch
        {
            WINDOW_TYPE.KENKI_VOICE => NewVoiceCell(offer),
            WINDOW_TYPE.EMPLOYMENT or WINDOW_TYPE.EVENT_EXCHANGE when offer.SellsKenki => NewKenkiCell(offer),
            _ => NewGoodsCell(offer),
        };
        // Funds are worked out per offer, since offers on one page can differ in currency or
        // accept paid jewels only.
        var (icon, funds) = window_type switch
        {
            WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE => (GameConst.ItemAssetAddr.jewel, JewelsFor(offer)),
            WINDOW_TYPE.ZENEY_PURCHASE => (GameConst.ItemAssetAddr.zeni, Wallet.inGameMoney),
            WINDOW_TYPE.EMPLOYMENT when TabNumber == ExchangeTicketTab =>
                (IconOf(offer.buy_item_id), Held(offer.buy_item_id) + Held(offer.PrevExchangeTicketId)),
            _ => (IconOf(offer.buy_item_id), Held(offer.buy_item_id)),
        };
        cell.ShowPrice(icon, offer.sell_amount, funds);
        // The "or" joins the two pages before && applies, so the mark needs one of them and the
        // offer's flag.
        cell.PaidOnlyMark.Active = window_type is WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE && offer.isUsePaymentJewelOnly;
        cell.Button.Clicked += () => ShopDetailWindowOpen(offer, null);
        return cell;
    }

    private OfferCell NewGoodsCell(MasterDataParams_Shop offer)
    {
        // The event exchange knows no unlimited offers: one without a limit shows as sold out.
        var isCounted = offer.IsLimited || window_type == WINDOW_TYPE.EVENT_EXCHANGE;
        var cell = NewCell(offer.item_name, offer.GetIconAddr(), isCounted ? offer.PurchasesLeft : null);
        cell.Held.Text = window_type == WINDOW_TYPE.EMPLOYMENT ? "" : string.Format(CultureInfo.InvariantCulture, "所持数 {0:0}", Held(offer.item_id));
        return cell;
    }

    private OfferCell NewKenkiCell(MasterDataParams_Shop offer)
    {
        // Without a form the offer is still listed, with no picture address and no preview.
        var form = offer.Kenki;
        var cell = NewCell(offer.item_name, form?.GetImageAddr_Icon(), CopiesLeft(offer, form));
        if (window_type == WINDOW_TYPE.EMPLOYMENT && form is not null)
            cell.ShowPreview(() => PreviewRequested?.Invoke(form.id));

        return cell;
    }

    private OfferCell NewVoiceCell(MasterDataParams_Shop offer)
    {
        var voice = MasterDataManager.mdr1011.GetVoiceDataByItemId(offer.item_id);
        var icon = voice is null
            ? null
            : MasterDataParams_Chara.ImageAddr_Icon(MasterDataParams_Chara.ConvPersonId2BaseCharaMasterId(voice.person_id));
        var cell = NewCell(offer.item_name, icon, offer.IsLimited ? offer.PurchasesLeft : null);
        if (voice is not null)
            cell.ShowVoice(voice, isOwned: UserDataManager.GetPlayer().GetPersonExist(voice.person_id));

        return cell;
    }

    private OfferCell NewCell(string name, string? pictureAddress, int? remaining)
    {
        var cell = ShopCellLayout.Offer();
        cell.Show(name, remaining);
        LoadMainPicture(cell.Picture, pictureAddress);
        return cell;
    }

    private void LoadMainPicture(Image picture, string? address)
    {
        // Raised before the load starts, so that a picture which arrives at once brings the count
        // back to where it was. Each raise needs its one arrival, or ChangeTab stays blocked.
        shop_item_count++;
        ShopCellLayout.Load(picture, address, arrived: () => shop_item_count--);
    }

    /// <summary>
    /// With jewelPaid 100 and jewelTotal 150, a paid-only offer can draw on 100 and another on 150.
    /// </summary>
    private static int JewelsFor(MasterDataParams_Shop offer) => offer.isUsePaymentJewelOnly ? Wallet.jewelPaid : Wallet.jewelTotal;

    private void ShopDetailWindowOpen(MasterDataParams_Shop? item, MasterDataParams_Chara? chara)
    {
        Audio.PlaySeSwitch();
        var funds = item is null ? possession : window_type switch
        {
            WINDOW_TYPE.JEWEL_PURCHASE => JewelsFor(item),
            WINDOW_TYPE.EMPLOYMENT when TabNumber != ExchangeTicketTab => Held(item.buy_item_id),
            WINDOW_TYPE.EVENT_EXCHANGE => Held(item.buy_item_id),
            WINDOW_TYPE.KENKI_VOICE => item.useFundageNum,
            _ => possession,
        };
        // Without a detail window the click only plays its sound. UpdateShopwindow is handed over
        // as the callback that rebuilds the list on the same tab.
        ShopDetailWindow?.Open(window_type, item, chara, funds, UpdateShopwindow);
    }
}
