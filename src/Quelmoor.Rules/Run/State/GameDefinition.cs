/*
 * Holds the content lists, shared effect templates and limits from which a run is made. Its
 * properties are set when the object is initialised and have no setter afterwards. CreateData
 * passes the definition to the GameData constructor, which indexes the lists by GUID and keeps a
 * reference to the definition, so effects and limits are read from it later, during play.
 */
namespace Quelmoor.Rules;

/// <summary>All the content of one run, and its tuning.</summary>
public sealed partial class GameDefinition
{
    /// <summary>
    /// GUIDs must be unique within each of these lists. The run indexes them once, when it is made,
    /// so an entry added to a list later is not found by its GUID.
    /// </summary>
    public List<ActionData> Actions { get; init; } = [];
    public List<BaseUnitDefinition> Units { get; init; } = [];
    public List<DieDefinition> Dice { get; init; } = [];
    public List<BaseItemDefinition> Items { get; init; } = [];
    public List<ElementDefinition> Elements { get; init; } = [];
    /// <summary>
    /// Must contain the activable named by ActivableGuid, or making the run throws.
    /// </summary>
    public List<ActivableDefinition> Activables { get; init; } = [];

    /// <summary>The squad's power, unless a modifier gives it another.</summary>
    public string ActivableGuid { get; init; } = "";
    /// <summary>
    /// GetEndTurnAction returns it only if it is an EndTurnActionData.
    /// </summary>
    public ActionData? EndTurnAction { get; init; }

    /// <summary>The dice that effects generate.</summary>
    public DieDefinition OffenseDie { get; init; } = new();
    public DieDefinition MoveDie { get; init; } = new();

    public int StartSquadCapacity { get; init; }
    public int MaxSquadCapacity { get; init; }
    /// <summary>
    /// Another die fits only while the player has fewer than this, so 0 allows none to be added.
    /// </summary>
    public int MaxDiceCapacity { get; init; }

    /// <summary>The most equipment slots that a unit can have.</summary>
    public int ItemSlotCapacity { get; init; }
    public int BaseEquipmentSlotCount { get; init; }
    public LevelUpDefinition EquipmentSlotCountLevelUp { get; init; } = new();

    /// <summary>
    /// These are templates: GameData builds its shared effects from them on first use.
    /// </summary>
    public EffectDefinition AttackEffect { get; init; } = new();
    public EffectDefinition BashAttackEffect { get; init; } = new();
    public EffectDefinition PoisonEffect { get; init; } = new();
    public EffectDefinition ConfusionEffect { get; init; } = new();
    public EffectDefinition RegenEffect { get; init; } = new();
    public EffectDefinition BleedEffect { get; init; } = new();
    public EffectDefinition ThornEffect { get; init; } = new();
    public EffectDefinition RestEffect { get; init; } = new();
    public EffectDefinition LeechEffect { get; init; } = new();
    public EffectDefinition UndyingReviveEffect { get; init; } = new();
    public EffectDefinition PetrifiedEffect { get; init; } = new();
    public EffectDefinition GoldEffect { get; init; } = new();
    public EffectDefinition ReviveStatusEffect { get; init; } = new();
    public EffectDefinition TwisterEffect { get; init; } = new();
    public EffectDefinition VulnerableEffect { get; init; } = new();
    public EffectDefinition RageEffect { get; init; } = new();
    public EffectDefinition DieSpinyEffect { get; init; } = new();
    /// <summary>
    /// Supplies both the effects and their weights, matched by position.
    /// </summary>
    public RandomEffectGroupDefinition RandomDebuffEffect { get; init; } = new();

    public int PetrifiedThreshold { get; init; }
    public int CriticalAdditionalDamagePercent { get; init; }
    public int ElementalAdditionalDamagePercent { get; init; }
    public bool IgnoreElements { get; init; }
    public bool ShuffleEnemyDice { get; init; }

    /// <summary>Units start a combat without defense, whatever their constitution.</summary>
    public bool IgnoreCombatStartDefense { get; init; }

    /// <summary>
    /// Applies unless a difficulty modifier overrides the minimum.
    /// </summary>
    public int MinimumShinyChancePercent { get; init; }
    public int IncrementShinyChancePercent { get; init; }
    /// <summary>
    /// Written as a positive amount, which is negated on use: 5 takes a chance of 40 to 35, if the
    /// minimum allows.
    /// </summary>
    public int DecrementShinyChancePercent { get; init; }

    /// <summary>Makes a run of this content, which becomes <see cref="GameData.Instance"/>.</summary>
    public GameData CreateData() => new(this);
}
