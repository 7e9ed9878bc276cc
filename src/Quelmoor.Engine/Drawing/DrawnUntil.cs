namespace Quelmoor.Engine;

/// <summary>Stops a drawing of the tree at a node, before it draws itself, for those drawn before it to be drawn alone.</summary>
sealed class DrawnUntil
{
    Node? m_Stop;
    bool m_Reached;

    public void Begin(Node stop) => (m_Stop, m_Reached) = (stop, false);

    /// <summary>Whether a node comes too late to be drawn, as the drawing reaches it.</summary>
    public bool Stops(Node node)
    {
        if (node == m_Stop)
            m_Reached = true;
        return m_Reached;
    }
}
