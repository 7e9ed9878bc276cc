/*
 * Runs an encounter in which the player picks a unit of the squad and then one lesson for it.
 * OnActivate shows the squad page, and OnPick moves TrainerState from Unit to Stat to Outro to
 * End, one step for each pick. The chosen unit is remembered by ID, and both the list of lessons
 * and the training look it up again through Pupil. Lessons decides what is offered and Train
 * applies it, so a new lesson needs an entry in both.
 */
namespace Quelmoor.Rules;

public sealed class TrainerEncounterDefinition : BaseEncounterDefinition
{
    public int StrengthUpgrade { get; init; }
    public int MaxHealthUpgrade { get; init; }
    public int PowerUpgrade { get; init; }
    public int ManaUpgrade { get; init; }
    public LocalizedElement UnitDescription { get; init; }
    public LocalizedElement UnitChoiceOption { get; init; }
    public LocalizedElement StatDescription { get; init; }
    public LocalizedElement RegenOption { get; init; }
    public LocalizedElement StatStrengthOption { get; init; }
    public LocalizedElement StatMaxHealthOption { get; init; }

    /// <summary>Offered, when there is such a text, to a unit that has power.</summary>
    public LocalizedElement StatPowerOption { get; init; }
    public LocalizedElement StatItemSlotOption { get; init; }

    /// <summary>Offered, when there is such a text, to a unit that has mana.</summary>
    public LocalizedElement StatManaOption { get; init; }
    public LocalizedElement OutroDescription { get; init; }
    public LocalizedElement OutroLeaveOption { get; init; }

    public override BaseEncounterData CreateData() => new TrainerEncounterData(this);
}

public enum TrainerEncounterState
{
    Unit = 0,
    Stat = 1,
    Outro = 2,
    End = 3,
}

/// <summary>Improves one stat of one unit.</summary>
public sealed class TrainerEncounterData(TrainerEncounterDefinition definition) : BaseEncounterData(definition)
{
    /// <summary>
    /// The duration passed with strength and power, so that these gains belong to the unit's base
    /// values. The other alterations take no duration.
    /// </summary>
    const UnitEffectStatAlterationDurationType ForGood = UnitEffectStatAlterationDurationType.Base;

    /// <summary>
    /// The unit IDs behind the options of the squad page, in the same order: picking option 2
    /// selects m_Offered[2]. It must always come from the page that is on show.
    /// </summary>
    List<InstanceID> m_Offered = [];
    InstanceID m_PupilID;

    public TrainerEncounterState TrainerState { get; private set; }
    public TrainerEncounterDefinition TrainerDefinition => definition;

    /// <summary>
    /// Looked up anew on each use, and null if the squad has no unit with that ID.
    /// </summary>
    BaseUnitData? Pupil => Game.PlayerSquad.GetUnit(m_PupilID);

    protected override void OnActivate()
    {
        TrainerState = TrainerEncounterState.Unit;
        m_Offered = ShowSquadPage(definition.UnitDescription, definition.UnitChoiceOption);
    }

    protected override void OnPick(int index, DialogElement element)
    {
        // A pick made in the End state matches no case and does nothing.
        switch (TrainerState)
        {
            case TrainerEncounterState.Unit:
                // Set before the page is built, because Lessons reads Pupil to decide on the power
                // and mana options.
                m_PupilID = m_Offered[index];
                TrainerState = TrainerEncounterState.Stat;
                ShowPage(
                    new DialogElement(definition.StatDescription),
                    Lessons().Select(text => new DialogElement(text))
                );
                break;
            case TrainerEncounterState.Stat:
                // If the unit can't be found, nothing is trained, but the encounter still moves on
                // to the outro, so the player is not stuck.
                if (Pupil is { } pupil)
                    Train(pupil, element.Dialog);
                TrainerState = TrainerEncounterState.Outro;
                ShowPage(definition.OutroDescription, definition.OutroLeaveOption);
                break;
            case TrainerEncounterState.Outro:
                (State, TrainerState) = (EncounterState.End, TrainerEncounterState.End);
                break;
        }
    }

    /// <summary>
    /// Four lessons are offered to every unit, and up to two more follow them. A unit with mana but
    /// no power gets five, the last being mana, provided that its text is valid.
    /// </summary>
    IEnumerable<LocalizedElement> Lessons()
    {
        yield return definition.RegenOption;
        yield return definition.StatStrengthOption;
        yield return definition.StatMaxHealthOption;
        yield return definition.StatItemSlotOption;
        if (Pupil is { HasPower: true } && definition.StatPowerOption.IsValid())
            yield return definition.StatPowerOption;
        if (Pupil is { HasMana: true } && definition.StatManaOption.IsValid())
            yield return definition.StatManaOption;
    }

    /// <summary>
    /// Finds the lesson by comparing texts, so the order of the options doesn't matter, but two
    /// lessons sharing a text would both act as the one tested first. The test for a dead unit must
    /// stay ahead of the plain regen one, which would otherwise catch the dead as well. A living
    /// unit at 12 of 30 health is given 30, more than the 18 it lacks, while a dead one is revived
    /// with 30.
    /// </summary>
    void Train(BaseUnitData unit, LocalizedElement lesson)
    {
        if (lesson == definition.StatStrengthOption)
            unit.AlterStrength(definition.StrengthUpgrade, ForGood);
        else if (lesson == definition.StatMaxHealthOption)
            unit.AlterMaxHealth(definition.MaxHealthUpgrade);
        else if (lesson == definition.StatPowerOption)
            unit.AlterPower(definition.PowerUpgrade, ForGood);
        else if (lesson == definition.RegenOption && unit.IsDead)
            unit.Revive(unit.MaxHealth);
        else if (lesson == definition.RegenOption)
            unit.AlterHealth(unit.MaxHealth);
        else if (lesson == definition.StatItemSlotOption)
            unit.AlterEquipmentSlotCount(1);
        else if (lesson == definition.StatManaOption)
            unit.AlterMana(definition.ManaUpgrade);
    }
}
