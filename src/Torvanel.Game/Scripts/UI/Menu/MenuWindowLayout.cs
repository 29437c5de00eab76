/*
 * Builds the menu, the panels that it switches between and the windows that open over it. Build
 * makes the shared controls first, then the MenuWindow that holds them, and last the account
 * deletion window, which needs the menu's node as its parent layer. Handlers reach both windows
 * through locals that are filled in later, so no control may be used before Build returns. The
 * panels lie under the menu's own scrim, while the sub-windows are returned apart for the caller
 * to place.
 */
using static Torvanel.Game.MenuWindow;
using static Torvanel.Model.TakeOverPassword;

namespace Torvanel.Game;

internal static class MenuWindowLayout
{
    /// <summary>
    /// Has to leave room for two rows of tiles, 150 + 12 + 150 = 312, besides the title and the
    /// footer.
    /// </summary>
    private const float MenuHeight = 480;

    /// <summary>
    /// The tiles appear in this order. Entry.Help has no tile because the help button on the
    /// take-over panel opens it, and account deletion is added after these because it does not go
    /// through WindowOpen.
    /// </summary>
    private static readonly (Entry Entry, string Caption, string Glyph, Tone Tone)[] Entries =
    [
        (Entry.News, "お知らせ", "news", Tone.Teal),
        (Entry.Profile, "魔塔情報", "tower", Tone.Teal),
        (Entry.Items, "倉庫", "present", Tone.Teal),
        (Entry.Jewels, "ジュエル購入", "jewel", Tone.Teal),
        (Entry.Settings, "設定", "sound", Tone.Teal),
        (Entry.TakeOver, "引継ぎ", "swap", Tone.Other),
        (Entry.Contact, "お問い合わせ", "mail", Tone.Other),
        (Entry.Policy, "利用規約", "book", Tone.Other),
        (Entry.Privacy, "プライバシーポリシー", "shield", Tone.Other),
    ];

    /// <summary>The menu and, above it, the windows that it opens. All are hidden and as large as their parent.</summary>
    public static (MenuWindow Menu, IElement[] SubWindows) Build(HelpWindow help)
    {
        // The lambdas below capture these variables, not their present null. A method group such
        // as menu.OKButton would be bound at once, while there is no menu yet.
        MenuWindow menu = null!;
        AccountDeleteWindow deletion = null!;
        // Nine entries and the deletion tile fill two rows of five, 5 × 172 + 4 × 12 = 908 wide in
        // a dialog of 990. An eleventh tile would start a third row.
        var grid = new Grid(172, 150, spacing: 12) { Columns = 5 }
            .Holding(Entries.Select(entry => Tile(entry.Caption, entry.Glyph, entry.Tone, () => menu.WindowOpen(entry.Entry))))
            .Holding(Tile("アカウント削除", "warning", Tone.Alert, () => deletion.Event_PushOpenButton()));
        var entryPanel = Kit.PopIn(Kit.Dialog("メニュー", 990, MenuHeight, grid, Kit.Button("閉じる", () => menu.OKButton())));

        // Kept in locals because the same controls go into a panel, to be seen, and into the
        // menu's properties, to be read.
        var (password, confirmation) = (
            Kit.Field("パスワード", masked: true).Named("Password"), Kit.Field("パスワード（確認）", masked: true).Named("PasswordAgain"));
        var ok = Kit.MainButton("登録する", () => menu.TakeOverOKButton());
        var issued = Kit.Text(size: TypeSize.Title + 6).Named("TakeOverId");
        // Both fields call one handler that is not told which of them changed, so it has to look
        // at the fields itself.
        password.Changed += _ => menu.OnInputValueChange();
        confirmation.Changed += _ => menu.OnInputValueChange();

        // The help button answers as the menu's help entry; opening the take-over panel gives it that panel's page.
        var helpButton = Kit.IconButton("help", () => menu.WindowOpen(Entry.Help));
        // The variable is assigned only after the whole initializer has run, so the builders
        // called in it may keep these callbacks but must not call them.
        menu = new MenuWindow
        {
            help_button_obj = helpButton,
            help_window = help,
            EntryPanel = entryPanel.Node,
            NewsWindow = NewsWindowLayout.Build(),
            SoundOptionWindow = SoundOptionLayout.Build(),
            PolicyPanel = LawWindowLayout.Build(() => menu.PolicyOKButton()),
            PrivacyPanel = LawWindowLayout.Build(() => menu.PrivacyOKButton()),
            ContactPanel = Panel("お問い合わせ", Kit.Button("戻る", () => menu.ContantBackButton()),
                Message("お問い合わせの種類を選んでください。\nメールソフトが開きます。"),
                new Grid(250, 56, spacing: 14) { Columns = 2 }.Sized(560, 130).Holding(
                    Kit.Button("ジュエル", () => menu.ContactTypeJewel(), Tone.Teal),
                    Kit.Button("引継ぎ", () => menu.ContactTypeTakeover(), Tone.Teal),
                    Kit.Button("その他", () => menu.ContactTypeOther(), Tone.Teal),
                    Kit.Button("要望", () => menu.ContactTypeRequest(), Tone.Teal))),
            TakeOverPanel = Panel("引継ぎ登録", Kit.Row(28, Kit.Button("キャンセル", () => menu.TakeOverCancelButton()), ok),
                Message($"引継ぎに使うパスワードを\n{Shortest}～{Longest}文字で決めてください。"),
                password.Sized(440, 54), confirmation.Sized(440, 54)),
            PasswordField = password,
            ConfirmationField = confirmation,
            TakeOverOk = ok,
            TakeOverResultPanel = Panel("引継ぎID", Kit.Button("OK", () => menu.TakeOverResultOKButton()),
                Message("このIDとパスワードを控えておき、\n新しい端末のタイトル画面で入力してください。"), Kit.Well(issued.Fill(12)).Sized(520, 84)),
            TakeOverResultText = issued,
        };

        // Panel takes only rows and a footer, so the button is added afterwards. It goes into the
        // panel's first child and so hides and shows with the panel; a change in what Kit.Modal
        // puts first would move it.
        menu.TakeOverPanel[0].Add(helpButton.Pin(Anchor.TopRight, 22, 22, 48, 48));
        // The entry panel comes first and is the only one not hidden by itself, so it is what
        // appears when the menu's node is shown. The menu has to be attached here, before its Node
        // is used below.
        Kit.Scrim(entryPanel, menu.ContactPanel, menu.TakeOverPanel, menu.TakeOverResultPanel, menu.PolicyPanel, menu.PrivacyPanel).Named("MenuWindow").Hidden()
            .With(menu);
        // Closing the sound options makes this node active again. The news window gets its node to
        // return to through Open instead.
        menu.SoundOptionWindow.MenuWindow = menu.Node;
        deletion = AccountDeleteLayout.Build(parentLayer: menu.Node);
        return (menu, [menu.NewsWindow, menu.SoundOptionWindow, deletion]);
    }

    /// <summary>
    /// The caption is also the node's name, so a new caption renames the node. In a tile 150 high
    /// the glyph ends at 90 and the caption runs from 102 to 132.
    /// </summary>
    private static Button Tile(string caption, string glyph, Tone tone, Action onClick) => Kit.Pressable(
        new Image(tone.Button).Named(caption).Holding(
            Kit.Glyph(glyph).Pin(Anchor.Top, 0, 18, 72, 72),
            Kit.OutlinedText(caption, TypeSize.Body, outline: tone.Shadow).AlongBottom(30, offset: 18, sides: 10)),
        onClick);

    private static Label Message(string text) => Kit.Paragraph(text, align: Anchor.Center).Sized(580, 60);

    // As tall as the menu, so that a panel's title and buttons cover the menu's own rather than half of them.
    private static Node Panel(string title, IElement footer, params IElement[] rows) =>
        Kit.Modal(Kit.Dialog(title, 660, MenuHeight, Kit.Column(18, rows), footer)).Named(title + "Panel").Hidden().Node;
}
