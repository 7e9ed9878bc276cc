namespace Quelmoor.Rules;

// Everything that counts forward: the random streams, the ids, the turns and the combats.
public sealed partial class GameData
{
    /// <summary>For setting events up: a combat's modifiers, the offers of shrines and encounters.</summary>
    public Random EventRNG { get; set; } = new(0);
    public Random DieRNG { get; set; } = new(0);

    /// <summary>For the chances, random targets and random actions of a fight.</summary>
    public Random ResolverRNG { get; set; } = new(0);
    public Random LootRNG { get; set; } = new(0);

    public InstanceIDGenerator NodeIDGenerator { get; } = new();
    public InstanceIDGenerator SquadIDGenerator { get; } = new();
    public InstanceIDGenerator UnitIDGenerator { get; } = new();
    public InstanceIDGenerator DieIDGenerator { get; } = new();
    public InstanceIDGenerator ItemIDGenerator { get; } = new();

    /// <summary>How many turns have started; effects stamp themselves with it, and with the combat's.</summary>
    public ulong TurnID { get; set; }
    public ulong CombatID { get; set; }

    /// <summary>Goes on from the saved states of the four streams.</summary>
    public void OverrideRNG(int eventRNG, int dieRNG, int resolverRNG, int lootRNG)
    {
        EventRNG = Random.Load(eventRNG);
        DieRNG = Random.Load(dieRNG);
        ResolverRNG = Random.Load(resolverRNG);
        LootRNG = Random.Load(lootRNG);
    }

    public InstanceID GenerateNodeID() => NodeIDGenerator.GenerateID();

    public InstanceID GenerateSquadID() => SquadIDGenerator.GenerateID();

    public InstanceID GenerateUnitID() => UnitIDGenerator.GenerateID();

    public InstanceID GenerateDieID() => DieIDGenerator.GenerateID();

    public InstanceID GenerateItemID() => ItemIDGenerator.GenerateID();

    public void IncreaseTurnID() => TurnID++;

    public void IncreaseCombatID() => CombatID++;
}
