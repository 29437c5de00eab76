/*
 * Builds the floor panel's nodes and hands them to a FloorPanel, which starts hidden. The idle and
 * construction forms fill the same sheet and overlap, as FloorPanel shows one at a time; name,
 * rank and gauge belong to the sheet itself because both forms use them. EffectLine and Material
 * make the repeated parts. Within the sheet, y counts upwards from the lower edge.
 */
namespace Torvanel.Game;

internal static class FloorPanelLayout
{
    /// <summary>The panel hangs on a point beside its floor; from there the extend button fills the tutorial's hole exactly.</summary>
    public static FloorPanel Build()
    {
        var name = Kit.LightText(size: TypeSize.Heading, align: Anchor.Left).Named("FloorName").At(22, 236, 240, 36);
        var rank = Kit.Text(size: TypeSize.Heading, align: Anchor.Right, color: Palette.Gold).Named("FloorRank").At(266, 236, 110, 36);
        (Label Caption, Label Value)[] effects = [EffectLine(1, y: 198), EffectLine(2, y: 170)];
        (Image Icon, Label Name, Label Quantity)[] materials = [Material(0), Material(1), Material(2)];

        var points = Kit.OutlinedText(size: TypeSize.Small).Named("Points").Fill();
        var gauge = Kit.Gauge(Tone.Green).At(22, 70, 354, 24).Holding(points);
        var time = Kit.LightText(align: Anchor.Left).Named("BuildTime").At(50, 16, 90, 36);
        // The block holds the material slots too, so switching it off for a facility hides them
        // along with the build time.
        var costs = Node.Filling("Costs", new Image(Skins.Smoke).At(16, 102, 366, 60), Kit.Glyph("clock").At(18, 20, 28, 28), time)
            .Holding(materials.SelectMany(slot => new IElement[] { slot.Icon, slot.Name, slot.Quantity }));

        var extend = Kit.MainButton("増築").At(149, 10, 100, 46);
        var renovate = Kit.Button("改築").At(268, 10, 100, 46);
        // The notice and the message lie across both buttons. That works because ShowActions gives
        // either of them something to show just when Extend and Renovate are hidden.
        var notice = Kit.Tag(Kit.LightText("すべての班が建築中です", TypeSize.Small), Tone.Alert).Named("NoCrew").At(150, 18, 230, 34);
        // Three lines fit between the gauge and the panel's edge.
        var message = Kit.Paragraph(size: TypeSize.Tiny, align: Anchor.Center, color: Palette.Cream).Named("Message").At(140, 4, 246, 64);
        (message.FitsContent, message.LineHeight) = (false, 1.3f);
        // Reaches from 62 to 232 and so covers the places of the gauge and the costs, both of
        // which ShowIdle hides when it shows the picture.
        var picture = Kit.Picture().Named("FacilityPicture").At(29, 62, 340, 170);
        var idle = Node.Filling("Idle", costs, picture, extend, renovate, notice, message)
            .Holding(effects.SelectMany(line => new[] { line.Caption, line.Value }));

        var countdown = Kit.Text(size: TypeSize.Display, color: Palette.Gold).Named("Countdown").At(22, 110, 354, 64);
        var quicken = Kit.Button("時間短縮", tone: Tone.Teal, glyph: "skip").At(109, 9, 180, 50);
        var construction = Node.Filling(
            "Construction",
            new Image(Skins.Smoke).At(16, 104, 366, 114),
            Kit.Glyph("hammer").At(112, 176, 32, 32),
            Kit.Text("建築完了まで", color: Palette.Cream).At(146, 176, 140, 32),
            countdown, quicken);

        var sheet = Kit.DarkPanel(name, rank, Kit.Divider().At(16, 226, 366, 10), idle, construction, gauge).Centered(82, 10, 398, 282);
        // The sheet's left edge is at 82 - 398 / 2 = -117, and the arrow reaches from -144 to
        // -108, so it overlaps the edge by 9.
        var pointer = Kit.Glyph("arrow_left").Centered(-126, -46, 36, 36);
        return new FloorPanel
        {
            Name = name, Rank = rank, Effects = effects, IdleForm = idle, CostBlock = costs, BuildTime = time, Materials = materials,
            FacilityPicture = picture, ConstructionForm = construction, Countdown = countdown, Gauge = gauge, Points = points,
            Renovate = renovate, Extend = extend, Quicken = quicken, NoCrewNotice = notice.Node, Message = message,
        }.Holding(Kit.PopIn(sheet), pointer).Hidden();
    }

    private static (Label, Label) EffectLine(int number, float y) => (
        Kit.Text(size: TypeSize.Body - 2, align: Anchor.Left, color: Palette.Cream).Named($"Effect{number}").At(24, y, 240, 28),
        Kit.LightText(align: Anchor.Right).Named($"Value{number}").At(264, y, 110, 28));

    private static (Image, Label, Label) Material(int place)
    {
        // Places 0, 1 and 2 start at 22, 142 and 262. The last one's texts end at 262 + 52 + 62 =
        // 376, still inside the block's right edge at 382.
        var x = 22 + 120 * place;
        return (
            Kit.Picture().At(x, 108, 48, 48),
            Kit.Text(size: TypeSize.Tiny, align: Anchor.Left, color: Palette.Cream).At(x + 52, 134, 62, 22),
            Kit.LightText(align: Anchor.Left).Named("Quantity").At(x + 52, 108, 62, 28));
    }
}
