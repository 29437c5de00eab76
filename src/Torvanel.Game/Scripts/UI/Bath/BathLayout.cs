/*
 * Builds the bath window for the home screen: a list of four bath cards, a hidden full-screen view
 * of one resident, and the dialogs of the wind-god card. AddTo makes the parts, gives them to a
 * BathWindow and registers it with the home frame. Presses run back into that window through
 * lambdas, while BathSlot and BathSteam receive the parts they switch and fade. The dialogs and
 * the white cover go to the home's dialog layer and not into the window, though the window
 * controls them.
 */
using System.Globalization;

namespace Torvanel.Game;

internal static class BathLayout
{
    private const float CardWidth = 470;
    private const float CardHeight = 214;

    /// <summary>The head of a chibi sheet's first cell: the rest of her is under water.</summary>
    private static readonly Rect HeadUv = new(0, 0.75f, 0.25f, 0.25f);

    public static BathWindow AddTo(HomeFrame home)
    {
        // Filled at the end of the method. The slots and the footer therefore get a function that
        // reads it later; passed as a plain argument, it would hand them the null.
        BathWindow bath = null!;
        BathSlot[] slots = [.. Enumerable.Range(0, BathRules.Slots).Select(index => Slot(index, () => bath))];
        var help = Kit.IconButton("help", Deciding(() => bath.OpenHelp())).At(1058, 570, 48, 48);
        var list = Node.Filling("BathList", [Kit.Window("温泉", null, new Node()).InWindowArea(), .. slots, help, Footer(() => bath)]);

        var resident = Kit.Picture().Named("Resident").Centered(0, 44, 517, 720).Also(new PressListener(() => bath.TapVoice()));
        // Lets the picture receive the presses that its listener turns into voices.
        resident.TakesHits = true;
        var steam = BathSteamLayout.Build();
        var windGod = WindGodButton(Deciding(() => bath.FujinButton()));
        var buttons = Node.Filling(
            "ViewButtons",
            Kit.BackButton(Deciding(() => bath.BackButton())).Pin(Anchor.TopLeft, 16, 16, 124, 48),
            Kit.Button("ボタンを隠す", Deciding(() => bath.InvisibleButton())).Pin(Anchor.BottomRight, 16, 16, 170, 48),
            windGod);
        var view = Kit.Backdrop("Bath/day").Named("BathView").Holding(resident, steam, buttons).Hidden();
        // The background takes hits as well, so a press beside the resident ends here and not on
        // something behind the view.
        view.TakesHits = true;

        // Empty here: the window writes the number of cards left into it each time before the
        // question opens.
        var question = Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Center);
        var close = Deciding(() => bath.SubWindowClose());
        // The background pictures must follow the order of BathHour, which indexes them. The day
        // picture is read from the view now, before the window replaces it by the hour.
        bath = Node.Filling("Bath", list, view).With(new BathWindow
        {
            Home = home.Scene,
            List = list,
            Slots = slots,
            help_button_obj = help.Node,
            View = view,
            bath_bg_sprite = [view.Sprite, BuiltInAssets.Sprite("Bath/evening"), BuiltInAssets.Sprite("Bath/night")],
            Resident = resident,
            steams_obj = steam,
            ViewButtons = buttons,
            WindGodButton = windGod.Node,
            QuestionText = question,
            sub_window_obj = home.DialogLayer.Add(CardDialog(
                "CardQuestion",
                question,
                Kit.Button("やめる", close).Centered(-136, -124, 161, 73),
                Kit.MainButton("使用する", Deciding(() => bath.FujinEffect())).Centered(136, -124, 161, 73))).Node,
            sub_window_obj2 = home.DialogLayer.Add(CardDialog(
                "NoCardNotice",
                Kit.Paragraph("風神の札を持っていません。\n札は100ジュエルで購入できます。", TypeSize.Heading, Anchor.Center),
                Kit.Button("閉じる", close).Centered(0, -124, 200, 60))).Node,
            Cover = home.DialogLayer.Add(new Image { TakesHits = true }.Named("BathCover").Fill().Hidden()),
        });
        return home.AddWindow(bath);
    }

    /// <summary>
    /// Plays the decision sound before the action runs. The button that sends a resident out is not
    /// wrapped, as KickOut plays a sound of its own.
    /// </summary>
    private static Action Deciding(Action action) => () =>
    {
        AudioControlModule.Instance.PlaySeDecide();
        action();
    };

    /// <summary>
    /// One name serves as both the asset's file name and the node's name.
    /// </summary>
    private static Image Art(string name) => new Image(BuiltInAssets.Sprite($"Bath/{name}")).Named(name);

    // The tutorial's hole fixes the first bath's view button.
    private static BathSlot Slot(int index, Func<BathWindow> bath)
    {
        // Has no texture yet; BathSlot loads the resident's sheet into it, and HeadUv cuts out a
        // quarter of its width and height.
        var chibi = new RawImage { Uv = HeadUv }.Named("Chibi").At(138, 86, 168, 126);
        // Under the bath's number and aligned with it, clear of the tutorial's hand over the view button.
        var name = Kit.OutlinedText(align: Anchor.Right).Named("ResidentName").At(306, 136, 152, 30);
        // Everything that belongs to a resident sits under one node, so the slot shows or hides it
        // with a single switch. The ripple follows the chibi and overlaps the lower edge of her
        // picture.
        var bathing = Node.Filling(
            "Occupied",
            chibi.Also(new Flourish(new Clip("Bob", 3, loop: true).Rotation(chibi, (0, -2), (1.5f, 2, Ease.InOut), (3, -2, Ease.InOut)))),
            Art("ripple").At(132, 69, 180, 30),
            name,
            Kit.MainButton("会いに行く", Deciding(() => bath().Inspection(index))).At(130, 14, 174, 53),
            Kit.Button("あがらせる", () => bath().KickOut(index)).At(314, 14, 144, 53));

        // Shares the bottom strip of the card with the purchase button below; the two fit only
        // because BathSlot never shows both.
        var mark = Kit.Pulsing(Kit.Tag(Kit.OutlinedText("魔塔の施設で建築できます", outline: Tone.Green.Shadow), Tone.Green))
            .Named("Buildable").At(95, 20, 280, 42);
        var purchase = Kit.MainButton("建築許可証を購入", () => bath().Purchase()).At(115, 14, 240, 53);
        // Holds the mark and the purchase button, so hiding this node hides them whatever their
        // own state.
        var unbuilt = Art("site").Named("Unbuilt").Fill()
            .Holding(Kit.OutlinedText("未開発", TypeSize.Heading).At(175, 116, 120, 40), mark, purchase);

        // Fills two columns row by row. Index 3 gives row 1, column 1: x = 152 + 486 = 638 and y =
        // 346 - 224 = 122.
        var (row, column) = Math.DivRem(index, 2);
        return Art("pool").Named($"Bath{index + 1}")
            .At(152 + column * (CardWidth + 16), 346 - row * (CardHeight + 10), CardWidth, CardHeight)
            .Holding(bathing, unbuilt)
            // On the right, clear of the tutorial's hand when it points at the side menu.
            .Holding(Kit.Tag(Kit.LightText(string.Format(CultureInfo.InvariantCulture, "第{0:0}浴場", index + 1), TypeSize.Small), Tone.Other)
                .Pin(Anchor.TopRight, 10, 10, 96, 30))
            .With(new BathSlot
            {
                bathing_obj = bathing,
                undeveloped_obj = unbuilt.Node,
                BuildableMark = mark.Node,
                PurchaseButton = purchase.Node,
                Chibi = chibi,
                ResidentName = name,
            });
    }

    private static Node Footer(Func<BathWindow> bath) => Node.Filling(
        "Footer",
        Kit.Glyph("bath").At(156, 66, 44, 44),
        Kit.Text("探索のあと、疲れた建姫が入りに来ます。あがると調子は最高に！", align: Anchor.Left).At(208, 66, 700, 44),
        Kit.Button("ジュエル購入", () => bath().JewelInductionButton()).At(928, 62, 180, 50));

    /// <summary>
    /// The icon's larger lower margin, 28 against 6 above, leaves room for the caption.
    /// </summary>
    private static Button WindGodButton(Action onClick) =>
        Kit.Pressable(new Image(Tone.Teal.RoundButton), onClick).Named("WindGod").At(1015, 539, 86, 86)
        .Holding(CardIcon().Fill(19, 6, 19, 28), Kit.OutlinedText("風神の札", TypeSize.Small).Pin(Anchor.Bottom, 0, 8, 80, 22));

    /// <summary>
    /// Makes a new picture for each caller, the round button and both dialogs. The picture is also
    /// the target of its own loader, which fills it from the item's address.
    /// </summary>
    private static Image CardIcon()
    {
        var icon = Kit.Picture();
        return icon.Also(new RemotePicture { Address = ItemDataSlot.ItemIconAddr(GameConst.ItemId.fujin_card), Target = icon });
    }

    // The buttons are placed by hand because the tutorial's hole fixes the use button.
    private static Image CardDialog(string name, Label text, params IElement[] buttons) => Kit.Modal(
        Kit.Dialog("風神の札", 560, 380, new Node())
            .Holding([Kit.Tile(CardIcon(), Tone.Teal).Centered(0, 84, 104, 104), text.Centered(0, -24, 500, 84), .. buttons]))
            .Named(name).Hidden();

    /// <summary>
    /// Acts on the press and not on the release, which lets the window measure the time between two
    /// touches.
    /// </summary>
    private sealed class PressListener(Action onPress) : Component, IPointerHandler
    {
        public void OnPointerDown() => onPress();
    }
}
