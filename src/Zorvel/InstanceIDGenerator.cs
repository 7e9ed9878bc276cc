namespace Zorvel;

/// <summary>Hands out 1, 2, 3 and so on. The counter is saved with the run, so ids stay unique across a reload.</summary>
public sealed class InstanceIDGenerator
{
    ulong m_IDCounter;

    public InstanceID GenerateID() => new(++m_IDCounter);

    public ulong GetInternalCounter() => m_IDCounter;

    public void SetInternalCounter(ulong counter) => m_IDCounter = counter;
}
