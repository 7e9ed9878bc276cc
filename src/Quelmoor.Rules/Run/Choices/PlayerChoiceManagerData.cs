/*
 * Holds at most one open question to the player and routes the answer to whoever asked it.
 * Activate stores the request; ResolveInput checks the input and hands it to Cancel,
 * ChooseEquipment or ChooseUnit, which notify the asker and then call Deactivate. A refused input
 * is only logged, so the player can answer again. Status and Request change together: while the
 * status is inactive, the request is the default value.
 */
namespace Quelmoor.Rules;

public enum PlayerChoiceManagerStatus
{
    Inactive = 0,
    Active = 1,
}

/// <summary>Asks the player for a unit or an item, and carries the answer back. A refused answer leaves the question open.</summary>
public sealed class PlayerChoiceManagerData
{
    public PlayerChoiceManagerStatus Status { get; private set; }
    public PlayerChoiceRequest Request { get; private set; }

    public GameData GameData => GameData.Instance;

    public bool IsActive() => Status == PlayerChoiceManagerStatus.Active;

    /// <summary>
    /// Refuses a request while another is open, so the first asker still gets its answer. The None
    /// check applies to unit questions only, because the pattern tests both members; an equipment
    /// question leaves its unit choice unset.
    /// </summary>
    public void Activate(PlayerChoiceRequest request)
    {
        if (IsActive())
            GameData.LogError("Failed to activate player choice manager: already active.");
        else if (request is { Type: PlayerChoiceType.Unit, UnitChoice: UnitChoiceType.None })
            GameData.LogError("Failed to activate player choice manager: invalid unit choice type.");
        else
            (Status, Request) = (PlayerChoiceManagerStatus.Active, request);
    }

    public void ResolveInput(InputData input)
    {
        var type = input.PlayerChoiceType;
        if (!IsActive())
            GameData.LogError("Failed to resolve player choice input: not in active state.");
        else if (input.Type != InputType.PlayerChoice)
            GameData.LogError("Failed to resolve player choice input: invalid input type.");
        else if (type == PlayerChoiceInputType.Cancel)
            Cancel();
        else if (type == PlayerChoiceInputType.EquipmentChoice)
            ChooseEquipment(GameData.PlayerSquad.GetUnit(input.SourceUnitID), input.SourceItemID);
        else if (type == PlayerChoiceInputType.UnitChoice)
            ChooseUnit(GameData.PlayerSquad.GetUnit(input.SourceUnitID));
        else
            GameData.LogError($"Failed to resolve player choice input with type {type}: Unsupported type.");
    }

    public void Deactivate()
    {
        if (!IsActive())
        {
            GameData.LogError("Failed to deactivate player choice manager: not in active state.");
            return;
        }

        // Read the context before the reset below: LootInstant is 0, so a cleared request would
        // pass for a loot question whatever was really asked. Loot resumes here after a choice and
        // after a cancel alike.
        if (Request.Context == PlayerChoiceContext.LootInstant && GameData.LootManager.IsPaused())
            GameData.LootManager.RequestResume();
        (Status, Request) = (PlayerChoiceManagerStatus.Inactive, default);
    }

    void Cancel()
    {
        // The askers are told before Deactivate clears the request that names them. The status is
        // still active during these calls, so an Activate made from inside one is refused.
        Request.Loot?.Uncollect();
        Request.Shrine?.OnPlayerChoiceCancel();
        Request.Scrollmaster?.OnPlayerChoiceCancel();
        Request.Encounter?.OnPlayerChoiceCancel();
        Deactivate();
    }

    void ChooseEquipment(BaseUnitData? wearer, InstanceID itemID)
    {
        var item =
            wearer != null ? wearer.GetEquippedItem(itemID) : GameData.PlayerInventory.GetEquipmentFromID(itemID);
        // Without a wearer the filter becomes None, so neither flag test below can refuse a stash
        // item. With a wearer, StashOnly refuses every item that got past the curse test.
        var filter = wearer != null ? Request.EquipmentFilter : EquipmentChoiceFilter.None;
        if (item == null)
            GameData.LogError("Failed to resolve equipment choice input: invalid equipment.");
        else if (filter.HasFlag(EquipmentChoiceFilter.Uncursed) && item.IsCursed)
            GameData.LogError("Failed to resolve equipment choice input: incompatible uncursed equipment.");
        else if (filter.HasFlag(EquipmentChoiceFilter.StashOnly))
            GameData.LogError("Failed to resolve equipment choice input: incompatible stash-only equipment.");
        else
        {
            Request.Encounter?.OnEquipmentChoice(wearer, item);
            Deactivate();
        }
    }

    void ChooseUnit(BaseUnitData? unit)
    {
        // Only two choice types narrow the answer here. With a capacity of 4, CanUpgradeItemSlot
        // refuses a unit that has 4 slots and accepts one that has 3; only Alive turns a dead unit
        // away.
        var filter = Request.UnitChoice;
        if (unit == null)
            GameData.LogError("Failed to resolve unit choice input: invalid unit.");
        else if (
            filter == UnitChoiceType.CanUpgradeItemSlot
            && unit.EquipmentSlotCount >= GameData.Definition.ItemSlotCapacity
        )
            GameData.LogError("Failed to resolve unit choice input: unit cannot upgrade its item slots.");
        else if (filter == UnitChoiceType.Alive && unit.IsDead)
            GameData.LogError("Failed to resolve unit choice input: unit is dead.");
        else
        {
            Request.Instant?.CreateInstantData().Use(unit);
            Request.Shrine?.OnUnitChoice(unit.ID);
            Request.Scrollmaster?.OnUnitChoice(unit.ID);
            // This context sets no object that could be called back, so it is recognised by its
            // value and answered through GameData.
            if (Request.Context == PlayerChoiceContext.LoadUnitCheat)
                GameData.OnLoadUnitChoiceConfirmed(Request.Guid ?? "", Request.Shiny, unit.ID);
            Deactivate();
        }
    }
}
