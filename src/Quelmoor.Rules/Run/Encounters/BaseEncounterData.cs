namespace Quelmoor.Rules;

/// <summary>How the adventure scene presents an encounter.</summary>
public enum EncounterType
{
    Regular = 0,
    Trainer = 1,
    Wretch = 2,
}

public enum EncounterState
{
    Inactive = 0,
    Active = 1,
    End = 2,
}

public abstract class BaseEncounterDefinition
{
    public string Guid { get; init; } = "";
    public EncounterType Type { get; init; }

    public abstract BaseEncounterData CreateData();
}

/// <summary>An exchange of pages and picks with someone met on the road.</summary>
public abstract class BaseEncounterData(BaseEncounterDefinition definition)
{
    public BaseEncounterDefinition Definition { get; } = definition;
    public EncounterState State { get; protected set; }

    protected static GameData Game => GameData.Instance;

    public void Activate()
    {
        if (State != EncounterState.Inactive)
        {
            Game.LogError("Failed to activate encounter: not in inactive state.");
            return;
        }
        State = EncounterState.Active;
        OnActivate();
    }

    public void Deactivate()
    {
        if (State == EncounterState.End)
            State = EncounterState.Inactive;
        else
            Game.LogError("Failed to deactivate encounter: not in end state.");
    }

    public void OnDialog(int index, DialogElement element)
    {
        Game.DialogManager.DeactivateIfPicked();
        OnPick(index, element);
    }

    /// <summary>The squad, the gold or the inventory may have changed under the page that is shown.</summary>
    public virtual void OnRefresh() { }

    /// <summary><paramref name="unit"/> is none for an item of the stash.</summary>
    public virtual void OnEquipmentChoice(BaseUnitData? unit, EquipmentItemData equipment) { }

    public virtual void OnPlayerChoiceCancel() { }

    protected abstract void OnActivate();

    /// <summary>Shows the next page, asks for a choice or ends the encounter.</summary>
    protected abstract void OnPick(int index, DialogElement element);

    /// <summary>Takes the place of any page still shown.</summary>
    protected void ShowPage(DialogElement description, params IEnumerable<DialogElement> options)
    {
        if (Game.DialogManager.IsActive())
            Game.DialogManager.Cancel();
        var page = new DialogRequest(this) { Description = description };
        page.Options.AddRange(options);
        Game.DialogManager.Activate(page);
    }

    protected void ShowPage(LocalizedElement description, LocalizedElement onlyOption) =>
        ShowPage(new DialogElement(description), new DialogElement(onlyOption));

    /// <summary>Shows one option for each unit, and tells whom each names: the squad may be reordered before the pick.</summary>
    protected List<InstanceID> ShowSquadPage(
        LocalizedElement description,
        LocalizedElement option,
        bool interactable = true
    )
    {
        var units = Game.PlayerSquad.Units;
        ShowPage(
            new DialogElement(description),
            units.Select(unit => new DialogElement(option, unitGuid: unit.Guid, interactable: interactable))
        );
        return [.. units.Select(unit => unit.ID)];
    }

    protected static void GiveEquipment(string? poolGuid)
    {
        if (!string.IsNullOrEmpty(poolGuid))
            LootDefinition.ForEquipment(Game.PickItem(poolGuid) as EquipmentItemDefinition).CreateData().Collect();
    }
}
