/*
 * Checks where vertical, horizontal and grid layout groups put their children and what size they
 * give them. The tests describe a group, run UpdateLayout, which does the placing, and read the
 * result through FromUpperLeft. Children are placed in hierarchy order.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The children and the gap take 30 + 4 + 50 = 84 of the 180 units inside the padding, leaving
    /// 96. Centred, the first starts at 10 + 48 = 58 from the top; at the bottom, at 10 + 96 = 106.
    /// Across, its centred left edge is 5 + (290 - 100) / 2 = 100.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 5, 10, 5, 44)]
    [InlineData(Alignment.MiddleCenter, 100, 58, 50, 92)]
    [InlineData(Alignment.LowerRight, 195, 106, 95, 140)]
    public void A_column_stacks_its_children_inside_the_padding_by_the_alignment(Alignment alignment, float firstLeft, float firstTop, float secondLeft, float secondTop)
    {
        using var ui = new UiScene();
        var group = ui.Element("Column", new Rect(0, 0, 300, 200));
        var column = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(5, 5, 10, 10);
        column.Spacing = 4;
        column.ChildAlignment = alignment;
        var first = ui.Element("First", new Rect(0, 0, 100, 30), group);
        var second = ui.Element("Second", new Rect(0, 0, 200, 50), group);
        second.Pivot = new Vector2(0.5f); // the pivot must not shift the placement

        ui.World.Ui.UpdateLayout();

        Assert.Equal((firstLeft, firstTop), FromUpperLeft(first, group));
        Assert.Equal((secondLeft, secondTop), FromUpperLeft(second, group));
        Assert.Equal(new Vector2(200, 50), second.Rect.Size);
    }

    [Fact]
    public void A_row_that_forces_expansion_shares_its_width_and_fills_its_height()
    {
        using var ui = new UiScene();
        var group = ui.Element("Row", new Rect(0, 0, 320, 90));
        var row = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.Padding = new Padding(0, 0, 5, 5);
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        // Two gaps of 10 leave 300 of the 320 units, so the cells grow from 30 to 100 and start
        // 110 apart.
        var cells = Enumerable.Range(0, 3).Select(i => ui.Element($"Cell{i}", new Rect(0, 0, 30, 30), group)).ToArray();

        ui.World.Ui.UpdateLayout();

        Assert.Equal([(0f, 5f), (110f, 5f), (220f, 5f)], cells.Select(c => FromUpperLeft(c, group)));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 80), c.Rect.Size));
    }

    [Fact]
    public void An_inactive_child_takes_no_space_and_showing_it_moves_the_next_one_at_the_next_pass()
    {
        using var ui = new UiScene();
        var group = ui.Element("Row", new Rect(0, 0, 400, 50));
        group.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        var a = ui.Element("A", new Rect(0, 0, 50, 50), group);
        var b = ui.Element("B", new Rect(0, 0, 70, 50), group);
        var c = ui.Element("C", new Rect(0, 0, 50, 50), group);
        // While B is hidden neither its width nor its gap counts, so C stands at 50 + 10 = 60.
        // Once B is shown, C moves to 60 + 70 + 10 = 140.
        b.SceneObject.SetActive(false);

        ui.World.Ui.UpdateLayout();
        Assert.Equal(60f, FromUpperLeft(c, group).Left);

        b.SceneObject.SetActive(true);
        ui.World.Ui.UpdateLayout();
        Assert.Equal(60f, FromUpperLeft(b, group).Left);
        Assert.Equal(140f, FromUpperLeft(c, group).Left);
        Assert.Equal(0f, FromUpperLeft(a, group).Left);
    }

    [Theory]
    [InlineData(3, 170)]
    [InlineData(0, 170)] // as many as fit: (170 + 10) / (50 + 10) = 3
    public void A_grid_fills_rows_from_the_upper_left(int columns, float width)
    {
        using var ui = new UiScene();
        var group = ui.Element("Grid", new Rect(0, 0, width, 300));
        var grid = group.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        // A count of 0 has the group derive the columns from its width, so both cases expect three
        // columns and a second row at 40 + 5 = 45.
        grid.ColumnCount = columns;
        var items = Enumerable.Range(0, 5).Select(i => ui.Element($"Item{i}", new Rect(0, 0, 10, 10), group)).ToArray();

        ui.World.Ui.UpdateLayout();

        Assert.Equal([(0f, 0f), (60f, 0f), (120f, 0f), (0f, 45f), (60f, 45f)], items.Select(i => FromUpperLeft(i, group)));
        Assert.All(items, i => Assert.Equal(new Vector2(50, 40), i.Rect.Size));
    }

    /// <summary>
    /// Canvas y grows upwards, so the distance from the top is the difference of the upper edges.
    /// Rounding lets the tests compare floats exactly.
    /// </summary>
    private static (float Left, float Top) FromUpperLeft(RectTransform child, RectTransform group)
    {
        var c = child.CanvasRect;
        var g = group.CanvasRect;
        return (MathF.Round(c.X - g.X, 3), MathF.Round(g.YMax - c.YMax, 3));
    }
}
