/*
 * Builds the widgets of the gacha menu, hands them to a new SceneGachaMenu and returns the
 * elements of the scene. The widgets come first because the menu's properties can be set only at
 * creation; the click and hold handlers come after, since they need the finished menu. Both
 * dialogs start hidden and are opened by the menu's own handlers. CourseColumn, Glitter and
 * ScrollWhileHeld each take care of one piece of the arrangement.
 */
namespace Torvanel.Game;

internal static class SceneGachaMenuLayout
{
    private const int ButtonsAColumn = 3;

    // The glitter twinkles in the sky of the picture, where the tool of the leading kenki rises, and keeps off the faces below it.
    private const float GlitterTop = 24;
    private const float GlitterHeight = 110;

    /// <summary>
    /// The order is a rule: SceneGachaMenu matches these tabs to the Category values by place, so
    /// moving a name would put it over another category's gachas.
    /// </summary>
    private static readonly string[] TabNames = ["スペシャル", "ピックアップ", "ゴールド", "ステップアップ", "チケット"];

    public static IEnumerable<IElement> Build()
    {
        var background = new Image { BlankWithoutSprite = true }.Named("Background").Fill();
        var (title, end) = (Kit.LightText(size: TypeSize.Title), Kit.OutlinedText(size: TypeSize.Small, align: Anchor.Right));
        // This text is for a picture that fails to load; the menu replaces it when no gacha is on
        // offer.
        var error = Kit.OutlinedText("画像を読み込めませんでした", TypeSize.Heading).Named("MainError").Fill().Hidden();
        // Hidden until the first main picture has loaded. The title ribbon is held by the picture
        // and goes with it, while the end time and the error sit beside it and are switched
        // separately.
        var picture = Kit.Picture().Named("MainPicture").Sized(584, 530).Hidden();
        var page = new Group().Named("Page").At(302, 28, 584, 530).Holding(
            picture.Holding(Glitter().AlongTop(GlitterHeight, GlitterTop, 30), Kit.Ribbon(title.Named("PageTitle")).Pin(Anchor.Bottom, 0, 40, 520, 62)),
            end.Named("EndTime").Pin(Anchor.BottomRight, 24, 12, 300, 26),
            error);

        var tabs = Array.ConvertAll(TabNames, GachaButtonLayout.Category);
        var bar = Kit.Row(8, tabs).Named("Categories").At(160, 584, 890, 50);
        var banners = new ScrollView(new Column(0) { FitsContent = true, Align = Anchor.Top, Padding = new Vector2(0, 6) })
            .Named("Banners");
        var (up, down) = (Kit.IconButton("arrow_up"), Kit.IconButton("arrow_down"));
        // The panel is inset by 18 and the banners by another 26 inside it, 44 in all, which is
        // the height of an arrow, so the banners begin where the arrows end.
        var list = new Node("BannerList",
            Kit.DarkPanel(banners.Fill(2, 26, 2, 26)).Fill(0, 18, 0, 18), up.Pin(Anchor.Top, 0, 0, 44, 44),
            down.Pin(Anchor.Bottom, 0, 0, 44, 44))
            .At(10, 14, 284, 556);

        // One button for each draw a page can have. The place in this array is the index that
        // SelectCourse passes to the page, so the order must be kept.
        var courses = Enumerable.Range(0, GachaMenuUtil.GachaPageStat.MaxButtons).Select(_ => GachaButtonLayout.Course()).ToArray();
        var funds = FundFrameLayout.Build().At(896, 466, 230, 94);
        // Help can be wired here, before the menu exists, because its handler is static.
        var (back, help) =
            (Kit.BackButton().At(14, 586, 124, 48), Kit.IconButton("help", SceneGachaMenu.ButtonEvent_Help).At(1072, 586, 48, 48));
        var law = Kit.Button("特定商取引法の表記", tone: Tone.Grey).At(900, 412, 220, 44);
        law.Caption!.FontSize = TypeSize.Small;
        // The odds sit above the draw buttons, out of the tutorial's hole around them; the first draw has no featured kenki.
        var pickUp = Kit.Button("注目の建姫", tone: Tone.Pink, glyph: "sparkle").At(900, 288, 220, 54);
        var rate = Kit.Button("提供割合", glyph: "info").At(900, 350, 220, 52);

        var odds = Kit.Paragraph();
        var (oddsScroll, oddsClose) = (Kit.ScrollText(odds), Kit.Button("閉じる"));
        var oddsDialog = Kit.Modal(Kit.Dialog("提供割合", 700, 560, Kit.InWell(oddsScroll), oddsClose)).Named("Odds").Hidden();
        var caution = Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Center);
        // All three buttons sit in one dialog; OpenCautionDialog shows either the first alone or
        // the other two.
        var (close, cancel, buy) = (Kit.Button("閉じる"), Kit.Button("キャンセル"), Kit.MainButton("購入する"));
        var cautionBody = new Node("Body", Kit.Glyph("warning").Pin(Anchor.Top, 0, 4, 72, 72), caution.Fill(0, 76, 0, 0));
        var cautionDialog = Kit.Modal(Kit.Dialog("確認", 600, 340, cautionBody, close, cancel, buy)).Named("Shortage").Hidden();

        var menu = new SceneGachaMenu
        {
            gachaBgImage = background,
            gachaMainImage = picture,
            gachaMainGroup = page,
            gachaMainImageTitleText = title,
            gachaMainImageErrorText = error,
            gachaMainImageEndTimeText = end,
            categoryBar = bar.Node,
            categoryButtonList = tabs,
            gachaBannerListSlideInAnchor = list,
            gachaBannerListScrollRect = banners,
            bannerListUpArrow = up,
            bannerListDownArrow = down,
            originGachaBaneer = GachaButtonLayout.Banner,
            courseButtonList = courses,
            fundFrame = funds,
            pickUpButton = pickUp.Node,
            rateButton = rate.Node,
            lawButton = law.Node,
            REF_PickUpCharacterPreviewMenu = CharacterPreviewLayout.Build(),
            lawWindow = LawWindowLayout.Build(),
            extraDialogContent_RateInfoFrame = oddsDialog.Node,
            extraDialogContent_RateInfo_ScrollRect = oddsScroll,
            extraDialogContent_RateInfo_Text = odds,
            extraDialogContent_CautionFrame = cautionDialog.Node,
            extraDialogContent_Caution_Text = caution,
            extraDialogContent_Caution_CloseButton = close.Node,
            extraDialogContent_Caution_CancelButton = cancel.Node,
            extraDialogContent_Caution_BuyButton = buy.Node,
        };

        back.Clicked += menu.ButtonEvent_Return;
        law.Clicked += menu.ButtonEvent_Law;
        pickUp.Clicked += menu.ButtonEvent_PickUp;
        rate.Clicked += menu.ButtonEvent_Rate;
        oddsClose.Clicked += menu.ButtonEvent_RateClose;
        close.Clicked += menu.ButtonEvent_CautionClose;
        cancel.Clicked += menu.ButtonEvent_CautionCancel;
        buy.Clicked += menu.ButtonEvent_CautionBuy;
        // Position 1 is the top of the list, so the up arrow adds and the down arrow subtracts.
        ScrollWhileHeld(up, menu, 1);
        ScrollWhileHeld(down, menu, -1);
        // Chunking only spreads the draw buttons over columns, so four would give columns of three
        // and one with their indexes unchanged. The dialogs and windows close the list, after the
        // menu they open over.
        return
        [
            menu.Named(SceneBase.RootName), new Image { Color = Palette.Night }.Named("Night").Fill(), background, page,
            list, new Image(Skins.Band).Named("Band").AlongTop(62), back, bar, help, funds, law, pickUp, rate,
            .. courses.Chunk(ButtonsAColumn).Select(CourseColumn), oddsDialog, cautionDialog, menu.lawWindow,
            menu.REF_PickUpCharacterPreviewMenu,
        ];
    }

    // The first column and the odds button lie where the tutorial points.
    private static Column CourseColumn(GachaCourseButton[] buttons, int index) =>
        new Column(12) { Align = Anchor.Bottom }.Named("Courses").At(900 - 230 * index, 30, 220, 250).Holding(buttons);

    private static Particles Glitter() =>
        new(Lights.Spark) { Rate = 7, Life = (0.8f, 1.6f), Speed = (4, 18), Size = (12, 34), Spin = (-60, 60) };

    // A disabled arrow neither sounds nor scrolls; the release always stops the list.
    private static void ScrollWhileHeld(Button arrow, SceneGachaMenu menu, int direction)
    {
        var pointer = arrow.With(new PointerEvents());
        pointer.Down += () =>
        {
            if (arrow.IsUsable)
                menu.ButtonEvent_BannerListScrollSpeedSet(direction);
        };
        // Unlike the press, this does not ask IsUsable: reaching the end disables the arrow while
        // it is still held, and the speed must be cleared even then.
        pointer.Up += () => menu.ButtonEvent_BannerListScrollSpeedSet(0);
    }
}
