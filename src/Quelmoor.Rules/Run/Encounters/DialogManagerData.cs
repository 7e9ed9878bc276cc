/*
 * Keeps the one dialog page that is open and passes the player's pick to its encounter. The status
 * goes from Inactive to Active in Activate and to End in ResolveInput; from there the encounter's
 * OnDialog closes the page, or Deactivate does. Activate accepts a page only when the status is
 * Inactive, so an old page must be closed before the next.
 */
namespace Quelmoor.Rules;

public enum DialogManagerStatus
{
    Inactive = 0,
    Active = 1,

    /// <summary>An option has been picked.</summary>
    End = 2,
}

/// <summary>Carries an encounter's page to the dialog box, and the pick back.</summary>
public sealed class DialogManagerData
{
    public DialogManagerStatus Status { get; private set; }
    public DialogRequest? Request { get; private set; }

    static GameData Game => GameData.Instance;

    public bool IsActive() => Status == DialogManagerStatus.Active;

    public void Activate(DialogRequest request)
    {
        if (Status == DialogManagerStatus.Inactive)
            (Status, Request) = (DialogManagerStatus.Active, request);
        else
            Game.LogError("Failed to activate dialog manager: already active.");
    }

    public void Deactivate()
    {
        if (Status == DialogManagerStatus.End)
            Close();
        else
            Game.LogError("Failed to deactivate dialog manager: not in end state.");
    }

    /// <summary>Withdraws the page without a pick.</summary>
    public void Cancel()
    {
        if (IsActive())
            Close();
        else
            Game.LogError("Failed to cancel dialog manager: not in active state.");
    }

    /// <summary>
    /// A refused input leaves the page open for another pick. With 3 options, indexes 0 to 2 are
    /// accepted and 3 is refused.
    /// </summary>
    public void ResolveInput(InputData input)
    {
        if (input.Type != InputType.Dialog)
            Game.LogError($"Failed to resolve dialog input with type {input.Type}: Invalid type.");
        else if (!IsActive() || Request == null)
            Game.LogError("Failed to resolve dialog input: Dialog manager is not in active state.");
        else if (input.Index < 0 || input.Index >= Request.Options.Count)
            Game.LogError($"Failed to resolve dialog input with index {input.Index}: Invalid index.");
        else
            Pick(Request, input.Index);
    }

    /// <summary>
    /// Does nothing in other states, unlike Deactivate, which logs an error. OnDialog calls it
    /// before OnPick so that the encounter can show its next page at once.
    /// </summary>
    internal void DeactivateIfPicked()
    {
        if (Status == DialogManagerStatus.End)
            Close();
    }

    void Pick(DialogRequest page, int index)
    {
        // Set before the encounter is called, because DeactivateIfPicked closes the page only in
        // this state. The page is a parameter because closing it clears Request.
        Status = DialogManagerStatus.End;
        if (page.EncounterContext is { } encounter)
            encounter.OnDialog(index, page.Options[index]);
        else
            Game.LogError("Failed to resolve dialog input: Invalid context.");
    }

    void Close() => (Status, Request) = (DialogManagerStatus.Inactive, null);
}
