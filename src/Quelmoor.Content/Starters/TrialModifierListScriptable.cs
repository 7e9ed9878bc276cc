namespace Quelmoor.Content;

/// <summary>A ladder of trials. A level lists all its modifiers, but its texts describe only what is new.</summary>
public sealed class TrialModifierListScriptable : IdentifiedScriptable
{
    public List<LocalizedString> PositiveDescriptions { get; init; } = [];
    public List<LocalizedString> NegativeDescriptions { get; init; } = [];
    public List<StarterModifierListScriptable> TrialModifiers { get; init; } = [];

    public int TrialCount => TrialModifiers.Count;

    public TrialModifierListDefinition CreateDefinition() =>
        new() { Guid = Guid, Modifiers = TrialModifiers.ConvertAll(level => level.CreateDefinition()) };
}
