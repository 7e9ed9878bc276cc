/*
 * Lays out groups of cells in rows and remembers which cell was chosen. Refresh computes the
 * places, reuses or creates the cells through CreateElement and relinks the navigation. LateUpdate
 * then hides the cells outside the view and fetches pictures through PictureAt for those inside
 * it. A press goes to Choose, which stores the index and calls OnSelectionPressed.
 */
namespace Quelmoor.Game;

/// <summary>A scrolling grid of stamps. The focus only scrolls it; a press chooses.</summary>
public class CompendiumSelectionView : Node
{
    const float GridWidth = FieldBook.PageWidth - ScrollBar.BarWidth;

    readonly Node m_Content = new() { ChildAnchor = Anchor.TopLeft };
    readonly ViewList<CompendiumSelectionElementView> m_Elements;
    readonly Vector2 m_CellSize;
    bool m_Interactable = true;

    public CompendiumSelectionView(int columnCount = 5, float rowGap = 0)
    {
        (ColumnCount, Grow) = (columnCount, 1);
        // A cell is as tall as it is wide, plus the row gap.
        m_CellSize = new(GridWidth / columnCount, GridWidth / columnCount + rowGap);
        m_Elements = new(m_Content, CreateElement);
        ScrollRect = new(m_Content);
        Add(ScrollBar.Beside(ScrollRect));
    }

    public int ColumnCount { get; }
    public ScrollView ScrollRect { get; }
    public VrellSelectableGroup SelectableGroup { get; } = new();
    public IReadOnlyList<CompendiumSelectionElementView> Elements => m_Elements;

    /// <summary>Outlasts the closing of the pane, and of the book.</summary>
    public int SelectedIndex { get; private set; }

    public Action? OnSelectionPressed { get; set; }

    /// <summary>Asked only for the cells that come into view, so that a long list opens as quickly as a short one.</summary>
    public Func<int, (Sprite? Picture, bool Seen)>? PictureAt { get; set; }

    protected int RowCount { get; private set; }

    public bool IsValidIndex(int index) => index >= 0 && index < m_Elements.Count;

    public void Refresh(IEnumerable<int> groupSizes)
    {
        // Place also sets RowCount, which the content height and the scrolling of uneven rows
        // depend on.
        var places = Place(groupSizes);
        m_Content.Height = m_CellSize.Y * RowCount;
        m_Elements.Show(places, (cell, place) => cell.Refresh(place, m_CellSize, cell.Index == SelectedIndex));
        RefreshNavigation();
        // With no valid selection, as in an empty list, the default is left alone.
        if (IsValidIndex(SelectedIndex))
            SelectableGroup.Default = m_Elements[SelectedIndex].Selectable;
    }

    /// <summary>
    /// Presses are ignored from here on; nothing in this class turns them on again. Focus and
    /// scrolling still work.
    /// </summary>
    public void DisableInteractables() => m_Interactable = false;

    protected virtual void RefreshNavigation() =>
        VrellSelectableHelpers.GridNavigation(SelectableGroup, m_Elements.All, m_Elements.Count, ColumnCount);

    protected virtual void ScrollTo(CompendiumSelectionElementView cell) =>
        ScrollRectHelpers.CenterVerticalGridElement(ScrollRect, cell.Index, m_Elements.Count, ColumnCount);

    protected override void LateUpdate()
    {
        float top = ScrollRect.Offset;
        float bottom = top + ScrollRect.Height;
        for (int i = 0; i < m_Elements.Count; i++)
        {
            var cell = m_Elements[i];
            // A cell that is only partly inside the view counts as visible.
            cell.Visible = cell.Position.Y < bottom && cell.Position.Y + m_CellSize.Y > top;
            // The pattern fails on null, so without a PictureAt the cell stays marked and is tried
            // again next frame.
            if (cell is { Visible: true, NeedsPicture: true } && PictureAt?.Invoke(i) is var (picture, seen))
                cell.ShowPicture(picture, seen);
        }
    }

    /// <summary>
    /// Gives each entry a column and row. With 4 columns, groups of 5, 0 and 3 take rows 0 and 1,
    /// no row, and row 2, so RowCount ends at 3.
    /// </summary>
    List<Vec2Int> Place(IEnumerable<int> groupSizes)
    {
        List<Vec2Int> places = [];
        RowCount = 0;
        foreach (int size in groupSizes)
        {
            for (int i = 0; i < size; i++)
                places.Add(new(i % ColumnCount, RowCount + i / ColumnCount));
            // Division rounded up: a group of 5 in 4 columns uses (5 + 3) / 4 = 2 rows, and an
            // empty one 3 / 4 = 0.
            RowCount += (size + ColumnCount - 1) / ColumnCount;
        }
        return places;
    }

    CompendiumSelectionElementView CreateElement(int index)
    {
        var cell = new CompendiumSelectionElementView(index, m_CellSize.X) { OnPressedCallback = () => Choose(index) };
        cell.Selectable.OnSelectAction = () => ScrollTo(cell);
        return cell;
    }

    void Choose(int index)
    {
        if (!m_Interactable)
            return;
        // Stored before the callback, because the pane's Refresh reads it to move the pin and to
        // describe the entry.
        SelectedIndex = index;
        OnSelectionPressed?.Invoke();
    }
}
