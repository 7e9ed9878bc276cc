namespace Quelmoor.Engine;

/// <summary>Stops a drawing of the tree at a node, before it draws itself, for those drawn before it to be drawn alone.</summary>
sealed class DrawnUntil
{
    Node? m_Stop;
    bool m_Reached;

    /// <summary>
    /// Whether what is drawn is a band of the window at a time, each clipped to itself, where no picture kept of a
    /// part would hold from one band to the next.
    /// </summary>
    public bool InBands { get; init; }

    /// <param name="stop">Null to go on until told to stop.</param>
    public void Begin(Node? stop) => (m_Stop, m_Reached) = (stop, false);

    /// <summary>Stops the drawing at whatever it reaches next.</summary>
    public void StopAll() => m_Reached = true;

    /// <summary>Whether a node comes too late to be drawn, as the drawing reaches it.</summary>
    public bool Stops(Node node)
    {
        if (node == m_Stop)
            m_Reached = true;
        return m_Reached;
    }
}
