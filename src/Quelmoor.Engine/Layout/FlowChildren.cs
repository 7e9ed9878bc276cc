/*
 * Filters a list of nodes down to those whose TakesRoom is true, serving foreach as both sequence
 * and enumerator.
 */
namespace Quelmoor.Engine;

/// <summary>Walks the children that take room, without allocating.</summary>
public struct FlowChildren(List<Node> children)
{
    int m_Index = -1;

    public readonly Node Current => children[m_Index];

    public readonly int Count
    {
        get
        {
            int count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }

    /// <summary>
    /// A fresh walk from before the first child, so Count can loop without moving this one.
    /// </summary>
    public readonly FlowChildren GetEnumerator() => new(children);

    public bool MoveNext()
    {
        while (++m_Index < children.Count)
        {
            if (Current.TakesRoom)
                return true;
        }
        return false;
    }
}
