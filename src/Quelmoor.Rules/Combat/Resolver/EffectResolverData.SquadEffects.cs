/*
 * Applies an effect to a whole squad, which is reached through the unit aimed at: a rotation, a
 * die, or an amount such as gold or defense. ResolveSquadEffect picks one helper, which changes
 * the state and writes the outcome to a single EffectInstance. The instance is then marked
 * resolved, logged, and handed to the context's buffer as events, which wait there until the
 * resolution closes. An effect meant for the player but aimed at another squad returns before any
 * of that.
 */
namespace Quelmoor.Rules;

public sealed partial class EffectResolverData
{
    void ResolveSquadEffect(ResolutionContext context, BaseUnitData? source, BaseUnitData target, EffectData effect)
    {
        var instance = new EffectInstance(effect, source, null, context.CallContext);
        SquadData squad = target.ParentSquad;
        if (instance.IsPlayerEffect() && squad != PlayerSquad)
            return;

        // Read before the helper runs, because a rotation changes who stands in front and the lead
        // events need both units.
        BaseUnitData? oldLeader = squad.GetLeaderUnit();
        InstanceID dieID = InstanceID.Invalid;
        if (instance.IsRotate())
            ResolveRotation(source, target, instance);
        else if (instance.SquadEffectType == SquadEffectType.Die)
            dieID = ResolveDieEffect(GetDiceFromSquad(squad), instance);
        else
            ResolveSquadAmount(squad, instance);
        instance.SetResolved();

        BaseUnitData? newLeader = squad.GetLeaderUnit();
        ResolutionLogHelper.LogSquadEffect(GlobalResolutionDepth, source, squad, newLeader, dieID, instance);
        if (instance.IsRotate())
        {
            context.EventBuffer.Append(EventData.AfterExitLead(oldLeader, newLeader));
            context.EventBuffer.Append(EventData.AfterEnterLead(newLeader, oldLeader));
        }
        context.EventBuffer.Append(EventData.AfterSquadEffect(source, squad, instance));
    }

    void ResolveRotation(BaseUnitData? source, BaseUnitData target, EffectInstance instance)
    {
        SquadData squad = target.ParentSquad;
        // Entangle only matters when the source rotates its own squad. The left side is tested
        // first, so a source from another squad keeps its Entangle; otherwise the whole count is
        // consumed, even if the squad has too few active units to rotate anyway.
        bool entangled = source?.ParentSquad == squad && ConsumeStatus(source, UnitEffectStatusType.Entangle);
        if (entangled || squad.GetActiveUnitCount() <= 1)
        {
            instance.ForceMiss();
            return;
        }

        // The roll comes after the miss check, so a blocked rotation draws nothing from
        // ResolverRNG. The result goes into AppliedSquadEffect, which the switch below reads.
        if (instance.SquadEffectType == SquadEffectType.RotateRandom)
            instance.AppliedSquadEffect = Game.ResolverRNG.RollPercent(50)
                ? SquadEffectType.Rotate
                : SquadEffectType.RotateCC;

        switch (instance.AppliedSquadEffect)
        {
            case SquadEffectType.Rotate:
                squad.Rotate();
                break;
            case SquadEffectType.RotateCC:
                squad.RotateCC();
                break;
            case SquadEffectType.RotateSwap:
                // Must be asked before the rotation, which brings the target to the front and
                // would make it look like a leader from the start.
                instance.MissUnless(!target.IsLeader);
                squad.RotateToLeader(squad.Units.IndexOf(target));
                break;
        }
    }

    static void ResolveSquadAmount(SquadData squad, EffectInstance instance)
    {
        switch (instance.SquadEffectType)
        {
            case SquadEffectType.Gold:
                // Arguments are evaluated left to right, so the old amount is read before the call
                // that changes it. The cases below depend on the same order.
                instance.Record(Game.PlayerGold, Game.AlterGold(instance.Value));
                instance.MissUnless(instance.AppliedValue != 0);
                break;
            case SquadEffectType.ActivableCharge:
                instance.Record(Game.PlayerActivable.Charge, Game.PlayerActivable.AlterCharge(instance.Value));
                break;
            case SquadEffectType.Defense:
                instance.Record(squad.Defense, squad.AlterDefense(instance.Value));
                break;
            case SquadEffectType.ShinyChance:
                instance.Record(Game.ShinyChancePercent, Game.AlterShinyChance(instance.Value));
                break;
            case SquadEffectType.ForceShiny:
                Game.ForceShiny();
                break;
            default:
                throw Unsupported.Kind(instance.SquadEffectType);
        }
    }

    /// <returns>The die that was made or marked, if any.</returns>
    static InstanceID ResolveDieEffect(DiceSetData? dice, EffectInstance instance)
    {
        // The null test stands first, so a squad without dice gives a miss for any die effect
        // type, and the arms below can rely on a dice set.
        DieData? die = instance.DieEffectType switch
        {
            _ when dice is null => null,
            DieEffectType.Generate => GenerateDie(dice, instance),
            DieEffectType.Status => GiveDieStatus(dice, instance),
            _ => throw Unsupported.Kind(instance.DieEffectType),
        };
        instance.MissUnless(die is not null);
        return die?.ID ?? InstanceID.Invalid;
    }

    static DieData? GenerateDie(DiceSetData dice, EffectInstance instance)
    {
        if (Game.GetGeneratedDieDefinition(instance.GeneratedDieType) is not { } definition)
            return null;
        DieData die = dice.AddDie(definition, isDicelet: true);
        die.TurnStart();
        return die;
    }

    static DieData? GiveDieStatus(DiceSetData dice, EffectInstance instance)
    {
        DieEffectStatusType status = instance.DieStatusType;
        // Used dice and dice that already have the status are left out. If none remain there is no
        // pick, and the caller turns the null into a miss.
        DieData? picked = Game.ResolverRNG.PickOne(dice.Dice.FindAll(die => !die.Used && !die.Status.Has(status)));
        if (picked is not null)
            instance.Record(picked.Status.Get(status), picked.Status.Alter(status, 1));
        return picked;
    }
}
