/*
 * Builds effect definitions for the tests, so that a test states only what matters to it. The
 * helpers end in OnUnit or OnSquad, which set the effect's type together with the matching part.
 * Definitions are built anew on each read or call, so a test can change one without touching
 * another.
 */
namespace Quelmoor.Rules.Tests;

static class Effect
{
    public static EffectDefinition Attack => OnUnit(new());
    public static EffectDefinition Bash => OnUnit(new() { DamageType = UnitEffectDamageType.BashAttack });
    public static EffectDefinition Death => Of(UnitEffectType.Death);

    public static EffectDefinition Damage(int value, UnitTargetType targets = UnitTargetType.Single) =>
        Of(UnitEffectType.Damage, value, targets);

    public static EffectDefinition Heal(int value) => Of(UnitEffectType.Heal, value);

    /// <summary>
    /// Goes to OnUnit directly because the status needs a field that Of does not set.
    /// </summary>
    public static EffectDefinition Status(UnitEffectStatusType status, int value = 1) =>
        OnUnit(
            new()
            {
                Type = UnitEffectType.Status,
                StatusType = status,
                BaseValue = new(value),
            }
        );

    /// <summary>
    /// Left out, the duration is the enum's default value; tests of lasting or turn-long changes
    /// have to name it.
    /// </summary>
    public static EffectDefinition Alter(
        UnitEffectAlterationType stat,
        int value,
        UnitEffectStatAlterationDurationType duration = default
    ) =>
        OnUnit(
            new()
            {
                Type = UnitEffectType.Alteration,
                AlterationType = stat,
                StatAlterationType = duration,
                BaseValue = new(value),
            }
        );

    /// <summary>
    /// DamageType is set to None here, so Damage is not the same as Attack, which keeps the
    /// definition's own default.
    /// </summary>
    public static EffectDefinition Of(
        UnitEffectType type,
        int value = 0,
        UnitTargetType targets = UnitTargetType.Single
    ) =>
        OnUnit(
            new()
            {
                Type = type,
                DamageType = UnitEffectDamageType.None,
                TargetType = targets,
                BaseValue = new(value),
            }
        );

    public static EffectDefinition Of(SquadEffectType type, int value = 0) =>
        OnSquad(new() { Type = type, BaseValue = new(value) });

    public static EffectDefinition OnUnit(UnitEffectDefinition effect) =>
        new() { Type = EffectType.Unit, UnitEffect = effect };

    public static EffectDefinition OnSquad(SquadEffectDefinition effect) =>
        new() { Type = EffectType.Squad, SquadEffect = effect };
}
