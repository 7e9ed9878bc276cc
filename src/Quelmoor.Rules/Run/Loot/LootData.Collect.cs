/*
 * Decides whether an entry can be taken and delivers its content to the run. Collect first asks
 * CanCollect, which combines the capacity checks, then acts on whichever content the entry holds.
 * Units, dice, ordinary items and gold are handed over at once. Choices, faces and instants that
 * need a unit go to a manager, and the player's later input completes them.
 */
namespace Quelmoor.Rules;

// Taking the loot.
public sealed partial class LootData
{
    public static int GetRecruitmentEquipmentSlotModifier() =>
        Game.GetDifficultyBonus(StarterModifierType.Recruitment_MoreItemSlots);

    public bool CanCollect() => !IsCollected && (IsChoice || (!IsEmpty && HasRoom()));

    /// <summary>
    /// False for a plain entry, whose Choice is null, and for a choice in which no option can be
    /// taken.
    /// </summary>
    public bool CanCollectOneChoice() => Choice != null && Choice.Exists(option => option.CanCollect());

    public bool HasEquipmentCapacityError() => Definition.Type == LootType.Equipment && !Fits(ItemType.Equipment);

    public bool HasConsumableCapacityError() => Definition.Type == LootType.Consumable && !Fits(ItemType.Consumable);

    public bool HasSquadCapacityError() => Definition.Type == LootType.Unit && !Game.CanAddToPlayerSquad();

    public bool HasDiceCapacityError() => Definition.Type == LootType.Die && !Game.CanAddToPlayerDice();

    /// <summary>An entry that asks something of the player counts as collected at once; cancelling takes that back.</summary>
    public void Collect()
    {
        if (!CanCollect())
            return;

        // Order matters: a choice has no content of its own and must be caught first, and an
        // instant must be tested before other items or it would land in the inventory. Gold can be
        // the last case because CanCollect has already refused empty entries.
        if (IsChoice)
            Game.LootManager.RequestChoice(this);
        else if (Unit != null)
            Recruit(Unit);
        else if (Die != null)
            Game.PlayerDice.AddDie(Die, isDicelet: false);
        else if (Action != null)
            PlaceFace(Action);
        else if (Item is InstantItemDefinition instant)
            UseInstant(instant);
        else if (Item != null)
            Game.AddItemToInventory(Item, ItemAlteration);
        else
            Game.AlterGold(Currency);
        IsCollected = true;
    }

    public void Uncollect() => IsCollected = false;

    bool HasRoom() =>
        !HasEquipmentCapacityError()
        && !HasConsumableCapacityError()
        && !HasSquadCapacityError()
        && !HasDiceCapacityError();

    bool Fits(ItemType type) => Game.CanAddToInventory(type, Item?.Guid ?? "");

    void Recruit(BaseUnitDefinition definition)
    {
        var unit = Game.PlayerSquad.AddUnit(definition, UnitLevel, UnitShiny, PreferredIndex);
        if (GetRecruitmentEquipmentSlotModifier() is > 0 and int slots)
            unit.AlterEquipmentSlotCount(slots);
        // Sent last, so that listeners meet the unit with its extra slots already in place.
        Game.EventBroadcaster.BroadcastAfterUnitRecruited(unit);
    }

    void PlaceFace(ActionData action)
    {
        // The pause makes the loot manager refuse input until RequestResume is called.
        Game.LootManager.RequestPause(this);
        Game.DieFaceManager.Activate(action, new(this));
    }

    void UseInstant(InstantItemDefinition instant)
    {
        if (instant.UnitChoice == UnitChoiceType.None)
        {
            // With no unit to pick, the leader is the target and the effects resolve at once,
            // without a pause.
            instant.CreateInstantData().Use(Game.PlayerSquad.GetLeaderUnit());
            return;
        }
        Game.LootManager.RequestPause(this);
        Game.PlayerChoiceManager.Activate(
            PlayerChoiceRequest.LootInstantUnitChoiceRequest(instant.UnitChoice, this, instant)
        );
    }
}
