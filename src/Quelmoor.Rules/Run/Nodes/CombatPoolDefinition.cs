namespace Quelmoor.Rules;

/// <summary>The combats that a node may hold.</summary>
public sealed class CombatPoolDefinition
{
    public string Guid { get; init; } = "";

    /// <summary>The first combat is the only one until the player has discovered the map's boss.</summary>
    public bool DiscoverBoss { get; init; }
    public List<CombatDefinition> Pool { get; init; } = [];

    /// <summary>The run's starter decides the combat, and nothing is drawn.</summary>
    public bool StarterOverride { get; init; }
    public CombatDefinition? DefaultStarterCombat { get; init; }
    public StarterCombatPoolDefinition[] StarterCombatPool { get; init; } = [];

    /// <summary>None when the pool has nothing to offer.</summary>
    public CombatDefinition? Pick(Random rng)
    {
        var game = GameData.Instance;
        if (StarterOverride)
            return Array.Find(StarterCombatPool, entry => entry.StarterGuid == game.Starter.Guid)?.Combat
                ?? DefaultStarterCombat;
        if (Pool.Count == 0)
            return null;
        return DiscoverBoss && !game.HasMapDiscover(MapDiscoverType.Boss) ? Pool[0] : Pool[rng.Next(Pool.Count)];
    }
}

public sealed class StarterCombatPoolDefinition
{
    public string StarterGuid { get; init; } = "";
    public CombatDefinition? Combat { get; init; }
}
