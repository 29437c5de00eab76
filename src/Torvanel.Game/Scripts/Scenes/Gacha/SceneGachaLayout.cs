/*
 * Builds the node tree of the draw result scene and binds it to a SceneGacha. Build first creates
 * the parts that several places need, then hands them to the scene, then connects the clicks to
 * the scene's handlers, and last returns the roots in order. Results, dialogs and the description
 * start hidden and are switched on by the scene as it plays. CardRow, Description, Stage and Crest
 * supply the repeated pieces.
 */
using static Torvanel.Game.RarityLook;

namespace Torvanel.Game;

internal static class SceneGachaLayout
{
    /// <summary>
    /// Cards 0 to 5 stand above; the rest of a full draw goes below.
    /// </summary>
    private const int UpperCards = 6;
    private const int LowerCards = MasterDataParams_Gacha.MostCards - UpperCards;
    /// <summary>
    /// Distance between card centres: the cards are 170 wide, which leaves a gap of 8.
    /// </summary>
    private const float CardPitch = 178;

    public static IEnumerable<IElement> Build()
    {
        var skip = Kit.Button("スキップ", glyph: "skip").Pin(Anchor.TopRight, 20, 18, 168, 52);
        // The upper row must come first: the scene pairs cards with drawn items by index.
        GachaResultCard[] cards = [.. CardRow(UpperCards, y: 160), .. CardRow(LowerCards, y: -84)];
        var prompt = Kit.TapPrompt("タップして開けよう！").Pin(Anchor.Bottom, 0, 30, 340, 52);
        var results = Node.Filling("Results", Kit.Backdrop("Draw/deck"), Glitter(Palette.Cream, rate: 8)).Holding(cards)
            .Holding(prompt).Hidden();
        // Starts fully transparent, as the scene's first fade counts up from 0.
        var mask = new Image { Color = Color.White.WithAlpha(0) }.Named("Mask").Fill();

        var (bonusIcon, bonusText, bonusOk) =
            (Kit.Picture(), Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Center), Kit.MainButton("OK"));
        var prize = new Node("Prize", Kit.Spinning(Light(Lights.Rays, Palette.Gold, 230), 10), bonusIcon.Sized(128, 128));
        var bonusBody = new Node("Body", prize.Pin(Anchor.Top, 0, 10, 170, 170), bonusText.AlongBottom(84));
        var bonus = Kit.Modal(Kit.Dialog("おまけ", 520, 420, bonusBody, bonusOk)).Named("Bonus").Hidden();

        var (back, again) = (Kit.Button("戻る", glyph: "back"), Kit.MainButton("もう一度引く", glyph: "gacha").Sized(250, 60));
        var buttons = Kit.Row(40, Kit.PopIn(back).Hidden(), Kit.PopIn(again).Hidden()).AlongBottom(60, offset: 22);

        var (title, message) = (Kit.LightText(size: TypeSize.Heading), Kit.Paragraph(size: TypeSize.Body + 2, align: Anchor.Center));
        // Two separate builds of one layout, since the funds before and after are shown side by
        // side with different numbers.
        var (before, after) = (FundFrameLayout.Build().Named("FundBefore"), FundFrameLayout.Build().Named("FundAfter"));
        var (cancel, accept) = (Kit.Button("キャンセル"), Kit.MainButton("購入する"));
        var confirmBody = new Node("Body", message.AlongTop(140), CostConfirmLayout.BeforeAndAfter(before, after));
        var confirm = Kit.Modal(Kit.Dialog(title, 740, 450, confirmBody, cancel, accept)).Named("DrawAgain").Hidden();

        // Created before the clicks are connected, because the handlers are its instance methods.
        var scene = new SceneGacha
        {
            GachaExecuteObj = GachaExecuteLayout.Build(skip),
            MaskObj = mask,
            GameResultObj = results,
            ResultChibis = cards,
            TapPrompt = prompt.Node,
            CharaDescriptionObj = Description(),
            BonusObj = bonus.Node,
            BonusIcon = bonusIcon,
            BonusText = bonusText,
            BackObj = back.Node,
            OnceMoreObj = again.Node,
            ConfirmWindowObj = confirm.Node,
            ConfirmTitle = title,
            ConfirmMessage = message,
            FundsBefore = before,
            FundsAfter = after,
        };

        skip.Clicked += scene.AnimationSkipButton;
        // The mask is a plain image, so it needs PointerEvents to report clicks.
        mask.With(new PointerEvents()).Clicked += scene.OnMaskClicked;
        bonusOk.Clicked += scene.BonusOKButton;
        back.Clicked += scene.BackButton;
        again.Clicked += scene.OnceMoreButton;
        cancel.Clicked += scene.ConfirmCancelButton;
        accept.Clicked += scene.ConfirmOKButton;
        // The order matters: the mask stands after the results and the description, which it has
        // to cover, and before the two dialogs, which must stay usable above it.
        return [scene.Named(SceneBase.RootName), scene.GachaExecuteObj, results, buttons, scene.CharaDescriptionObj, mask, bonus, confirm];
    }

    /// <summary>
    /// Centres a row on x = 0. Six cards run from (0 - 2.5) * 178 = -445 to 445, and an odd count
    /// puts its middle card on 0. The division is by 2f because an integer division would shift
    /// even rows by half a pitch.
    /// </summary>
    private static IEnumerable<GachaResultCard> CardRow(int count, float y) =>
        Enumerable.Range(0, count)
            .Select(index => GachaResultCardLayout.Build().Centered((index - (count - 1) / 2f) * CardPitch, y, 170, 220));

    private static Particles Glitter(Color color, float rate) => new Particles(Lights.Spark)
    {
        Rate = rate,
        Color = color,
        Life = (1.2f, 2.4f),
        Direction = (70, 110),
        Speed = (20, 70),
        Size = (12, 40),
        Spin = (-90, 90),
    }.Fill();

    /// <summary>
    /// The page for one newly drawn kenki. A stage and a crest are built ahead for each rarity, so
    /// that showing a kenki only needs a choice among them.
    /// </summary>
    private static GachaCharacterDescription Description()
    {
        var (figure, name) = (Kit.Picture().Centered(-190, -50, 560, 780), Kit.LightText(size: TypeSize.Display).Named("KenkiName"));
        var plate = Kit.Ribbon(name).Centered(270, -70, 480, 96);
        var view = new GachaCharacterDescription
        {
            BGObjs = Each(Stage),
            RarityObjs = Each(Crest),
            CharacterImage = figure,
            NamePlateText = name,
            NewObj = Kit.Pulsing(Kit.Tag(Kit.OutlinedText("NEW", TypeSize.Title), Tone.Alert)).Centered(90, -14, 124, 48).Rotated(10).Node,
        };
        // A holder without size at the crests' centre, so that the entrance can scale them all
        // through one node.
        var crests = new Node("Crests").Centered(270, 110, 0, 0).Holding(view.RarityObjs);
        // The parts overlap in time: the figure settles by 0.9, the plate slides in from 0.45, the
        // crest grows from 0.7 and NEW appears from 1.0. The end values repeat the layout above
        // (figure at x = -190, plate at x = 270), so a part moved there must be moved here too, or
        // the clip pulls it back.
        var entrance = new Clip("Entrance", 1.3f)
            .X(figure, (0, -20), (0.9f, -190, Ease.Out))
            .Scale(figure, (0, 1.5f), (0.9f, 1, Ease.Out))
            .X(plate, (0.45f, 900), (0.85f, 270, Ease.Back))
            .Scale(crests, (0.7f, 0), (1.05f, 1, Ease.Back))
            .Alpha(view.NewObj, (1, 0), (1.2f, 1));
        // The backgrounds are added before the figure and the texts so that they lie behind them.
        return view.Named("Description").Fill().Hidden().Also(new Flourish(entrance))
            .Holding(view.BGObjs)
            .Holding(figure, crests, plate, view.NewObj, Kit.TapPrompt("タップして次へ").Pin(Anchor.BottomRight, 40, 30, 250, 48));
    }

    /// <summary>
    /// Rarity 3 shares the sky of rarity 4. The glitter grows with rarity: 30 for 3, 40 for 4.
    /// </summary>
    private static Node Stage(int rarity) => Node.Filling($"Stage{rarity}",
        Art($"sky_{(rarity == 3 ? 4 : rarity)}").Fill(),
        Kit.Spinning(Light(Lights.Rays, Color.White, 900), 24).Centered(-190, 40, 900, 900),
        Art("clouds").Centered(0, -270, 1400, 260),
        Glitter(Color.White, rate: 10 * rarity));

    /// <summary>
    /// The rarity's name with one star for each rank below it. Three stars with gaps of 4 take 3 *
    /// 64 + 2 * 4 = 200 of the 300 given to the row.
    /// </summary>
    private static Node Crest(int rarity)
    {
        var letters = Kit.OutlinedText(NameOf(rarity), 2.4f * TypeSize.Display, color: ToneOf(rarity).Top, outline: ToneOf(rarity).Shadow);
        return new Node($"Crest{rarity}",
            Light(Lights.Glow, Color.White, 380),
            letters.Centered(0, 36, 400, 150),
            Kit.Row(4, Enumerable.Range(0, rarity).Select(_ => Kit.Glyph("star").Sized(64, 64))).Centered(0, -62, 300, 64));
    }
}
