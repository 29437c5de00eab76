/*
 * Builds the library page: profile and voice sub-pages behind two tabs, buttons for stand pictures
 * and chibi poses, and arrows between forms. Handlers fetch the window through the function book
 * when clicked, since Build runs before the window exists. Positions in PictureTypes and Poses are
 * passed on as numbers, so their order carries meaning. VoiceCell is handed over as a factory,
 * which the voice page calls once for each line of its list.
 */
namespace Torvanel.Game;

internal static class LibraryLayout
{
    private const float Width = StatusSheetLayout.Width;

    /// <summary>
    /// The position is cast to KenkiStandImageType and also indexes the picture buttons. VoiceCell
    /// takes its unlock icons from the second entry on, so a new order would change those too.
    /// </summary>
    private static readonly (string Name, string Glyph)[] PictureTypes =
        [("通常", "star"), ("負傷", "shield"), ("酩酊", "sparkle"), ("入浴", "bath")];
    /// <summary>
    /// The position is the pose that BookPortrait.ShowChibi turns into a place on the sheet: 4
    /// gives row 2, column 0.
    /// </summary>
    private static readonly string[] Poses = ["待機", "歩く", "建築", "攻撃", "思案"];

    public static CharacterBookWindow_Lib Build(Func<CharacterBookWindow> book)
    {
        CharacterBookWindow_Unit.TabAndScreenBundle[] menu = [new(Tab("プロフィール", 0), Profile()), new(Tab("ボイス", 1), Voices())];
        Button[] pictures =
        [
            .. PictureTypes.Select((type, index) => Kit.Button(
                type.Name, () => book().ButtonEvent_Book_ChangeStandImage((GameConst.KenkiStandImageType)index),
                glyph: type.Glyph).Sized(121, 46)),
        ];
        Button[] poses =
        [
            .. Poses.Select((name, pose) =>
                Kit.Button(name, () => book().ButtonEvent_Book_ChangeChibiImage(pose), Tone.Teal).Sized(96, 46)),
        ];
        // The window wraps the offset round: at form 0 of 3, this arrow leads to (-1 + 0 + 3) % 3
        // = 2.
        var left = Kit.IconButton("arrow_left", () => book().ButtonEvent_Book_ChangeEvolution(-1)).At(12, 236, 50, 50);
        var right = Kit.IconButton("arrow_right", () => book().ButtonEvent_Book_ChangeEvolution(1)).At(318, 236, 50, 50);
        var evolution = Kit.OutlinedText(size: TypeSize.Small, outline: Tone.Violet.Shadow).Named("EvolutionName");
        // The right side is stacked from the bottom: poses 0 to 46, pictures 52 to 98, pages 106
        // to 356, tabs 358 to 402.
        return Node.Filling(
                "Library",
                left,
                right,
                Kit.Tag(evolution, Tone.Violet).At(14, 454, 100, 30),
                Kit.IconButton("mic", () => book().ButtonEvent_Book_Mic(), Tone.Pink).At(318, 436, 50, 50),
                new Row(4) { Align = Anchor.Left }.Holding(menu.Select(bundle => bundle.tab))
                    .Pin(Anchor.BottomRight, 0, 358, Width - 2, 44),
                new Node("Pages").Holding(menu.Select(bundle => bundle.screen)).Pin(Anchor.BottomRight, 0, 106, Width, 250),
                Choices("立ち絵", pictures).Pin(Anchor.BottomRight, 0, 52, Width, 46),
                Choices("ちび", poses).Pin(Anchor.BottomRight, 0, 0, Width, 46))
            .With(new CharacterBookWindow_Lib
            {
                MenuObjectList = menu,
                FullImageDispButtonList = pictures,
                ChibiPoseButtonList = poses,
                EvoStatusText = evolution,
                EvoSelectButtonL = left,
                EvoSelectButtonR = right,
            });
    }

    /// <summary>
    /// With gaps of 4 both rows come to 560: 60 + 4 * 121 + 4 * 4 for the pictures, 60 + 5 * 96 + 5
    /// * 4 for the poses.
    /// </summary>
    private static Row Choices(string caption, IEnumerable<Button> buttons) => Kit.Row(4, [Kit.Note(caption).Sized(60, 30), .. buttons]);

    private static CustomButton Tab(string caption, int id)
    {
        var tab = Kit.Dress(
            new CustomButton { buttonParameter = id, sprMain = Tone.Other.Tab, sprSelect = Tone.Main.Tab }, caption, Tone.Other);
        tab.Caption!.Fill().OutlineColor = Palette.Ink;
        return tab.Sized(170, 44);
    }

    private static CharacterBookWindow_Lib_Prof Profile()
    {
        var profile = new CharacterBookWindow_Lib_Prof { txtProfile = Kit.Paragraph().Named("ProfileText") };
        // The card stops 64 short of the bottom to clear the button, which reaches up to 9 + 48 =
        // 57.
        return Kit.Well(
                Kit.Card(profile.txtProfile.Fill(20, 16, 20, 10)).Fill(10, 10, 10, 64),
                Kit.Button("自己紹介", profile.Event_PushProfileVoiceButton, Tone.Pink, "sound").Pin(Anchor.BottomRight, 10, 9, 170, 48))
            .Named("Profile").Fill().With(profile);
    }

    private static CharacterBookWindow_Lib_Voice Voices()
    {
        var list = Kit.ScrollList(spacing: 4);
        return Kit.InWell(list).Named("Voices").Fill().Hidden().With(new CharacterBookWindow_Lib_Voice
        {
            clsCellTemplate = VoiceCell,
            datVoicePlayList = BuiltInAssets.Text("VoicePlayList.txt"),
            CellParent = list,
        });
    }

    private static VoicePlayerCell VoiceCell()
    {
        // Title and unlock text share one area, since SetChara shows only one of them. Its margins
        // clear the rest: the number ends at 10 + 46 = 56 of 66, the icon at 58 + 30 = 88 of 96.
        var cell = new VoicePlayerCell
        {
            btnPlay = Kit.IconButton("sound", tone: Tone.Teal).Pin(Anchor.Right, 8, 0, 42, 42),
            txtNumber = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Other.Shadow),
            txtTitle = Kit.Text(align: Anchor.Left).Fill(66, 0, 96, 0),
            txtKeyMessage = Kit.Note(align: Anchor.Left).Fill(66, 0, 96, 0),
            imgKeyIcon = Kit.Picture().Pin(Anchor.Right, 58, 0, 30, 30),
            sprKeyIconList = [.. PictureTypes.Skip(1).Select(type => BuiltInAssets.Sprite($"Ui/{type.Glyph}"))],
        };
        cell.btnPlay.Clicked += cell.Evnet_PushPlayButton;
        var number = Kit.Tag(cell.txtNumber, Tone.Other).Pin(Anchor.Left, 10, 0, 46, 26);
        return Kit.Card(number, cell.txtTitle, cell.txtKeyMessage, cell.imgKeyIcon, cell.btnPlay)
            .Named("VoiceLine").Sized(520, 50).With(cell);
    }
}
