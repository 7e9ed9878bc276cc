/*
 * Routes the inputs that can arrive during any event to the manager in charge, then tells the map,
 * combat or adventure that waits on the outcome. ResolveInput picks the handler by type, and the
 * loot, dialog, die face and choice handlers check the type again, since they are public and can
 * be called directly.
 */
namespace Quelmoor.Rules;

// The inputs that belong to the run as a whole, whatever event it is in.
public sealed partial class GameData
{
    public LootManagerData LootManager { get; } = new();
    public DieFaceManagerData DieFaceManager { get; } = new();
    public DialogManagerData DialogManager { get; } = new();
    public PlayerChoiceManagerData PlayerChoiceManager { get; } = new();

    /// <summary>
    /// Null unless an adventure is the current event, so a dialog input elsewhere ends with the
    /// manager.
    /// </summary>
    AdventureData? RunningAdventure => GameStatus == GameStatus.Adventure ? CurrentAdventure : null;

    public void ResolveInput(InputData input)
    {
        switch (input.Type)
        {
            case InputType.PlayerManagement:
                ResolvePlayerManagementInput(input);
                break;
            case InputType.DieFaceManagement:
                ResolveDieFaceManagementInput(input);
                break;
            case InputType.Loot:
                ResolveLootInput(input);
                break;
            case InputType.Cheat:
                ResolveCheatInput(input);
                break;
            case InputType.Dialog:
                ResolveDialogInput(input);
                break;
            case InputType.PlayerChoice:
                ResolveUnitChoiceInput(input);
                break;
            default:
                // Types that belong to a single event, such as Map or Shop, have no case here and
                // end up as a logged error.
                LogError($"Failed to resolve game input with type {input.Type}: Unsupported type.");
                break;
        }
    }

    public void ResolveDieFaceManagementInput(InputData input)
    {
        if (Accepts(input, InputType.DieFaceManagement, "die face management"))
            DieFaceManager.ResolveInput(input);
    }

    public void ResolveLootInput(InputData input)
    {
        if (!Accepts(input, InputType.Loot, "loot"))
            return;

        LootManager.ResolveInput(input);
        // Loot can take several inputs, and nobody is told until the manager reports its end.
        if (LootManager.Status != LootManagerStatus.End)
            return;

        // The manager is closed before the callback, so whatever the map or combat starts next
        // finds it inactive.
        LootManager.Deactivate();
        if (GameStatus == GameStatus.Map)
            Map.OnLootEnd();
        else if (GameStatus == GameStatus.Combat)
            CurrentCombat?.OnLootEnd();
    }

    public void ResolveDialogInput(InputData input)
    {
        if (!Accepts(input, InputType.Dialog, "dialog"))
            return;

        DialogManager.ResolveInput(input);
        // A picked dialog is closed before the adventure reacts, so that a page it opens in
        // response isn't the one closed.
        DialogManager.DeactivateIfPicked();
        RunningAdventure?.OnDialogInput();
    }

    public void ResolveUnitChoiceInput(InputData input)
    {
        if (Accepts(input, InputType.PlayerChoice, "unit choice"))
            PlayerChoiceManager.ResolveInput(input);
    }

    /// <summary>
    /// On a mismatch the result is whatever Refuse returns after being given the message.
    /// </summary>
    bool Accepts(InputData input, InputType type, string name) =>
        input.Type == type || Refuse($"Failed to resolve {name} input with type {input.Type}: Invalid type.");
}
