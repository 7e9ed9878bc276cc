using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

// The focus moves along rows and columns, and jumps what cannot be walked to.
public sealed partial class MapGraphView
{
    /// <summary>The interactable nodes. The one under the token is the default.</summary>
    public VrellSelectableGroup SelectableGroup { get; } = new();

    public void RefreshNavigation(Vec2Int playerCell)
    {
        var open = m_Nodes.Values.Where(node => node.Interactable).OrderBy(node => (node.Cell.y, node.Cell.x)).ToList();
        SelectableGroup.Refill(open);
        if (GetNodeFromPosition(playerCell) is { Interactable: true } home)
            SelectableGroup.Default = home.Selectable;

        open.ForEach(node => node.Selectable.ClearNavigation());
        foreach (var (lower, upper) in Neighbours(open, node => node.Cell.x))
            VerticalNavigation(top: upper, bottom: lower);
        foreach (var (left, right) in Neighbours(open, node => node.Cell.y))
            HorizontalNavigation(left, right);
    }

    static IEnumerable<(VrellSelectable, VrellSelectable)> Neighbours(
        List<MapNodeView> nodes,
        Func<MapNodeView, int> lineOf
    ) => nodes.GroupBy(lineOf, node => node.Selectable).SelectMany(line => line.Zip(line.Skip(1)));
}
