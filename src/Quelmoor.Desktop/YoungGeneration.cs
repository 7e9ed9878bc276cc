namespace Quelmoor.Desktop;

/// <summary>
/// Collects the youngest generation of objects once a few megabytes have been made since it was last collected. Left
/// to itself, the collector lets that generation grow with the processor's cache, and on a large one the process then
/// holds some tens of megabytes for objects that lived a frame. The game makes a few kilobytes a frame, so away from
/// loading this comes once in some hundreds of frames, after one has been drawn.
/// </summary>
public sealed class YoungGeneration(Collector collector)
{
    public const long CollectedAfterBytes = 4 << 20;

    long m_MadeAtLast = collector.AllocatedBytes;
    int m_Collections = collector.YoungCollections;

    public void CollectIfDue()
    {
        long made = collector.AllocatedBytes;
        int collections = collector.YoungCollections;
        if (collections != m_Collections)
            (m_Collections, m_MadeAtLast) = (collections, made);
        else if (made - m_MadeAtLast >= CollectedAfterBytes)
        {
            collector.CollectYoungest();
            (m_Collections, m_MadeAtLast) = (collector.YoungCollections, collector.AllocatedBytes);
        }
    }
}
