/*
 * Runs a shrine visit as a small state machine over the current GameData. Init must come first: it
 * rolls the node's unit if none is kept yet, copies the map's discovered units and opens the visit
 * as Uncollected. ResolveInput then routes a collect, which moves to UnitChoice and raises a
 * player choice, or an end, which moves to Inactive. The choice comes back through OnUnitChoice,
 * which trades the units through UnitExchange and moves to Collected, or through
 * OnPlayerChoiceCancel, which returns to Uncollected. Inputs and answers that do not fit the
 * current state are logged and change nothing.
 */
namespace Quelmoor.Rules;

public enum ShrineStatus
{
    Inactive = 0,
    Uncollected = 1,
    UnitChoice = 2,
    Collected = 3,
}

/// <summary>The unit that a shrine holds.</summary>
public sealed class PersistentShrineData(LootData unitLoot)
{
    public PersistentShrineData(PersistentShrineSave save)
        : this(LootData.CreateUnitLoot(save.UnitGuid, save.Shiny)) { }

    public LootData UnitLoot => unitLoot;
}

/// <summary>One visit to a shrine, which offers the unit of every shrine found on the map so far for one of the squad.</summary>
public sealed class ShrineData(NodeData node, List<LootDefinition>? loot)
{
    public ShrineStatus ShrineStatus { get; private set; }
    public List<LootDefinition>? Loot => loot;
    public NodeData Node => node;
    public List<LootData> UnitLoot { get; } = [];
    /// <summary>
    /// Position in UnitLoot of the unit picked, kept while the squad choice is open because
    /// OnUnitChoice is given only the ID of the unit that leaves.
    /// </summary>
    public int CollectIndex { get; private set; } = -1;
    public BaseUnitDefinition? CollectedUnit { get; private set; }
    public BaseUnitDefinition? ReplacedUnit { get; private set; }
    /// <summary>
    /// Whole percent, rounded down, taken before the unit is stripped and removed: 7 of 9 health
    /// gives 700 / 9 = 77. It is 0 when the maximum health is not positive.
    /// </summary>
    public int ReplacedUnitHealthPercent { get; private set; } = -1;

    /// <summary>This visit's own unit came out shiny.</summary>
    public bool HasShiny { get; private set; }

    public SquadData PlayerSquad => Game.PlayerSquad;

    static GameData Game => GameData.Instance;

    /// <summary>
    /// UnitChoice is left out, so an open choice must be answered or cancelled before the visit can
    /// end. Collected is let in only for the end, as ResolveCollect turns it down.
    /// </summary>
    bool TakesInput => ShrineStatus is ShrineStatus.Uncollected or ShrineStatus.Collected;

    public void Init()
    {
        // Comes before the copy below, so that a unit which OnShrineDiscovered adds to the map's
        // list is offered in this same visit.
        if (node.Persistent == null)
            Discover();

        UnitLoot.Clear();
        UnitLoot.AddRange(Game.Map.ShrineDiscoverList.Select(shrine => shrine.UnitLoot));
        ShrineStatus = ShrineStatus.Uncollected;
        (CollectedUnit, ReplacedUnit, ReplacedUnitHealthPercent) = (null, null, -1);
    }

    public void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Shrine)
            Game.LogError($"Failed to resolve shrine input with type {input.Type}: Invalid type.");
        else if (!TakesInput)
            Game.LogError($"Failed to resolve shrine input with type {input.Type}: Shrine is not in active state.");
        else if (input.ShrineType == ShrineInputType.End)
            ResolveEnd();
        else if (input.ShrineType == ShrineInputType.Collect)
            ResolveCollect(input.Index);
        else
            Game.LogError($"Failed to resolve shrine input with type {input.ShrineType}: Unsupported type.");
    }

    public void ResolveCollect(int index)
    {
        if (ShrineStatus != ShrineStatus.Uncollected)
            Game.LogError("Failed to collect shrine loot: not in uncollected state.");
        else if (index < 0 || index >= UnitLoot.Count)
            Game.LogError("Failed to collect shrine loot: invalid index.");
        else
        {
            (ShrineStatus, CollectIndex) = (ShrineStatus.UnitChoice, index);
            // The status and index are set first, since an answer to this request is accepted only
            // in UnitChoice.
            Game.PlayerChoiceManager.Activate(PlayerChoiceRequest.ShrineUnitChoiceRequest(this));
        }
    }

    public void ResolveEnd()
    {
        if (TakesInput)
            ShrineStatus = ShrineStatus.Inactive;
        else
            Game.LogError("Failed to resolve shrine end input: Invalid state.");
    }

    public void OnUnitChoice(InstanceID replacementID)
    {
        if (ShrineStatus != ShrineStatus.UnitChoice)
            Game.LogError("Failed to resolve shrine unit choice: Invalid state.");
        else if (UnitLoot.ElementAtOrDefault(CollectIndex) is not { } recruit)
            Game.LogError("Failed to resolve shrine unit choice: invalid index.");
        else if (!replacementID.IsValid())
            Game.LogError("Failed to resolve shrine unit choice : Invalid replacement ID.");
        else if (PlayerSquad.GetUnit(replacementID) is not { } leaving)
            Game.LogError(
                $"Failed to resolve shrine unit choice with replacement ID {replacementID}: Cannot find unit in player squad."
            );
        else
            Exchange(leaving, recruit);
    }

    public void OnPlayerChoiceCancel()
    {
        if (ShrineStatus == ShrineStatus.UnitChoice)
            (ShrineStatus, CollectIndex) = (ShrineStatus.Uncollected, -1);
        else
            Game.LogError("Failed to resolve shrine unit choice cancel: Invalid state.");
    }

    void Discover()
    {
        // Only the first entry with a unit is used. If there is none, the node keeps no data and a
        // later Init rolls again.
        foreach (var entry in Game.RollLoot(loot ?? []))
        {
            if (entry.IsChoice)
                Game.LogWarning("Ignoring choice loot in shrine: Choice loot is not supported.");
            if (entry.Unit == null)
                continue;

            HasShiny = RollShiny(entry.Unit);
            entry.OverrideUnitShiny(HasShiny);
            node.SetPersistentData(new(new PersistentShrineData(entry)));
            Game.OnShrineDiscovered(node.Position, entry);
            return;
        }
    }

    /// <summary>Every miss makes the next shiny likelier, and every hit less so.</summary>
    static bool RollShiny(BaseUnitDefinition unit)
    {
        // Both tests stop early: a forced shiny needs neither the unlock nor a roll, and a unit
        // whose shiny is not unlocked draws nothing from EventRNG, yet still counts as a miss.
        bool isShiny =
            Game.ForceNextShiny
            || (Game.UnlockedShiny.Contains(unit.Guid) && Game.EventRNG.RollPercent(Game.ShinyChancePercent));
        if (isShiny)
        {
            Game.DecrementShinyChance();
            Game.ConsumeForceShiny();
        }
        else
            Game.IncrementShinyChance();
        return isShiny;
    }

    void Exchange(BaseUnitData leaving, LootData recruit)
    {
        // TryMake gives null, before it touches the squad, if the squad is over capacity or the
        // recruit is already collected. With a capacity of 4, a squad of 4 passes, as the leaving
        // unit frees a place, and one of 5 does not.
        if (UnitExchange.TryMake(leaving, recruit) is not { } exchange)
        {
            Game.LogError("Failed to resolve shrine unit choice: Player squad is full.");
            // The status is still UnitChoice here, so the cancel goes through and reopens the
            // shrine for another pick.
            OnPlayerChoiceCancel();
            return;
        }

        (ReplacedUnit, ReplacedUnitHealthPercent, _) = exchange;
        CollectedUnit = recruit.Unit;
        ShrineStatus = ShrineStatus.Collected;
        Game.OnShrineCollected();
    }
}
