/*
 * Builds the bonus screen's two pages, the drops and the event's points, and hands their parts to
 * a BattleResultBonus. The component shows one page at a time and fills the lists and digit rows
 * through the factories given here. The screen's button passes taps to it, and the blocker beside
 * the screen holds them back while a page is not ready to be turned.
 */
namespace Torvanel.Game;

internal static class BattleResultBonusLayout
{
    private const float DigitHeight = 46;

    // The digits' outlines overlap a little, as lettering does.
    private const float DigitSpacing = -6;

    /// <summary>Hidden, over the whole of its parent. A tap anywhere but on an item turns the page.</summary>
    public static BattleResultBonus Build()
    {
        // The grid's cells are as large as the icons that NewDropCell makes, 112 each way.
        var (drops, rewards) = (Kit.ScrollGrid(112, 112, spacing: 14), Kit.ScrollList());
        var (noDrops, noRewards) = (Kit.EmptyNote("present", "ドロップアイテムはありません").Fill(), Kit.EmptyNote("flag", "次の達成報酬を目指しましょう").Fill());
        // These counts must agree with the built places in the component's SetText. The multiplier
        // has three because its shortest form is "1.0"; the other two can be a single digit.
        var (earned, multiplier, total) = (Figure("BasePoints", 1), Figure("Multiplier", 3), Figure("TotalPoints", 1));
        var figures = Kit.Row(10,
            Plate("獲得ポイント", earned, 190), Kit.Text("×", TypeSize.Title).Sized(30, 40), Plate("ボーナス倍率", multiplier, 140),
            Kit.Glyph("arrow_right"), Plate("累計ポイント", total, 210));

        // The component finds lists, digit rows and digit factories by index, so their order is
        // fixed: drops before rewards, and base points before multiplier before total.
        var bonus = new BattleResultBonus
        {
            chara_image = Kit.Picture().Named("BestKenki").Centered(-390, -50, 517, 720),
            StandardReward = Page("獲得アイテム", Kit.InWell(drops).Holding(noDrops), height: 370),
            window_content = [drops.Content, rewards.Content],
            NewDropCell = () => ItemIconLayout.Build(112),
            noBonusMessageObject = noDrops.Node,
            EventBonus = Page(
                "イベントボーナス", new Node("Body", figures.AlongTop(104), Kit.InWell(rewards).Holding(noRewards).Fill(0, 118, 0, 0))),
            NewEventRewardCell = RewardCell,
            NoEventRewardMessage = noRewards.Node,
            text_field = [earned.Node, multiplier.Node, total.Node],
            text_obj = [Digit, Digit, Digit],
            text_sprite = BattleArt.Digits(),
            tapBlockLayer = Kit.Blocker().Node,
            TapPrompt = BattleResultLayout.TapPrompt(),
        };

        var screen = Kit.Scrim(
            BattleResultLayout.Festive(-370, 100), bonus.chara_image, bonus.StandardReward, bonus.EventBonus, bonus.TapPrompt);
        var tap = screen.With(new Button { Tones = false });
        tap.Clicked += bonus.Event_TapScreen;

        // The blocker is no child of the screen, or its taps would rise to the screen's button.
        return Node.Filling("BattleResultBonus", screen, bonus.tapBlockLayer).Hidden().With(bonus);
    }

    /// <summary>
    /// Both pages stand at 170, right of the kenki's picture. After an episode, which shows no
    /// picture, the component moves the event page to the middle.
    /// </summary>
    private static Node Page(string title, IElement body, float height = 500) =>
        Kit.PopIn(Kit.Dialog(title, 720, height, body)).Centered(170, 6, 720, height).Hidden().Node;

    /// <summary>A row of digit pictures that starts with as many places as its number always has.</summary>
    private static Row Figure(string name, int places) =>
        new Row(DigitSpacing).Holding(Enumerable.Range(0, places).Select(_ => Digit())).Named(name);

    /// <summary>
    /// The width of 34.5 is only a start: SetText resets it from the proportions of each sprite it
    /// puts in.
    /// </summary>
    private static Image Digit() => new Image { BlankWithoutSprite = true }.Named("Digit").Sized(DigitHeight * 0.75f, DigitHeight);

    private static Image Plate(string caption, Row figure, float width) =>
        Kit.DarkPanel(Kit.Text(caption, TypeSize.Small, color: Palette.Cream).AlongTop(24, 12, 12), figure.AlongBottom(56, 12, 16))
            .Sized(width, 104);

    private static Image RewardCell(EventRewardCell reward)
    {
        var icon = ItemIconLayout.Build(64);
        icon.SetItemSlot(reward);
        // The card writes the amount at its right end, so the icon's own count is switched off.
        icon.value?.Node.Active = false;
        return Kit.Card(
            icon.Pin(Anchor.Left, 10, 0, 64, 64),
            Kit.Text(reward.pointStr, TypeSize.Small, Anchor.Left, Palette.Accent).Fill(88, 8, 130, 44),
            Kit.Text(reward.strName, align: Anchor.Left).Fill(88, 34, 130, 10),
            Kit.Text($"×{reward.intNum:#,0}", TypeSize.Heading, Anchor.Right).Pin(Anchor.Right, 20, 0, 104, 36))
                .Named("EventReward").Sized(600, 80);
    }
}
