/*
 * Builds screens straight from the kit's controls, without a game around them, and loads them with
 * Scenes.LoadNow so that a Player can press, type and take pictures. The pictures are for the eye,
 * while the assertions cover what can be told by code: which handlers ran, what the controls hold
 * and what a dialog blocks. Shot also throws when it finds text that is drawn too small, so each
 * picture taken here is a check of the type sizes too.
 */
namespace Torvanel.Journeys;

/// <summary>Every piece of the kit on two screens, to be looked at, and pressed once.</summary>
public sealed class KitGallery : IDisposable
{
    /// <summary>
    /// Holds what makes wrapping hard: bold, colour and size tags, punctuation and a small っ that
    /// must not begin a line, a Windows line break, and English words among Japanese ones.
    /// </summary>
    private const string Story = "塔の名前は「トルヴァネル」。<b>建姫</b>たちは今日も、<color=red>一階ずつ</color>積み上げていきます。"
        + "行頭に句読点や小さな「っ」が来ないよう、<size=28>きちんと</size>折り返します。\r\n改行のあとも、English words は途中で切れません～✖";

    private readonly ScratchFolder data = new();
    private readonly Player player;

    /// <summary>
    /// The player is made here and not in its field, since a field initializer cannot read the path
    /// of another instance field.
    /// </summary>
    public KitGallery() => player = new Player(new AppOptions { DataDirectory = data.Path });

    public void Dispose()
    {
        // The player goes first because its data directory lies in the scratch folder.
        player.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_controls_answer_to_the_pointer()
    {
        // Handlers add their names here, so the list shows both which buttons reacted and in what
        // order.
        var presses = new List<string>();
        var slider = Kit.Slider(0, 100);
        var check = Kit.CheckBox("ミュート");
        var field = Kit.Field("なまえを入力", maxLength: 6);
        var disabled = Kit.MainButton("受取済み", () => presses.Add("disabled"));
        disabled.Interactable = false;
        // Two columns, the left one up to x = 480 and the right one from 504 to 1064. Both end at
        // 518: 130 + 388 for the list and 376 + 142 for the readouts.
        var body = new Node("Body",
            Kit.Row(14, Kit.MainButton("出撃", () => presses.Add("main"), "sword"), Kit.Button("編成"),
                Kit.Button("ミッション", tone: Tone.Teal).Holding(Kit.Badge("3")),
                disabled, Kit.IconButton("help"), Kit.IconButton("plus", tone: Tone.Green), Kit.IconButton("close", tone: Tone.Alert))
                    .AlongTop(60, 8),
            Tabs().Pin(Anchor.TopLeft, 10, 84, 460, 46),
            List(presses).Pin(Anchor.TopLeft, 0, 130, 480, 388),
            Kit.Paragraph(Story).Pin(Anchor.TopLeft, 504, 84, 560, 140),
            Kit.Divider().Pin(Anchor.TopLeft, 504, 226, 560, 10),
            field.Pin(Anchor.TopLeft, 504, 248, 270, 54),
            Kit.Field("パスワード", masked: true).Pin(Anchor.TopLeft, 790, 248, 270, 54),
            slider.Pin(Anchor.TopLeft, 504, 316, 360, 44),
            check.Pin(Anchor.TopLeft, 890, 316, 170, 44),
            Readouts().Pin(Anchor.TopLeft, 504, 376, 560, 142));
        Scenes.LoadNow("kit", Kit.Backdrop("Ui/window_backdrop"), Kit.Window("どうぐ箱", () => presses.Add("back"), body));

        player.Tap("戻る");
        player.Tap("出撃");
        // Pressed by position, so that the pointer really lands on the disabled button; "disabled"
        // must then be missing from the presses.
        player.TapAt(disabled.Node.WorldRect.Center);
        // Six rows of 88 units lie above Row7, which puts it at least 528 down in a list 388 high,
        // beyond the part first shown.
        player.Tap("受取", within: "Row7");
        player.Tap("ミュート");
        player.Tap(slider.Node);
        player.Type("パスワード", "secret");
        player.Type("なまえを入力", "トルヴァネルの塔");
        player.Shot("kit/controls");

        Assert.Equal(["back", "main", "row 7"], presses);
        // A press on the middle of a slider from 0 to 100 gives 50, one press ticks the box, and
        // the field cuts the eight characters typed to its maximum of six.
        Assert.Equal((50f, true, "トルヴァネル"), (slider.Value, check.IsOn, field.Text));
        // The masked field must not show the typed word as readable text.
        Assert.False(player.Sees("secret"));
    }

    [Fact]
    public void A_modal_dialog_covers_the_screen_beneath()
    {
        Scenes.LoadNow("kit", Kit.Backdrop("Ui/window_backdrop"), Kit.Button("メニュー").Pin(Anchor.TopRight, 16, 16, 160, 52),
            Kit.Modal(Kit.Dialog("たしかめ", 680, 380, Kit.Paragraph(Story, align: Anchor.Center), Kit.Button("いいえ"), Kit.MainButton("はい"))));

        player.Shot("kit/dialog");

        // Both buttons are drawn, but the modal layer has to take the pointer from the one beneath
        // it.
        Assert.True(player.CanTap("はい"));
        Assert.False(player.CanTap("メニュー"));
    }

    private static Row Tabs()
    {
        // The first two tabs share the group; the third is a plain tab outside it.
        var group = new ToggleGroup();
        var first = Kit.ToggleTab("デイリー", group);
        first.IsOn = true;
        return Kit.Row(4, first, Kit.ToggleTab("ウィークリー", group), Kit.Tab("イベント"));
    }

    [Fact]
    public void A_screenshot_names_the_texts_that_are_drawn_too_small()
    {
        // Twelve full-width characters in 120 units leave 10 for each, so the text is shrunk to 10
        // to fit.
        var squeezed = Kit.Text("建築には浴場が足りません").Sized(120, 30);
        var body = new Node("Body",
            Kit.Text("ちょうどの大きさ", TypeSize.Tiny).Pin(Anchor.TopLeft, 10, 10, 300, 30),
            Kit.Text("小さすぎる字", 12).Pin(Anchor.TopLeft, 10, 50, 300, 30),
            new Node("Shrunk", Kit.Text("縮めた枠の字", TypeSize.Small).Fill()).Pin(Anchor.TopLeft, 10, 90, 300, 30).Scaled(0.8f, 0.8f),
            Kit.Text("大きな字に<size=10>小さな注</size>", TypeSize.Body).Pin(Anchor.TopLeft, 10, 130, 400, 30),
            squeezed.Pin(Anchor.TopLeft, 10, 170, 120, 30),
            Kit.Text("3<size=13>　ノーコンテニュー報酬獲得済み</size>", TypeSize.Body).Pin(Anchor.TopLeft, 10, 210, 500, 30),
            Kit.Text("見えない字", 10).Pin(Anchor.TopLeft, 10, 250, 300, 30).Hidden());
        Scenes.LoadNow("sizes", Kit.Backdrop("Ui/window_backdrop"), body.Fill());

        // What counts is the size as drawn: a scale of 0.8 brings 16 down to 12.8, and one small
        // run inside a larger text is enough. The hidden text is left out, and so is the note at
        // size 13, although the message speaks of 14. Tags do not appear in the reported names.
        Assert.Equal(
            ["'小さすぎる字' (Label) at 12", "'縮めた枠の字' (Label) at 12.8", "'大きな字に小さな注' (Label) at 10", "'建築には浴場が足りません' (Label) at 10"],
            player.SmallTexts());
        var failure = Assert.Throws<JourneyException>(() => player.Shot("kit/small-type"));
        Assert.StartsWith("Texts on kit/small-type are smaller than 14 units: '小さすぎる字'", failure.Message);
    }

    private static Image List(List<string> presses)
    {
        var list = Kit.ScrollList();
        foreach (var number in Enumerable.Range(1, 9))
        {
            // Dividing by 9f keeps the fraction, so the gauges climb from one ninth to full;
            // whole-number division would leave all but the last at zero.
            var gauge = Kit.Gauge(Tone.Green);
            gauge.Value = number / 9f;
            var row = list.Content.Add(Kit.Card(
                Kit.Tile(Kit.Glyph("present")).Pin(Anchor.Left, 10, 0, 68, 68),
                Kit.Text($"塔を{number}階まで建てよう", align: Anchor.Left).Pin(Anchor.TopLeft, 90, 12, 230, 30),
                gauge.Pin(Anchor.BottomLeft, 90, 18, 220, 16),
                Kit.MainButton("受取", () => presses.Add($"row {number}")).Pin(Anchor.Right, 12, 0, 110, 52)).Named($"Row{number}")
                    .Sized(0, 88));
            // Rows 5 and 6 wear the dull and the chosen skin, so that one picture shows all three.
            row.Sprite = number switch { 5 => Skins.DullCard, 6 => Skins.ChosenCard, _ => Skins.Card };
        }

        return Kit.InWell(list);
    }

    /// <summary>
    /// These pieces are just looked at and have no handlers. In the pill the star ends at 6 + 28 =
    /// 34, and the inset of 40 keeps the figure clear of it.
    /// </summary>
    private static Image Readouts() => Kit.DarkPanel(
        Kit.Pill(Kit.Glyph("star").Pin(Anchor.Left, 6, 0, 28, 28), Kit.LightText("2,450", align: Anchor.Right).Fill(40, 0, 16, 0))
            .Pin(Anchor.TopLeft, 18, 18, 170, 36),
        Kit.Row(8, Kit.Tag("NEW", Tone.Alert), Kit.Tag("限定", Tone.Violet), Kit.Tag("回復", Tone.Pink), Kit.Tag("水", Tone.Sky))
            .Pin(Anchor.TopRight, 18, 22, 320, 28),
        Kit.OutlinedText("1,284", TypeSize.Display, color: Palette.Gold, outline: Tone.Alert.Shadow)
            .Pin(Anchor.BottomLeft, 18, 14, 170, 60),
        Kit.Ribbon("オヤカタランク 12").Pin(Anchor.BottomRight, 18, 20, 320, 48));
}
