/*
 * Holds what the panes share: a tab, access to the managers, and a blank page column for the
 * derived constructors to fill. A pane starts inactive. Show opens or closes it together with its
 * tab, and Refresh fills it in.
 */
namespace Quelmoor.Game;

/// <summary>Two facing pages of the book, and the tab that opens them.</summary>
public abstract class CompendiumPane : Node
{
    protected const LayerType Layer = CompendiumView.Layer;

    /// <param name="key">Names its title and its tab's picture.</param>
    protected CompendiumPane(string key, Color color)
    {
        (Active, Anchor) = (false, Anchor.Fill);
        Tab = new(key, color);
        Add(new PopIn(startScale: 1));
    }

    public CompendiumTabView Tab { get; }

    protected static ControllerManager Controller => ControllerManager.Instance;
    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    protected static GameDatabase Database => GameDatabase.Instance;

    public bool IsActive() => Active;

    public virtual void Show(bool enable)
    {
        Active = enable;
        Tab.SetOpen(enable);
    }

    /// <summary>
    /// Call it after Show(true), because a grid pane logs an error and returns while it is
    /// inactive.
    /// </summary>
    public abstract void Refresh();

    protected static Column Page(Anchor edge) =>
        new()
        {
            Anchor = edge,
            Width = FieldBook.PageWidth,
            Spacing = Theme.SmallGap,
            ChildAnchor = Anchor.FillWidth,
        };
}
