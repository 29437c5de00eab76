/*
 * Pins down how nodes are placed, by comparing their world rectangles with sums worked out by
 * hand, with y growing upwards. Anchored rectangles are read straight after Add, while rows,
 * columns and grids are read only after Frames has run.
 */
namespace Torvanel.Engine.Tests;

public class LayoutTests : EngineTest
{
    [Fact]
    public void Anchors_are_measured_from_the_bottom_left()
    {
        var parent = Show(new Node().At(100, 50, 400, 200));

        Assert.Equal(new Rect(110, 70, 30, 40), parent.Add(new Node().At(10, 20, 30, 40)).WorldRect);
        // Insets run inwards from the pinned corner: x is 100 + 400 - 10 - 30 = 460 and y is 50 +
        // 200 - 20 - 40 = 190.
        Assert.Equal(new Rect(460, 190, 30, 40), parent.Add(new Node().Pin(Anchor.TopRight, 10, 20, 30, 40)).WorldRect);
        // The insets go left, top, right, bottom: the width is 400 - 1 - 3 and the height 200 - 2
        // - 4.
        Assert.Equal(new Rect(101, 54, 396, 194), parent.Add(new Node().Fill(1, 2, 3, 4)).WorldRect);
        Assert.Equal(new Rect(105, 210, 390, 30), parent.Add(new Node().AlongTop(30, offset: 10, sides: 5)).WorldRect);
    }

    [Fact]
    public void A_row_places_its_shown_children_in_sibling_order()
    {
        Node first = Box(50, 20), second = Box(30, 40);
        Show(new Row(10).At(0, 0, 200, 100).Holding(second, Box(99, 99).Hidden(), first));
        first.MoveToFirst();
        Frames();

        // The hidden box takes no room, so 50 + 10 + 30 = 90 is centred in 200 and starts at 55.
        Assert.Equal((new Rect(55, 40, 50, 20), new Rect(115, 30, 30, 40)), (first.WorldRect, second.WorldRect));
    }

    [Fact]
    public void A_column_that_fits_its_content_grows_with_a_nested_grid_in_one_frame()
    {
        var grid = new Grid(40, 30, spacing: 10) { FitsContent = true }.Holding(Box(1, 1), Box(1, 1), Box(1, 1));
        var column = new Column(5) { FitsContent = true, Stretch = true, Padding = new Vector2(5) };
        Show(column.Pin(Anchor.TopLeft, 0, 0, 100, 0).Holding(Box(1, 20), grid));
        Frames();

        // Stretched to 90, the grid fits two cells a row and needs 70 for two rows: 5 + 20 + 5 +
        // 70 + 5 = 105.
        Assert.Equal(105, column.Node.Height);
        Assert.Equal((new Rect(55, 580, 40, 30), new Rect(5, 540, 40, 30)), (grid.Node[1].WorldRect, grid.Node[2].WorldRect));
    }

    private static Node Box(float width, float height) => new Node().Sized(width, height);
}
