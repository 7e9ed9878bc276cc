/*
 * Measures and places children row by row in uniform cells; both passes take the cell from
 * CellSize, so they agree.
 */
namespace Quelmoor.Engine;

/// <summary>Children in reading order, in equal cells that are each as large as the largest child.</summary>
public class Grid(int columns) : Node
{
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    } = columns;

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// Measured without a width limit, so the available width never narrows a cell.
    /// </summary>
    Vector2 CellSize => base.MeasureContent(float.PositiveInfinity);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        int count = Flow.Count;
        // Seven children in three columns need 3 by (7 + 2) / 3 = 3 cells. Columns must not be
        // zero, being a divisor here.
        Vector2 cells = new(Math.Min(count, Columns), (count + Columns - 1) / Columns);
        return count == 0 ? Vector2.Zero : cells * (CellSize + Spacing) - Spacing;
    }

    protected override void ArrangeChildren(Rect area)
    {
        var cellSize = CellSize;
        int index = 0;
        foreach (var child in Flow)
        {
            var (row, column) = Math.DivRem(index++, Columns);
            child.Arrange(new(area.TopLeft + new Vector2(column, row) * (cellSize + Spacing), cellSize), ChildAnchor);
        }
    }
}
