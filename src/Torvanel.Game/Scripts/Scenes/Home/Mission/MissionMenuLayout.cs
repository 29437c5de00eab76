/*
 * Builds the mission window, its three tabs and the factory for its rows, and connects their
 * buttons to MissionMenu, MissionTab and MissionCell. Build makes the tabs before the menu,
 * because the menu takes them as a property, and links their events to it afterwards. Rows are not
 * made here: the menu calls Cell whenever its pool is too small. The window starts hidden until
 * OpenMenu.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

internal static class MissionMenuLayout
{
    /// <summary>The close button does <paramref name="onBack"/>.</summary>
    public static MissionMenu Build(Action onBack)
    {
        // The handlers read this variable when pressed, by which time it has been assigned below.
        MissionMenu menu = null!;
        MissionTab[] tabs = [Tab("デイリー・週間", TYPE1.REPEAT), Tab("通常", TYPE1.ONCE), Tab("特別", TYPE1.EXTRA)];
        var list = Kit.ScrollList();
        var empty = Kit.EmptyNote("mission", "いま挑戦できるミッションはありません");
        var claimAll = Kit.MainButton("一括受取", () => menu.Event_PushAllGetButton()).Pin(Anchor.TopRight, 24, 16, 170, 50);
        var body = new Node("Body", Kit.InWell(list).Holding(empty).Fill(0, 50, 0, 0),
            Kit.Row(14, tabs.Select(tab => tab.TabButton)).AlongTop(46, offset: 4));
        menu = Kit.Window("ミッション", () => menu.Event_PushCloseButton(), body).Holding(claimAll).Named("MissionMenu").Hidden()
            .With(new MissionMenu
            {
                MissionScrollRect = list,
                NewCell = Cell,
                MissionTabArray = tabs,
                AllGetButton = claimAll,
                MissionEmptyLayer = empty.Node,
            });
        // Once this is bound, the menu's close button neither plays its own sound nor hides the
        // window, so onBack is responsible for leaving it.
        menu.CloseButtonEvent += onBack;
        // Must follow the creation of the menu: a method reference takes its object at once,
        // unlike the lambdas above, which look it up when pressed.
        foreach (var tab in tabs)
            tab.PushCallback += menu.Event_PushTab;

        return menu;
    }

    // Shown as the current tab while selected; an unavailable one is greyed.
    private static MissionTab Tab(string caption, TYPE1 kind)
    {
        MissionTab tab = null!;
        var button = Kit.Tab(caption, () => tab.Event_PushButton()).Sized(220, 46).Holding(MissionNoticeIcon.Build(kind));
        // Set before the tab is attached, because MissionTab copies the selected and disabled
        // looks in OnCreated. The current tab is not interactable, so MissionTab later shows the
        // selected look through the disabled state.
        button.States = new StateSprites(Selected: Tone.Main.Tab);
        return tab = button.Node.Attach(new MissionTab { TabButton = button, TabGroup = kind });
    }

    private static MissionCell Cell()
    {
        // Assigned in the return statement, so the claim button of each row reaches its own cell.
        MissionCell cell = null!;
        var (icon, text, period) = (ItemIconLayout.Build(76), Kit.Text(size: TypeSize.Body + 1, align: Anchor.Left),
            Kit.Text(size: TypeSize.Tiny, align: Anchor.Right));
        var (gauge, count) = (Kit.Gauge(Tone.Green), Kit.OutlinedText(size: TypeSize.Small));
        // The three states fill the same area at the right of the row, and SetMissionData switches
        // them by the mission's status.
        var (running, claim, claimed) =
            (Kit.Text("挑戦中", color: Palette.SoftInk), Kit.Button("受取", () => cell.Event_PushGetButton(), Tone.Teal),
                Kit.OutlinedText("受取済み", color: Palette.Cream));
        var frame = Kit.Card(
            icon.Pin(Anchor.Left, 10, 0, 76, 76),
            text.Fill(102, 12, 170, 48),
            gauge.Pin(Anchor.BottomLeft, 102, 16, 380, 22).Holding(count.Fill()),
            period.Pin(Anchor.BottomRight, 176, 16, 190, 22),
            new Node("State", running.Fill(), claim.Fill(), claimed.Fill()).Pin(Anchor.Right, 14, 0, 140, 56));
        // The width is left at 0 and the height fixed at 96, which the offsets of the parts above
        // are laid out for.
        return cell = frame.Named("Mission").Sized(0, 96).With(new MissionCell
        {
            Frame = frame,
            RewardItemIcon = icon,
            DescriptionText = text,
            SubInfoText = period,
            ProgGaugeSlider = gauge,
            ProgValueText = count,
            StatusObject_Prog = running.Node,
            StatusObject_Get = claim,
            StatusObject_Got = claimed.Node,
        });
    }
}
