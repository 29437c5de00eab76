namespace Torvanel.Game;

/// <summary>Shows one page at a time: the player's items, one of six shops, or the jewel store.</summary>
public sealed partial class ShopWindow : Component
{
    public const string PurchaseSound = "Sounds/se/se_057";

    private const int NominationTab = 2;

    private int TabNumber = 1;
    private int WindowNumber;

    /// <summary>The next opening is a refresh after a purchase, and keeps the tab.</summary>
    private bool update_flg;

    /// <summary>The cells whose picture is still on its way. No list is built until it is 0.</summary>
    private int shop_item_count;

    private DateTime server_time_log;
    private SimpleDelegate? jewelSellModeCallback_Update;
    private SimpleDelegate? jewelSellModeCallback_Close;

    public enum WINDOW_TYPE { ITEM, JEWEL_PURCHASE, ZENEY_PURCHASE, JEWEL_SUPPLY, KEY_EXCHANGE, EMPLOYMENT, EVENT_EXCHANGE, KENKI_VOICE }

    /// <summary>The player asks for a look at the kenki form with this id.</summary>
    public event Action<int>? PreviewRequested;

    /// <summary>Jewels were bought: what shows the player's jewels, or a sale of them, must be shown again.</summary>
    public event Action? JewelsBought;

    public WINDOW_TYPE window_type { get; private set; }

    public required Label Title { get; init; }
    public required Button[] Tabs { get; init; }
    public required ScrollView List { get; init; }
    public required Node Frame { get; init; }
    public required FundsDisplay PossessionFrame { get; init; }
    public required Node noitem_text_obj { get; init; }
    public required Label NoItemText { get; init; }
    public required Node lawButton_TokusyouHou_L { get; init; }
    public required Node lawButton_TokusyouHou_R { get; init; }
    public required Node lawButton_SikinKessaiHou { get; init; }

    /// <summary>Null in a window that only ever shows the jewel store.</summary>
    public ShopDetailWindow? ShopDetailWindow { get; init; }

    /// <summary>Run also by the buy button of the offer listed at that place.</summary>
    public IReadOnlyList<Action> BuyButtonHandlers { get; init; } = [];

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private ShopPage Page => ShopPage.Of(window_type);

    private bool ShowsNominations => window_type == WINDOW_TYPE.EMPLOYMENT && TabNumber == NominationTab;

    /// <summary>The caller has shown the window.</summary>
    public void open(int window_number)
    {
        init(window_number);
        (jewelSellModeCallback_Update, jewelSellModeCallback_Close) = (null, null);
    }

    public void OpenJewelSellMode(SimpleDelegate? updateCallback, SimpleDelegate? closeCallback)
    {
        Node.Active = true;
        init((int)WINDOW_TYPE.JEWEL_SUPPLY);
        (jewelSellModeCallback_Update, jewelSellModeCallback_Close) = (updateCallback, closeCallback);
    }

    public void UpdateShopwindow()
    {
        update_flg = true;
        init(WindowNumber);
    }

    public void ChangeTab(int tab_number)
    {
        if (shop_item_count != 0)
            return;

        AllContentsDestroy();
        TabNumber = tab_number;
        TabSelect();
        SetContents();
    }

    public void ButtonEvent_Tab(int tab_number)
    {
        Audio.PlaySeSwitch();
        ChangeTab(tab_number);
    }

    public void ButtonEvent_Close()
    {
        Audio.PlaySeDecide();
        Node.Active = false;
        jewelSellModeCallback_Close?.Invoke();
    }

    private void init(int window_number)
    {
        AllContentsDestroy();
        subscription_information_obj.Active = false;
        StartRoutine(GetServerTime(window_number));
    }

    private IEnumerator GetServerTime(int window_number)
    {
        var page = Enum.IsDefined((WINDOW_TYPE)window_number) ? (WINDOW_TYPE?)window_number : null;
        ShowLawButtons(null);
        Announce(page ?? window_type);

        ApiResult? result = null;
        ApiGateway.ServerTime(reply => result = reply);
        yield return Wait.Until(() => result is not null);
        if (!result!.isSuccess)
            yield break;

        server_time_log = DateTime.UnixEpoch.AddSeconds(result.GetDeserializeData<SarverTimeDeserializer>().time);
        (TabNumber, update_flg) = (update_flg ? TabNumber : 1, false);
        (WindowNumber, window_type) = (window_number, page ?? window_type);
        ShowLawButtons(page);
        WindowSettings();
    }

    /// <summary>Keeps another page's title, tabs and funds from showing while the server is asked for the time.</summary>
    private void Announce(WINDOW_TYPE page)
    {
        Title.Text = ShopPage.Of(page).Title;
        noitem_text_obj.Active = false;
        if (page == window_type)
            return;

        Array.ForEach(Tabs, tab => tab.Node.Active = false);
        PossessionFrame.Show();
    }

    private void ShowLawButtons(WINDOW_TYPE? page)
    {
        lawButton_TokusyouHou_L.Active = page is WINDOW_TYPE.JEWEL_PURCHASE or WINDOW_TYPE.KENKI_VOICE;
        lawButton_TokusyouHou_R.Active = lawButton_SikinKessaiHou.Active = page is WINDOW_TYPE.JEWEL_SUPPLY;
    }

    private void WindowSettings()
    {
        var captions = Page.Tabs;
        foreach (var (index, tab) in Tabs.Index())
        {
            tab.Node.Active = index < captions.Length;
            tab.Caption!.Text = captions.ElementAtOrDefault(index);
        }

        ShopWindowLayout.PlaceFrame(Frame, underTabs: captions.Length > 0, aboveLawButtons: lawButton_TokusyouHou_L.Active || lawButton_TokusyouHou_R.Active);
        ChangeTab(TabNumber);
    }

    private void TabSelect()
    {
        var page = Page;
        foreach (var (index, tab) in Tabs.Take(page.Tabs.Length).Index())
        {
            var number = index + 1;
            var listsOffers = window_type != WINDOW_TYPE.ITEM && (window_type, number) != (WINDOW_TYPE.EMPLOYMENT, NominationTab);
            var isEmpty = listsOffers && page.Offers(number).Length == 0;
            tab.Interactable = number != TabNumber && !isEmpty;
            tab.States = new StateSprites(Disabled: (isEmpty ? Tone.Grey : Tone.Main).Tab);
        }
    }

    private void AllContentsDestroy() => List.Content.DestroyChildren();
}
