namespace Quelmoor.Rules;

/// <summary>The state of one run, and the way by which every rule reaches it.</summary>
public sealed partial class GameData
{
    int m_PlayerGold;

    internal GameData(GameDefinition definition)
    {
        Instance = this;
        Definition = definition;
        PlayerDice = new(PlayerSquad);
        PlayerInventory = definition.Inventory.CreateInventoryData();
        MapFreeMove = definition.MapFreeMove;

        m_GuidToActions = definition.Actions.ToDictionary(action => action.Guid);
        m_GuidToUnits = definition.Units.ToDictionary(unit => unit.Guid);
        m_GuidToDice = definition.Dice.ToDictionary(die => die.Guid);
        m_GuidToItems = definition.Items.ToDictionary(item => item.Guid);
        m_GuidToElements = definition.Elements.ToDictionary(element => element.Guid);
        m_GuidToGenericLootTables = definition.GenericLootTables.ToDictionary(table => table.Guid);
        GuidToGenericLootPool = definition.GenericLootPools.ToDictionary(pool => pool.Guid, pool => pool.CreateData());
        m_GuidToCombatPools = definition.CombatPools.ToDictionary(pool => pool.Guid);
        m_GuidToEncounter = definition.Encounters.ToDictionary(encounter => encounter.Guid);
        m_GuidToStarter = definition.Starters.ToDictionary(starter => starter.Guid);
        m_GuidToTrialModifierList = definition.TrialModifierLists.ToDictionary(ladder => ladder.Guid);
        m_GuidToActivables = definition.Activables.ToDictionary(activable => activable.Guid);
        Array.ForEach(definition.SpecialRuns, IndexSpecialRun);

        // Actions outlive a run, and must not carry the stamps of their once-per limits into this one.
        definition.Actions.ForEach(action => action.Reset());
        PlayerActivable = m_GuidToActivables[definition.ActivableGuid].CreateData();
    }

    /// <summary>The run that was made last.</summary>
    public static GameData Instance
    {
        get => field ?? throw new InvalidOperationException("No run has been made yet.");
        set;
    }

    public GameDefinition Definition { get; }
    public EffectResolverData EffectResolver { get; } = new();
    public EventBroadcasterData EventBroadcaster { get; } = new();
    public ModifierResolverData ModifierResolver { get; } = new();

    /// <summary>Empty until the run is started or continued, like the dice.</summary>
    public SquadData PlayerSquad { get; set; } = new(InstanceID.Invalid);
    public DiceSetData PlayerDice { get; set; }
    public int PlayerSquadCapacity { get; set; }

    /// <summary>Whether this run may use <see cref="PlayerActivable"/> at all.</summary>
    public bool HasActivable { get; set; }
    public ActivableData PlayerActivable { get; set; }
    public int PlayerGold
    {
        get => m_PlayerGold;
        set => m_PlayerGold = value;
    }
    public CombatData? CurrentCombat { get; set; }

    public bool CanAddToPlayerSquad() => PlayerSquad.Units.Count < PlayerSquadCapacity;

    public bool CanAddToPlayerDice() => PlayerDice.Dice.Count < Definition.MaxDiceCapacity;

    public DiceSetData? GetDiceFromSquad(SquadData? squad) => EffectResolver.GetDiceFromSquad(squad);

    /// <returns>The change really made: no more can be lost than is owned.</returns>
    public int AlterGold(int amount)
    {
        int change = Counter.Alter(ref m_PlayerGold, amount);
        AccumulatedGold += Math.Max(change, 0);
        return change;
    }

    /// <summary>Takes the event bus and the effect resolver out of combat.</summary>
    public void ResetManagers()
    {
        EventBroadcaster.SetEnemySquad(null);
        EventBroadcaster.SetCombatActive(false);
        EffectResolver.SetCombatActive(false);
        EffectResolver.SetEnemySquad(null, null);
    }
}
