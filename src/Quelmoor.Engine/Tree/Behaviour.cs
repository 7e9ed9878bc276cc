namespace Quelmoor.Engine;

/// <summary>A component without a place or a look of its own, attached to one node for life.</summary>
public abstract class Behaviour : Component
{
    Node? m_Node;

    public Node Node => m_Node ?? throw new InvalidOperationException($"{this} is not attached to a node.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            AnnounceLiveness();
        }
    } = true;

    public sealed override bool IsLive => Enabled && m_Node is { IsLive: true };

    internal sealed override Node? Owner => m_Node;

    internal void AttachTo(Node node)
    {
        if (m_Node is not null)
            throw new InvalidOperationException($"{this} is already attached to {m_Node}.");
        m_Node = node;
    }
}
