namespace Quelmoor.Rules;

/// <summary>A twist on a whole combat.</summary>
public enum CombatModifierType
{
    None = 0,
    Swarm = 1,
    Twister = 2,
    Vulnerable = 3,
    Rage = 4,
}

/// <summary>How many enemies are shiny. A single one is the boss, if there is one.</summary>
public enum GenerateShinyType
{
    None = 0,
    Single = 1,
    All = 2,
}

/// <summary>How many enemies wear their equipment. A single one is the boss, if there is one.</summary>
public enum GenerateEquipmentType
{
    None = 0,
    Single = 1,
    All = 2,
}

public sealed class CombatDefinition
{
    public string Guid { get; set; } = "";

    /// <summary>How many of the <see cref="Units"/> that are not fixed join the fight.</summary>
    public int RandomEnemyCount { get; init; }
    public List<UnitDefinitionPoolElement> Units { get; init; } = [];
    public List<DieDefinition> EnemyDice { get; init; } = [];
    public CombatModifierType Modifier { get; init; }

    /// <summary>The reserve that replaces fallen enemies in a swarm.</summary>
    public List<UnitDefinitionCombatElement> SwarmUnits { get; init; } = [];

    /// <summary>The first turns roll as scripted in the two lists, one entry to a turn.</summary>
    public bool OverrideRolls { get; init; }
    public List<DieRollOverrideDefinition> PlayerOverrides { get; init; } = [];
    public List<DieRollOverrideDefinition> EnemyOverrides { get; init; } = [];

    public CombatData CreateCombatData(
        CombatNodeDefinition nodeDefinition,
        List<LootDefinition>? lootDefinition,
        List<UnitDefinitionCombatElement> enemySquad
    ) => new(this, nodeDefinition, lootDefinition, enemySquad);

    /// <summary>Draws the enemies of one node: first who they are, then who is shiny, then who is equipped.</summary>
    public List<UnitDefinitionCombatElement> CreateUnitList(
        Random rng,
        GenerateShinyType generateShiny,
        GenerateEquipmentType generateEquipment
    )
    {
        List<UnitDefinitionCombatElement> enemies = DrawEnemies(rng);
        foreach (var enemy in Marked(generateShiny == GenerateShinyType.Single, generateShiny == GenerateShinyType.All))
            enemy.Shiny = true;
        foreach (
            var enemy in Marked(
                generateEquipment == GenerateEquipmentType.Single,
                generateEquipment == GenerateEquipmentType.All
            )
        )
            enemy.EquipItem = true;
        return enemies;

        List<UnitDefinitionCombatElement> Marked(bool single, bool all) =>
            single ? BossesOrAnyOne(enemies, rng)
            : all ? enemies
            : [];
    }

    List<UnitDefinitionCombatElement> DrawEnemies(Random rng)
    {
        List<UnitDefinitionPoolElement> drawn = Units.FindAll(entry => entry.Fixed);
        List<UnitDefinitionPoolElement> candidates = Units.FindAll(entry =>
            !entry.Fixed && (!entry.Discover || GameData.Instance.HasMapDiscover(MapDiscoverType.Units))
        );
        for (int i = 0; i < RandomEnemyCount && candidates.Count > 0; i++)
            drawn.Add(rng.TakeOne(candidates));
        return drawn.ConvertAll(entry => entry.CreateCombatElement());
    }

    static List<UnitDefinitionCombatElement> BossesOrAnyOne(List<UnitDefinitionCombatElement> enemies, Random rng)
    {
        List<UnitDefinitionCombatElement> bosses = enemies.FindAll(enemy => enemy.UnitDefinition.Boss);
        return bosses.Count == 0 && rng.PickOne(enemies) is { } anyOne ? [anyOne] : bosses;
    }
}
