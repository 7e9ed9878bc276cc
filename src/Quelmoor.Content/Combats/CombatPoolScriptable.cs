namespace Quelmoor.Content;

/// <summary>The combats that a node may hold: drawn from a list, or chosen by the run's starter.</summary>
public sealed class CombatPoolScriptable : IdentifiedScriptable
{
    public bool StarterOverride { get; init; }
    public CombatScriptable? DefaultStarterCombat { get; init; }
    public StarterCombatPoolScriptable[] StarterCombatPool { get; init; } = [];

    /// <summary>The first combat is the only one until the player has discovered the map's boss.</summary>
    public bool DiscoverBoss { get; init; }
    public List<CombatScriptable> Pool { get; init; } = [];

    /// <summary>Every combat that the pool can give.</summary>
    internal IEnumerable<CombatScriptable> Combats =>
        StarterOverride
            ? StarterCombatPool.Select(entry => entry.Combat).Append(DefaultStarterCombat).OfType<CombatScriptable>()
            : Pool;

    public CombatPoolDefinition CreateDefinition() =>
        StarterOverride
            ? new()
            {
                Guid = Guid,
                StarterOverride = true,
                DefaultStarterCombat = DefaultStarterCombat?.CreateCombatDefinition(),
                StarterCombatPool = [.. StarterCombatPool.Select(entry => entry.CreateDefinition())],
            }
            : new()
            {
                Guid = Guid,
                DiscoverBoss = DiscoverBoss,
                Pool = Pool.ConvertAll(combat => combat.CreateCombatDefinition()),
            };
}

public sealed class StarterCombatPoolScriptable
{
    public required StarterScriptable Starter { get; init; }
    public required CombatScriptable Combat { get; init; }

    public StarterCombatPoolDefinition CreateDefinition() =>
        new() { Combat = Combat.CreateCombatDefinition(), StarterGuid = Starter.Guid };
}
