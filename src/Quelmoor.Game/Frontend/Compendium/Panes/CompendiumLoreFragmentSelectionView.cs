/*
 * Links the cells of an uneven grid for focus movement, row by row, using the places that the base
 * class has just given them.
 */
namespace Quelmoor.Game;

/// <summary>A grid whose rows differ in length. Up and down go to the nearest cell of the next row.</summary>
public sealed class CompendiumLoreFragmentSelectionView() : CompendiumSelectionView(columnCount: 4, rowGap: 36)
{
    protected override void RefreshNavigation()
    {
        SelectableGroup.Refill(Elements);
        // Cells come in reading order and no row is empty, so a row's position in this array
        // equals its GridPosition.y.
        VrellSelectable[][] rows =
        [
            .. Elements.GroupBy(cell => cell.GridPosition.y, (_, row) => row.Select(cell => cell.Selectable).ToArray()),
        ];
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, cell) in row.Index())
            {
                (cell.NavigationLeft, cell.NavigationRight) = (
                    row.ElementAtOrDefault(x - 1),
                    row.ElementAtOrDefault(x + 1)
                );
                (cell.NavigationUp, cell.NavigationDown) = (Nearest(x, y - 1), Nearest(x, y + 1));
            }
        }

        // From column 3, a next row of two cells gives its cell 1. Beyond the first or last row
        // the result is null.
        VrellSelectable? Nearest(int x, int y) =>
            rows.ElementAtOrDefault(y) is { } row ? row[Math.Min(x, row.Length - 1)] : null;
    }

    protected override void ScrollTo(CompendiumSelectionElementView cell) =>
        ScrollRectHelpers.CenterVerticalElement(ScrollRect, cell.GridPosition.y, RowCount);
}
