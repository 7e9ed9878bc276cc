namespace Quelmoor.Desktop;

/// <summary>
/// Collects the youngest generation of objects once a few megabytes have been made since it was last collected. Left
/// to itself, the collector lets that generation grow with the processor's cache, and on a large one the process then
/// holds some tens of megabytes for objects that lived a frame. The game makes a few kilobytes a frame, so away from
/// loading this comes once in some hundreds of frames, after one has been drawn.
/// </summary>
public sealed class YoungGeneration
{
    public const long CollectedAfterBytes = 4 << 20;

    long m_MadeAtLast = GC.GetTotalAllocatedBytes();
    int m_Collections = GC.CollectionCount(0);

    public void CollectIfDue()
    {
        long made = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        if (collections != m_Collections)
            (m_Collections, m_MadeAtLast) = (collections, made);
        else if (made - m_MadeAtLast >= CollectedAfterBytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (m_Collections, m_MadeAtLast) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }
}
