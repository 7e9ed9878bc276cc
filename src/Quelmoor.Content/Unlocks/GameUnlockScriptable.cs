namespace Quelmoor.Content;

/// <summary>What runs unlock, and what is withheld until then.</summary>
public sealed class GameUnlockScriptable : Scriptable
{
    public GameOverUnlockScriptableGroup[] UnlockGroups { get; init; } = [];
    public GameOverUnlockScriptableGroup[] ExclusiveUnlockGroups { get; init; } = [];

    /// <summary>The one pool that locked equipment is taken out of.</summary>
    public required GenericEquipmentLootTableScriptable EquipmentLootTable { get; init; }
    public EquipmentLockedScriptable[] LockedEquipment { get; init; } = [];
    public SpecialRunIdentifier[] DefaultUnlockedSpecialRuns { get; init; } = [];
    public SpecialRunUnlockScriptable[] SpecialRunUnlocks { get; init; } = [];
}

public sealed class GameOverUnlockScriptableGroup
{
    /// <summary>A label for authors.</summary>
    public string Label { get; init; } = "";
    public GameOverUnlockScriptable[] Unlocks { get; init; } = [];
}

/// <summary>Granted at the end of a run when all its conditions hold.</summary>
public sealed class GameOverUnlockScriptable
{
    public PlayerUnlockConditionScriptable[] Conditions { get; init; } = [];
    public required PlayerUnlockScriptable Unlock { get; init; }
}

/// <summary>Granted once so many special runs are completed.</summary>
public sealed class SpecialRunUnlockScriptable
{
    public int Count { get; init; }
    public required PlayerUnlockScriptable Unlock { get; init; }
}

public sealed class EquipmentLockedScriptable
{
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public ItemScriptable[] Equipment { get; init; } = [];

    public EquipmentLockedDefinition CreateDefinition() =>
        new() { UnlockCondition = UnlockCondition, EquipmentGuids = [.. Equipment.Select(item => item.Guid)] };
}
