namespace Quelmoor.Rules;

/// <summary>Events waiting for delivery, sorted by priority; those of equal priority stay in the order they came.</summary>
public sealed class EventBufferData
{
    public List<EventData> Events { get; } = [];

    public bool IsCleared() => Events.Count == 0;

    public void Append(in EventData evt)
    {
        int priority = EventBroadcasterData.GetEventTypePriority(evt.Type);
        int index = Events.Count;
        while (index > 0 && EventBroadcasterData.GetEventTypePriority(Events[index - 1].Type) > priority)
            index--;
        Events.Insert(index, evt);
    }
}
