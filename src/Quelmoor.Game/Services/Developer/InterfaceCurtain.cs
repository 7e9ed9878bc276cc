namespace Quelmoor.Game;

/// <summary>Hides the interface for screenshots, and leaves the world. What is created meanwhile is not hidden.</summary>
sealed class InterfaceCurtain
{
    List<Node>? m_Hidden;

    public void Toggle()
    {
        bool hide = m_Hidden is null;
        var nodes = m_Hidden ?? Stage.Current.Root.FindAll<Node>().FindAll(node => node.Visible && IsInterface(node));
        nodes.ForEach(node => node.Visible = !hide);
        m_Hidden = hide ? nodes : null;
    }

    // The feedback form is spared: unseen, it would still take every key.
    static bool IsInterface(Node node) =>
        node
            is { DrawLayer: >= DrawOrder.SceneOverlay and < DrawOrder.Feedback }
                or PageView
                or CombatTray
                or LifebarView
                or MerchantView
                or Label { Parent: CombatManager };
}
