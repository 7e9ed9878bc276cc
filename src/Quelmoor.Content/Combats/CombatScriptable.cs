/*
 * Describes a fight as written in the content and turns it into the definition that the game uses.
 * CreateCombatDefinition converts the enemies, dice and swarm units through ConvertPresent, which
 * drops and logs entries whose unit or die is null, and the scripted rolls directly. The dice and
 * roll entries below convert themselves, each from its own asset references.
 */
namespace Quelmoor.Content;

/// <summary>One fight: who may turn up, and with which dice.</summary>
public sealed class CombatScriptable : IdentifiedScriptable
{
    /// <summary>How many enemies are drawn from the entries that are not fixed.</summary>
    public int RandomEnemyCount { get; init; }
    public List<UnitScriptablePoolElement> EnemyPool { get; init; } = [];
    public List<CombatDieScriptable> Dice { get; init; } = [];
    /// <summary>
    /// While this is false, both override lists may be filled but reach the definition empty.
    /// </summary>
    public bool OverrideRolls { get; init; }

    /// <summary>The scripted rolls of the first turns, one entry a turn, as are <see cref="EnemyOverrides"/>.</summary>
    public List<DieRollOverrideScriptable> PlayerOverrides { get; init; } = [];
    public List<DieRollOverrideScriptable> EnemyOverrides { get; init; } = [];
    public CombatModifierType Modifier { get; init; }
    public List<UnitScriptableCombatElement> SwarmUnits { get; init; } = [];
    /// <summary>
    /// CreateCombatDefinition does not copy this, so whoever needs it must read it from the asset.
    /// </summary>
    public AchievementName Achievement { get; init; }

    public CombatDefinition CreateCombatDefinition() =>
        new()
        {
            Guid = Guid,
            RandomEnemyCount = RandomEnemyCount,
            Modifier = Modifier,
            OverrideRolls = OverrideRolls,
            Units = ConvertPresent(EnemyPool, "unit", enemy => enemy.CreatePoolElement()),
            EnemyDice = ConvertPresent(Dice, "die", die => die.CreateDefinition()),
            SwarmUnits = ConvertPresent(SwarmUnits, "unit", enemy => enemy.CreateCombatElement()),
            PlayerOverrides = OverrideRolls ? PlayerOverrides.ConvertAll(turn => turn.CreateDefinition()) : [],
            EnemyOverrides = OverrideRolls ? EnemyOverrides.ConvertAll(turn => turn.CreateDefinition()) : [],
        };

    /// <summary>
    /// Converts entries in order and skips those that convert to null, logging one line for each.
    /// Three enemies of which the second has no unit give two definitions, so an index into the
    /// result need not match the index into the asset's list.
    /// </summary>
    List<TDefinition> ConvertPresent<TEntry, TDefinition>(
        List<TEntry> entries,
        string kind,
        Func<TEntry, TDefinition?> convert
    )
    {
        List<TDefinition> definitions = new(entries.Count);
        foreach (var entry in entries)
        {
            if (convert(entry) is { } definition)
                definitions.Add(definition);
            else
                ZorvelError.Log($"Missing {kind} in combat scriptable: {AssetName}");
        }
        return definitions;
    }
}

public sealed class CombatDieScriptable
{
    /// <summary>
    /// The initializer must name a die, but the value may still be null; CreateDefinition then
    /// returns null and the combat leaves the entry out.
    /// </summary>
    [Shorthand]
    public required DieScriptable? Die { get; init; }
    public bool OverrideFaces { get; init; }
    /// <summary>
    /// Read only with OverrideFaces; without it null is passed to the die in place of this list,
    /// even if faces are written here.
    /// </summary>
    public List<DieFaceScriptable> Faces { get; init; } = [];

    public DieDefinition? CreateDefinition() => Die?.CreateDefinition(OverrideFaces ? Faces : null);
}

/// <summary>What each die of a side rolls in one turn.</summary>
public sealed class DieRollOverrideScriptable
{
    [Shorthand]
    public List<BaseActionScriptable> Faces { get; init; } = [];

    /// <summary>
    /// Only the Guids are kept, in the order written, so the faces have to be looked up again by
    /// Guid.
    /// </summary>
    public DieRollOverrideDefinition CreateDefinition() => new() { Faces = Faces.ConvertAll(face => face.Guid) };
}
