namespace Torvanel.Game;

/// <summary>
/// Marks the nine cells of one side's grid, and its two steps, for whoever lays the field out. Nothing reads them in play.
/// Rows are top, centre and bottom; columns front, middle and rear.
/// </summary>
public sealed class BattleCharaAnchorVisualiser : Component
{
    public bool autoCalc { get; init; } = true;

    public required Node pos_t_f { get; init; }
    public required Node pos_t_m { get; init; }
    public required Node pos_t_r { get; init; }
    public required Node pos_c_f { get; init; }
    public required Node pos_c_m { get; init; }
    public required Node pos_c_r { get; init; }
    public required Node pos_b_f { get; init; }
    public required Node pos_b_m { get; init; }
    public required Node pos_b_r { get; init; }
    public required Node offset_top { get; init; }
    public required Node offset_front { get; init; }

    /// <summary>Empty marks under a node of their own, so that the units' order among the grid's children stays as it was.</summary>
    public static BattleCharaAnchorVisualiser For(Node grid)
    {
        var marks = grid.Add(new Node("Anchors"));
        Node Mark(string name) => marks.Add(new Node(name));
        var visualiser = new BattleCharaAnchorVisualiser
        {
            pos_t_f = Mark("pos_t_f"), pos_t_m = Mark("pos_t_m"), pos_t_r = Mark("pos_t_r"),
            pos_c_f = Mark("pos_c_f"), pos_c_m = Mark("pos_c_m"), pos_c_r = Mark("pos_c_r"),
            pos_b_f = Mark("pos_b_f"), pos_b_m = Mark("pos_b_m"), pos_b_r = Mark("pos_b_r"),
            offset_top = Mark("offset_top"), offset_front = Mark("offset_front"),
        };
        marks.With(visualiser);
        return visualiser;
    }

    protected override void OnCreated()
    {
        if (!autoCalc || Node.Parent?.Find<BattleFieldUnitAnchor>() is not { } grid)
            return;

        Node[,] cells = { { pos_t_f, pos_t_m, pos_t_r }, { pos_c_f, pos_c_m, pos_c_r }, { pos_b_f, pos_b_m, pos_b_r } };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                cells[row, column].LocalPosition = grid.CellPosition(offsetFront: 1 - column, offsetTop: 1 - row);
        }

        (offset_top.LocalPosition, offset_front.LocalPosition) = (grid.offsetToTop, grid.offsetToFront);
    }
}
