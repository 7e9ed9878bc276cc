/*
 * Shows a run's path as a row of round map icons joined by short roads, one view for each world.
 * The views are made once, and Refresh pairs each step of the path with the view at the same
 * position and clears the rest. The view of the last step also shows how the run ended. Clearing
 * the row is a refresh with an empty path, so both take the same way through the code.
 */
namespace Quelmoor.Game;

/// <summary>The lands that a run crossed, in order. The last world is a secret until the door before it is open.</summary>
public sealed class MapPathSummaryView : Row
{
    internal const string Overflow = "Failed to refresh map summary properly: too many nodes in map path.";

    public MapPathSummaryView(int worlds) =>
        Add(Nodes = SummarySlots.Make(worlds, world => new MapPathNodeSummaryView(hasPath: world > 0)));

    public MapPathNodeSummaryView[] Nodes { get; }

    public void Refresh(List<int> mapPath, DoorCompletion doorCompletion, GameStatus gameStatus)
    {
        // Capped at the views there are: five steps on four views give 3, so the ending still
        // shows. An empty path gives -1, which matches no step.
        int last = Math.Min(mapPath.Count, Nodes.Length) - 1;
        Nodes.Fill(
            [.. mapPath.Index()],
            (view, step) =>
                view.Refresh(
                    ApplicationManager.Instance.GetMapScriptable(step.Index, step.Item),
                    hasEnding: step.Index == last,
                    gameStatus
                ),
            view => view.SetEmpty(),
            Overflow
        );
        // Set apart from the fill, so the last world stays hidden while a door mark is missing,
        // even if its view was just filled. It needs at least one view.
        Nodes[^1].Active = doorCompletion == DoorCompletion.All;
    }

    /// <summary>
    /// The default status is never read, because an empty path refreshes no view.
    /// </summary>
    public void SetEmpty() => Refresh([], PlayerProgressManager.Instance.GetDoorCompletion(), default);
}

/// <summary>One world of the path, and the road that leads to it.</summary>
public sealed class MapPathNodeSummaryView : Row
{
    const float Side = 84;

    static readonly Vector2 s_PathSize = new(16, 8);
    static readonly PanelStyle s_Ring = new() { IsEllipse = true, Fill = Theme.Deep };

    readonly Panel m_Path = new(Color.White) { Size = s_PathSize };
    readonly Panel m_Ring = new(s_Ring) { Size = new(Side), Padding = 5 };
    MapScriptable? m_Map;

    public MapPathNodeSummaryView(bool hasPath)
    {
        m_Path.Active = hasPath;
        Add(m_Path, m_Ring.With(Icon, Ending, new HoverDescription(Describe)));
    }

    public Image Icon { get; } = new() { Anchor = Anchor.Fill };
    public Image Ending { get; } = new() { Floating = true, Anchor = new(new(0.58f), new(1.1f)) };
    public bool IsReached { get; private set; }

    public void Refresh(MapScriptable? map, bool hasEnding, GameStatus gameStatus)
    {
        // Must come first, since Show clears the ending picture that the next lines may set.
        Show(map, isReached: true);
        if (hasEnding)
            Ending.Sprite = gameStatus == GameStatus.EnemyWon ? "summary/failed" : "summary/completed";
    }

    public void SetEmpty() => Show(null, isReached: false);

    void Show(MapScriptable? map, bool isReached)
    {
        (m_Map, IsReached, Icon.Sprite, Ending.Sprite) = (map, isReached, map?.MapIcon.ToSprite(), null);
        m_Path.Tint = isReached ? Theme.Gold : Theme.Rim;
        m_Ring.Style = s_Ring with { Outline = new(m_Path.Tint, Theme.Line) };
    }

    /// <summary>
    /// Reads the fields at the time of the call. A world that was reached but has no map gets an
    /// empty title, and one not reached gets no description.
    /// </summary>
    DescriptionPanelRequest? Describe() =>
        IsReached
            ? DescriptionPanelRequest.CreateGenericRequest(
                m_Map?.BannerText.GetLocalizedString() ?? "",
                OutroText.MapType.GetLocalizedString(),
                ""
            )
            : null;
}
