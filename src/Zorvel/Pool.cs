namespace Zorvel;

/// <summary>Spare objects, made a chunk at a time. The last one freed is the next one handed out, as it was left.</summary>
public abstract class BasePool<T>
{
    readonly int m_ChunkSize;
    readonly Func<T> m_Create;
    readonly Stack<T> m_FreeElements;

    protected BasePool(int chunkSize, Func<T> create)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSize, 1);
        m_ChunkSize = chunkSize;
        m_Create = create;
        m_FreeElements = new(chunkSize);
        Allocate(chunkSize);
    }

    public T Get()
    {
        if (m_FreeElements.Count == 0)
            Allocate(m_ChunkSize);
        return m_FreeElements.Pop();
    }

    public void Free(T element) => m_FreeElements.Push(element);

    public void Allocate(int size)
    {
        for (int i = 0; i < size; i++)
            m_FreeElements.Push(m_Create());
    }
}

/// <summary>A pool of plain objects.</summary>
public sealed class Pool<T>(int chunkSize) : BasePool<T>(chunkSize, () => new T())
    where T : new();
