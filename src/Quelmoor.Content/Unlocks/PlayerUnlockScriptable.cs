/*
 * Describes one gain by its type and the fields that go with that type. The two Granted sequences
 * give the Guids of units and equipment, which StarterScriptable gathers over its levels into the
 * locked pools of its definition.
 */
namespace Quelmoor.Content;

public enum PlayerUnlockType
{
    Unit = 0,
    Key = 1,
    Map = 2,
    Starter = 3,
    MapDiscover = 4,
    EquipmentBatch = 5,
    LoreFragment = 6,
    Trial = 7,
    SpecialRunBatch = 8,
}

/// <summary>One thing that the profile can gain. Its type says which of the other fields apply.</summary>
public sealed class PlayerUnlockScriptable
{
    public required PlayerUnlockType Type { get; init; }
    public PlayerUnlockKeyType Key { get; init; }
    public MapScriptable? Map { get; init; }
    public MapDiscoverType MapDiscover { get; init; }
    public StarterScriptable? Starter { get; init; }
    public UnitScriptable? Unit { get; init; }
    public BaseItemScriptable[] Equipments { get; init; } = [];
    public LoreFragmentScriptable? LoreFragment { get; init; }

    /// <summary>A trial level, counted from 0.</summary>
    public int Value { get; init; }
    public SpecialRunIdentifier[] SpecialRuns { get; init; } = [];

    /// <summary>
    /// Gives one Guid, or none when the type is another or the unit is missing, so a mixed list can
    /// be flattened without testing types first.
    /// </summary>
    internal IEnumerable<string> GrantedUnitGuids => Type == PlayerUnlockType.Unit && Unit != null ? [Unit.Guid] : [];

    internal IEnumerable<string> GrantedEquipmentGuids =>
        Type == PlayerUnlockType.EquipmentBatch ? Equipments.Select(item => item.Guid) : [];
}
