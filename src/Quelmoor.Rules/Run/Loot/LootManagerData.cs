/*
 * Runs the loot screen as a state machine: Inactive to Loot, out to LootChoice and back, then End
 * and Inactive again. Activate rolls the table, and ResolveInput turns the player's input into a
 * collection, a cancelled choice or the end. LootData.Collect calls back into RequestChoice and
 * RequestPause, so the state can change in the middle of a collection. A pause blocks input until
 * RequestResume, which also closes the choice if the paused option was taken.
 */
namespace Quelmoor.Rules;

public enum LootManagerStatus
{
    Inactive = 0,
    Loot = 1,
    LootChoice = 2,
    End = 3,
}

/// <summary>The loot on the table, after a combat or from a chest.</summary>
public sealed class LootManagerData
{
    public LootManagerStatus Status { get; private set; }

    /// <summary>The entry that waits for the player to place a face or pick a unit.</summary>
    public LootData? PausedLoot { get; private set; }
    public List<LootData> Loot { get; } = new(8);

    /// <summary>The choice that is open.</summary>
    public LootData? LootChoiceContext { get; private set; }

    public bool Paused => PausedLoot != null;
    public List<LootData>? LootChoice => LootChoiceContext?.Choice;

    static GameData Game => GameData.Instance;

    public bool IsActive() => Status is LootManagerStatus.Loot or LootManagerStatus.LootChoice;

    public bool IsPaused() => Paused;

    public bool IsChoiceActive() => Status == LootManagerStatus.LootChoice;

    /// <summary>The list that an input's index refers to.</summary>
    public List<LootData> GetCurrentLootList() => IsChoiceActive() && LootChoice is { } options ? options : Loot;

    public bool HasLoot() => Loot.Count > 0;

    public bool HasUncollectedLoot() => Loot.Exists(loot => !loot.IsCollected);

    /// <summary>
    /// A null table still opens the manager, with nothing on offer. Rolling a table first refills
    /// the pools that GameData.ResetLoot covers.
    /// </summary>
    public void Activate(List<LootDefinition>? table)
    {
        if (Status != LootManagerStatus.Inactive)
        {
            Game.LogError("Failed to activate loot manager: already active.");
            return;
        }

        Status = LootManagerStatus.Loot;
        Loot.Clear();
        if (table != null)
            Loot.AddRange(Game.RollLoot(table));
    }

    /// <summary>
    /// Accepted in any state. Deactivate has to follow before the manager can be activated again.
    /// </summary>
    public void ForceEnd() => Status = LootManagerStatus.End;

    public void Deactivate()
    {
        if (Status != LootManagerStatus.End)
        {
            Game.LogError("Failed to deactivate loot manager: not in end state.");
            return;
        }

        Loot.Clear();
        LootChoiceContext = null;
        Status = LootManagerStatus.Inactive;
    }

    /// <summary>
    /// The state is tested before the kind of input, so during a pause even End and CancelChoice
    /// are refused.
    /// </summary>
    public void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Loot)
            Game.LogError($"Failed to resolve loot input with type {input.Type}: Invalid type.");
        else if (!IsActive() || Paused)
            Game.LogError("Failed to resolve loot input: Loot manager is not in active state or is paused.");
        else if (input.LootType == LootInputType.Collect)
            Collect(input.Index);
        else if (input.LootType == LootInputType.End)
            ForceEnd();
        else if (input.LootType == LootInputType.CancelChoice)
            CancelChoice();
        else
            Game.LogError($"Failed to resolve loot input with type {input.LootType}: Unsupported type.");
    }

    /// <summary>
    /// Called from LootData.Collect. The status test keeps a second choice from replacing the one
    /// that is open.
    /// </summary>
    public void RequestChoice(LootData loot)
    {
        if (Status != LootManagerStatus.Loot)
            Game.LogError("Failed to request loot choice: not in loot state.");
        else
            (Status, LootChoiceContext) = (LootManagerStatus.LootChoice, loot);
    }

    public void RequestPause(LootData loot)
    {
        if (!IsActive())
            Game.LogError("Failed to request loot pause: not in loot state.");
        else if (Paused)
            Game.LogError("Failed to request loot pause: already paused.");
        else
            PausedLoot = loot;
    }

    public void RequestResume()
    {
        // The choice closes only if the paused option still counts as collected. To cancel, call
        // Uncollect on the option before this: the choice then stays open and the player can pick
        // again.
        if (PausedLoot == null)
            Game.LogError("Failed to request loot resume: not in paused state.");
        else if (PausedLoot is { IsCollected: true, IsChoiceChild: true })
            CloseChoice();
        PausedLoot = null;
    }

    void Collect(int index)
    {
        // A negative index or one past the end gives null here and is logged, not thrown.
        if (GetCurrentLootList().ElementAtOrDefault(index) is not { } loot)
            Game.LogError($"Failed to resolve loot input: Collect index {index} is invalid.");
        else if (!loot.CanCollect())
            Game.LogError($"Failed to resolve loot input: Loot with index {index} can't be collected.");
        else
        {
            loot.Collect();
            // Tested after Collect, which may have just paused the manager. A paused option leaves
            // its choice open, so that a cancelled pick can return to it, and RequestResume closes
            // it later.
            if (!Paused && loot.IsChoiceChild)
                CloseChoice();
        }
    }

    void CancelChoice()
    {
        if (!IsChoiceActive())
        {
            Game.LogError("Failed to resolve cancel choice loot input: Loot manager is not in loot choice state.");
            return;
        }
        // The parent was marked as collected when its choice opened, so the mark must be lifted
        // for it to be opened again. Its options were drawn at construction, so reopening shows
        // the same ones.
        LootChoiceContext?.Uncollect();
        CloseChoice();
    }

    /// <summary>
    /// Leaves the parent's collected mark as it is, so after a pick the same choice cannot be
    /// opened again.
    /// </summary>
    void CloseChoice() => (Status, LootChoiceContext) = (LootManagerStatus.Loot, null);
}
