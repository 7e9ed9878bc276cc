/*
 * Plays what an effect does to one unit, changing the view by amounts already applied by the
 * rules. ResolveUnitEffect sends damage to ResolveHit; for other supported types it lets a
 * projectile fly and then runs the routine that ArrivalOf returns. Those routines show words,
 * flashes and sounds, and alter the target's view. A closing pause follows in ResolveUnitEffect,
 * so the arrival routines need not hold their own result on screen.
 */
using System.Collections;
using static Quelmoor.Content.SoundSFXType;

namespace Quelmoor.Game;

// What an effect does to one unit. All but damage is carried there by a projectile.
public static partial class VisualResolutionHelpers
{
    const float TrajectorySeconds = 0.3f;
    const float HealSeconds = 0.25f;

    static IEnumerator ResolveUnitEffect(EffectInstance effect, UnitView? source, UnitView target)
    {
        switch (effect.UnitEffectType)
        {
            case UnitEffectType.Damage:
                yield return ResolveHit(effect, source, target);
                break;
            // Trait and ItemSlot show nothing, but the closing pause still applies.
            case UnitEffectType.Trait or UnitEffectType.ItemSlot:
                break;
            // A type without an arrival routine gives null, fails this pattern and falls to the
            // warning below. To support a new type, adding it to ArrivalOf is enough.
            case var type when ArrivalOf(type) is { } arrival:
                yield return ResolveTrajectory(source, target);
                yield return arrival(effect, target);
                break;
            default:
                WarnUnsupported("unit effect", effect.UnitEffectType);
                yield return null;
                break;
        }
        yield return Pause(EffectSeconds);
    }

    /// <summary>
    /// Damage is not listed, as ResolveUnitEffect handles it before asking.
    /// </summary>
    static Func<EffectInstance, UnitView, IEnumerator>? ArrivalOf(UnitEffectType type) =>
        type switch
        {
            UnitEffectType.Heal or UnitEffectType.Revive => ResolveHeal,
            UnitEffectType.Alteration => ResolveAlterationEffect,
            UnitEffectType.Status => ResolveStatusEffect,
            UnitEffectType.Death => ResolveDeath,
            UnitEffectType.Defense => ResolveDefense,
            UnitEffectType.Blame => ResolveBlame,
            UnitEffectType.Restore => ResolveRestore,
            _ => null,
        };

    static IEnumerator ResolveTrajectory(UnitView? source, UnitView target)
    {
        // Without a source, or when a unit affects itself, there is no way to fly, and the arrival
        // follows with no wait.
        if (source is null || source == target)
            yield break;
        VFX.TrajectoryManager.StartTrajectory(source.GetCenterPosition(), target.GetCenterPosition());
        yield return Pause(TrajectorySeconds);
    }

    static IEnumerator ResolveHeal(EffectInstance effect, UnitView target)
    {
        if (effect.IsRevive())
            VFX.ShowReviveVFX(target.GetCenterPosition());
        else
            VFX.ShowHealVFX(target.GetCenterPosition());
        // The visual effect gets a head start, and the words and the new health follow it.
        yield return Pause(HealSeconds);

        // A revive shows its word in place of the amount, but its health rises by the applied
        // value just as with a heal.
        if (effect.IsRevive())
            target.Say(FeedbackText.Revive);
        else
            target.Say(FeedbackText.Heal(effect.AppliedValue), EffectFeedbackType.Heal);
        target.AlterHealth(effect.AppliedValue);
        ShowMended(target);
    }

    static IEnumerator ResolveDeath(EffectInstance effect, UnitView target)
    {
        target.Say(FeedbackText.Death);
        // The applied value is positive and is taken off: 12 lowers the health by 12.
        target.AlterHealth(-effect.AppliedValue);
        // Nothing here takes time, but the method needs a yield statement to be an iterator that
        // its caller can wait on.
        yield break;
    }

    static IEnumerator ResolveDefense(EffectInstance effect, UnitView target)
    {
        target.Say(FeedbackText.Defense(effect.AppliedValue));
        target.AlterDefense(effect.AppliedValue);
        yield break;
    }

    static IEnumerator ResolveBlame(EffectInstance effect, UnitView target)
    {
        VFX.ShowBlameVFX(target.GetCenterPosition());
        target.Say(FeedbackText.Blame);
        // Takes the buffs off the view; ResolveRestore is the counterpart that takes off the
        // debuffs.
        target.ClearBuff();
        ShowWeakened(target);
        yield break;
    }

    static IEnumerator ResolveRestore(EffectInstance effect, UnitView target)
    {
        VFX.ShowRestoreVFX(target.GetCenterPosition());
        target.Say(FeedbackText.Restore);
        target.ClearDebuff();
        ShowMended(target);
        yield break;
    }

    static IEnumerator ResolveAlterationEffect(EffectInstance effect, UnitView target)
    {
        // The stat changes first and the flash follows. Which flash is shown depends on IsBuff
        // alone, not on what AlterStat did.
        AlterStat(effect, target);
        if (effect.IsBuff())
        {
            VFX.ShowBuffVFX(target.GetCenterPosition());
            target.UnitAnimation.StartBuffFlash();
            target.Sound(COMBAT_EFFECT_BUFF);
        }
        else
        {
            VFX.ShowDebuffVFX(target.GetCenterPosition());
            ShowWeakened(target);
        }
        yield return null;
    }

    static void AlterStat(EffectInstance effect, UnitView target)
    {
        int value = effect.AppliedValue;
        switch (effect.AlterationType)
        {
            // Must stay ahead of the plain Strength case: an immune unit says so and its strength
            // is left alone.
            case UnitEffectAlterationType.Strength when effect.HasImmunity():
                target.Say(FeedbackText.Immune);
                break;
            case UnitEffectAlterationType.Strength:
                // The words are given both the applied value and the effect's own value, while the
                // view changes by the applied one.
                target.Say(FeedbackText.Strength(value, effect.Value));
                target.AlterStrength(value);
                // Only gains of the player's units are reported: 2 is passed on, -2 is not.
                if (target.ParentSquad.IsPlayer && value > 0)
                    Resolution.NotifyAllyStrengthGainReceived(value);
                break;
            case UnitEffectAlterationType.MaxHealth:
                target.Say(FeedbackText.MaxHealth(value));
                target.AlterMaxHealth(value);
                break;
            case UnitEffectAlterationType.Constitution:
                target.Say(FeedbackText.Constitution(value));
                break;
            case UnitEffectAlterationType.Power:
                target.Say(FeedbackText.Power(value));
                target.AlterPower(value);
                break;
            default:
                WarnUnsupported("alteration", effect.AlterationType);
                break;
        }
    }

    static IEnumerator ResolveStatusEffect(EffectInstance effect, UnitView target)
    {
        // A status without an asset changes nothing on the view, in line with IsInvisibleEffect,
        // which spares it the highlight.
        if (Database.GetStatusScriptable(effect.StatusType) is { } status)
        {
            target.Say(FeedbackText.Status(status, effect.AppliedValue));
            target.AlterStatus(effect.StatusType, effect.AppliedValue);
            // ShowStatus plays the visuals as it is called and returns the sound, so both start
            // together.
            target.Sound(ShowStatus(effect, target));
        }
        yield return null;
    }

    /// <returns>The sound that goes with it.</returns>
    static SoundSFXType ShowStatus(EffectInstance effect, UnitView target)
    {
        var body = target.UnitAnimation;
        switch (effect.StatusType)
        {
            case UnitEffectStatusType.Focus:
                VFX.ShowFocusVFX(target.GetCenterPosition());
                body.StartFocusBuffFlash();
                body.ShowFocusVFX(true);
                return COMBAT_FOCUS_ON;
            case UnitEffectStatusType.Guard:
                VFX.ShowGuardOnVFX(target.GetCenterPosition());
                body.StartGuardBuffFlash();
                return COMBAT_GUARD_ON;
            case UnitEffectStatusType.Sleep:
                body.StartSleepBuffFlash();
                return COMBAT_SLEEP_ON;
            case UnitEffectStatusType.Poison:
                body.StartPoisonBuffFlash();
                return COMBAT_POISON_ON;
            case UnitEffectStatusType.Taunt:
                // Taunt has a sound but no flash or visual effect here.
                return COMBAT_TAUNT_ON;
            default:
                // Other statuses have no visuals of their own and share the common buff or debuff
                // sound.
                return effect.IsDebuff() ? COMBAT_EFFECT_DEBUFF : COMBAT_EFFECT_BUFF;
        }
    }

    /// <summary>
    /// Shared by healing, reviving and the removal of debuffs, so that all of them look and sound
    /// alike.
    /// </summary>
    static void ShowMended(UnitView unit)
    {
        unit.UnitAnimation.StartHealFlash();
        unit.Sound(COMBAT_EFFECT_HEAL);
    }

    /// <summary>
    /// The opposite of ShowMended, shared by debuffs and by Blame.
    /// </summary>
    static void ShowWeakened(UnitView unit)
    {
        unit.UnitAnimation.StartDebuffFlash();
        unit.Sound(COMBAT_EFFECT_DEBUFF);
    }
}
