/*
 * Words the resolution log's line for one effect on a unit or on a squad. Both entry points name
 * the source, answer a miss at once, and otherwise choose the wording by effect type, with the
 * value that was applied. Their local functions put the source's name in front of title and
 * message, so each case supplies only the rest. The caller gets a line to write, or null after a
 * warning when a kind has no wording.
 */
using static Quelmoor.Rules.ResolutionLogHelper;

namespace Quelmoor.Rules;

/// <summary>
/// Without a message the line is its title alone, as for actions and events.
/// </summary>
sealed record LogLine(string Title, string? Message = null);

/// <summary>The wording of effects in the resolution log.</summary>
static class EffectLines
{
    public static LogLine? OfUnitEffect(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        string who = ComputeUnitName(source);
        if (instance.IsMissedEffect())
            return Miss(who);

        // A null source does not match the target, so a sourceless effect names its target in full
        // instead of saying "itself".
        bool onItself = target == source;
        string whom = onItself ? "itself" : ComputeUnitName(target);
        string whose = onItself ? "its" : $"{whom}'s";
        int value = instance.AppliedValue;
        // With source Wolf, target Bear and an applied value of 3, an attack gives the title "Wolf
        // Attack 3" and the message "Wolf attacked Bear for 3." A damage type without its own case
        // gets the general "Damage" wording, not the warning.
        return instance.UnitEffectType switch
        {
            UnitEffectType.Damage => instance.DamageType switch
            {
                UnitEffectDamageType.Attack => Line("Attack", $"attacked {whom} for {value}."),
                UnitEffectDamageType.BashAttack => Line("Bash", $"bashed {whom} for {value}."),
                _ => Line("Damage", $"damaged {whom} for {value}."),
            },
            UnitEffectType.Heal => Line("Heal", $"healed {whom} for {value}."),
            UnitEffectType.Alteration => Line(
                $"{instance.AlterationType}",
                $"altered {whose} {instance.AlterationType} for {value}."
            ),
            UnitEffectType.Revive => Line("Revive", $"revived {whom} with {value} health."),
            UnitEffectType.Death => Targeted("Death", "instant death"),
            UnitEffectType.Status => Set(instance.StatusType),
            UnitEffectType.Defense => Targeted("Block", $"{value} block"),
            UnitEffectType.Trait => Set(instance.TraitType),
            UnitEffectType.Blame => Targeted("Blame", "blame"),
            UnitEffectType.Restore => Targeted("Restore", "restore"),
            UnitEffectType.ItemSlot => Targeted("Item Slot", "item slot"),
            _ => NoLine(instance.UnitEffectType),
        };

        LogLine Line(string what, string did) => new($"{who} {what} {value}", $"{who} {did}");
        LogLine Targeted(string what, string with) => Line(what, $"targeted {whom} with {with}.");
        LogLine Set(Enum kind) => Line($"{kind}", $"set {kind} {value} to {(onItself ? whom : whose)}.");
    }

    public static LogLine? OfSquadEffect(
        BaseUnitData? source,
        SquadData target,
        BaseUnitData? newLeader,
        EffectInstance instance
    )
    {
        string who = ComputeUnitName(source);
        if (instance.IsMissedEffect())
            return Miss(who);

        // Only a known source from another squad counts as opposite; a null source reads as "its
        // squad".
        string rotated =
            source is not null && source.ParentSquad != target ? "rotated opposite squad" : "rotated its squad";
        int value = instance.AppliedValue;
        return instance.SquadEffectType switch
        {
            SquadEffectType.Rotate or SquadEffectType.RotateCC => Rotation(rotated),
            SquadEffectType.RotateRandom => Rotation($"randomly {rotated}"),
            SquadEffectType.RotateSwap => Line("Rotate Swap", $"{rotated} to leader {ComputeUnitName(newLeader)}."),
            SquadEffectType.Gold => Line($"Gold {value}", $"altered gold by {value}."),
            SquadEffectType.ActivableCharge => Line($"Charge {value}", $"altered charge by {value}."),
            SquadEffectType.Defense => Line($"Squad Defense {value}", $"altered squad defense by {value}."),
            SquadEffectType.Die => instance.DieEffectType switch
            {
                DieEffectType.Status => Line(
                    $"{instance.DieStatusType} Die Altered",
                    $"altered die status {instance.DieStatusType} for {value}."
                ),
                DieEffectType.Generate => Line("Generate Die", $"generated a die \"{instance.GeneratedDieType}\"."),
                _ => NoLine(instance.DieEffectType),
            },
            SquadEffectType.ShinyChance => Line(
                $"Iridescent chance {value}%",
                $"altered iridescent chance by {value}%."
            ),
            SquadEffectType.ForceShiny => Line("Force Iridescent", "forced next unit to be iridescent."),
            _ => NoLine(instance.SquadEffectType),
        };

        // Unlike the titles of unit effects, these get no value appended: a case that shows one
        // puts it into its own text, as in "Gold 5".
        LogLine Line(string what, string did) => new($"{who} {what}", $"{who} {did}");
        // The direction is read from the applied effect, not from the requested type, so that a
        // random rotation or a swap can be told by the way it turned. Whatever is not Rotate here
        // reads as counter-clockwise.
        LogLine Rotation(string did) =>
            instance.AppliedSquadEffect == SquadEffectType.Rotate
                ? Line("Rotate", $"{did} (clockwise).")
                : Line("RotateCC", $"{did} (counter-clockwise).");
    }

    static LogLine Miss(string who) => new($"{who} Miss", $"{who} missed its effect.");

    /// <summary>
    /// The null makes the helper skip the readable line only; the step itself still goes out.
    /// </summary>
    static LogLine? NoLine(Enum kind)
    {
        GameData.Instance.LogWarning($"{kind} is not yet supported in ResolutionLog.");
        return null;
    }
}
