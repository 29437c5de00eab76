/*
 * Builds the special improvement and evolution tabs, and the question dialog they share. Each
 * builder makes its views first, hands them to a new tab component and returns that component
 * attached to the finished node. Alternatives, such as a button and the tag that says why it
 * cannot be used, are both laid out here, and the tab switches between them when its contents are
 * updated. The dialog gets no click handlers here, because PaidTab sets them each time it asks.
 */
namespace Torvanel.Game;

internal static partial class BookTabsLayout
{
    /// <summary>
    /// The most costs a special improvement can show. The tab hides icons left over, so with three
    /// costs the fourth disappears.
    /// </summary>
    private const int CostSlots = 4;

    private static SpecialImprovementTab SpecialImprovement(Func<CharacterBookWindow> book, PaidTab.Question question)
    {
        // Made into an array at once, because the row and the tab must hold the same icons; a lazy
        // sequence would build a new set each time it is walked.
        PaidTab.CostIcon[] costs = [.. Enumerable.Range(0, CostSlots).Select(_ => CostIcon())];
        var now = Kit.Picture().Sized(102, 60);
        var next = Kit.Picture().Sized(128, 75);
        var improve = Kit.MainButton("特殊改良する", glyph: "sparkle").At(160, 12, 240, 60);
        // Centred on the same point as the button, (280, 42), since just one of the two shows at a
        // time.
        var lacking = Unavailable("素材かゼニーが足りません").At(140, 20, 280, 44);
        var offer = Node.Filling(
            "Offer",
            Kit.Card(
                Kit.Row(20, now, Kit.Glyph("arrow_right"), Kit.Pulsing(next)).AlongTop(80, 10),
                Kit.Note("レアリティが上がり、レベルの上限が高くなります").AlongBottom(28, 8)).At(10, 214, 540, 132),
            Kit.Row(8, costs.Select(cost => cost.Root)).At(10, 88, 540, 112),
            improve,
            lacking);
        var limit = Kit.EmptyNote("crown", "レアリティは最高です");
        var tab = new SpecialImprovementTab
        {
            Window = book,
            CostIcons = costs,
            Offer = offer,
            Exhausted = limit.Node,
            EnabledView = improve.Node,
            DisabledView = lacking.Node,
            confirmation_window_obj = question,
            RarityNow = now,
            RarityNext = next,
        };
        // The handler is a method of the tab, and the tab needs the button's node, so this can
        // only follow the creation of both.
        improve.Clicked += tab.SPImprovementButton;
        return Kit.Well(offer, limit).Named("SpecialImprovement").Fill().With(tab);
    }

    private static EvolutionTab Evolution(Func<CharacterBookWindow> book, PaidTab.Question question, EvolutionEffect effect)
    {
        // The click handlers below capture the variable, not its present value, so it has to be
        // assigned before the first click, as it is further down.
        EvolutionTab tab = null!;
        PaidTab.CostIcon[] costs = [CostIcon(), CostIcon()];
        var level = Kit.Text("Lv[val]以上で進化できます").Named("RequiredLevel").At(282, 96, 250, 32);
        var evolve = Kit.MainButton("進化する", () => tab.ButtonEvent_Personal_Evo_Exec(), "sparkle").At(297, 24, 220, 60);
        var lacking = Unavailable("条件を満たしていません").At(287, 34, 240, 44);
        var offer = Node.Filling("Offer", Kit.Row(8, costs.Select(cost => cost.Root)).At(12, 20, 266, 112), level, evolve, lacking);
        var finalForm = Kit.EmptyNote("crown", "最後の姿まで進化しています");
        (Button Button, Image Icon)[] looks =
            [.. Enumerable.Range(0, 3).Select(evoIdx => Look(evoIdx, () => tab.ButtonEvent_Personal_Evo_CharaImageSet(evoIdx)))];
        var lookRow = Kit.Row(12, looks.Select(look => look.Button)).Named("Looks").At(0, 6, 540, 130);
        var noLooks = Kit.Note("進化すると、見た目を選べるようになります").Fill();
        // Comes last in the well and fills it, to cover both sections when the kenki has no other
        // form.
        var mask = Kit.Well(Kit.EmptyNote("lock", "この建姫は進化しません")).Fill();
        tab = new EvolutionTab
        {
            Window = book,
            confirmation_window_obj = question,
            Evo_UnavailableMask = mask.Node,
            Evo_ExecActiveView = offer,
            Evo_ExecActiveCostIconParent = costs,
            Evo_ExecActiveRequireLvText = level,
            Evo_ExecActiveEnableView = evolve.Node,
            Evo_ExecActiveDisableView = lacking.Node,
            Evo_ExecInactiveView = finalForm.Node,
            Evo_CustomActiveView = lookRow.Node,
            Evo_CustomActiveChangeButtonParent = looks,
            Evo_CustomInactiveView = noLooks.Node,
            EvolutionEffectLayer = effect,
        };
        return Kit.Well(
                Section("次の姿へ", offer, finalForm).At(10, 180, 540, 160),
                Section("見た目の変更", lookRow, noLooks).At(10, 8, 540, 154),
                mask)
            .Named("EvolutionTab").Fill().With(tab);
    }

    private static Image Section(string title, params IElement[] children) =>
        Kit.Card(children).Holding(Kit.Tag(title, Tone.Other).Pin(Anchor.TopLeft, 12, -11, 124, 26));

    private static Image Unavailable(string reason) => Kit.Tag(Kit.OutlinedText(reason, TypeSize.Small), Tone.Grey);

    /// <summary>
    /// The icon is returned beside the button because EvolutionTab loads its picture later, once it
    /// knows the kenki.
    /// </summary>
    private static (Button, Image) Look(int evoIdx, Action onClick)
    {
        var icon = Kit.Picture();
        var card = Kit.Card(
            Kit.Tile(icon).Pin(Anchor.Top, 0, 8, 88, 88),
            Kit.Text(CharacterBookWindow_Lib.EvolutionName(evoIdx), TypeSize.Small).AlongBottom(26, 4));
        return (Kit.Pressable(card, onClick).Named($"Look {evoIdx}").Sized(124, 126), icon);
    }

    /// <summary>
    /// Picture and amount stay empty until PaidTab.ItemIconSet fills them. Four icons of 128 with
    /// gaps of 8 take 536 of the 540 in the special improvement row.
    /// </summary>
    private static PaidTab.CostIcon CostIcon()
    {
        var icon = Kit.Picture();
        var amount = Kit.LightText(size: TypeSize.Small).Fill(8, 0, 8, 0);
        var root = new Node("Cost", Kit.Tile(icon).Pin(Anchor.Top, 0, 0, 80, 80), Kit.Pill(amount).AlongBottom(28));
        return new(root.Sized(128, 112), icon, amount);
    }

    private static PaidTab.Question Question()
    {
        var text = Kit.Paragraph(align: Anchor.Center);
        var yes = Kit.MainButton("はい");
        var no = Kit.Button("いいえ");
        return new(Kit.Modal(Kit.Dialog("確認", 820, 260, text, no, yes)).Named("CostQuestion").Node, text, yes, no);
    }
}
