namespace Quelmoor.Engine;

/// <summary>
/// Forgets the oldest recordings once they pass a budget, but for those heard again since they were made or last
/// spared, which go to the back once. A voice keeps what it is playing regardless.
/// </summary>
sealed class RecordingCache(long budgetBytes)
{
    const long WorthCollectingBytes = 8 << 20;

    readonly Queue<Recording> m_Recordings = [];
    long m_Bytes;
    volatile bool m_IsClosed;

    /// <summary>Nothing more is to be made for it: the stage that played its recordings is gone.</summary>
    public bool IsClosed => m_IsClosed;

    public void Close() => m_IsClosed = true;

    public void Add(Recording recording)
    {
        lock (m_Recordings)
        {
            m_Bytes += recording.Bytes;
            // Each is spared once at most, so that this ends when all of them have been heard again.
            int spared = m_Recordings.Count;
            while (m_Bytes > budgetBytes && m_Recordings.TryDequeue(out var oldest))
            {
                if (spared-- > 0 && oldest.TakeHeardAgain())
                {
                    m_Recordings.Enqueue(oldest);
                    continue;
                }
                m_Bytes -= oldest.Bytes;
                oldest.Forget();
                // Left to itself, the collector lets four or five dead tracks pile up.
                if (oldest.Bytes > WorthCollectingBytes)
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }
            m_Recordings.Enqueue(recording);
        }
    }
}
