namespace Quelmoor.Game;

// What the presses send to the rules, and what is said when there is no room for something.
public sealed partial class LootView
{
    /// <param name="index">In the list that is shown.</param>
    /// <returns>Whether the input was taken.</returns>
    public bool SendLootInput(int index)
    {
        if (Run.GetLoot(index) is not { } loot)
            return false;
        if (!loot.CanCollect())
        {
            ExplainRefusal(loot);
            return false;
        }
        if (!Send(InputData.CollectLootInput(index)))
            return false;

        // Gold is heard as it lands in the purse.
        if (loot.Definition.Type != LootType.Gold)
            SoundSFXType.MENU_LOOT_GENERIC.Play();
        return true;
    }

    bool OnChoiceLootClicked(int index)
    {
        if (Run.GetLoot(index) is { Definition.Type: not LootType.Instant } offer)
            AnalyticsManager.Instance.NotifyItemChoice(Run, offer);
        return SendLootInput(index);
    }

    // A player is asked about leaving something behind only once, whatever they answer.
    void OnEndButtonPressed()
    {
        const ConfirmationDialogCompletion Question = ConfirmationDialogCompletion.LootSkip;
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        var profile = PlayerProgressManager.Instance;
        if (!MainView.Active || !MainView.CanCollectLoot || profile.HasConfirmationDialogCompletion(Question))
        {
            Send(InputData.EndLootInput());
            return;
        }
        ConfirmationDialogView.Instance.Request(new(Text("SkipConfirmation"), OnEndButtonPressed));
        profile.UnlockConfirmationDialogCompletion(Question);
    }

    /// <summary>Once an input is taken, nothing can be pressed until the rules have answered it.</summary>
    bool Send(InputData input)
    {
        if (!Run.InputManager.SetInput(input))
            return false;
        EnableInteractables(false);
        return true;
    }

    static void ExplainRefusal(LootData loot)
    {
        var squad = Run.PlayerManagement;
        if (loot.IsCollected)
            ZorvelError.Log("Trying to collect a previously collected loot: should never happen.");
        else if (loot.HasEquipmentCapacityError())
            squad.ShowItemCapacityError(ItemType.Equipment);
        else if (loot.HasConsumableCapacityError())
            squad.ShowItemCapacityError(ItemType.Consumable);
        else if (loot.HasSquadCapacityError())
            squad.ShowSquadCapacityError();
        else if (loot.HasDiceCapacityError())
            squad.ShowDiceCapacityError();
    }
}
