/*
 * Puts together the elements of the title screen and the SceneTitle that runs them. Build makes
 * the controls first, hands them to the scene through its required properties, and returns them
 * with the scene as a flat list in layer order. Control flows back through small handlers that
 * call the scene, so the layout itself decides nothing about what a press does. The agreement
 * dialog is wired separately, to its own component. The helpers below give the panels one common
 * form, hidden from the start.
 */
namespace Torvanel.Game;

internal static class SceneTitleLayout
{
    /// <summary>
    /// Goes both to the name field and into the registration text, so the number the player reads
    /// follows the one the field is given.
    /// </summary>
    private const int LongestName = 10;

    public static IEnumerable<IElement> Build()
    {
        // Still null while the controls are made. The handlers capture the variable and not its
        // value, so they reach the scene assigned further down. Passing title.StartButton itself
        // instead of a lambda would use the null at once and throw.
        SceneTitle title = null!;
        var picture = Kit.Backdrop("Ui/title_default");
        var prompt = Kit.Pulsing(Kit.Ribbon("タップしてスタート").Centered(-188, -110, 400, 56));
        var menu = Node.Filling("Menu",
            Kit.TapArea(() => title.StartButton()).Named("Start"),
            Kit.Row(16,
                Kit.Button("データ引継ぎ", () => title.TakeOverButton(), glyph: "swap").Sized(220, 52),
                Kit.Button("データ更新", () => title.RefreshMasterButton(), glyph: "book").Sized(220, 52),
                Kit.Button("キャッシュクリア", () => title.CacheClearButton(), glyph: "gear").Sized(240, 52)).AlongBottom(52, offset: 22));

        var bar = Kit.Gauge(Tone.Main);
        // Held in locals because each is needed twice: inside a panel's body and as a property of
        // the scene.
        var (name, id, password) = (Kit.Field("なまえを入力", LongestName), Kit.Field("引継ぎID"), Kit.Field("パスワード", masked: true));
        var (create, takeOver) =
            (Kit.MainButton("登録する", () => title.OnCreateAccountButton()), Kit.MainButton("引き継ぐ", () => title.TakeOverInputOK()));
        // The new text is dropped, so the handlers are only a signal that something changed. ID
        // and password share one, since the transfer needs both.
        name.Changed += _ => title.OnInputFiledValueChanged();
        id.Changed += _ => title.OnTakeOverInputValueChanged();
        password.Changed += _ => title.OnTakeOverInputValueChanged();

        // The variable is filled only after the whole initializer has run, so nothing in it may
        // call a handler while it is being built.
        title = new SceneTitle
        {
            TitleImage = picture,
            MenuButtons = menu.With(new Group { Interactable = false }),
            StartAnimation = prompt.Hidden().Node,
            LoadingPicture = Loading(bar),
            ProgressBar = bar,
            FadeMask = new Image { Color = Palette.Night.WithAlpha(0) }.Named("FadeMask").Fill(),
            Agreement = Agreement(),
            AgeCheck = AgeCheckLayout.Build(),
            ResumeButtonSprites = [null, Skins.LetteredButton("再開する", Tone.Main), Skins.LetteredButton("再開しない", Tone.Other)],
            MasterConfirmPanel = Question("データ更新", "ゲームのデータをすべて取得し直します。\nよろしいですか？", () => title.MasterConfirmOK()),
            CacheClearConfirmPanel = Question(
                "キャッシュクリア", "ダウンロードした画像と音声を削除します。\nオヤカタの情報は消えません。\nよろしいですか？", () => title.CacheClearOK()),
            TakeOverConfirmPanel = Question(
                "データ引継ぎ", "ほかの端末のオヤカタ情報を引き継ぎます。\n<color=red>この端末のオヤカタ情報は上書きされます。</color>\nよろしいですか？",
                () => title.TakeOverConfirmOK()),
            TakeOverInputPanel = Panel(
                "データ引継ぎ", 380, Kit.Column(16, Message("引継ぎIDとパスワードを入力してください。"), id.Sized(460, 54), password.Sized(460, 54)), Cancel(),
                takeOver),
            TakeOverIdField = id,
            TakeOverPasswordField = password,
            TakeOverInputOkButton = takeOver,
            NamePanel = Panel(
                "オヤカタ登録", 330, Kit.Column(18, Message($"あなたの名前を教えてください。\n（{LongestName}文字まで）"), name.Sized(420, 54)),
                Kit.Button("キャンセル", () => title.OnInputNameCancelButton()), create),
            NameField = name,
            CreateAccountButton = create,
        };

        // The order matters: the loading picture comes after the menu it has to cover, and the
        // fade mask comes last, after the panels and dialogs.
        return
        [
            title.Named(SceneBase.RootName), picture, Kit.Glyph("logo").Pin(Anchor.TopLeft, 70, 60, 620, 230), menu, prompt, Version(),
            title.LoadingPicture, title.MasterConfirmPanel, title.CacheClearConfirmPanel, title.TakeOverConfirmPanel,
            title.TakeOverInputPanel,
            title.NamePanel, title.Agreement, title.AgeCheck, title.FadeMask,
        ];

        // Makes a new button on each call, because the three questions and the transfer input each
        // need their own. The name panel has a separate handler and does not use it.
        Button Cancel() => Kit.Button("キャンセル", () => title.CancelButton());

        Node Question(string heading, string text, Action onOk) =>
            Panel(heading, 320, Message(text), Cancel(), Kit.MainButton("OK", onOk));
    }

    private static Label Message(string text) => Kit.Paragraph(text, TypeSize.Body + 2, Anchor.Center).Sized(580, 40);

    /// <summary>
    /// The height is given by hand for each panel and has to leave room for its body. The buttons
    /// keep the order of the arguments, the refusing one first.
    /// </summary>
    private static Node Panel(string heading, float height, IElement body, params Button[] buttons) =>
        Kit.Modal(Kit.Dialog(heading, 660, height, body, buttons)).Hidden().Node;

    private static TitleSubStatus Version()
    {
        // TitleSubStatus replaces the "[value]" marker with the app version once created; without
        // the marker the text would stay as written here.
        var text = Kit.OutlinedText("Ver. [value]", TypeSize.Small, Anchor.Right).Pin(Anchor.TopRight, 16, 10, 200, 26);
        return text.With(new TitleSubStatus { VersionText = text });
    }

    /// <summary>
    /// Takes the bar from Build instead of making one, because the scene sets its progress through
    /// the same object.
    /// </summary>
    private static Node Loading(Slider bar)
    {
        // The navigator hops to one side of the middle, where the busy mark of the downloads turns.
        var navigator = Kit.Glyph("navigator").Centered(-300, 50, 300, 418);
        // Starts and ends at 50, the height the navigator is placed at, so the loop closes without
        // a jump: up to 66 at 0.45 s and back at 0.9 s.
        var hop = new Clip("Hop", 0.9f, loop: true).Y(navigator, (0, 50), (0.45f, 66, Ease.Out), (0.9f, 50, Ease.In));
        return Kit.Blocker().Named("Loading").Holding(
            Kit.Backdrop("Ui/window_backdrop"),
            new RawImage(Lights.Glow) { Alpha = 0.5f }.Centered(-300, 30, 620, 620),
            navigator.Also(new Flourish(hop)),
            Kit.OutlinedText("建築の準備中…", TypeSize.Heading).AlongBottom(36, offset: 108),
            bar.Pin(Anchor.Bottom, 0, 72, 720, 26)).Node;
    }

    private static AgreementDialog Agreement()
    {
        var (heading, text) = (Kit.LightText(size: TypeSize.Heading), Kit.Paragraph(size: TypeSize.Body - 2));
        var scroll = Kit.ScrollText(text).Named("AgreementText");
        // Made without handlers: the dialog they report to needs them as its content and so comes
        // into being after them.
        var (decline, agree) = (Kit.Button("同意しない"), Kit.MainButton("同意する"));
        var body = new Node("Body", Kit.InWell(scroll).Fill(0, 0, 0, 30), Kit.Note("最後までスクロールすると「同意する」を押せます。").AlongBottom(24));
        var dialog = Kit.Modal(Kit.Dialog(heading, 900, 560, body, decline, agree)).Named("Agreement").Hidden()
            .With(new AgreementDialog { Title = heading, Text = text, Scroll = scroll, ConfirmButton = agree });
        // The dialog is told of scrolling and also holds the agree button, which the note below
        // the text promises only to those who reach the end.
        scroll.Changed += dialog.OnAgreementTextScroll;
        decline.Clicked += () => dialog.OnAgreementButton(ok: false);
        agree.Clicked += () => dialog.OnAgreementButton(ok: true);
        return dialog;
    }
}
