/*
 * Runs the gacha menu: it picks the opening page, fills the tabs, banners and draw buttons, and
 * follows the player's choices. OnInit builds the catalogue and requests pictures, OnStart wires
 * the buttons and shows the first page, and OnUpdate scrolls the banner list while an arrow is
 * held. Every choice sets currentGachaPageStat first and then redraws from it, since Page, the
 * current category and the picture routines depend on that field. With no page to open, OnStart
 * hides the controls that would need one and wires no tab or draw button.
 */
using static Torvanel.Game.GachaMenuUtil;
using TutorialEvent = Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

/// <summary>The gachas on offer, in five tabs of banners with one page on show.</summary>
public sealed partial class SceneGachaMenu : SceneBase
{
    private const string ParamDicKey_GachaId = "gachaId";
    private const float ArrowScrollSpeed = 600;
    /// <summary>
    /// Requests, load checks and sprite lookups have to name the same slot to find each other's
    /// pictures.
    /// </summary>
    private const AssetLoaderModule.Slot SceneSlot = AssetLoaderModule.Slot.SCENE;

    /// <summary>
    /// Grows to the longest tab shown so far and is reused by the others; the place in the list is
    /// the page's index within the current tab.
    /// </summary>
    private readonly List<GachaBannerButton> bannerButtonList = [];
    private GachaCatalogue catalogue = null!;
    private GachaPageStat? currentGachaPageStat;
    private Category currentCategory;
    private int bannerButtonListScrollSpeed;

    public required Node categoryBar { get; init; }
    public required GachaCategoryButton[] categoryButtonList { get; init; }
    public required Node gachaBannerListSlideInAnchor { get; init; }
    public required ScrollView gachaBannerListScrollRect { get; init; }

    // The arrows beside the list, each disabled while there is nothing more to see its way.
    public required Button bannerListUpArrow { get; init; }
    public required Button bannerListDownArrow { get; init; }
    public required Func<GachaBannerButton> originGachaBaneer { get; init; }
    public required GachaCourseButton[] courseButtonList { get; init; }
    public required FundFrame fundFrame { get; init; }
    public required Node pickUpButton { get; init; }
    public required Node rateButton { get; init; }
    public required Node lawButton { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;
    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;
    /// <summary>
    /// Valid only after OnStart has found a page; before that, or with nothing on offer, it is null
    /// despite the operator.
    /// </summary>
    private GachaPageStat Page => currentGachaPageStat!;
    private List<GachaPageStat> TabPages => catalogue[currentCategory];

    public static Dictionary<string, string?> CreateSceneArguments(int gachaId) => new() { [ParamDicKey_GachaId] = $"{gachaId}" };

    public void ButtonEvent_Return()
    {
        Audio.PlaySeDecide();
        MoveScene(SceneNames.Home, null);
    }

    public void ButtonEvent_BannerListScrollSpeedSet(int freq)
    {
        // Zero is the release of an arrow and stays silent; the sign of other values gives the
        // direction, positive towards the top.
        if (freq != 0)
            Audio.PlaySe("Sounds/se/se_008");

        bannerButtonListScrollSpeed = freq;
    }

    protected override void OnInit()
    {
        Audio.LoadBgm(GameConst.BgmId.gachaMenu);
        catalogue = new GachaCatalogue();
        currentGachaPageStat = catalogue.GetOpeningPage(GetIntArgument(ParamDicKey_GachaId));
        foreach (var page in catalogue.Pages)
        {
            RequestPicture(page.bgImageAddr);
            RequestPicture(page.bannerImageAddr);
        }
    }

    protected override void OnStart()
    {
        Audio.PlayBgm(GameConst.BgmId.gachaMenu);
        if (currentGachaPageStat is null)
        {
            ShowNothingOnOffer();
            return;
        }

        // An empty tab gets no callback, which is what lets SelectCategory take the first page
        // without a check.
        foreach (var (category, tab) in Tabs())
            tab.SetButtonPushCallback(catalogue[category].Count > 0 ? () => SelectCategory(category) : null);

        foreach (var (index, button) in courseButtonList.Index())
            button.FirstSetup(() => SelectCourse(index));

        // Must come before ShowTabOf, whose slides start from the rest positions recorded here.
        StartPictures();
        ShowTabOf(Page);
        Report(TutorialEvent.GachaMenu_OnStart);
    }

    protected override void OnUpdate()
    {
        var list = gachaBannerListScrollRect;
        bannerListUpArrow.Interactable = list.Range > 0 && list.Position < 1;
        bannerListDownArrow.Interactable = list.Range > 0 && list.Position > 0;
        // Without anything to scroll, Range would be a zero divisor below.
        if (bannerButtonListScrollSpeed == 0 || list.Range <= 0)
            return;

        // Turns a speed in content units into a share of the range: 0.02 s at 600 gives 12 units,
        // and with a range of 480 the position moves by 0.025.
        var distance = TimeKeeperModule.DeltaTimeWithTimeScale * ArrowScrollSpeed * bannerButtonListScrollSpeed;
        list.Position = Math.Clamp(list.Position + distance / list.Range, 0, 1);
    }

    private static void Report(TutorialEvent what) => TutorialControlModule.Instance.SetEvent(what);

    /// <summary>
    /// Pairs by place, so categoryButtonList must follow the ascending order of the Category
    /// values; a tab without a partner would be dropped silently.
    /// </summary>
    private IEnumerable<(Category Category, GachaCategoryButton Tab)> Tabs() => Enum.GetValues<Category>().Zip(categoryButtonList);

    private void ShowNothingOnOffer()
    {
        // Borrows the label that otherwise reports a picture that failed to load.
        gachaMainImageErrorText.Text = "ガチャが開催されていません";
        gachaMainImageErrorText.Node.Active = true;
        categoryBar.Active = gachaBannerListSlideInAnchor.Active = lawButton.Active = pickUpButton.Active = rateButton.Active = false;
        Array.ForEach(courseButtonList, button => button.SetCourse(null));
        fundFrame.SetJewelMode(0, isPaidOnlyOffset: false);
    }

    private void SelectCategory(Category category)
    {
        // Has to precede the change of page, since it is the page being left whose mark is used
        // up.
        Page.SetNewMarkUsed();
        ShowTabOf(catalogue[category][0]);
    }

    private void SelectGacha(int idx)
    {
        Page.SetNewMarkUsed();
        // The index is looked up in the tab on show at the time of the tap, so one banner button
        // can serve a different page in each tab.
        currentGachaPageStat = TabPages[idx];
        _PartMethod_UpdateGachaPageStat(withCategoryChange: false);
    }

    private void ShowTabOf(GachaPageStat page)
    {
        currentGachaPageStat = page;
        _PartMethod_UpdateCategory();
        _PartMethod_UpdateGachaPageStat(withCategoryChange: true);
        _PartMethod_ResetBannerScrollPos();
    }

    private void _PartMethod_UpdateCategory()
    {
        // TabPages reads currentCategory, so the category is set before the banners are counted
        // and filled.
        currentCategory = Page.category;
        foreach (var (category, tab) in Tabs())
            tab.SetSelecting(category == currentCategory);

        while (bannerButtonList.Count < TabPages.Count)
        {
            // A fresh variable for each pass, so that every callback keeps its own index.
            var index = bannerButtonList.Count;
            bannerButtonList.Add(gachaBannerListScrollRect.Content.Add(originGachaBaneer()));
            bannerButtonList[index].FirstSetup(() => SelectGacha(index));
        }

        // Buttons beyond the tab's pages get null: after a tab of five, a tab of two leaves the
        // last three without a page.
        foreach (var (index, banner) in bannerButtonList.Index())
            banner.SetGachaPageStat(TabPages.ElementAtOrDefault(index));

        lawButton.Active = currentCategory != Category.Ticket;
        Restart(ref routineKeeper_bannerListSlideIn, routine_bannerListSlideIn());
    }

    private void _PartMethod_UpdateGachaPageStat(bool withCategoryChange)
    {
        // Zip stops at the last page of the tab, so leftover buttons are not touched.
        foreach (var (page, banner) in TabPages.Zip(bannerButtonList))
            banner.SetSelectStat(page == Page, withCategoryChange);

        // On a change of tab the page just left belongs to another category, so all the tabs are
        // checked again.
        _PartMethod_UpdateNewMark(allCategory: withCategoryChange);
        _PartMethodSub_UpdateCost();
        pickUpButton.Active = Page.usePickUpButton;
        Page.SaveDispHist();
        Restart(ref routineKeeper_bgImageChange, routine_BgImageChange());
        Restart(ref routineKeeper_mainImageChange, routine_MainImageChange());
    }

    // Only the shown page's marks can have changed when the tab stays.
    private void _PartMethod_UpdateNewMark(bool allCategory)
    {
        foreach (var (category, tab) in Tabs())
        {
            if (allCategory || category == currentCategory)
                tab.SetNewMark(catalogue[category].Exists(page => page.isNeedNewMark));
        }

        foreach (var (page, banner) in TabPages.Zip(bannerButtonList))
            banner.SetNewMark(page);
    }

    private void _PartMethodSub_UpdateCost()
    {
        // A draw button for which the page has no draw is given null.
        foreach (var (index, button) in courseButtonList.Index())
            button.SetCourse(Page.GetGachaExecInfoByButtonIndex(index));

        if (Page.jewelType)
            fundFrame.SetJewelMode(0, isPaidOnlyOffset: false);
        else
            fundFrame.SetItemMode(Page.costId, 0);
    }

    private void _PartMethod_ResetBannerScrollPos()
    {
        gachaBannerListScrollRect.Position = 1;
        // The first page is already in view at 1. Otherwise the share is counted down from the
        // top: index 3 of 7 pages gives 1 - 3/6 = 0.5, and the last page gives 0. An index above
        // zero means at least two pages, so the divisor is never zero.
        if (TabPages.IndexOf(Page) is > 0 and var index)
            StartRoutine(routine_scroolRectPosDelaySet(gachaBannerListScrollRect, 1 - index / (TabPages.Count - 1f)));
    }
}
