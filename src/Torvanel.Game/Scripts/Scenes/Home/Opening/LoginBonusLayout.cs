/*
 * Builds the login bonus screen in code and returns its HomeOpeningProc_LoginBonus with the parts
 * already assigned. Build makes three calendars through Frame, which in turn makes today's icon
 * and the day icons through Icon. The layer and the frames start hidden, and the frames share one
 * rectangle, so showing the right one is left to the code that holds the component.
 */
namespace Torvanel.Game;

internal static class LoginBonusLayout
{
    private const int DaysShown = 10;

    public static HomeOpeningProc_LoginBonus Build()
    {
        // Only the event calendar gets an end date label; its text is the template whose
        // placeholders LoginBonusFrame fills in. The other two pass null, and their endDateText
        // stays null.
        var (eventFrame, usualFrame, beginnerFrame) = (
            Frame("イベントログインボーナス", Tone.Pink, Kit.Note("[m]月[d]日 [h]:[min]まで")),
            Frame("ログインボーナス", Tone.Gold, null),
            Frame("初心者ログインボーナス", Tone.Green, null));
        var line = Kit.Paragraph(size: TypeSize.Body + 1, align: Anchor.Left);
        var screen = Kit.TapArea();
        var layer = Kit.Scrim(
        [
            Kit.Glyph("navigator").Pin(Anchor.BottomLeft, -30, 10, 430, 600),
            eventFrame, usualFrame, beginnerFrame,
            Kit.Panel(line.Fill(32, 14, 90, 14), Kit.Pulsing(Kit.Glyph("tap").Pin(Anchor.Right, 28, 0, 52, 52))).At(290, 14, 824, 104),
            screen,
        ]).Named("LoginBonus").Hidden().With(new HomeOpeningProc_LoginBonus
        {
            jeniferMessageArea = line,
            eventFrame = eventFrame,
            usualFrame = usualFrame,
            beginnerFrame = beginnerFrame,
        });
        // Connected last because layer, the component that handles the tap, exists only once the
        // tree around the tap area is built.
        screen.Clicked += layer.Event_TapScreen;
        return layer;
    }

    private static LoginBonusFrame Frame(string title, Tone tone, Label? endDate)
    {
        var dayCount = Kit.OutlinedText(size: TypeSize.Display + 8, color: Palette.Gold).Named("DayCount");
        var today = Icon(tone, 112);
        // Array order is day order: SetupBonusData pairs element 0 with the first reward row, so
        // the icon tagged 1日目 must come first. The ten icons fill two rows of the five-column
        // grid.
        LoginBonusIcon[] days = [.. Enumerable.Range(1, DaysShown).Select(
            day => Icon(tone, 96).Holding(Kit.Tag($"{day}日目", Tone.Other).Pin(Anchor.Top, 0, -20, 70, 24)))];
        var body = new Node("Body",
            Kit.Row(14, Kit.Text("ログイン", TypeSize.Heading).Sized(104, 40), dayCount.Sized(84, 70),
                Kit.Text("日目！", TypeSize.Heading).Sized(80, 40),
                Kit.Note("本日のプレゼント", Anchor.Right).Sized(190, 30), today).AlongTop(116),
            Kit.Well(new Grid(96, 96) { Columns = 5, Spacing = new Vector2(30, 32) }.Fill(0, 18, 0, 0).Holding(days)).Fill(0, 124, 0, 0));
        if (endDate is not null)
            body.Add(endDate.Pin(Anchor.TopLeft, 36, 94, 300, 24));

        return Kit.PopIn(Kit.Dialog(title, 750, 470, body)).At(364, 132, 750, 470).Hidden().With(new LoginBonusFrame
        {
            dayCountText = dayCount, endDateText = endDate, todayBonusIcon = today, rewardScheduleIconList = days,
        });
    }

    private static LoginBonusIcon Icon(Tone tone, float size)
    {
        var (picture, count) = (Kit.Picture(), Kit.OutlinedText(align: Anchor.Right));
        // The shade holds the tick, so switching this one node shows or hides both.
        var got = new Image(Skins.Smoke) { Alpha = 0.6f }.Named("Received").Fill(2).Holding(new Image(Skins.Tick).Sized(56, 56));
        return Kit.Tile(picture, tone).Sized(size, size).Holding(got, count.AlongBottom(24, offset: 3, sides: 7))
            .With(new LoginBonusIcon { component_itemIcon = picture, component_itemNum = count, gameobj_gotCheckMark = got.Node });
    }
}
