/*
 * Runs one encounter as a node event, from Init until the encounter reaches its end state. Picks
 * go through the dialog manager to the encounter; OnDialogInput only checks the result, so it has
 * to be called after the pick is resolved.
 */
namespace Quelmoor.Rules;

public enum AdventureStatus
{
    Active = 0,
    Inactive = 1,
}

public sealed class AdventureDefinition
{
    public AdventureData CreateData(BaseEncounterDefinition encounter) => new(this, encounter);
}

/// <summary>The node event that plays one encounter.</summary>
public sealed class AdventureData(AdventureDefinition definition, BaseEncounterDefinition encounter)
{
    public AdventureDefinition Definition => definition;
    public AdventureStatus AdventureStatus { get; private set; }
    public BaseEncounterData Encounter { get; } = encounter.CreateData();

    public SquadData PlayerSquad => GameData.Instance.PlayerSquad;
    public DialogManagerData DialogManager => GameData.Instance.DialogManager;

    public void Init()
    {
        AdventureStatus = AdventureStatus.Active;
        GameData.Instance.ResetLoot();
        Encounter.Activate();

        // An encounter without a first page would otherwise wait for a pick that cannot come.
        EndWithEncounter();
    }

    public void OnPlayerManagementInput() => RefreshEncounter();

    public void OnCheatInput() => RefreshEncounter();

    public void OnDialogInput() => EndWithEncounter();

    /// <summary>
    /// The state check keeps an encounter that has ended or has not begun from showing a page
    /// again.
    /// </summary>
    public void RefreshEncounter()
    {
        if (Encounter.State == EncounterState.Active)
            Encounter.OnRefresh();
    }

    void EndWithEncounter()
    {
        if (Encounter.State != EncounterState.End)
            return;
        // Returns the encounter from End to Inactive, the only state from which it can be
        // activated again.
        Encounter.Deactivate();
        AdventureStatus = AdventureStatus.Inactive;
    }
}
