/*
 * Runs a visit to a scrollmaster as a small state machine, with the unit on offer stored on the
 * node so that it outlives the visit. Init opens the visit as Uncollected, ResolveCollect takes
 * the gold and moves to UnitChoice, and OnUnitChoice trades a squad member and ends in Collected.
 * Cancelling the choice refunds the gold and returns to Uncollected. ResolveEnd closes the visit
 * from either resting state.
 */
namespace Quelmoor.Rules;

public enum ScrollmasterStatus
{
    Inactive = 0,
    Uncollected = 1,
    UnitChoice = 2,
    Collected = 3,
}

/// <summary>The unit that a scrollmaster has for sale, the same at every visit.</summary>
public sealed class PersistentScrollmasterData(string unitGuid)
{
    public PersistentScrollmasterData(PersistentScrollmasterSave save)
        : this(save.UnitGuid) { }

    /// <summary>
    /// Built from the guid alone, so a save needs to hold no more than that to bring back the same
    /// offer.
    /// </summary>
    public LootData UnitLoot { get; } = CreateLoot(unitGuid);

    public static LootData CreateLoot(string unitGuid) => LootData.CreateUnitLoot(unitGuid, shiny: false);
}

/// <summary>One visit to a scrollmaster, who sells a unit for gold and one of the squad.</summary>
public sealed class ScrollmasterData(NodeData node, ScrollmasterNodeDefinition nodeDefinition)
{
    public ScrollmasterStatus Status { get; private set; }
    public ScrollmasterNodeDefinition NodeDefinition => nodeDefinition;
    public NodeData Node => node;
    public BaseUnitDefinition? JustCollectedUnit { get; private set; }
    public InstanceID JustCollectedUnitID { get; private set; }
    public BaseUnitDefinition? JustReplacedUnit { get; private set; }
    /// <summary>
    /// Stays -1 until an exchange in this visit has replaced a unit.
    /// </summary>
    public int JustReplacedUnitHealthPercent { get; private set; } = -1;

    /// <summary>
    /// Init has to run first, because it stores the offer on the node.
    /// </summary>
    public PersistentScrollmasterData Persistent =>
        node.Persistent?.Scrollmaster ?? throw new InvalidOperationException("The visit has not begun.");
    public SquadData PlayerSquad => Game.PlayerSquad;
    public int CurrentGold => Game.PlayerGold;

    static GameData Game => GameData.Instance;

    /// <summary>
    /// UnitChoice is left out, so a visit cannot be ended while the price is paid and no unit has
    /// been exchanged.
    /// </summary>
    bool TakesInput => Status is ScrollmasterStatus.Uncollected or ScrollmasterStatus.Collected;

    public void Init()
    {
        // Drawn on the first visit only. Later visits find the stored unit and take nothing from
        // the event generator.
        if (node.Persistent == null)
            node.SetPersistentData(new(DrawUnit()));

        (JustCollectedUnit, JustCollectedUnitID) = (null, InstanceID.Invalid);
        (JustReplacedUnit, JustReplacedUnitHealthPercent) = (null, -1);
        Status = ScrollmasterStatus.Uncollected;
    }

    public void ResolveInput(InputData input)
    {
        var type = input.ScrollmasterType;
        if (input.Type != InputType.Scrollmaster)
            Game.LogError($"Failed to resolve scrollmaster input with type {input.Type}: Invalid type.");
        else if (!TakesInput)
            Game.LogError(
                $"Failed to resolve scrollmaster input with type {input.Type}: Scrollmaster is not in an active state."
            );
        else if (type == ScrollmasterInputType.End)
            ResolveEnd();
        else if (type == ScrollmasterInputType.Collect)
            ResolveCollect();
        else
            Game.LogError($"Failed to resolve scrollmaster input with type {type}: Unsupported type.");
    }

    public void ResolveCollect()
    {
        // The status test allows one purchase per visit, since Collected does not lead back to
        // Uncollected. Gold equal to the price is enough.
        if (Status != ScrollmasterStatus.Uncollected)
            Game.LogError("Failed to collect scrollmaster: not in uncollected state.");
        else if (CurrentGold < nodeDefinition.Price)
            Game.LogError("Failed to collect scrollmaster unit: Not enough gold.");
        else
        {
            Game.AlterGold(-nodeDefinition.Price);
            // Set before the choice is activated, because both answers to it, OnUnitChoice and
            // OnPlayerChoiceCancel, refuse any other state.
            Status = ScrollmasterStatus.UnitChoice;
            Game.PlayerChoiceManager.Activate(PlayerChoiceRequest.ScrollmasterUnitChoiceRequest(this));
        }
    }

    public void ResolveEnd()
    {
        // Tested here as well as in ResolveInput, since this method can be called directly.
        if (!TakesInput)
        {
            Game.LogError("Failed to resolve scrollmaster end input: Invalid state.");
            return;
        }

        if (Status == ScrollmasterStatus.Collected)
        {
            Game.SetScrollmasterPicked();
            // Set directly because OnUsed does nothing for a scrollmaster. Leaving without a
            // purchase skips this, so the node stays unused and keeps its offer.
            node.SetUsed(true);
        }
        Status = ScrollmasterStatus.Inactive;
    }

    /// <summary>
    /// A refused id changes neither status nor gold, so the choice stays open for another pick or a
    /// cancel.
    /// </summary>
    public void OnUnitChoice(InstanceID replacementID)
    {
        if (Status != ScrollmasterStatus.UnitChoice)
            Game.LogError("Failed to resolve scrollmaster unit choice: Invalid state.");
        else if (!replacementID.IsValid())
            Game.LogError("Failed to resolve scrollmaster unit choice: Invalid replacement ID.");
        else if (PlayerSquad.GetUnit(replacementID) is not { } leaving)
            Game.LogError(
                $"Failed to resolve scrollmaster unit choice with replacement ID {replacementID}: Cannot find unit in player squad."
            );
        else
            Exchange(leaving, Persistent.UnitLoot);
    }

    public void OnPlayerChoiceCancel()
    {
        if (Status != ScrollmasterStatus.UnitChoice)
        {
            Game.LogError("Failed to resolve scrollmaster unit choice cancel: Invalid state.");
            return;
        }
        // Gives back exactly what ResolveCollect took: at a price of 60, -60 there and +60 here.
        Game.AlterGold(nodeDefinition.Price);
        Status = ScrollmasterStatus.Uncollected;
    }

    static PersistentScrollmasterData DrawUnit()
    {
        Game.ResetLoot();
        // The general pool is drawn from only when the scrollmaster's own pool returns null, so
        // the number of draws on the event generator can differ.
        string? guid = Game.ScrollmasterUnitLoot.Pick(Game.EventRNG) ?? Game.UnitLoot.Pick(Game.EventRNG);
        return new(guid ?? throw new InvalidDataException("The scrollmaster has no unit to sell."));
    }

    void Exchange(BaseUnitData leaving, LootData recruit)
    {
        if (UnitExchange.TryMake(leaving, recruit) is not { } exchange)
        {
            Game.LogError("Failed to resolve scrollmaster unit choice: Player squad is full.");
            // The status is still UnitChoice at this point, which the cancel needs in order to
            // refund the price. Setting Collected any earlier would make it refuse.
            OnPlayerChoiceCancel();
            return;
        }

        (JustReplacedUnit, JustReplacedUnitHealthPercent, JustCollectedUnitID) = exchange;
        JustCollectedUnit = recruit.Unit;
        Status = ScrollmasterStatus.Collected;
        Game.OnScrollmasterCollected();
    }
}
