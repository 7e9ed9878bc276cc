/*
 * Plays the altar encounter: an intro page with one option per unit, then an outro page after a
 * sacrifice. A squad of fewer than two units gets a page that only lets it leave. OnPick reads the
 * pick against what was last shown, while Sacrifice checks the squad and the inventory afresh.
 * AltarState tracks the page, and State tells the adventure when to end.
 */
namespace Quelmoor.Rules;

public sealed class AltarEncounterDefinition : BaseEncounterDefinition
{
    public LocalizedElement IntroDescription { get; init; }
    public LocalizedElement IntroSacrificeOption { get; init; }
    public LocalizedElement IntroSquadSizeDescription { get; init; }
    public LocalizedElement IntroSquadSizeLeaveOption { get; init; }
    public LocalizedElement OutroDescription { get; init; }
    public LocalizedElement OutroLeaveOption { get; init; }

    /// <summary>The pool of the reward. Without one the altar gives nothing.</summary>
    public string? LootGuid { get; init; }

    public override BaseEncounterData CreateData() => new AltarEncounterData(this);
}

public enum AltarEncounterState
{
    Intro = 0,
    Outro = 1,
    End = 2,
}

/// <summary>Takes a unit, though never the last, and gives a piece of equipment.</summary>
public sealed class AltarEncounterData(AltarEncounterDefinition definition) : BaseEncounterData(definition)
{
    List<InstanceID> m_Offered = [];
    (int SquadSize, bool HasRoom) m_Shown;

    public AltarEncounterState AltarState { get; private set; }
    public AltarEncounterDefinition AltarDefinition => definition;

    /// <summary>
    /// An altar without a reward needs no space, so a full inventory blocks the sacrifice only when
    /// there is equipment to give.
    /// </summary>
    bool HasRoom => string.IsNullOrEmpty(definition.LootGuid) || !Game.PlayerInventory.EquipmentFull;

    public override void OnRefresh()
    {
        // Rebuilds the page only if the squad size or the room has changed. Going from 2 units to
        // 1, for example, replaces the offers with the leave page.
        if (AltarState == AltarEncounterState.Intro && m_Shown != (Game.PlayerSquad.Units.Count, HasRoom))
            ShowIntro();
    }

    protected override void OnActivate() => ShowIntro();

    protected override void OnPick(int index, DialogElement element)
    {
        // Tests the size that was shown, not the current one, because the index counts the options
        // of that page.
        if (AltarState == AltarEncounterState.Intro && m_Shown.SquadSize >= 2)
            Sacrifice(m_Offered[index]);
        else if (AltarState != AltarEncounterState.End)
            (State, AltarState) = (EncounterState.End, AltarEncounterState.End);
    }

    void ShowIntro()
    {
        AltarState = AltarEncounterState.Intro;
        m_Shown = (Game.PlayerSquad.Units.Count, HasRoom);
        if (m_Shown.SquadSize >= 2)
            m_Offered = ShowSquadPage(definition.IntroDescription, definition.IntroSacrificeOption, HasRoom);
        else
            ShowPage(definition.IntroSquadSizeDescription, definition.IntroSquadSizeLeaveOption);
    }

    void Sacrifice(InstanceID unitID)
    {
        // Looks the unit up by ID, since its position may have changed after the page was built.
        // If it is gone or the room is used up, nothing is taken and the intro is shown anew.
        int index = Game.PlayerSquad.GetUnitIndex(unitID);
        if (index < 0 || !HasRoom)
        {
            ShowIntro();
            return;
        }

        Game.PlayerSquad.RemoveUnit(index);
        GiveEquipment(definition.LootGuid);
        AltarState = AltarEncounterState.Outro;
        ShowPage(definition.OutroDescription, definition.OutroLeaveOption);
    }
}
