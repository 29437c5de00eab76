/*
 * Builds the two event panels and the point reward window, and hands each component the parts that
 * it changes later. Event and Challenge share the helpers for picture, counter and button column,
 * while PointRewards makes a dialog whose lines come later from Line. The buttons call the window
 * function only when clicked, so a panel can be built before its window exists.
 */
namespace Torvanel.Game;

internal static class EventPanelLayout
{
    public static EventPanel Event(Func<SearchWindow> window)
    {
        var picture = Picture();
        // EventPanel.Show writes to the indexes 0 and 1, so it needs both.
        EventCounter[] counters = [Counter(), Counter()];
        // Built for every event along with the reward button; EventPanel.Show turns on the one
        // that fits.
        var exchange = Button("交換所", "shop", Tone.Teal, () => window().ExchangeItem());
        var rewards = Button("ポイント報酬", "present", Tone.Teal, () => window().BonusListButton());
        var help = Button("あそびかた", "help", Tone.Other, () => window().EventHelpButton());
        var buttons = Buttons(window, help, exchange, rewards);
        return Node.Filling("EventPanel", picture, Kit.Row(16, counters).At(150, 52, 640, 84), buttons).With(new EventPanel
        {
            Background = picture,
            ExchangeButton = exchange.Node,
            BonusListButton = rewards.Node,
            HelpButton = help.Node,
            Counters = counters,
        });
    }

    public static ChallengePanel Challenge(Func<SearchWindow> window)
    {
        var (picture, counter) = (Picture(), Counter());
        // The three placeholders must match those that ChallengePanel.Show replaces, since the
        // panel takes this text as its template.
        var status = Kit.Paragraph("到達ステージ　<b>[val0]</b>\n早期クリア報酬　<b>[val1]</b>\nコンテニュー回数　<b>[val2]</b>",
            align: Anchor.Left, color: Color.White);
        return Node.Filling("ChallengePanel", picture,
            Kit.DarkPanel(status.Fill(24, 10, 16, 10)).At(150, 52, 470, 112),
            counter.At(628, 52, 204, 80),
            Buttons(window, Button("あそびかた", "help", Tone.Other, () => window().EventHelpButton())))
            .With(new ChallengePanel { ChallengeEventWallPaper = picture, ItemCounter = counter, ChallengeEventStatusText = status });
    }

    public static EventPointRewardList PointRewards()
    {
        var (list, ok) = (Kit.ScrollList(6), Kit.MainButton("OK"));
        // Starts hidden, because EventPointRewardList.Open returns at once when its node is
        // active.
        var window = Kit.Modal(Kit.Dialog("ポイント報酬", 900, 560, Kit.InWell(list), ok)).Named("PointRewards").Hidden()
            .With(new EventPointRewardList { scrollArea = list, listObjectTemplate = Line });
        // Wired last, since the handler belongs to the window and the window needs the button for
        // its dialog first.
        ok.Clicked += window.Event_OkButton;
        return window;
    }

    private static Image Picture() => new Image { BlankWithoutSprite = true }.Fill();

    private static Button Button(string caption, string glyph, Tone tone, Action onClick) =>
        Kit.Button(caption, onClick, tone, glyph).Sized(270, 62);

    /// <summary>
    /// Adds the stage button after the panel's own ones and makes it 80 high, against their 62.
    /// </summary>
    private static Column Buttons(Func<SearchWindow> window, params Button[] others)
    {
        var column = Kit.Column(12, [.. others, Button("ステージ選択", "compass", Tone.Main, () => window().StageSelectButton()).Sized(270, 80)]);
        column.Align = Anchor.Bottom;
        return column.At(840, 56, 270, 400);
    }

    /// <summary>
    /// The icon spans 14 to 72 from the left, so both texts begin at 82. At a height of 80 the
    /// caption runs from 8 to 32 and the value from 30 to 72.
    /// </summary>
    private static EventCounter Counter()
    {
        var (icon, caption) = (Kit.Picture(), Kit.Text(size: TypeSize.Small, align: Anchor.Left, color: Palette.Cream));
        var value = Kit.LightText(size: TypeSize.Title, align: Anchor.Right);
        return Kit.DarkPanel(icon.Pin(Anchor.Left, 14, 0, 58, 58), caption.Fill(82, 8, 16, 48), value.Fill(82, 30, 20, 8))
            .Named("Counter").Sized(300, 80).With(new EventCounter { Icon = icon, Caption = caption, Value = value });
    }

    private static Image Line(EventPointRewardList.Line line)
    {
        // Stays for a reward that is drawn from several, which has no slot; otherwise the item's
        // own cell replaces it.
        IElement icon = Kit.Tile(Kit.Glyph("random"));
        if (line.Slot is { } slot)
        {
            var cell = ItemIconLayout.Build();
            cell.SetItemSlot(slot);
            icon = cell;
        }

        // A reached line is soft throughout; on a line still ahead the threshold alone takes the
        // accent colour.
        var ink = line.IsReached ? Palette.SoftInk : Palette.Ink;
        var card = Kit.Card(
            icon.Pin(Anchor.Left, 8, 0, 62, 62),
            Kit.Text(line.Threshold, align: Anchor.Left, color: line.IsReached ? ink : Palette.Accent).Named("Threshold")
                .Pin(Anchor.Left, 86, 0, 370, 32),
            Kit.Text(line.Name, align: Anchor.Left, color: ink).Pin(Anchor.Left, 470, 0, 230, 32),
            Kit.Text(line.Quantity, align: Anchor.Right, color: ink).Pin(Anchor.Right, 16, 0, 100, 32)).Named("RewardLine").Sized(0, 74);
        card.Sprite = line.IsReached ? Skins.DullCard : Skins.Card;
        // The tick spans 20 to 60 from the left, in the middle of the icon's 8 to 70.
        return line.IsReached ? card.Holding(new Image(Skins.Tick).Named("Reached").Pin(Anchor.Left, 20, 0, 40, 40)) : card;
    }
}
