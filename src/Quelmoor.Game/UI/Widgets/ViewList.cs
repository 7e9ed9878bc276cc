using System.Collections;

namespace Quelmoor.Game;

/// <summary>The elements of a list on screen: made on first need, reused ever after, the surplus hidden.</summary>
/// <param name="create">Makes the element for an index.</param>
public sealed class ViewList<T>(Node parent, Func<int, T> create) : IReadOnlyList<T>
    where T : Node
{
    readonly List<T> m_All = [];

    /// <summary>How many are shown.</summary>
    public int Count { get; private set; }

    /// <summary>The hidden ones too.</summary>
    public IReadOnlyList<T> All => m_All;

    public T this[int index] => m_All[index];

    public void SetCount(int count)
    {
        Count = count;
        while (m_All.Count < count)
        {
            m_All.Add(create(m_All.Count));
            parent.Add(m_All[^1]);
        }
        for (int i = 0; i < m_All.Count; i++)
            m_All[i].Active = i < count;
    }

    /// <summary>Shows one element for each item.</summary>
    public void Show<TItem>(IReadOnlyList<TItem> items, Action<T, TItem> refresh)
    {
        SetCount(items.Count);
        for (int i = 0; i < items.Count; i++)
            refresh(m_All[i], items[i]);
    }

    public IEnumerator<T> GetEnumerator() => m_All.Take(Count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
