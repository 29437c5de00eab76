namespace Torvanel.Game;

internal static class SceneEpisodeLayout
{
    private const int PanelCount = 6;

    public static IEnumerable<IElement> Build()
    {
        SceneEpisode scene = null!;
        var (message, speaker) = (Kit.Paragraph(size: TypeSize.Heading).Named("Message"), Kit.LightText(size: TypeSize.Heading));
        var pageMark = PageMark();
        var textBase = Kit.Panel(message.Fill(44, 30, 70, 10), pageMark).Named("TextBase").AlongBottom(156, offset: 12, sides: 56).Node;
        var namePlate = Kit.Ribbon(speaker).Named("NamePlate").At(84, 146, 250, 44).Hidden().Node;
        var skip = Kit.Button("スキップ", () => scene.SkipButton(), glyph: "skip").Pin(Anchor.TopRight, 16, 14, 156, 48).Node;
        var hide = Kit.Button("非表示", () => scene.HideUIButton()).Pin(Anchor.TopRight, 184, 14, 110, 48).Node;
        var display = Kit.TapArea(() => scene.DisplayUIBUtton()).Named("DisplayUI").Hidden()
            .Holding(Kit.OutlinedText("タップで表示", TypeSize.Small, Anchor.Right).Pin(Anchor.BottomRight, 16, 10, 200, 26)).Node;

        Button[] choices =
            [.. Enumerable.Range(0, EpisodeChoice.Most).Select(slot => Kit.Button("").Named($"Choice{slot}").Sized(440, 60))];
        var (selectDoll, potenDoll, plain) = (Doll(), Doll(), Kit.MainButton("このまま挑戦する").Sized(440, 64));
        var commands = new CommandManager
        {
            Message = message,
            NamePlateBase = namePlate,
            SpeakerName = speaker,
            PageMark = pageMark,
            CharacterPositionManager = Figures(),
            Background = Kit.Picture().Named("Background").Fill(),
            TapButton = Kit.TapArea(() => scene.CommandManagerInstance.OnTapButton()).Node,
            SkipButtonObj = skip,
            Panel = Panels(),
            ChoiceSelect = Kit.PopIn(Kit.Column(12, [.. choices, selectDoll])).Named("ChoiceSelect")
                .Centered(0, 84, 460, 400).Hidden().Node,
            ChoiceButtons = choices,
            SelectDoll = selectDoll,
            ChoicePoten = SuccessPanel(plain, potenDoll),
            PotenButton = plain,
            PotenDoll = potenDoll,
        };

        var (icon, text) = (Kit.Picture(), Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Center).Named("RewardText"));
        scene = new SceneEpisode
        {
            CommandManagerInstance = commands,
            SkipButtonObj = skip,
            HideUIButtonObj = hide,
            DisplayUIButtonObj = display,
            TextBaseObj = textBase,
            NamePlateBaseObj = namePlate,
            RewardObj = RewardPanel(icon, text, () => scene.RewardOKButton()),
            RewardIcon = icon,
            RewardText = text,
            EventPointRewardWindow = BattleResultBonusLayout.Build(),
        };

        // Scripts reorder the stage's children, so what must always be reachable lies outside it.
        var stage = Node.Filling("Stage",
            commands.Background, commands.CharacterPositionManager, commands.Panel, textBase, namePlate, commands.TapButton, skip, hide);
        return
        [
            scene.Named(SceneBase.RootName).Also(commands), new Image { Color = Palette.Night }.Named("Dark").Fill(), stage, display,
            commands.ChoiceSelect, commands.ChoicePoten, scene.RewardObj, scene.EventPointRewardWindow,
        ];
    }

    private static EpisodeCharacterManager Figures()
    {
        var (center, left, right) = (Slot("Center", 0), Slot("Left", -340), Slot("Right", 340));
        return Node.Filling("Figures", left, right, center).With(new EpisodeCharacterManager
        {
            CharacterPositionCenter = center,
            CharacterPositionLeft = left,
            CharacterPositionRight = right,
        });

        static Image Slot(string name, float x) => Kit.Picture().Named(name).Centered(x, -60, 517, 720);
    }

    private static Animator Panels()
    {
        var panels = new Node("Panels").Centered(0, 96, 420, 290).Holding(Enumerable.Range(1, PanelCount)
            .Select(number => Kit.DarkPanel(Kit.Backdrop($"Episode/panel_{number}").Fill(12)).Named($"Panel{number}").Fill().Hidden()));
        var pop = new Clip(CommandManager.PanelAnimation, 0.35f)
            .Scale(panels, (0, 0.6f), (0.35f, 1, Ease.Back))
            .Rotation(panels, (0, -8), (0.35f, 0, Ease.Out));
        return panels.With(new Animator(new AnimatorLayer("Base", pop)));
    }

    private static Node PageMark()
    {
        var arrow = Kit.Glyph("arrow_down").Sized(34, 34);
        var bob = new Clip("Bob", 0.9f, loop: true).Y(arrow, (0, 4), (0.45f, -4, Ease.InOut), (0.9f, 4, Ease.InOut));
        return new Node("PageMark", arrow.Also(new Flourish(bob))).Pin(Anchor.BottomRight, 28, 22, 34, 34).Hidden();
    }

    private static DollOffer Doll()
    {
        var count = Kit.OutlinedText(DollOffer.CountText(0), TypeSize.Small, outline: Tone.Violet.Shadow).Named("DollCount");
        var button = Kit.Button("もちもち人形を使う", tone: Tone.Pink).Sized(440, 64).Holding(
            Kit.Picture(BuiltInAssets.Sprite("Episode/doll")).Pin(Anchor.Left, 14, 10, 72, 72),
            Kit.Tag(count, Tone.Violet).Pin(Anchor.TopRight, -14, -8, 116, 28));
        return button.With(new DollOffer { Button = button, Count = count });
    }

    private static Node SuccessPanel(Button plain, DollOffer doll)
    {
        var hint = Kit.Text("もちもち人形を使うと、必ず大成功になります。").Sized(500, 32);
        return Kit.PopIn(Kit.Dialog("運だめし", 580, 290, Kit.Column(16, hint, plain, doll)))
            .Named("ChoicePoten").Centered(130, 70, 580, 290).Hidden().Node;
    }

    private static Node RewardPanel(Image icon, Label text, Action onOk)
    {
        var rays = Kit.Spinning(new RawImage(Lights.Rays) { Color = Palette.Gold }.Centered(0, 48, 250, 250), secondsATurn: 14);
        var body = new Node("Body", rays, Kit.Tile(icon).Centered(0, 48, 124, 124), text.AlongBottom(76));
        return Kit.Modal(Kit.Dialog("報酬", 520, 400, body, Kit.MainButton("OK", onOk))).Named("Reward").Hidden().Node;
    }
}
