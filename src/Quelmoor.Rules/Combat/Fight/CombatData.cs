namespace Quelmoor.Rules;

public enum CombatStatus
{
    Active = 0,

    /// <summary>Won, and waiting for <see cref="CombatData.ResolvePostCombat"/>.</summary>
    PostCombat = 1,
    Loot = 2,
    PlayerWon = 3,
    EnemyWon = 4,
}

public enum CombatSquadType
{
    Player = 0,
    Enemy = 1,
}

/// <summary>One fight between the player's squad and an enemy squad. Every change it makes goes out as a resolution step.</summary>
public sealed partial class CombatData
{
    public CombatData(
        CombatDefinition combatDefinition,
        CombatNodeDefinition nodeDefinition,
        List<LootDefinition>? lootDefinition,
        List<UnitDefinitionCombatElement> enemySquad
    )
    {
        Definition = combatDefinition;
        NodeDefinition = nodeDefinition;
        Loot = lootDefinition;
        EnemySquadDefinition = enemySquad;
        EnemyDice = new(EnemySquad);
    }

    /// <summary>The run's current combat.</summary>
    public static CombatData? Instance => Game.CurrentCombat;

    public CombatDefinition Definition { get; }
    public CombatNodeDefinition NodeDefinition { get; }
    public List<LootDefinition>? Loot { get; set; }
    public List<UnitDefinitionCombatElement> EnemySquadDefinition { get; }
    public SquadData EnemySquad { get; private set; } = new(InstanceID.Invalid);
    public DiceSetData EnemyDice { get; private set; }

    /// <summary>The enemies still waiting to replace the fallen.</summary>
    public List<UnitDefinitionCombatElement> SwarmUnits { get; private set; } = [];
    public CombatStatsData CombatStats { get; } = new();
    public ActionResolverData ActionResolver { get; } = new();
    public CombatStatus CombatStatus { get; private set; }

    /// <summary>The side that acts when an action is asked for by its GUID.</summary>
    public CombatSquadType CurrentSquad { get; private set; }

    /// <summary>How many turns have ended.</summary>
    public int TurnIndex { get; private set; }
    public int PlayerDamageReceived { get; private set; }
    public int PlayerDeathReceived { get; private set; }
    public int ItemUsedCount { get; private set; }

    public SquadData PlayerSquad => Game.PlayerSquad;
    public DiceSetData PlayerDice => Game.PlayerDice;
    public bool HasActivable => Game.HasActivable;
    public ActivableData PlayerActivable => Game.PlayerActivable;
    public InventoryData PlayerInventory => Game.PlayerInventory;
    public LootManagerData LootManager => Game.LootManager;
    public int CurrentGold => Game.PlayerGold;
    public EffectResolverData Resolver => Game.EffectResolver;
    public EventBroadcasterData Broadcaster => Game.EventBroadcaster;

    static GameData Game => GameData.Instance;

    IEnumerable<BaseUnitData> AllUnits => PlayerSquad.Units.Concat(EnemySquad.Units);

    public bool HasBoss() => EnemySquad.Units.Exists(unit => unit.Boss);

    public bool IsElite() => NodeDefinition.IsElite;

    /// <summary>Winning it ends the run, at the closed door or after the last world.</summary>
    public bool IsFinalCombat() =>
        HasBoss() && (Game.WillDoorBlock() ? Game.IsDoorEndingMap() : Game.IsNeutralEndingMap());

    public BaseUnitData? GetUnitFromID(InstanceID id) => PlayerSquad.GetUnit(id) ?? EnemySquad.GetUnit(id);

    public DieData? GetDieFromID(InstanceID id) => PlayerDice.GetDieFromID(id) ?? EnemyDice.GetDieFromID(id);

    /// <summary>Unlike <see cref="SquadData.GetOpponentSquad"/>, this also answers during set-up and after the outcome.</summary>
    public SquadData GetOtherSquad(SquadData squad) => squad == PlayerSquad ? EnemySquad : PlayerSquad;

    public UnitDefinitionCombatElement? GetNextEnemyReplacementUnit()
    {
        if (SwarmUnits is not [var next, ..])
            return null;
        SwarmUnits.RemoveAt(0);
        return next;
    }

    public void SwitchSquad() =>
        CurrentSquad = CurrentSquad == CombatSquadType.Player ? CombatSquadType.Enemy : CombatSquadType.Player;

    public void IncrementPlayerDamageReceived(int damage) => PlayerDamageReceived += damage;

    public void IncrementPlayerDeathReceived() => PlayerDeathReceived++;

    public void IncrementItemUsed() => ItemUsedCount++;

    public void DecrementItemUsed() => ItemUsedCount = Math.Max(ItemUsedCount - 1, 0);
}
