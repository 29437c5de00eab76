/*
 * Builds the node tree of the tutorial's two layers, the dialog and the guide, and wires it to a
 * new TutorialControlModule. Build creates both layers hidden, because the module switches them on
 * itself, and then connects the dialog's tap area to it. Guide assembles the blocking panels, the
 * darkening panels, the frame and the hand that TutorialGuide moves in each update.
 */
namespace Torvanel.Game;

internal static class TutorialLayout
{
    private const float HandSize = 68;
    /// <summary>
    /// Half of this, 13, is also the FrameReach that keeps the ornaments inside the screen.
    /// </summary>
    private const float SparkleSize = 26;

    public static TutorialControlModule Build()
    {
        var text = Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Left).Named("Line").Fill(40, 28, 52, 18);
        var tap = Kit.TapArea();
        var dialog = Node.Filling(
            "TutorialDialog",
            new Image { Color = Palette.Scrim.WithAlpha(0.35f) }.Fill(),
            Kit.PopIn(Kit.Picture(BuiltInAssets.Sprite("Ui/navigator")).Named("Navigator").At(-30, -130, 474, 660)),
            Kit.Panel(
                text,
                Kit.Ribbon("スミエ").Pin(Anchor.TopLeft, 24, -22, 190, 44),
                Kit.Pulsing(Kit.Glyph("arrow_down").Pin(Anchor.BottomRight, 26, 20, 30, 30))).At(340, 26, 760, 196),
            tap).Hidden();
        var guide = Guide().Hidden();
        var module = new TutorialControlModule { GuideLayer = guide, DialogLayer = dialog, DialogText = text };

        // A tap on the dialog becomes Sys_Dialog_Prog, the event that leads the script from line
        // to line.
        tap.Clicked += module.TapDialogProg;
        return module.Fill().OnLayer(Layers.Tutorial).Holding(guide, dialog);
    }

    private static TutorialGuide Guide()
    {
        // The panels are handed over below by index, in the order left, right, bottom, top.
        var blockers = Four(Kit.Blocker);
        var shades = Four(() => new Image { Color = Palette.Scrim });
        var frame = new Image(Skins.GuideHole).Named("TutorialHole");
        // Each ornament is anchored to one corner and centred on it. TutorialGuide reads that
        // anchor to tell which way to slide it at the screen's edge.
        Node[] corners = [.. new[] { Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopLeft, Anchor.TopRight }
            .Select(corner => frame.Node.Add(Kit.Glyph("sparkle").Anchored(corner, corner, Anchor.Center, default, new(SparkleSize))).Node)];

        // At rest the hand points up and to the left. It is kept small, so that it hides little of what lies beside the hole.
        var cursor = new Node("TutorialHand", Kit.Glyph("tap").Sized(HandSize, HandSize).Rotated(30)).At(0, 0, 0, 0);
        // The group covers only what is drawn. The blockers stay outside it, so they still take
        // the pointer when its alpha is 0.
        var drawn = Node.Filling("Drawn").Holding(shades).Holding(frame, cursor).With(new Group());
        return Node.Filling("TutorialGuide").Holding(blockers).Holding(drawn)
            .With(new TutorialGuide
            {
                GuideAreaL = blockers[0],
                GuideAreaR = blockers[1],
                GuideAreaB = blockers[2],
                GuideAreaT = blockers[3],
                GuideMaskGroup = drawn,
                GuideMaskL = shades[0],
                GuideMaskR = shades[1],
                GuideMaskB = shades[2],
                GuideMaskT = shades[3],
                GuideMaskC = frame,
                GuideMaskSpriteNormal = Skins.GuideHole,
                GuideMaskSpriteRectMode = Skins.GuideHoleRect,
                GuideCursor = cursor,
                FrameReach = SparkleSize / 2,
                FrameCorners = corners,
            });
    }

    /// <summary>
    /// Calls the factory once per panel, since each needs a node of its own.
    /// </summary>
    private static Node[] Four(Func<Image> panel) => [.. Enumerable.Range(0, 4).Select(_ => panel().Node)];
}
