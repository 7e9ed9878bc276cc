namespace Quelmoor.Rules;

// The content and the tuning of everything between the combats.
public sealed partial class GameDefinition
{
    public List<StarterDefinition> Starters { get; init; } = [];
    public List<TrialModifierListDefinition> TrialModifierLists { get; init; } = [];
    public SpecialRunDefinition[] SpecialRuns { get; init; } = [];
    public InventoryDefinition Inventory { get; init; } = new();

    /// <summary>The worlds of a run, in order.</summary>
    public List<MapContainerDefinition> MapContainers { get; init; } = [];
    public List<CombatPoolDefinition> CombatPools { get; init; } = [];
    public List<BaseEncounterDefinition> Encounters { get; init; } = [];
    public string? TutorialCombatGuid { get; init; }
    public string? TutorialLootGuid { get; init; }
    public bool UpgradeItemSlotsAfterWorld { get; init; }

    /// <summary>No rule reads it.</summary>
    public bool MapConstrainBranchMovement { get; init; }
    public bool MapFreeMove { get; init; }
    public bool ShowShrines { get; init; }

    /// <summary>The shares of their maximum health that the dead and the living regain on entering a map.</summary>
    public int ReviveHealPercentage { get; init; }
    public int HealPercentage { get; init; }

    public List<GenericLootTableDefinition> GenericLootTables { get; init; } = [];
    public List<GenericLootPoolDefinition> GenericLootPools { get; init; } = [];
    public DieFaceLootTableDefinition DieFaceLoot { get; init; } = new();
    public DieLootTableDefinition DieLoot { get; init; } = new();
    public LootVariablePercentageDefinition[] VariablePercentages { get; init; } = [];

    /// <summary>The pool from which locked equipment is withheld.</summary>
    public string EquipmentLootTableGuid { get; init; } = "";
    public EquipmentLockedDefinition[] LockedEquipment { get; init; } = [];

    /// <summary>The instant item that raises power.</summary>
    public string? PowerInstantGuid { get; init; }

    /// <summary>Units that scrollmasters sell once the key of the same name is owned.</summary>
    public string[] SeasonBeasts { get; init; } = [];

    public int CombatBossScore { get; init; }
    public int CombatEliteScore { get; init; }
    public int CombatScore { get; init; }
    public int EndGoldMultiplierScore { get; init; }

    /// <summary>A win's time score falls from this to nothing over <see cref="TimeScoreDurationSeconds"/>.</summary>
    public int TimeScoreMaxValue { get; init; }
    public int TimeScoreDurationSeconds { get; init; }
    public int DoorEndingScore { get; init; }
    public int NeutralEndingScore { get; init; }
    public int TrialScorePercentIncrement { get; init; }
    public int SpecialRunOneStarScore { get; init; }
    public int SpecialRunTwoStarScore { get; init; }
    public int SpecialRunThreeStarScore { get; init; }
    public int SpecialRunFourStarScore { get; init; }
    public int SpecialRunFiveStarScore { get; init; }
}
