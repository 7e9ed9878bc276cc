namespace Quelmoor.Rules;

/// <summary>Keys that the player earns across runs, each opening some content.</summary>
public enum PlayerUnlockKeyType
{
    None = 0,
    Cursed = 1,
    StoneHand = 2,
    Breakable = 3,
    Recycler = 4,
    ShadowChest = 5,
    Activation = 6,
    Trial = 7,
    FirstRun = 8,
    SpecialRun = 9,
    SeasonBeasts = 10,
}

static class PlayerUnlockKeyExtensions
{
    public static bool IsMetBy(this PlayerUnlockKeyType condition, IReadOnlySet<PlayerUnlockKeyType> keys) =>
        condition == PlayerUnlockKeyType.None || keys.Contains(condition);
}

/// <summary>Equipment that does not drop until the player owns a key.</summary>
public sealed class EquipmentLockedDefinition
{
    public PlayerUnlockKeyType UnlockCondition { get; init; }
    public string[] EquipmentGuids { get; init; } = [];
}
