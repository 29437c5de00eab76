/*
 * Assembles a chibi figure: a root node, a body image that shows one cell of the sheet, and a
 * player with one clip for each motion. While a clip plays, its pose function picks the cell and
 * the added tracks move or tilt the body.
 */
using static Torvanel.Game.ChibiCharaAnimator;

namespace Torvanel.Game;

internal static class ChibiLayout
{
    /// <summary>
    /// Columns times Rows has to match the twelve entries of Cell, whose order gives each its place
    /// on the sheet.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 3;

    // In reading order.
    private enum Cell { Ready, Cheer, LeftStep, RightStep, ToolRaised, ToolStruck, WoundUp, Struck, Think, Startled, Down, BreathingOut }

    public static ChibiCharaAnimator Build(float size)
    {
        var body = new RawImage().Named("Body").Pin(Anchor.Bottom, 0, 0, size, size);
        // Clips move only the body, while SetDirection scales the root, so a turned figure keeps
        // its facing through every motion.
        var root = new Node("Chibi", body).Sized(size, size);
        var player = new ClipPlayer(
            Poses(Motion.INIT, 1, loop: true, Cell.Ready),
            Poses(Motion.READY, 1.1f, loop: true, Cell.Ready, Cell.BreathingOut),
            Poses(Motion.WALK, 0.36f, loop: true, Cell.LeftStep, Cell.RightStep)
                .Y(body, (0, 0), (0.09f, 7, Ease.Out), (0.18f, 0, Ease.In), (0.27f, 7, Ease.Out), (0.36f, 0, Ease.In)),
            Poses(Motion.WORK, 0.6f, loop: true, Cell.ToolRaised, Cell.ToolStruck),
            Poses(Motion.THINK, 2.4f, loop: true, Cell.Ready, Cell.BreathingOut, Cell.Ready, Cell.Think)
                .Rotation(body, (0, -2), (1.2f, 2, Ease.InOut), (2.4f, -2, Ease.InOut)),
            Poses(Motion.DOWN, 0.4f, loop: false, Cell.Startled, Cell.Down),
            Poses(Motion.ATTACK1, 0.25f, loop: false, Cell.WoundUp).Rotation(body, (0, 0), (0.25f, -9, Ease.Out)),
            Poses(Motion.ATTACK2, 0.3f, loop: false, Cell.Struck).Rotation(body, (0, 14), (0.3f, 3, Ease.Out)),
            Poses(Motion.ATTACK3, 0.25f, loop: true, Cell.ToolStruck, Cell.ToolRaised).Rotation(body, (0, 8), (0.25f, -3)))
        {
            Autoplay = true,
            IgnoresTimeScale = true,
        };
        return root.With(new ChibiCharaAnimator { animController = root.With(player), componentRawImage = body });

        // Each clip starts from an upright body, whatever the last one left.
        Clip Poses(Motion motion, float length, bool loop, params Cell[] cells) => new Clip(ClipName(motion), length, loop).Pose(time =>
        {
            // Each cell gets an equal share of the clip. In WALK, 0.2 of 0.36 seconds gives index
            // 1, RightStep; at the very end the index would be 2, so it is held at the last cell.
            body.Uv = UvOf(cells[Math.Min((int)(time / length * cells.Length), cells.Length - 1)]);
            (body.Node.Y, body.Node.Rotation) = (0, 0);
        });
    }

    private static Rect UvOf(Cell cell)
    {
        var (row, column) = Math.DivRem((int)cell, Columns);
        // Rows are counted from the top but the rectangle from the bottom, hence the reversal.
        // ToolStruck is 5, so row 1 and column 1, which gives X 0.25 and Y 1/3; Ready, in the top
        // row, gets Y 2/3.
        return new Rect(column / (float)Columns, (Rows - 1 - row) / (float)Rows, 1f / Columns, 1f / Rows);
    }
}
