/*
 * Draws one map of the chart as a dot, an ending picture and a link back to each map of the world
 * before. The links are built once, in the order of the previous array, so a map's index there is
 * also its link's index here. MapSummaryView clears the nodes through SetEmpty, then calls
 * RefreshPath on the one chosen in each world and RefreshEnding on the last of those.
 */
namespace Quelmoor.Game;

/// <summary>A map on the summary's chart, with a link from each map of the world before.</summary>
public sealed class MapNodeSummaryView : Node
{
    const float DotSide = 30;
    const float EndingSide = 54;

    static readonly PanelStyle s_Passed = new() { IsEllipse = true, Fill = MapLinkSummaryView.Faint };
    static readonly PanelStyle s_Taken = s_Passed with { Fill = Theme.Gold, Outline = new(Theme.Ink, 4) };

    readonly Panel m_Dot = new(s_Passed) { Floating = true, Size = new(DotSide) };

    public MapNodeSummaryView(Vector2 position, MapNodeSummaryView[] previous)
    {
        (Position, Size) = (position, Vector2.Zero);
        // A link's points are relative to this node, so its start is the earlier node's position
        // minus this one.
        Add(Links = Array.ConvertAll(previous, node => new MapLinkSummaryView(node.Position - position)));
        Add(m_Dot, Ending);
    }

    public MapLinkSummaryView[] Links { get; }
    public Image Ending { get; } = new() { Floating = true, Size = new(EndingSide) };
    public bool IsTaken { get; private set; }

    public void RefreshPath(bool isActive, int previousIndex)
    {
        (IsTaken, m_Dot.Style) = (isActive, isActive ? s_Taken : s_Passed);
        // An index of -1 matches no link, which is how a taken map in the first world stays
        // without an inked one.
        foreach (var (index, link) in Links.Index())
            link.Refresh(isActive && index == previousIndex);
    }

    public void RefreshEnding(EndingType ending) =>
        Ending.Sprite =
            ending == EndingType.None ? "summary/defeat" : GameDatabase.Instance.GetEndingMedalSprite(ending);

    public void SetEmpty()
    {
        RefreshPath(isActive: false, previousIndex: -1);
        Ending.Sprite = null;
    }
}

/// <summary>Dashed, unless the run went this way.</summary>
public sealed class MapLinkSummaryView : Band
{
    const float Thickness = 6;

    internal static readonly Color Faint = Color.Hex(0xd9bf9a);

    static readonly BandStyle s_Dashes = new() { Spacing = 14, DashLength = 8 };
    static readonly Color s_Inked = Color.Hex(0xc2404f);

    /// <param name="start">Measured from its end.</param>
    public MapLinkSummaryView(Vector2 start)
        : base(s_Dashes)
    {
        // Half the horizontal distance, so a start of (-96, 40) gives (48, 0) and the curve runs
        // level at both ends.
        var level = new Vector2(-start.X / 2, 0);
        SetPoints(SplinePoint.Smooth(start, Thickness, level), SplinePoint.Smooth(default, Thickness, level));
    }

    public bool IsTaken { get; private set; }

    public void Refresh(bool isActive) =>
        (IsTaken, Style, Color) = isActive ? (true, BandStyle.Solid, s_Inked) : (false, s_Dashes, Faint);
}
