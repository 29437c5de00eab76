namespace Torvanel.Model;

/// <summary>
/// Where every kenki's chibi shows her eyes and mouth in each cell of her sheet, in the cell's 256 × 256 units from its bottom left.
/// The sheets are drawn so, and nothing that a screen lays over a chibi may lie on it.
/// </summary>
public static class ChibiFace
{
    public const float CellSize = 256;
    public const int Columns = 4;
    public const int Rows = 3;

    /// <param name="cell">Row by row from the top left, as the sheet is drawn.</param>
    public static (float Left, float Bottom, float Width, float Height) InCell(int cell) => cell switch
    {
        0 => (96, 101, 77, 48),
        1 => (98, 108, 75, 42),
        2 => (90, 100, 76, 49),
        3 => (90, 104, 76, 49),
        4 => (100, 101, 77, 49),
        5 => (88, 99, 74, 43),
        6 => (109, 101, 78, 50),
        7 => (84, 98, 75, 51),
        8 => (100, 104, 73, 34),
        9 => (94, 100, 74, 50),
        10 => (89, 86, 71, 40),
        11 => (95, 99, 76, 48),
        _ => throw new ArgumentOutOfRangeException(nameof(cell), cell, "A chibi sheet has twelve cells."),
    };
}
