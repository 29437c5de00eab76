/*
 * Assembles the tabs of the kenki book and wires their controls to the tab components. Build makes
 * the shared question dialog first, then each tab, and puts the dialogs and the evolution effect
 * on the home scene's dialog layer. Most builders follow one pattern: make the controls, create
 * the component that refers to them, then attach it to the root node. The controls hold no kenki
 * data yet; the components fill them when their contents are updated.
 */
namespace Torvanel.Game;

/// <summary>The five tabs, each 560 × 356. What they show over the whole screen goes on the home scene's dialog layer.</summary>
internal static partial class BookTabsLayout
{
    /// <summary>
    /// The book is passed on as a function and is not called while building, so the tabs can be
    /// made before there is a window to return.
    /// </summary>
    public static BookTab[] Build(HomeFrame home, Func<CharacterBookWindow> book)
    {
        // One dialog serves both paid tabs. That works because PaidTab rewrites its text and
        // listeners at every opening.
        var question = Question();
        home.AddWindow(question.Root, home.DialogLayer);
        return
        [
            Status(book, home.AddWindow(SkillDetail(), home.DialogLayer)),
            Improvement(book),
            SpecialImprovement(book, question),
            Evolution(book, question, home.DialogLayer.Add(EvolutionLayout.Build())),
            Tuning(book, home),
        ];
    }

    private static StatusTab Status(Func<CharacterBookWindow> book, LabelAndValue skillDetail)
    {
        // The sheet needs a handler that calls the tab, and the tab needs the sheet. The lambda
        // breaks the circle by reading the variable only when a skill is pressed.
        StatusTab tab = null!;
        var sheet = StatusSheetLayout.Sheet(slot => tab.SkillButton(slot));
        return tab = sheet.With(new StatusTab { Window = book, Sheet = sheet, sub_window = skillDetail });
    }

    private static LabelAndValue SkillDetail()
    {
        var name = Kit.LightText(size: TypeSize.Heading);
        var comment = Kit.Paragraph(align: Anchor.Center);
        return Kit.Modal(Kit.Dialog(name, 600, 220, comment)).Named("SkillDetail")
            .With(new LabelAndValue { Label = name, Value = comment });
    }

    private static ImprovementTab Improvement(Func<CharacterBookWindow> book)
    {
        var tab = new ImprovementTab
        {
            Window = book,
            Remaining = Kit.Text(size: TypeSize.Heading, align: Anchor.Right, color: Palette.Gold).Named("Remaining").Fill(170, 0, 22, 0),
            Rows = [.. ImprovableStat.All.Select(_ => StatRow())],
            Decide = Kit.MainButton("決定").At(350, 8, 200, 54),
        };
        // Sends the points; the tab keeps this button disabled until at least one point has been
        // moved.
        tab.Decide.Clicked += tab.ImprovementButton;
        var caption = Kit.Text("残り改良ポイント", TypeSize.Small, Anchor.Left, Palette.Cream).Fill(22, 0, 90, 0);
        // StatCard adds click handlers as the sequence is walked, so it must be walked just once;
        // a second pass would make one press move two points. Eight cards in two columns give four
        // rows of 68, which is 272 of the 281 available.
        return Kit.Well(
                StatusSheetLayout.Cells(2, 268, 68, tab.Rows.Select((row, index) => StatCard(tab, row, index))).At(10, 67, 540, 281),
                Kit.Pill(caption, tab.Remaining).At(10, 15, 268, 42),
                tab.Decide)
            .Named("Improvement").Fill().With(tab);
    }

    private static ImprovementTab.StatRow StatRow()
    {
        var gauge = Kit.Gauge(Tone.Main).At(12, 12, 126, 14);
        // The gauge is given the raw count of points, so its maximum has to be the cap that
        // AddToPointButton enforces.
        gauge.Max = ImprovableStat.MaxPoints;
        return new(
            Base: Kit.Text(size: TypeSize.Body - 2, align: Anchor.Right).At(48, 32, 46, 28),
            Bonus: Kit.Text(size: TypeSize.Small, align: Anchor.Left, color: Palette.Gain).Named("Bonus").At(108, 32, 32, 27),
            Count: Kit.Text(size: TypeSize.Heading - 2).Named("Count").At(186, 18, 32, 32),
            gauge,
            Less: Kit.IconButton("minus").At(144, 13, 42, 42),
            More: Kit.IconButton("plus", tone: Tone.Green).At(218, 13, 42, 42));
    }

    /// <summary>
    /// The index ties the card to its statistic: it picks the name here and the entry of points in
    /// the tab, so Rows must keep the order of ImprovableStat.All.
    /// </summary>
    private static Image StatCard(ImprovementTab tab, ImprovementTab.StatRow row, int index)
    {
        // The step is what the statistic gains, so -1 returns a point to the pool. Limits are
        // checked in the tab, not here.
        row.Less.Clicked += () => tab.AddToPointButton(-1, index);
        row.More.Clicked += () => tab.AddToPointButton(1, index);
        return Kit.Card(
            Kit.Note(ImprovableStat.All[index].Name, Anchor.Left).At(12, 32, 36, 28),
            row.Base,
            Kit.Text("+", TypeSize.Small, color: Palette.Gain).At(96, 32, 12, 27),
            row.Bonus,
            row.Gauge,
            row.Less,
            row.Count,
            row.More).Named($"Stat {index}");
    }

    private static TuningTab Tuning(Func<CharacterBookWindow> book, HomeFrame home)
    {
        TuningTab tab = null!;
        // Slots count from 0 here and in the tab; only the request to the server counts from 1.
        TuningTab.SlotCard[] slots = [.. Enumerable.Range(0, 2).Select(slot => SlotCard(slot, () => tab.MaintenanceItemButton(slot)))];
        // One label for each key name, in the same order, because the tab pairs labels and counts
        // by position.
        var keys = Array.ConvertAll(TuningTab.KeyNames, _ => Kit.LightText(align: Anchor.Right).Named("Owned").Fill(190, 0, 18, 0));
        var list = Kit.ScrollList(spacing: 4);
        var noRank = Kit.EmptyNote("crown", "これ以上ランクを上げられません");
        var decide = Kit.MainButton("決定", () => tab.MaintenanceButton());
        // The note lies in the same well as the list, and the tab shows it when there is no rank
        // left to list.
        var dialog = Kit.Dialog("ランクを選択", 560, 460, Kit.InWell(list).Holding(noRank), Kit.Button("閉じる", () => tab.ClosePopup()), decide);
        tab = new TuningTab
        {
            Window = book,
            Slots = slots,
            OwnedKeys = keys,
            Popup = home.AddWindow(Kit.Modal(dialog).Named("RankPopup"), home.DialogLayer).Node,
            RankList = list.Content,
            NewEntry = RankEntry,
            NoRank = noRank.Node,
            Decide = decide,
        };
        return Kit.Well(
                Kit.Note("ランクを上げる特徴を選んでください").At(10, 322, 540, 28),
                StatusSheetLayout.Cells(1, 540, 102, slots.Select(slot => slot.Face)).At(10, 112, 540, 207),
                StatusSheetLayout.Cells(2, 268, 44, keys.Select(KeyPill)).At(10, 10, 540, 91))
            .Named("Tuning").Fill().With(tab);
    }

    /// <summary>
    /// The card itself is the button, and it is also returned as the face, whose sprite the tab
    /// swaps to mark the chosen characteristic.
    /// </summary>
    private static TuningTab.SlotCard SlotCard(int slot, Action onClick)
    {
        var name = Kit.Text(size: TypeSize.Heading, align: Anchor.Left).At(84, 58, 340, 34);
        var rank = Kit.OutlinedText(size: TypeSize.Small, outline: Tone.Violet.Shadow);
        var description = Kit.Paragraph(size: TypeSize.Small, color: Palette.SoftInk).At(84, 6, 440, 48);
        var card = Kit.Card(
            Kit.Glyph("gear").Pin(Anchor.Left, 16, 0, 54, 54), name, Kit.Tag(rank, Tone.Violet).At(436, 60, 90, 30), description);
        Kit.Pressable(card.Named($"Characteristic {slot + 1}"), onClick);
        return new(card, name, rank, description);
    }

    /// <summary>
    /// The key's position gives both its name and its item: key 2 takes the third name and the icon
    /// of item 2021 + 2 = 2023.
    /// </summary>
    private static Image KeyPill(Label count, int key)
    {
        var icon = Kit.Picture().Pin(Anchor.Left, 12, 0, 36, 36);
        return Kit.Pill(icon, Kit.Text(TuningTab.KeyNames[key], TypeSize.Small, Anchor.Left, Palette.Cream).Fill(52, 0, 66, 0), count)
            .Named($"Key {key}").Also(new RemotePicture { Address = ItemDataSlot.ItemIconAddr(TuningTab.FirstKeyId + key), Target = icon });
    }

    /// <summary>
    /// Serves the tab as a factory: it is called whenever a list needs more entries than exist. The
    /// click handler is missing here because it depends on the rank, which ListRanks assigns.
    /// </summary>
    private static TuningTab.RankEntry RankEntry()
    {
        var rank = Kit.OutlinedText(size: TypeSize.Body, outline: Tone.Violet.Shadow);
        var icon = Kit.Picture().Pin(Anchor.Left, 150, 0, 46, 46);
        var cost = Kit.Text(align: Anchor.Left).Fill(206, 0, 12, 0);
        var card = Kit.Card(Kit.Tag(rank, Tone.Violet).Pin(Anchor.Left, 16, 0, 110, 34), icon, cost);
        return new(Kit.Pressable(card).Named("RankEntry").Sized(480, 62), rank, icon, cost);
    }
}
