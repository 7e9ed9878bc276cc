/*
 * Joins a grid of stamps to a description page and keeps the two in step. Refresh flattens Groups
 * into m_Entries, updates the tally and the grid, then describes the selected entry; a press on a
 * stamp runs Refresh again through OnSelectionPressed. A cell's index is also its index in
 * m_Entries, which is how pictures and descriptions are found.
 */
namespace Quelmoor.Game;

/// <summary>A pane with a grid of entries on its left page, and the chosen one described on its right.</summary>
public abstract class CompendiumGridPane<TEntry, TDescription> : CompendiumPane
    where TDescription : CompendiumDescriptionView<TEntry>, new()
{
    const int None = -1;

    readonly Label m_Tally = new(FieldBook.Title with { Size = 30, Color = FieldBook.Sepia });
    readonly string m_LogName;
    List<TEntry> m_Entries = [];
    /// <summary>
    /// The index now on the right-hand page. It keeps a press on the same stamp from playing the
    /// entrance again.
    /// </summary>
    int m_Described = None;

    protected CompendiumGridPane(string key, Color color, string logName, CompendiumSelectionView selection)
        : base(key, color)
    {
        (m_LogName, Selection) = (logName, selection);
        selection.OnSelectionPressed = Refresh;
        selection.PictureAt = index => (PictureOf(m_Entries[index]), Description.IsSeen(m_Entries[index]));
        Add(Page(Anchor.LeftEdge).With(FieldBook.Heading(key, m_Tally), selection), Description);
    }

    public CompendiumSelectionView Selection { get; }
    public TDescription Description { get; } = new();

    /// <summary>The entries in order. Each group starts a new row.</summary>
    protected abstract IEnumerable<IEnumerable<TEntry>> Groups { get; }

    /// <summary>
    /// Forgets the described index, so that the next Refresh fills the page anew even if the
    /// selection is unchanged.
    /// </summary>
    public override void Show(bool enable)
    {
        (m_Described, Description.Active) = (None, false);
        base.Show(enable);
    }

    public override void Refresh()
    {
        if (!Active)
        {
            ZorvelError.Log($"Failed to refresh compendium {m_LogName} view: invalid state.");
            return;
        }
        m_Entries = [.. Groups.SelectMany(group => group)];
        var tallied = m_Entries.FindAll(IsTallied);
        m_Tally.Text = $"{tallied.Count(Description.IsSeen)} / {tallied.Count}";
        // Groups is evaluated a second time here, so it must yield the same entries in the same
        // order as above.
        Selection.Refresh(Groups.Select(group => group.Count()));
        DescribeSelected();
        Controller.SetLayerDefaultSelection(Layer, Selection.SelectableGroup.Default, forceSelect: true);
        // Follows DescribeSelected, which decides the buttons that are active and can be bound.
        Description.BindShortcuts();
    }

    protected abstract Sprite? PictureOf(TEntry entry);

    protected virtual bool IsTallied(TEntry entry) => true;

    /// <summary>Footage shows nothing that is still to be drawn.</summary>
    protected static bool IsListed(ArtKey? picture) => picture is not null || !VrellBuild.Capture;

    void DescribeSelected()
    {
        int index = Selection.SelectedIndex;
        // The remembered index can lie past the end of a shorter list; the page is then left as it
        // is.
        if (!Selection.IsValidIndex(index) || index == m_Described)
            return;
        CompendiumView.OnSelectionChanged();
        m_Described = index;
        Description.Refresh(m_Entries[index]);
    }
}
