/*
 * Runs an encounter that takes one piece of equipment and pays with gold or with another piece.
 * The intro page leads to an equipment choice, whose purpose is kept in RecyclerState until
 * OnEquipmentChoice settles the trade or OnPlayerChoiceCancel goes back to the intro. After a
 * trade the outro page is shown, and any pick there ends the encounter. The Recycled properties
 * keep what was given, readable after the item itself has left the player.
 */
namespace Quelmoor.Rules;

public sealed class RecyclerEncounterDefinition : BaseEncounterDefinition
{
    /// <summary>
    /// With a minimum of 10 and a maximum of 15, the gold paid is 10 to 14.
    /// </summary>
    public int RecycleMinGold { get; init; }

    /// <summary>Never reached, unless it equals <see cref="RecycleMinGold"/>.</summary>
    public int RecycleMaxGold { get; init; }
    public string RecycleLootGuid { get; init; } = "";
    public LocalizedElement IntroDescription { get; init; }
    public LocalizedElement IntroRecycleRerollOption { get; init; }
    public LocalizedElement IntroRecycleMoneyOption { get; init; }
    public LocalizedElement IntroLeaveOption { get; init; }
    public LocalizedElement OutroDescription { get; init; }
    public LocalizedElement OutroLeaveOption { get; init; }

    public override BaseEncounterData CreateData() => new RecyclerEncounterData(this);
}

public enum RecyclerEncounterState
{
    Intro = 0,
    Intro_RecycleGold = 1,
    Intro_RecycleReroll = 2,
    Outro = 3,
    End = 4,
}

/// <summary>Takes a piece of equipment for gold or for another. What was given turns up again in a later run.</summary>
public sealed class RecyclerEncounterData(RecyclerEncounterDefinition definition) : BaseEncounterData(definition)
{
    public RecyclerEncounterState RecyclerState { get; private set; }
    public RecyclerEncounterDefinition RecyclerDefinition => definition;
    public bool HasSold { get; private set; }
    public bool HasRerolled { get; private set; }
    public string? RecycledGuid { get; private set; }
    public EquipmentAlteration RecycledAlteration { get; private set; }
    public bool RecycledRelic { get; private set; }

    /// <summary>
    /// Rebuilds only the intro, whose options depend on the equipment held at that moment.
    /// ShowIntro also sets the state back to Intro, so calling it in any other state would drop an
    /// open choice or reopen a finished trade.
    /// </summary>
    public override void OnRefresh()
    {
        if (RecyclerState == RecyclerEncounterState.Intro)
            ShowIntro();
    }

    public override void OnPlayerChoiceCancel()
    {
        if (RecyclerState is RecyclerEncounterState.Intro_RecycleGold or RecyclerEncounterState.Intro_RecycleReroll)
            ShowIntro();
    }

    public override void OnEquipmentChoice(BaseUnitData? unit, EquipmentItemData equipment)
    {
        // The item leaves before anything is given, so a place it frees in the stash is there for
        // the new piece.
        Take(unit, equipment);
        // Both flags are read from RecyclerState, so they must be set before it moves on to Outro
        // below.
        HasSold = RecyclerState == RecyclerEncounterState.Intro_RecycleGold;
        HasRerolled = RecyclerState == RecyclerEncounterState.Intro_RecycleReroll;
        if (HasSold)
            Game.AlterGold(Game.EventRNG.Next(definition.RecycleMinGold, definition.RecycleMaxGold));
        else if (HasRerolled)
            GiveEquipment(definition.RecycleLootGuid);

        // Saved only after the item, the reward and the Recycled properties are settled, so the
        // save is taken from a completed trade.
        Game.TakeSave(SaveStep.RecyclerEnd);
        RecyclerState = RecyclerEncounterState.Outro;
        ShowPage(definition.OutroDescription, definition.OutroLeaveOption);
    }

    protected override void OnActivate() => ShowIntro();

    protected override void OnPick(int index, DialogElement element)
    {
        // Picks are ignored while an equipment choice is open and once the encounter has ended.
        if (RecyclerState is not (RecyclerEncounterState.Intro or RecyclerEncounterState.Outro))
            return;

        // Options are told apart by their text and not by index, so their order on the page is
        // free, but each needs a text of its own. The encounter's own state and the base State
        // must reach End together.
        if (RecyclerState == RecyclerEncounterState.Outro || element.Dialog == definition.IntroLeaveOption)
            (State, RecyclerState) = (EncounterState.End, RecyclerEncounterState.End);
        else if (element.Dialog == definition.IntroRecycleRerollOption)
            AskForItem(RecyclerEncounterState.Intro_RecycleReroll, mustFreeStash: Game.PlayerInventory.EquipmentFull);
        else if (element.Dialog == definition.IntroRecycleMoneyOption)
            AskForItem(RecyclerEncounterState.Intro_RecycleGold, mustFreeStash: false);
    }

    void ShowIntro()
    {
        RecyclerState = RecyclerEncounterState.Intro;
        // True if anything lies in the stash or some unit wears an item that can come off. Without
        // either, both trades are still listed but not interactable, and only leaving remains.
        bool canGive =
            Game.PlayerInventory.Equipments.Count > 0
            || Game.PlayerSquad.Units.Any(unit => unit.GetUnequippabeItemCount() > 0);
        ShowPage(
            new DialogElement(definition.IntroDescription),
            new DialogElement(definition.IntroRecycleRerollOption, interactable: canGive),
            new DialogElement(definition.IntroRecycleMoneyOption, interactable: canGive),
            new DialogElement(definition.IntroLeaveOption)
        );
    }

    /// <summary>
    /// The purpose is stored before the choice opens, because OnEquipmentChoice learns from it
    /// alone whether to pay gold or give an item. A reroll with a full stash is limited to stashed
    /// items, since taking a worn one would free no place there.
    /// </summary>
    void AskForItem(RecyclerEncounterState purpose, bool mustFreeStash)
    {
        RecyclerState = purpose;
        var filter = EquipmentChoiceFilter.Uncursed | (mustFreeStash ? EquipmentChoiceFilter.StashOnly : 0);
        Game.PlayerChoiceManager.Activate(PlayerChoiceRequest.EncounterEquipmentChoiceRequest(this, filter));
    }

    void Take(BaseUnitData? wearer, EquipmentItemData equipment)
    {
        // No wearer means that the item lies in the stash.
        if (wearer != null)
            Game.UnequipItem(wearer, equipment);
        else
            Game.UnstashEquipment(equipment);
        RecycledGuid = equipment.Definition.Guid;
        RecycledAlteration = equipment.Alteration;
        RecycledRelic = equipment.EquipmentItemDefinition.IsRelic;
    }
}
