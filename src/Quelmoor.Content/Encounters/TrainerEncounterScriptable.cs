/*
 * Holds how much the trainer improves each stat and the texts of its pages, and copies both into
 * the definition. The amounts go over unchanged, and each text goes through ToLocalizedElement.
 */
namespace Quelmoor.Content;

/// <summary>Improves one unit.</summary>
public sealed class TrainerEncounterScriptable : BaseEncounterScriptable
{
    /// <summary>
    /// The four amounts start at 1, so an asset that leaves one out still gives an upgrade of 1; to
    /// give none, it must write 0.
    /// </summary>
    public int StrengthUpgrade { get; init; } = 1;
    public int MaxHealthUpgrade { get; init; } = 1;
    public int PowerUpgrade { get; init; } = 1;
    public int ManaUpgrade { get; init; } = 1;

    public LocalizedString UnitDescription { get; init; }
    public LocalizedString UnitChoiceOption { get; init; }
    public LocalizedString StatDescription { get; init; }
    /// <summary>
    /// This option and StatItemSlotOption have a text but no amount beside the four above, so their
    /// effect cannot be set in this asset.
    /// </summary>
    public LocalizedString RegenOption { get; init; }
    public LocalizedString StatStrengthOption { get; init; }
    public LocalizedString StatMaxHealthOption { get; init; }
    public LocalizedString StatPowerOption { get; init; }
    public LocalizedString StatItemSlotOption { get; init; }
    public LocalizedString StatManaOption { get; init; }
    public LocalizedString OutroDescription { get; init; }
    public LocalizedString OutroLeaveOption { get; init; }

    /// <summary>
    /// Each property is copied by hand, so one added above without a line here would compile and
    /// yet never reach the definition. Guid and Type come from the base classes, whose SFXType and
    /// SpriteRef are not copied.
    /// </summary>
    public override BaseEncounterDefinition CreateDefinition() =>
        new TrainerEncounterDefinition
        {
            Guid = Guid,
            Type = Type,
            StrengthUpgrade = StrengthUpgrade,
            MaxHealthUpgrade = MaxHealthUpgrade,
            PowerUpgrade = PowerUpgrade,
            ManaUpgrade = ManaUpgrade,
            UnitDescription = UnitDescription.ToLocalizedElement(),
            UnitChoiceOption = UnitChoiceOption.ToLocalizedElement(),
            StatDescription = StatDescription.ToLocalizedElement(),
            RegenOption = RegenOption.ToLocalizedElement(),
            StatStrengthOption = StatStrengthOption.ToLocalizedElement(),
            StatMaxHealthOption = StatMaxHealthOption.ToLocalizedElement(),
            StatPowerOption = StatPowerOption.ToLocalizedElement(),
            StatItemSlotOption = StatItemSlotOption.ToLocalizedElement(),
            StatManaOption = StatManaOption.ToLocalizedElement(),
            OutroDescription = OutroDescription.ToLocalizedElement(),
            OutroLeaveOption = OutroLeaveOption.ToLocalizedElement(),
        };
}
