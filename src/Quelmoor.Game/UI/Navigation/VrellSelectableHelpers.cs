/*
 * Sets the links that VrellSelectable follows when the focus moves. The two-control overloads
 * write one link on each side and leave the others alone; chains, grids and rows are built from
 * them. Those builders clear old links as they go, so links to controls outside the shape must be
 * set after they have run. The refresh methods serve that purpose, from the group's side only.
 */
namespace Quelmoor.Game;

/// <summary>The usual shapes of navigation links. Chains and grids clear all four links of their members first.</summary>
public static class VrellSelectableHelpers
{
    public static void VerticalNavigation(VrellSelectable top, VrellSelectable bottom) =>
        (top.NavigationDown, bottom.NavigationUp) = (bottom, top);

    public static void HorizontalNavigation(VrellSelectable left, VrellSelectable right) =>
        (left.NavigationRight, right.NavigationLeft) = (right, left);

    public static void VerticalNavigation(VrellSelectableGroup group, bool wrap) =>
        Chain(group.Selectables, wrap, VerticalNavigation);

    public static void HorizontalNavigation(VrellSelectableGroup group, bool wrap) =>
        Chain(group.Selectables, wrap, HorizontalNavigation);

    /// <summary>
    /// One way only: the target gets no link back. Every member's link is overwritten, so on a
    /// vertical chain this would also cut the links between its members.
    /// </summary>
    public static void RefreshNavigationUp(VrellSelectableGroup group, VrellSelectable? up)
    {
        foreach (var member in group.Selectables)
            member.NavigationUp = up;
    }

    public static void RefreshNavigationDown(VrellSelectableGroup group, VrellSelectable? down)
    {
        foreach (var member in group.Selectables)
            member.NavigationDown = down;
    }

    /// <param name="range">How many of the items are in use; the rest are left out of the group, unlinked.</param>
    public static void GridNavigation<T>(VrellSelectableGroup group, IReadOnlyList<T> items, int range, int columnCount)
        where T : IHasVrellSelectable
    {
        // The group is refilled with the items in use, so its default becomes the first of them
        // again.
        group.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var selectable = items[i].Selectable;
            selectable.ClearNavigation();
            if (i >= range)
                continue;
            group.Add(selectable);
            // With 3 columns and 5 items in use, item 3 begins a row and gets no left link, while
            // item 4 is linked to 3 on its left and to 1 above. Item 2 has nothing below it.
            if (i % columnCount != 0)
                HorizontalNavigation(items[i - 1].Selectable, selectable);
            if (i >= columnCount)
                VerticalNavigation(items[i - columnCount].Selectable, selectable);
        }
    }

    /// <summary>Rows of any lengths, one under the other. Up and down keep to the same column as far as they can.</summary>
    public static void RowNavigation(IReadOnlyList<IReadOnlyList<IHasVrellSelectable>> rows)
    {
        for (int y = 0; y < rows.Count; y++)
        {
            // Must come before the vertical links of this row, since the chain clears all four
            // links of its members.
            Chain([.. rows[y].Select(item => item.Selectable)], wrap: false, HorizontalNavigation);
            for (int x = 0; x < rows[y].Count; x++)
            {
                var selectable = rows[y][x].Selectable;
                (selectable.NavigationUp, selectable.NavigationDown) = (Nearest(x, y - 1), Nearest(x, y + 1));
            }
        }

        // Gives null above the first row and below the last. Column 4 over a row of three goes to
        // index 2, but up from there leads to column 2, as each row sets its own links.
        VrellSelectable? Nearest(int x, int y) =>
            rows.ElementAtOrDefault(y) is { } row ? row[Math.Min(x, row.Count - 1)].Selectable : null;
    }

    static void Chain(IReadOnlyList<VrellSelectable> members, bool wrap, Action<VrellSelectable, VrellSelectable> link)
    {
        // Each member is cleared before it is linked to the one before it, so no fresh link is
        // wiped.
        for (int i = 0; i < members.Count; i++)
        {
            members[i].ClearNavigation();
            if (i > 0)
                link(members[i - 1], members[i]);
        }
        // Waits until the last member has been cleared. A lone member is not linked to itself.
        if (wrap && members.Count >= 2)
            link(members[^1], members[0]);
    }
}
