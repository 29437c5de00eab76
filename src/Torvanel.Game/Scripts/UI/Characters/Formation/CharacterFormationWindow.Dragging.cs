/*
 * Lets the player drag a figure from one cell of the grid to another. Update polls the pointer: a
 * press picks a figure up, holding carries it, and release drops it, swapping the contents of the
 * two cells. The cell index in mov_index is what marks a drag as under way, and PutBack is the one
 * place that ends it.
 */
namespace Torvanel.Game;

public sealed partial class CharacterFormationWindow
{
    /// <summary>
    /// Matches what Array.FindLastIndex returns when nothing is found, so CellUnderPointer needs no
    /// conversion.
    /// </summary>
    private const int NoCell = -1;

    private static readonly Vector2 AbovePointer = new(0, 25);

    private int mov_index = NoCell;
    /// <summary>
    /// Holds the figure's place before the drag and means something only while mov_index names a
    /// cell.
    /// </summary>
    private Vector2 base_position;

    public required Node formation_pnl { get; init; }

    /// <summary>The drop area of each cell.</summary>
    public required Node[] formation_cell { get; init; }

    public required FormationFigure[] chara_obj { get; init; }

    /// <summary>Frames the cell under a dragged figure.</summary>
    public required Node DropMark { get; init; }

    protected override void Update()
    {
        if (Input.PointerDown)
            PickUp();
        else if (mov_index != NoCell && Input.PointerHeld)
            Carry();
        else if (mov_index != NoCell)
            Drop();
    }

    /// <summary>
    /// Hiding the window in mid-drag cancels the move, so the figure is back in its cell when the
    /// window returns.
    /// </summary>
    protected override void OnHidden() => PutBack();

    private void PickUp()
    {
        // The pointer is polled, so a press meant for a dialog or the help over the grid arrives here too.
        var cell = CellUnderPointer();
        if (cell == NoCell || !chara_obj[cell].Node.Active || HitTest.At(Input.PointerPosition)?.IsWithin(formation_pnl) != true)
            return;

        AudioControlModule.Instance.PlaySe("Sounds/se/se_008");
        mov_index = cell;
        base_position = chara_obj[cell].Node.Position;
        // This changes the sibling order, which PutBack restores from the cell number.
        chara_obj[cell].Node.MoveToLast();
    }

    private void Carry()
    {
        chara_obj[mov_index].Node.WorldPosition = Input.PointerPosition + AbovePointer;
        var target = CellUnderPointer();
        DropMark.Active = target != NoCell;
        if (target != NoCell)
            DropMark.WorldPosition = formation_cell[target].WorldPosition;
    }

    private void Drop()
    {
        // Both cells are read before PutBack, which resets mov_index.
        var (from, to) = (mov_index, CellUnderPointer());
        PutBack();
        if (to == NoCell)
            return;

        AudioControlModule.Instance.PlaySe("Sounds/se/se_012");
        ChangeDictionary(from, to);
        // KenkiIn reads the team data, so the swap has to come first. The figures themselves stay
        // in their cells and only change whom they show: after a drag from 2 to 5, figure 5 shows
        // the kenki from 2.
        chara_obj[from].Show(KenkiIn(from));
        chara_obj[to].Show(KenkiIn(to));
    }

    // Marks the team as changed even when a figure is dropped on its own cell.
    private void ChangeDictionary(int before, int after)
    {
        (now_formation_data.Cell(before), now_formation_data.Cell(after)) = (now_formation_data.Cell(after), now_formation_data.Cell(before));
        changed = true;
    }

    /// <summary>
    /// Does nothing when no drag is under way, so OnHidden may call it at any time.
    /// </summary>
    private void PutBack()
    {
        if (mov_index == NoCell)
            return;

        var figure = chara_obj[mov_index].Node;
        (figure.Position, figure.SiblingIndex) = (base_position, mov_index);
        DropMark.Active = false;
        mov_index = NoCell;
    }

    private int CellUnderPointer() => Array.FindLastIndex(
        formation_cell, area => AreaCheck.CheckPosition(area.WorldPosition, Input.PointerPosition, area.Size * area.WorldScale));
}
