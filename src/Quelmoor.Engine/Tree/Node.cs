namespace Quelmoor.Engine;

/// <summary>
/// A rectangle in the tree. A plain node draws nothing and stacks its children on top of each other; views derive
/// from it, or from a row, column or grid, and build their own subtree.
/// </summary>
public partial class Node : Component
{
    readonly List<Node> m_Children = [];
    List<Behaviour>? m_Behaviours;
    bool m_Live;
    bool m_IsRoot;
    bool m_Dying;

    /// <summary>For logs and for finding the node in tests.</summary>
    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_Children;

    /// <summary>An inactive node and all below it take no room, draw nothing, hear nothing and lose their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            Propagate();
        }
    } = true;

    public sealed override bool IsLive => m_Live;

    internal sealed override Node Owner => this;

    bool IsOnStage => m_IsRoot || Parent is { IsOnStage: true };

    /// <summary>Appends nodes as children, moving them here if they have a parent, and attaches behaviours.</summary>
    public void Add(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            if (component is Node child)
                Insert(m_Children.Count, child);
            else
                Attach((Behaviour)component);
        }
    }

    public void Insert(int index, Node child)
    {
        if (child.IsDestroyed || IsWithin(child) || (child.IsOnStage && !IsOnStage))
            throw new InvalidOperationException($"{child} cannot become a child of {this}.");
        child.Detach();
        m_Children.Insert(Math.Min(index, m_Children.Count), child);
        child.Parent = this;
        if (child.m_LayersWithin != 0)
            CountLayers(child.m_LayersWithin);
        OnChildrenChanged();
        child.Propagate();
    }

    /// <summary>Disables and destroys this node and all below it, at once and for good.</summary>
    public void Destroy()
    {
        if (m_Dying)
            return;
        m_Dying = true;
        Propagate();
        using (var subtree = new Subtree(this))
        {
            foreach (var component in subtree.Components)
                component.DestroyOnce();
        }
        Detach();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first behaviour that is.</summary>
    public T? Get<T>()
        where T : class => this as T ?? m_Behaviours?.Find(behaviour => behaviour is T) as T;

    /// <summary>Every node and behaviour of a kind from here down, active or not, in tree order.</summary>
    public List<T> FindAll<T>()
    {
        using var subtree = new Subtree(this);
        return [.. subtree.Components.OfType<T>()];
    }

    public override string ToString() => Name is null ? base.ToString() : $"{base.ToString()} \"{Name}\"";

    /// <summary>This node and its behaviours.</summary>
    internal Component[] OwnComponents() => [this, .. m_Behaviours ?? []];

    internal bool HasLive<T>() =>
        m_Live && (this is T || (m_Behaviours?.Exists(static b => b is T && b.Enabled) ?? false));

    internal void Collect(List<Component> components)
    {
        components.Add(this);
        for (int i = 0; i < m_Behaviours?.Count; i++)
            components.Add(m_Behaviours[i]);
        foreach (var child in m_Children)
            child.Collect(components);
    }

    /// <summary>Every live node and behaviour from here down, in tree order, that answers the callback.</summary>
    internal void CollectAnswering(List<Component> components, Callback callback)
    {
        if (!m_Live)
            return;
        if (Answers(callback))
            components.Add(this);
        for (int i = 0; i < m_Behaviours?.Count; i++)
        {
            if (m_Behaviours[i].Answers(callback))
                components.Add(m_Behaviours[i]);
        }
        foreach (var child in m_Children)
            child.CollectAnswering(components, callback);
    }

    internal void BecomeRoot()
    {
        m_IsRoot = true;
        Propagate();
    }

    void Attach(Behaviour behaviour)
    {
        behaviour.AttachTo(this);
        (m_Behaviours ??= []).Add(behaviour);
        if (!IsOnStage)
            return;
        behaviour.CreateOnce();
        behaviour.AnnounceLiveness();
    }

    void Detach()
    {
        Parent?.m_Children.Remove(this);
        Parent?.OnChildrenChanged();
        if (m_LayersWithin != 0)
            Parent?.CountLayers(-m_LayersWithin);
        Parent = null;
    }

    void OnChildrenChanged()
    {
        m_DrawOrderStale = true;
        InvalidateLayout();
    }

    // The whole subtree is marked before anyone is told, so that a parent's callback finds its children live.
    void Propagate()
    {
        if (!IsOnStage)
            return;
        MarkLiveness();
        using var subtree = new Subtree(this);
        foreach (var component in subtree.Components)
            component.CreateOnce();
        foreach (var component in subtree.Components)
            component.AnnounceLiveness();
        if (m_Live)
            Stage.Current.Foresight.Appeared(this);
    }

    void MarkLiveness()
    {
        m_Live = Active && !m_Dying && (m_IsRoot || Parent!.m_Live);
        foreach (var child in m_Children)
            child.MarkLiveness();
    }

    /// <summary>A borrowed list of a subtree's components, which stays whole while callbacks change the tree.</summary>
    readonly ref struct Subtree
    {
        static readonly Pool<List<Component>> s_Lists = new(4);

        public Subtree(Node top) => top.Collect(Components);

        public List<Component> Components { get; } = s_Lists.Get();

        public void Dispose()
        {
            Components.Clear();
            s_Lists.Free(Components);
        }
    }
}
