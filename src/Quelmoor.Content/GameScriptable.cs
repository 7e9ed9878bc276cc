/*
 * Holds the run-wide numbers, switches, scores and shared assets of the game, which AssetReader
 * fills from the entry whose name begins with Game. ContentLoader takes the first such asset,
 * passes the loaded assets to its Gather method, and returns it to the caller only when loading
 * reported no error. Most fields are init-only, so ordinary code cannot change them after loading;
 * the replay and seed fields have setters and can still change. The one lookup here goes from a
 * door to its starter.
 */
namespace Quelmoor.Content;

/// <summary>The root of the content: the numbers of a run, its shared effects, and the way to every other asset.</summary>
public sealed partial class GameScriptable : Scriptable
{
    /// <summary>
    /// The required keyword binds object initialisers in C# code. The loader makes this asset by
    /// reflection instead, so these references are null until the second pass of AssetReader fills
    /// them, and nothing may read them before that.
    /// </summary>
    public required ActivableScriptable Activable { get; init; }
    public required List<MapContainerScriptable> MapContainers { get; init; }
    /// <summary>
    /// The capacities and the slot count have no default of their own, so one that the content
    /// leaves out is 0.
    /// </summary>
    public int EquipmentCapacity { get; init; }
    public int ConsumableCapacity { get; init; }
    public int ItemSlotCapacity { get; init; }
    public int StartSquadCapacity { get; init; }
    public int MaxSquadCapacity { get; init; }
    public int MaxDiceCapacity { get; init; }
    public int BaseEquipmentSlotCount { get; init; }
    /// <summary>
    /// Starts as an empty definition, so readers need no null check when the content leaves it out.
    /// </summary>
    public LevelUpDefinition EquipmentSlotCountLevelUp { get; init; } = new();

    public required GameUnlockScriptable GameUnlocks { get; init; }
    /// <summary>
    /// Stays an empty array when not written, so a loop over it simply does nothing.
    /// </summary>
    public UnitScriptable[] SeasonBeasts { get; init; } = [];
    /// <summary>
    /// AssetKind.All has no row for the compendium classes, so no content entry can create one by
    /// its prefix. Each therefore starts as a fresh instance here.
    /// </summary>
    public CompendiumLoreFragmentScriptable CompendiumLoreFragment { get; init; } = new();
    public CompendiumLoreCutsceneScriptable CompendiumLoreCutscene { get; init; } = new();
    public CompendiumUnitListScriptable CompendiumUnitList { get; init; } = new();
    public CompendiumActionListScriptable CompendiumActionList { get; init; } = new();
    public CompendiumEquipmentListScriptable CompendiumEquipmentList { get; init; } = new();

    public required BaseItemScriptable PowerInstant { get; init; }
    public required BaseActionScriptable EndTurnAction { get; init; }
    public required BaseActionScriptable DeathAction { get; init; }

    public required EffectDefinition AttackEffect { get; init; }
    public required EffectDefinition BashAttackEffect { get; init; }
    public required EffectDefinition PoisonEffect { get; init; }
    public required EffectDefinition ConfusionEffect { get; init; }
    public required EffectDefinition RegenEffect { get; init; }
    public required EffectDefinition BleedEffect { get; init; }
    public required EffectDefinition ThornEffect { get; init; }
    public required EffectDefinition RestEffect { get; init; }
    public required EffectDefinition LeechEffect { get; init; }
    public required EffectDefinition UndyingReviveEffect { get; init; }
    public required EffectDefinition PetrifiedEffect { get; init; }
    public required EffectDefinition GoldEffect { get; init; }
    public required EffectDefinition ResurrectionEffect { get; init; }
    /// <summary>
    /// The value here applies when the content writes none, and so do those of the two percentages
    /// below.
    /// </summary>
    public int PetrifiedThreshold { get; init; } = 10;
    public int CriticalAdditionalDamagePercent { get; init; } = 100;
    public int ElementalAdditionalDamagePercent { get; init; } = 100;
    public required RandomEffectGroupDefinition RandomDebuffEffect { get; init; }
    public required EffectDefinition TwisterEffect { get; init; }
    public required EffectDefinition VulnerableEffect { get; init; }
    public required EffectDefinition RageEffect { get; init; }
    public required EffectDefinition DieSpinyEffect { get; init; }

    public required GenericEquipmentLootTableScriptable CommonEquipmentLootTable { get; init; }
    public required DieFaceLootTableScriptable DieFaceLoot { get; init; }
    public required DieLootTableScriptable DieLoot { get; init; }
    public LootVariablePercentageDefinition[] VariablePercentages { get; init; } = [];
    public required DieScriptable OffenseDie { get; init; }
    public required DieScriptable MoveDie { get; init; }

    /// <summary>The path of an input recording that a development build replays.</summary>
    public string? ReplayAsset { get; set; }
    /// <summary>
    /// Settable, like the path above and the two seed fields below, so it can be switched on a game
    /// that is already loaded.
    /// </summary>
    public bool StepReplay { get; set; }
    public bool ForceSeed { get; set; }
    public string Seed { get; set; } = "";

    /// <summary>
    /// A switch that the content does not mention is false, so each of these rules is off until it
    /// is asked for.
    /// </summary>
    public bool FogOfWar { get; init; }
    public bool FogOfWarDiscovery { get; init; }
    public bool UpgradeItemSlotsAfterWorld { get; init; }
    public bool MapConstrainBranchMovement { get; init; }
    /// <summary>
    /// Falls back to 1, not 0, when the content leaves it out, whereas HealPercentage falls back to
    /// 100.
    /// </summary>
    public int ReviveHealPercentage { get; init; } = 1;
    public int HealPercentage { get; init; } = 100;
    public bool MapFreeMove { get; init; }
    public bool IgnoreElements { get; init; }
    public bool HideHealthPreview { get; init; }
    public bool ShuffleEnemyDice { get; init; }
    public bool ShowShrines { get; init; }
    public bool IgnoreCombatStartDefense { get; init; }
    public bool AlwaysShowConstitution { get; init; }

    public required StarterScriptable DefaultStarter { get; init; }
    public required CombatPoolScriptable TutorialCombat { get; init; }
    public required GenericLootTableScriptable TutorialLoot { get; init; }
    /// <summary>
    /// The three shiny chance numbers, like the scores below, have no default but 0.
    /// </summary>
    public int MinimumShinyChancePercent { get; init; }
    public int IncrementShinyChancePercent { get; init; }
    public int DecrementShinyChancePercent { get; init; }

    public int CombatBossScore { get; init; }
    public int CombatEliteScore { get; init; }
    public int CombatScore { get; init; }
    public int EndGoldMultiplierScore { get; init; }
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

    public required DatabaseScriptable DatabaseScriptable { get; init; }

    /// <summary>
    /// Returns the first starter in list order whose door equals the given one, or null when none
    /// does, so callers must handle null. If the second and the fourth starter share a door, the
    /// second is returned and the fourth is never reached.
    /// </summary>
    public StarterScriptable? GetStarter(DoorCompletion door) =>
        Starters.Find(starter => starter.DoorCompletion == door);
}
