/*
 * Applies an effect to units and records, on one EffectInstance per target, what really changed.
 * ResolveUnitEffect finds the targets, lets ResolveUnitEffectSource work on the instances,
 * resolves the targets in list order, and only then logs and buffers the events. ApplyUnitEffect
 * dispatches on the effect type, and its cases mostly record the value before and the change made.
 * Results set on the way, such as HasKilled, later decide which death and spawn events are added.
 * The public Compute methods give the numbers that the resolving code itself uses.
 */
namespace Quelmoor.Rules;

public sealed partial class EffectResolverData
{
    /// <summary>What a heal of <paramref name="value"/> is worth to its target. Previews rely on it changing nothing.</summary>
    public static int ComputeHealValue(IUnitInterface? source, IUnitInterface target, int value) =>
        ScaleByTrait(value, target, UnitEffectTraitType.Heal_Received_MultiplierPercent);

    /// <summary>
    /// Traits count only during combat: a loss becomes 0 for an immune unit and otherwise passes
    /// unchanged, while a gain is scaled. Outside combat, and for 0, the value comes back as it
    /// was.
    /// </summary>
    public static (int Value, bool Immune) ComputeStrengthAlterationValue(
        IUnitInterface target,
        int value,
        bool combatActive
    ) =>
        (combatActive, value) switch
        {
            (true, < 0) when target.HasTrait(UnitEffectTraitType.StrengthAlteration_CombatLossReceived_Immunity) => (
                0,
                true
            ),
            (true, > 0) => (
                ScaleByTrait(
                    value,
                    target,
                    UnitEffectTraitType.StrengthAlteration_CombatGainReceived_MultiplierPercent
                ),
                false
            ),
            _ => (value, false),
        };

    /// <summary>
    /// The trait is a bonus on top of 100, so a trait of 50 means 150 percent and turns 4 into 6.
    /// </summary>
    static int ScaleByTrait(int value, IUnitInterface unit, UnitEffectTraitType bonus) =>
        ScaleByPercent(value, 100 + unit.GetTrait(bonus));

    void ResolveUnitEffect(ResolutionContext context, BaseUnitData? source, BaseUnitData target, EffectData effect)
    {
        // The swap comes before any instance is made, so targeting, log and events all see the
        // debuff that was drawn. ResolveEffect has already checked use and probability on the
        // random effect, and the drawn one is not checked again. If no unit effect is drawn, the
        // resolution goes on without a log entry or event.
        if (effect.UnitEffectType == UnitEffectType.RandomDebuff)
        {
            if (Game.PickRandomDebuffEffect(Game.ResolverRNG) is not { Type: EffectType.Unit } debuff)
                return;
            effect = debuff;
        }

        // This instance has no target of its own. It serves to find the targets and to describe
        // the effect in the log, while the results go to the instances made per target.
        var baseEffect = new EffectInstance(effect, source, null, context.CallContext);
        List<BaseUnitData> targets = ComputeUnitEffectValidTargets(
            source,
            target,
            baseEffect,
            context.CallContext.TargetModifierType
        );
        // Leaves before the source's step, so an effect that reaches nobody is neither logged nor
        // reported as an event.
        if (targets.Count == 0)
            return;

        // Targets and instances are paired by index from here on, so neither list may be reordered
        // or filtered alone.
        List<EffectInstance> instances = targets.ConvertAll(unit => new EffectInstance(
            effect,
            source,
            unit,
            context.CallContext
        ));
        ResolveUnitEffectSource(source, baseEffect, instances);
        for (int i = 0; i < targets.Count; i++)
            ResolveUnitEffectTarget(source, targets[i], instances[i]);

        ResolutionLogHelper.LogUnitEffect(GlobalResolutionDepth, source, targets, baseEffect, instances);
        AppendUnitEffectEvents(context.EventBuffer, source, targets, instances);
    }

    static void AppendUnitEffectEvents(
        EventBufferData events,
        BaseUnitData? source,
        List<BaseUnitData> targets,
        List<EffectInstance> instances
    )
    {
        // The event for the whole effect goes first, then each target's own, with its death or
        // spawn events right behind.
        events.Append(EventData.AfterUnitEffect(source, targets, instances));
        for (int i = 0; i < targets.Count; i++)
        {
            (BaseUnitData target, EffectInstance instance) = (targets[i], instances[i]);
            events.Append(EventData.AfterUnitEffectInstance(source, target, instance));
            // The flag alone is not enough. Every target has been resolved by now, so the unit's
            // present health decides whether the death is still reported; the revive check below
            // works the same way.
            if (instance.HasKilled() && target.Health <= 0)
            {
                events.Append(EventData.BeforeDeathSelf(source, target));
                events.Append(EventData.AfterDeath(source, target, instance));
            }
            if (instance.HasRevived() && !target.IsDead)
                events.Append(EventData.AfterSpawn(target, target));
        }
    }

    void ResolveUnitEffectTarget(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        // The miss is forced on this target's instance only, so the other targets of the same
        // attack are not affected.
        if (instance.IsClashAttack() && target.HasTrait(UnitEffectTraitType.ClashAttack_Immunity))
            instance.ForceMiss();
        if (instance.IsAttack())
            instance.AddAttackModifier(ReceiveAttack(source, target));
        if (instance.IsValidEffect())
            ApplyUnitEffect(source, target, instance);
        instance.SetResolved();
    }

    void ApplyUnitEffect(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        switch (instance.UnitEffectType)
        {
            case UnitEffectType.Damage:
                ResolveDamage(source, target, instance);
                break;
            case UnitEffectType.Heal:
                ResolveHeal(source, target, instance);
                break;
            case UnitEffectType.Alteration:
                ResolveAlteration(target, instance);
                break;
            // A living target fails this guard, falls to the plain Revive case and counts as a
            // miss.
            case UnitEffectType.Revive when target.IsDead:
                instance.Record(0, target.Revive(instance.Value));
                instance.AddResult(AppliedEffectResultType.HasRevived);
                break;
            case UnitEffectType.Revive:
                instance.ForceMiss();
                break;
            case UnitEffectType.Death:
                // The change is negated so that it reads as a positive amount: a unit at 12 health
                // records 12. A unit already at 0 records 0, is not marked as killed, and so gives
                // no death event.
                instance.Record(target.Health, -target.AlterHealth(-target.Health));
                instance.AddResult(AppliedEffectResultType.HasKilled, when: instance.AppliedValue != 0);
                break;
            case UnitEffectType.Status:
                ResolveStatus(target, instance);
                break;
            case UnitEffectType.Defense:
                instance.Record(target.Defense, target.AlterDefense(instance.Value));
                break;
            case UnitEffectType.Trait:
                instance.Record(
                    target.GetTrait(instance.TraitType),
                    target.Traits.Alter(instance.TraitType, instance.Value)
                );
                break;
            case UnitEffectType.Blame:
                instance.MissUnless(target.Status.ClearBuff());
                break;
            case UnitEffectType.Restore:
                instance.MissUnless(target.Status.ClearDebuff());
                break;
            case UnitEffectType.ItemSlot:
                instance.Record(target.EquipmentSlotCount, target.AlterEquipmentSlotCount(1));
                break;
            // The random effect is normally replaced in ResolveUnitEffect. If one still arrives,
            // it is only logged and the target stays unchanged.
            case UnitEffectType.RandomDebuff:
                Game.LogWarning("Random debuff should not occur in resolution.");
                break;
            default:
                throw Unsupported.Kind(instance.UnitEffectType);
        }
    }

    static void ResolveHeal(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        bool isRestore = instance.ActionResolutionContextType == ActionResolutionContextType.PostCombatRestore;
        if (isRestore && target.HasTrait(UnitEffectTraitType.PostCombat_FullRestore))
            instance.OverrideValue(target.MaxHealth);
        // A full restore is also subject to the target's healing trait, since the override comes
        // before the scaling. The floor of 0 keeps a trait below -100 from turning a heal into
        // damage: at -150, a heal of 10 would otherwise come out negative.
        instance.Record(
            target.Health,
            target.AlterHealth(Math.Max(0, ComputeHealValue(source, target, instance.Value)))
        );
    }

    void ResolveAlteration(BaseUnitData target, EffectInstance instance)
    {
        switch (instance.AlterationType)
        {
            case UnitEffectAlterationType.Strength:
                (int change, bool immune) = ComputeStrengthAlterationValue(target, instance.Value, IsCombatActive);
                // An immune unit still goes through with a change of 0, and the HasImmunity result
                // tells this apart from an effect that simply had no amount.
                instance.Record(target.Strength, target.AlterStrength(change, instance.StatAlterationType));
                instance.AddResult(AppliedEffectResultType.HasImmunity, when: immune);
                break;
            case UnitEffectAlterationType.MaxHealth:
                instance.Record(target.MaxHealth, target.AlterMaxHealth(instance.Value));
                break;
            case UnitEffectAlterationType.Constitution:
                instance.Record(target.Constitution, target.AlterConstitution(instance.Value));
                break;
            case UnitEffectAlterationType.Power:
                instance.Record(target.Power, target.AlterPower(instance.Value, instance.StatAlterationType));
                break;
            default:
                throw Unsupported.Kind(instance.AlterationType);
        }
    }

    void ResolveStatus(BaseUnitData target, EffectInstance instance)
    {
        UnitEffectStatusType status = instance.StatusType;
        // Rush does not stack: a unit that has it keeps its count, and the new effect misses.
        if (status == UnitEffectStatusType.Rush && target.HasStatus(status))
        {
            instance.ForceMiss();
            return;
        }
        if (status == UnitEffectStatusType.Taunt)
        {
            // Clears Taunt from the active units of the squad, the target included, so the newest
            // taunter takes over. The count is read afterwards: an active target that had 2 and
            // receives 1 records 0 before the change and ends with 1, not 3.
            foreach (BaseUnitData ally in target.ParentSquad.GetActiveUnits())
                ConsumeStatus(ally, status);
        }

        // The effect's own step shows this change, so it needs no status step.
        instance.Record(target.GetStatus(status), target.Status.Alter(status, instance.Value));
    }
}
