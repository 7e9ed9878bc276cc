namespace Quelmoor.Rules;

public enum LootType
{
    Gold = 0,
    Equipment = 1,
    Consumable = 2,
    Unit = 3,
    Die = 4,
    DieFace = 5,
    Instant = 6,
}

public enum LootSourceType
{
    Pool = 0,
    Specific = 1,
}

public enum LootConditionType
{
    None = 0,

    /// <summary>Some unit of the squad has the power stat.</summary>
    SquadHasPower = 1,
}

/// <summary>The rows that a chest, a combat, a shop or a shrine rolls.</summary>
public sealed class GenericLootTableDefinition
{
    public string Guid { get; init; } = "";
    public List<LootDefinition> Loot { get; init; } = [];
}

public sealed class RarityLootDefinition
{
    public int CommonWeight { get; init; }
    public int UncommonWeight { get; init; }
    public int RareWeight { get; init; }
}

/// <summary>One row of a loot table: what may drop, how often and how likely.</summary>
public sealed class LootDefinition
{
    public int Count { get; init; } = 1;

    /// <summary>When set, the chance is that one of the run, and <see cref="Percentage"/> is not read.</summary>
    public LootVariablePercentage VariablePercentage { get; init; }
    public int Percentage { get; init; } = 100;
    public LootConditionType Condition { get; init; }
    public bool IsChoice { get; init; }

    /// <summary>The last option of the choice is shown hidden.</summary>
    public bool HasUnknownChoice { get; init; }
    public int ChoiceCount { get; init; } = 2;
    public LootType Type { get; init; }
    public LootSourceType SourceType { get; init; }

    /// <summary>A pool, or the content itself, by <see cref="SourceType"/>.</summary>
    public string? LootGuid { get; init; }
    public bool Cursed { get; init; }
    public bool Breakable { get; init; }
    public bool Edible { get; init; }
    public int GoldMin { get; init; }

    /// <summary>Never reached, unless it equals <see cref="GoldMin"/>.</summary>
    public int GoldMax { get; init; }
    public RarityLootDefinition Rarity { get; init; } = new();
    public BaseUnitDefinition? UnitDefinition { get; init; }
    public List<BaseUnitDefinition>? UnitChoiceDefinition { get; init; }
    public EquipmentItemDefinition? EquipmentDefinition { get; init; }

    static GameData Game => GameData.Instance;

    /// <summary>A row that always gives this one item.</summary>
    public static LootDefinition ForEquipment(
        EquipmentItemDefinition? equipment,
        EquipmentAlteration alteration = EquipmentAlteration.None
    ) =>
        new()
        {
            Type = LootType.Equipment,
            EquipmentDefinition = equipment,
            Cursed = alteration.HasFlag(EquipmentAlteration.Cursed),
            Breakable = alteration.HasFlag(EquipmentAlteration.Breakable),
            Edible = alteration.HasFlag(EquipmentAlteration.Edible),
        };

    public static void AppendLootList(List<LootDefinition> table, List<LootData> result)
    {
        foreach (var row in table)
            AppendLoot(row, result);
    }

    public static void AppendLoot(LootDefinition row, List<LootData> result)
    {
        if (row.Condition == LootConditionType.SquadHasPower && !Game.PlayerSquad.HasPower())
            return;

        bool isVariable = row.VariablePercentage != LootVariablePercentage.None;
        for (int i = 0; i < row.Count; i++)
        {
            int chance = isVariable ? Game.GetLootVariablePercentage(row.VariablePercentage) : row.Percentage;
            bool drops = Game.LootRNG.RollUnlessCertain(chance);
            if (drops)
                result.Add(row.CreateData());

            if (isVariable && drops)
                Game.DecrementVariablePercentage(row.VariablePercentage);
            else if (isVariable)
                Game.IncrementVariablePercentage(row.VariablePercentage);
        }
    }

    public EquipmentAlteration GetItemAlteration() =>
        (Cursed ? EquipmentAlteration.Cursed : 0)
        | (Breakable ? EquipmentAlteration.Breakable : 0)
        | (Edible ? EquipmentAlteration.Edible : 0);

    public LootData CreateData() => new(this, -1, null);
}
