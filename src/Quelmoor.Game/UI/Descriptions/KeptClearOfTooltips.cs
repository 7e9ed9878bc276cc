namespace Quelmoor.Game;

/// <summary>
/// Marks what a player reads beside a tooltip, such as a banner or the other cards of a choice: a tooltip that has a side
/// to choose opens on one where it covers none of these.
/// </summary>
public sealed class KeptClearOfTooltips : Behaviour
{
    /// <summary>Where the marked nodes that are shown now stand.</summary>
    public static IEnumerable<Rect> Around(Stage stage) =>
        stage
            .Root.FindAll<KeptClearOfTooltips>()
            .Where(mark => mark.IsLive && mark.Node is { Alpha: > 0, Visible: true })
            .Select(mark => mark.Node.CanvasRect);
}
