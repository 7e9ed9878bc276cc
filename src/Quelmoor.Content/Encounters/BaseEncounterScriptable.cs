namespace Quelmoor.Content;

/// <summary>What happens on an adventure node.</summary>
public abstract class BaseEncounterScriptable : IdentifiedScriptable
{
    /// <summary>How the adventure scene presents it.</summary>
    public EncounterType Type { get; init; }

    /// <summary>Played with each new page.</summary>
    public SoundSFXType SFXType { get; init; } = SoundSFXType.NONE;

    [Art("encounters/{0}")]
    public ArtKey? SpriteRef { get; init; }

    public abstract BaseEncounterDefinition CreateDefinition();
}
