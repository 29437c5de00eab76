/*
 * Builds the node tree of the character book and the window component that drives it. AddTo makes
 * the voice window first, because the book holds a reference to it, then adds the book, the voice
 * window and the preview to the home frame. Build joins the portrait's stage, the personal page
 * with its tabs and the library page. Handlers made before the window exists reach it through the
 * captured variable book, so they may run only after Build has assigned it.
 */
namespace Torvanel.Game;

internal static class CharacterBookLayout
{
    private const float StageWidth = 380;
    private const float StandWidth = 517;
    private const float CloudHeight = 240;

    // In the order of the tabs' numbers, CharacterBookWindow.Tab.
    private static readonly string[] TabNames = ["ステータス", "改良", "特殊改良", "進化", "調整"];

    public static (CharacterBookWindow Book, VoiceChangeWindow Voices, CharacterPreviewMenu Preview) AddTo(HomeFrame home)
    {
        var voices = VoiceChangeLayout.Build(() => home.home_menu.shop_detail_window_obj);
        return (
            home.AddWindow(Build(home, voices)),
            home.AddWindow(voices, home.DialogLayer),
            home.AddWindow(CharacterPreviewLayout.Build(), home.DialogLayer));
    }

    private static CharacterBookWindow Build(HomeFrame home, VoiceChangeWindow voices)
    {
        CharacterBookWindow book = null!;
        var title = Kit.LightText(size: TypeSize.Heading);
        var header = StatusSheetLayout.Header();
        var portrait = Portrait();
        var newMark = Kit.Tag("NEW", Tone.Alert).Pin(Anchor.TopRight, -4, -12, 56, 24);
        // The window hides this whole button through EpisodeNewMark.Parent, so the mark must stay
        // directly on the button.
        var episodes = Kit.Button("エピソード", () => book.ButtonEvent_Common_GoToEpisode(), Tone.Pink, "book").Holding(newMark);
        var voice = Kit.Button("ボイス変更", () => book.ButtonEvent_Common_OpenVoiceChangeMenu(), Tone.Teal, "sound");
        // An array, because the bundles are walked more than once and a lazy query would make new
        // tabs and screens on each pass. The position serves as the tab's id.
        CharacterBookWindow_Unit.TabAndScreenBundle[] menu =
            [.. BookTabsLayout.Build(home, () => book).Select((tab, id) => new CharacterBookWindow_Unit.TabAndScreenBundle(
                Kit.Tab(TabNames[id], id).Sized(108, 44), tab))];
        var personal = Node.Filling(
                "Personal",
                Kit.Row(4, menu.Select(bundle => bundle.tab))
                    .Pin(Anchor.BottomRight, 0, StatusSheetLayout.SheetHeight + 2, StatusSheetLayout.Width, 44),
                new Node("Tabs").Holding(menu.Select(bundle => bundle.screen))
                    .Pin(Anchor.BottomRight, 0, 0, StatusSheetLayout.Width, StatusSheetLayout.SheetHeight),
                Kit.IconButton("help", () => book.ButtonEvent_Personal_Help()).Pin(Anchor.TopRight, 0, -58, 50, 50))
            .With(new CharacterBookWindow_Unit { MenuObjectList = menu });
        var library = LibraryLayout.Build(() => book);
        // The pages in modeBaseList stand in the order of CharacterBookWindow.Mode, whose number
        // is used as the index.
        book = new CharacterBookWindow
        {
            Home = home.Scene,
            help_window = home.Help,
            REF_VoiceChangeWindow = voices,
            modeBaseList = [personal, library],
            contents = personal,
            Title = title,
            Header = header,
            Portrait = portrait,
            EpisodeNewMark = newMark.Node,
            VoiceChangeButton = voice,
        };

        var body = Node.Filling(
            "Body",
            StatusSheetLayout.Stage(portrait).At(0, 0, StageWidth, 498),
            episodes.At(12, 12, 176, 50),
            voice.At(192, 12, 176, 50),
            header,
            personal,
            library);
        // Unlike the lambdas above, the back handler binds to the instance right here, so book
        // must already be assigned.
        return KenkiWindowLayout.Frame(title, Kit.BackButton(book.ButtonEvent_Common_Back), body).Named("CharacterBook").With(book);
    }

    private static BookPortrait Portrait()
    {
        var stand = Kit.Picture().Named("Stand").Fill();
        // BookPortrait takes covers away from the end of this array, so the one nearest the face
        // goes first.
        Node[] covers =
        [
            Cover(OnWater(-70, 600)),
            Cover(OnWater(-25, 640)),
            Cover(OnWater(Steam.FaceBottom - CloudHeight, 600), BesideFace(left: true), BesideFace(left: false)),
        ];
        // Clouds and picture share one unscaled space, 517 wide; the scale brings it to about 372,
        // within the stage's 380.
        var standRoot = new Node("StandRoot", [stand, .. covers]).Centered(0, -24, StandWidth, 720).Scaled(0.72f, 0.72f);
        var chibi = new RawImage().Named("Chibi").Centered(0, -20, 300, 300).Hidden();
        return Node.Filling("Portrait", standRoot, chibi)
            .With(new BookPortrait { StandRoot = standRoot, Stand = stand, BathCovers = covers, Chibi = chibi });
    }

    // The covers lie on the water and beside her head, never on her face: the first bath leaves her face to be seen.
    private static Node Cover(params Image[] clouds) => Node.Filling("Steam", clouds);

    /// <summary>
    /// Centres the cloud on the picture: a width of 600 gives x = -41.5, so it juts out evenly on
    /// both sides.
    /// </summary>
    private static Image OnWater(float y, float width) => Cloud((StandWidth - width) / 2, y, width, CloudHeight);

    private static Image BesideFace(bool left)
    {
        const float width = 240, height = 100, gap = 10;
        // The left cloud ends 10 before the face and the right one starts 10 after it.
        var x = left ? Steam.FaceLeft - gap - width : Steam.FaceLeft + Steam.FaceWidth + gap;
        return Cloud(x, Steam.FaceBottom - 20, width, height);
    }

    private static Image Cloud(float x, float y, float width, float height) =>
        Kit.Picture(BuiltInAssets.Sprite("Kenki/steam")).Named("Cloud").At(x, y, width, height);
}
