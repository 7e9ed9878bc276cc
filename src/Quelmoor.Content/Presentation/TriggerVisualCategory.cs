namespace Quelmoor.Content;

/// <summary>The triggers that descriptions write in one colour.</summary>
public sealed class TriggerVisualCategory
{
    public LocalizedString[] Triggers { get; init; } = [];
    public required TriggerVisual Visual { get; init; }
}

public sealed class TriggerVisual
{
    [Shorthand]
    public Color Color { get; init; }
}
