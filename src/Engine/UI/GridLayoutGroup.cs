using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, row by row from the upper left, <see cref="Spacing"/> apart:
/// <see cref="ColumnCount"/> to a row, or as many as fit the padded width when it is 0.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public int ColumnCount;

    internal override void Arrange(RectTransform group, Vector2 size)
    {
        var count = CountArranged(group);
        if (count == 0) return;
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var columns = ColumnCount > 0
            ? ColumnCount
            : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / (CellSize.X + Spacing.X)));
        var usedColumns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(usedColumns, rows) * (CellSize + Spacing) - Spacing;
        var left = Padding.Left + (inner.X - block.X) * AlignmentFactors.FromLeft(ChildAlignment);
        var top = Padding.Top + (inner.Y - block.Y) * AlignmentFactors.FromTop(ChildAlignment);

        var index = 0;
        foreach (var child in group.ChildList)
        {
            if (!IsArranged(child)) continue;
            var cell = new Vector2(index % columns, index / columns) * (CellSize + Spacing);
            Place((RectTransform)child, left + cell.X, top + cell.Y, CellSize);
            index++;
        }
    }
}
