namespace Torvanel.Game;

internal static class CharacterBookLayout
{
    private const float StageWidth = 380;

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
        var episodes = Kit.Button("エピソード", () => book.ButtonEvent_Common_GoToEpisode(), Tone.Pink, "book").Holding(newMark);
        var voice = Kit.Button("ボイス変更", () => book.ButtonEvent_Common_OpenVoiceChangeMenu(), Tone.Teal, "sound");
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
        return KenkiWindowLayout.Frame(title, Kit.BackButton(book.ButtonEvent_Common_Back), body).Named("CharacterBook").With(book);
    }

    private static BookPortrait Portrait()
    {
        var stand = Kit.Picture().Named("Stand").Fill();
        Node[] covers = [Steam(y: -60, width: 600), Steam(y: 40, width: 640), Steam(y: 170, width: 600)];
        var standRoot = new Node("StandRoot", [stand, .. covers]).Centered(0, -24, 517, 720).Scaled(0.72f, 0.72f);
        var chibi = new RawImage().Named("Chibi").Centered(0, -20, 300, 300).Hidden();
        return Node.Filling("Portrait", standRoot, chibi)
            .With(new BookPortrait { StandRoot = standRoot, Stand = stand, BathCovers = covers, Chibi = chibi });
    }

    private static Node Steam(float y, float width) =>
        Kit.Picture(BuiltInAssets.Sprite("Kenki/steam")).Named("Steam").Pin(Anchor.Bottom, 0, y, width, 240).Node;
}
