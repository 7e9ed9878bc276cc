namespace Quelmoor.Engine;

/// <summary>
/// Hands what a frame has drawn so far to the renderer, every so many nodes. Without a graphics card the renderer works
/// on a part's pixels on other threads once it has it, so the first parts are done while the rest are drawn; handed
/// over whole at the end, the frame would be drawn and then worked on, one after the other.
/// </summary>
/// <remarks>
/// Each hand-over costs the renderer a pass of its own, so the parts are few. A frame of fewer nodes than a part, but
/// more than a few, is still handed over once, early: such a frame is mostly large pictures, and the renderer starts on
/// those at the back while the rest are given to it.
/// </remarks>
public sealed class Handover
{
    const int NodesEach = 250;
    const float ShareOfAFewBefore = 0.3f;

    // A frame of a picture or two gains nothing by parts.
    const int FewestInParts = 32;

    Action? m_HandOver;
    int m_Drawn;
    int m_Early;

    /// <param name="handOver">Gives the renderer what has been drawn; none where drawing is done as it is asked for.</param>
    internal void Begin(Action? handOver)
    {
        // Until now it counts the last frame's, and a frame seldom draws many more or fewer than the one before.
        m_Early = m_Drawn is >= FewestInParts and < NodesEach ? (int)(m_Drawn * ShareOfAFewBefore) : 0;
        (m_HandOver, m_Drawn) = (handOver, 0);
    }

    /// <summary>After each node that has drawn itself.</summary>
    internal void Drawn()
    {
        ++m_Drawn;
        if (m_HandOver is not null && (m_Drawn % NodesEach == 0 || m_Drawn == m_Early))
            m_HandOver();
    }
}
