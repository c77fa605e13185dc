/*
 * Checks where Grid and Table put their children. A test builds a container under the panel, fills
 * it with boxes at a far-off position, has it laid out, and compares the boxes' local positions
 * with x, y pairs worked out by hand. Layout runs either at once through Reposition or during a
 * later Step, and both ways are covered for the grid. Y grows upwards, so rows that run down have
 * negative values.
 */
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

public sealed class LayoutTests : UIScene
{
    private (Grid Grid, List<Box> Cells) MakeGrid(int count)
    {
        var obj = new SceneObject("grid", Panel.Transform) { Layer = UILayer };
        var grid = obj.AddComponent<Grid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        // The cells start at 999, 999, so one the grid failed to place would stand out. ToList
        // makes the boxes once; a lazy query would add new ones at each enumeration.
        var cells = Enumerable.Range(0, count).Select(i => AddBox($"cell{i}", obj.Transform, 999, 999, 80, 40, collider: false)).ToList();
        return (grid, cells);
    }

    /// <summary>
    /// Rounds to two decimals, so that float error from the layout does not break the exact
    /// comparisons.
    /// </summary>
    private static IEnumerable<(float, float)> Places(IEnumerable<Widget> widgets) =>
        widgets.Select(w => (MathF.Round(w.Transform.LocalPosition.X, 2), MathF.Round(w.Transform.LocalPosition.Y, 2)));

    /// <summary>
    /// The pivot shifts the whole block. Five cells in two columns span 100 by 100 between cell
    /// centres, so Center moves them by -50, 50 and BottomRight by -100, 100. Vertical fills each
    /// column downwards before starting the next.
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, Pivot.TopLeft, new float[] { 0, 0, 100, 0, 0, -50, 100, -50, 0, -100 })]
    [InlineData(GridArrangement.Vertical, Pivot.TopLeft, new float[] { 0, 0, 0, -50, 100, 0, 100, -50, 200, 0 })]
    [InlineData(GridArrangement.Horizontal, Pivot.Center, new float[] { -50, 50, 50, 50, -50, 0, 50, 0, -50, -50 })]
    [InlineData(GridArrangement.Horizontal, Pivot.BottomRight, new float[] { -100, 100, 0, 100, -100, 50, 0, 50, -100, 0 })]
    public void A_grid_places_five_cells_in_two_per_line(GridArrangement arrangement, Pivot pivot, float[] expected)
    {
        var (grid, cells) = MakeGrid(5);
        grid.Arrangement = arrangement;
        grid.Pivot = pivot;
        grid.Reposition();
        Assert.Equal(expected.Chunk(2).Select(p => (p[0], p[1])), Places(cells));
    }

    [Fact]
    public void A_grid_skips_inactive_children_sorts_and_lays_out_again_in_the_next_frame()
    {
        var (grid, cells) = MakeGrid(3);
        var repositions = 0;
        grid.OnReposition = () => repositions++;
        Step();
        Assert.Equal(1, repositions);
        cells[0].SceneObject.SetActive(false);
        cells[2].SceneObject.Name = "a";
        grid.Sorting = LayoutSorting.Alphabetic;
        grid.RepositionPending = true;
        // Setting RepositionPending moves nothing by itself; the cell still has its old place
        // until the next Step.
        Assert.Equal((100f, 0f), Places(cells).ElementAt(1));
        Step();
        Assert.Equal(2, repositions);
        Assert.Equal([(0f, 0f), (100f, 0f)], Places([cells[2], cells[1]]));
        // The inactive cell keeps the place it had from the first layout, and the grid gives that
        // same place to another cell.
        Assert.Equal((0f, 0f), Places(cells).First());

        grid.Sorting = LayoutSorting.Custom;
        // Swapping the arguments reverses the order, so "cell1" now comes before "a".
        grid.CustomSort = static (a, b) => string.CompareOrdinal(b.Name, a.Name);
        grid.Reposition();
        Assert.Equal([(0f, 0f), (100f, 0f)], Places([cells[1], cells[2]]));
    }

    /// <summary>
    /// Padding applies above and below each row, and children sit at the top left of their cell. In
    /// two columns the widths are 200 and 100 and the first row is 300 high, so the second starts
    /// at 10 + 300 + 10 + 10 = 330. The 150 by 50 child is then centred at 75, -355.
    /// </summary>
    [Theory]
    [InlineData(1, TableDirection.Down, new float[] { 100, -60, 50, -280, 75, -475, 25, -560 })]
    [InlineData(2, TableDirection.Down, new float[] { 100, -60, 250, -160, 75, -355, 225, -370 })]
    [InlineData(2, TableDirection.Up, new float[] { 100, 60, 250, 160, 75, 355, 225, 370 })]
    public void A_table_sizes_rows_and_columns_by_each_childs_widgets(int columns, TableDirection direction, float[] expected)
    {
        var obj = new SceneObject("table", Panel.Transform) { Layer = UILayer };
        var table = obj.AddComponent<Table>();
        table.Columns = columns;
        table.Direction = direction;
        table.Padding = new Vector2(0, 10);
        (int W, int H)[] sizes = [(200, 100), (100, 300), (150, 50), (50, 80)];
        var rows = sizes.Select((s, i) => AddBox($"row{i}", obj.Transform, 500, -500, s.W, s.H, collider: false)).ToList();
        table.Reposition();
        Assert.Equal(expected.Chunk(2).Select(p => (p[0], p[1])), Places(rows));
    }
}
