namespace Quelmoor.Engine;

/// <summary>
/// Hands what a frame has drawn so far to the renderer, every so many nodes. Without a graphics card the renderer works
/// on a part's pixels on other threads once it has it, so the first parts are done while the rest are drawn; handed
/// over whole at the end, the frame would be drawn and then worked on, one after the other.
/// </summary>
/// <remarks>Each hand-over costs the renderer a pass of its own, so the parts are few.</remarks>
public sealed class Handover
{
    const int NodesEach = 250;

    Action? m_HandOver;
    int m_Drawn;

    /// <param name="handOver">Gives the renderer what has been drawn; none where drawing is done as it is asked for.</param>
    internal void Begin(Action? handOver) => (m_HandOver, m_Drawn) = (handOver, 0);

    /// <summary>After each node that has drawn itself.</summary>
    internal void Drawn()
    {
        if (m_HandOver is not null && ++m_Drawn % NodesEach == 0)
            m_HandOver();
    }
}
