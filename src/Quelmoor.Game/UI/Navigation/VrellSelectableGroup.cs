namespace Quelmoor.Game;

/// <summary>The controls of a panel, in order. The first one added is where the focus enters, unless another is named.</summary>
public sealed class VrellSelectableGroup
{
    readonly List<VrellSelectable> m_Selectables = [];

    public VrellSelectable? Default { get; set; }

    public IReadOnlyList<VrellSelectable> Selectables => m_Selectables;

    public void Add(VrellSelectable? selectable)
    {
        if (selectable is null)
        {
            ZorvelError.Log("Failed to add selectable to group: invalid selectable.");
            return;
        }
        Default ??= selectable;
        m_Selectables.Add(selectable);
    }

    public void Add(VrellSelectableGroup? group)
    {
        if (group is null)
            ZorvelError.Log("Failed to add selectable group to group: invalid selectable group.");
        else
            group.m_Selectables.ForEach(Add);
    }

    public void Clear()
    {
        Default = null;
        m_Selectables.Clear();
    }

    /// <summary>Replaces the members with the selectables of these items.</summary>
    public void Refill(params IEnumerable<IHasVrellSelectable> items)
    {
        Clear();
        foreach (var item in items)
            Add(item.Selectable);
    }

    public bool HasSelection(Node? selected) => m_Selectables.Exists(member => member.HasSelection(selected));
}
