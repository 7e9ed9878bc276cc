namespace Quelmoor.Rules;

/// <summary>One map of a world. A visit plays one of its layouts.</summary>
public sealed class MapDefinition
{
    public string Guid { get; init; } = "";

    /// <summary>The map follows another only once the player has unlocked it.</summary>
    public bool Unlockable { get; init; }
    public List<MapGraphDefinition> Graphs { get; init; } = [];

    public MapData CreateData() => new(this);
}

/// <summary>One world: the maps that a run may play at this stage.</summary>
public sealed class MapContainerDefinition
{
    public List<MapDefinition> Maps { get; init; } = [];
}
