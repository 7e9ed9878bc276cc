/*
 * Plays damage landing on one unit, with numbers that the rules have already worked out.
 * ResolveHit waits for the blow, lets AnnounceHit choose the words, and then takes the amounts off
 * health and defense. Damage that got through goes on to ShowWound, which picks the effects and
 * sounds by whether the target still lives. A guarded attack only shakes the camera and sounds the
 * guard.
 */
using System.Collections;
using static Quelmoor.Content.SoundSFXType;

namespace Quelmoor.Game;

// Damage, as it lands on one unit.
public static partial class VisualResolutionHelpers
{
    static IEnumerator ResolveHit(EffectInstance hit, UnitView? source, UnitView target)
    {
        var position = target.GetCenterPosition();
        if (hit.IsAttack() && source is not null)
            VFX.ShowDamageFlavorVFX(position, source.CurrentUnitScriptable.DamageFlavorType);
        yield return Pause(AttackSeconds);

        // The hit was made with Focus, so the attacker's focus effect is switched off.
        if (hit.AppliedAttackModifier.HasFlag(AttackModifierType.Focus))
            source?.UnitAnimation.ShowFocusVFX(false);
        AnnounceHit(hit, target, position);
        // The three amounts are separate and already split. A hit with 4 applied, 3 blocked and 2
        // blocked by the squad costs the unit 4 health and 3 defense, and its squad 2 defense.
        // This comes before ShowWound, which reads the health that is left.
        target.AlterHealth(-hit.AppliedValue);
        target.ParentSquad.AlterDefense(-hit.AppliedSquadBlockedValue);
        target.AlterDefense(-hit.AppliedBlockedValue);

        if (hit.IsAppliedDamage())
        {
            ShowWound(hit, target, position);
            if (source is { ParentSquad.IsPlayer: true })
                Resolution.NotifyAllyDamage(hit.AppliedValue);
            if (target.ParentSquad.IsPlayer)
                Resolution.NotifyAllyDamageReceived(hit.AppliedValue);
        }
        else if (hit.IsGuardedAttack())
        {
            Combat.CameraManager.StartHit(target.ParentSquad.FacingDirection);
            target.Sound(COMBAT_GUARD_HIT);
        }
    }

    // A special hit shows its word in place of the number.
    static void AnnounceHit(EffectInstance hit, UnitView target, Vector2 position)
    {
        // The order is the priority: a hit that is both Sneaky and Guard says only Sneaky, and the
        // guard's visuals are not played.
        var modifier = hit.AppliedAttackModifier;
        if (modifier.HasFlag(AttackModifierType.Sneaky))
        {
            target.Say(FeedbackText.Sneaky);
        }
        else if (modifier.HasFlag(AttackModifierType.Guard))
        {
            target.Say(FeedbackText.Guard);
            VFX.ShowGuardOffVFX(position);
            target.UnitAnimation.ShowShield(false);
            target.Sound(COMBAT_GUARD_OFF);
        }
        else if (modifier.HasFlag(AttackModifierType.Relentless))
        {
            target.Say(FeedbackText.Relentless);
            VFX.ShowRelentlessOffVFX(position);
        }
        else if (hit is { AppliedValue: 0 } and ({ AppliedBlockedValue: > 0 } or { AppliedSquadBlockedValue: > 0 }))
        {
            // Reached only if nothing got through: 0 applied and 3 blocked reads as blocked, while
            // 2 applied and 3 blocked shows the 2.
            target.Say(FeedbackText.Blocked);
        }
        else
        {
            target.Say(FeedbackText.Damage(hit.AppliedValue), EffectFeedbackType.Damage);
        }
    }

    static void ShowWound(EffectInstance hit, UnitView target, Vector2 position)
    {
        if (hit.IsBuffedAttack())
            VFX.ShowCriticalHitVFX(position);
        else
            VFX.ShowHitVFX(position);
        target.UnitAnimation.StartShake();
        target.UnitAnimation.StartHitFlash();
        target.UnitAnimation.StartHitSprite();
        Combat.CameraManager.StartHit(target.ParentSquad.FacingDirection);
        SoundManager.Instance.PlayCrySFX(target.CurrentUnitScriptable, ComputeStereoPan(target));

        // The health has already been lowered, so zero or less means that this hit was deadly.
        if (target.Health > 0)
        {
            target.Sound(COMBAT_EFFECT_HIT);
            return;
        }
        VFX.ShowDeathVFX(position);
        target.Sound(target.Boss ? COMBAT_EFFECT_HITDEADLYBOSS : COMBAT_EFFECT_HITDEADLY);
    }
}
