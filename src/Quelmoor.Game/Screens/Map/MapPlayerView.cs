/*
 * Keeps the token in grid units: m_Place is its spot on the grid and Position the projection of
 * it, and StandAt sets both together. Refresh puts it on the player's cell at once, while MoveTo
 * turns it and starts a walk that callers wait out through Animating. CurrentPosition changes only
 * in Refresh, so it lags behind the map data after a move, and MapManager relies on that to notice
 * one.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The wayfarer who stands for the squad, and hops from node to node.</summary>
public sealed class MapPlayerView : Node
{
    // In cells a second.
    const float Speed = 4.2f;
    /// <summary>
    /// In cells. A step almost straight up or down keeps the old facing: from 2.05 to column 2 is
    /// only -0.05 across.
    /// </summary>
    const float LeastTurn = 0.1f;
    const float FigureSize = 120;
    const float HopHeight = 22;
    const float LeanDegrees = 9;

    // The feet stand a little below a node's middle.
    static readonly Vector2 s_Footing = new(0, 30);
    static readonly PanelStyle s_Shadow = new() { IsEllipse = true, Fill = Theme.Ink.WithAlpha(0.35f) };

    readonly MapGraphView m_Graph;
    readonly SkeletalPropView m_Body = new("map/wayfarer", size: FigureSize)
    {
        Floating = true,
        Origin = new(0.5f, 1),
        Position = s_Footing,
    };
    Vector2 m_Place;
    Routine m_Walk;

    public MapPlayerView(MapGraphView graph)
    {
        (m_Graph, IgnoresPointer) = (graph, true);
        Add(
            new Panel(s_Shadow)
            {
                Floating = true,
                Size = new(64, 22),
                Position = s_Footing,
            },
            m_Body,
            ScaleLerp
        );
    }

    public ScaleLerp ScaleLerp { get; } = MapEffects.PopIn();

    /// <summary>The player's cell as of the last refresh.</summary>
    public Vec2Int CurrentPosition { get; private set; }

    public bool Animating => m_Walk.IsRunning;
    public bool FacesLeft { get; private set; }

    public void Refresh(MapData map)
    {
        CurrentPosition = map.PlayerPosition;
        StandAt(PlaceOf(CurrentPosition));
    }

    public void MoveTo(MapData map, Vec2Int cell)
    {
        if (Animating)
        {
            ZorvelError.Log("Failed to start MapPlayerView::MoveTo: already animating.");
            return;
        }

        float across = cell.x - m_Place.X;
        if (Math.Abs(across) > LeastTurn)
            FacesLeft = across < 0;
        m_Body.Scale = new(FacesLeft ? -1 : 1, 1);

        // Free movement jumps with no routine, so Animating stays false and a caller waiting on it
        // goes straight on.
        if (map.GameData.MapFreeMove)
            StandAt(PlaceOf(cell));
        else
            m_Walk = StartRoutine(Walk(m_Place, PlaceOf(cell)));
    }

    /// <summary>
    /// Distance over speed gives the time, so the pace is even: 2.1 cells take half a second.
    /// </summary>
    IEnumerator Walk(Vector2 from, Vector2 to) =>
        AnimationHelpers.Over(
            Vector2.Distance(from, to) / Speed,
            t =>
            {
                StandAt(Vector2.Lerp(from, to, t));
                // A parabola that is 0 at both ends and 1 halfway; at t = 0.25 it is 0.75, a hop
                // of 16.5. The lean follows it, so the token lands upright.
                float lift = 4 * t * (1 - t);
                m_Body.Position = s_Footing - new Vector2(0, lift * HopHeight);
                m_Body.Rotation = lift * LeanDegrees * m_Body.Scale.X;
            }
        );

    /// <summary>
    /// Falls back to the bare cell where the graph has no node.
    /// </summary>
    Vector2 PlaceOf(Vec2Int cell) => m_Graph.GetNodeFromPosition(cell)?.GetPosition() ?? cell.ToVector2();

    void StandAt(Vector2 place) => (m_Place, Position) = (place, m_Graph.Project(place));
}
