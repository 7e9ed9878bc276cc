/*
 * Plays the effects that concern a squad, the gold or a die. ResolveSquadEffect picks the routine
 * by the applied effect; each one changes the view at once and then pauses so that the change can
 * be seen. The values come from the resolved effect and the new leader from the step, so nothing
 * is worked out again here.
 */
using System.Collections;

namespace Quelmoor.Game;

// What an effect does to a whole squad, its purse or one of its dice.
public static partial class VisualResolutionHelpers
{
    const float GoldSeconds = 0.35f;
    const float SquadDefenseSeconds = 0.2f;
    const float DieEffectSeconds = 0.2f;

    static IEnumerator ResolveSquadEffect(
        EffectInstance effect,
        UnitView? source,
        SquadView squad,
        InstanceID leaderID,
        InstanceID dieID
    )
    {
        switch (effect.AppliedSquadEffect)
        {
            case SquadEffectType.Rotate:
                // The leader's ID decides where the rotation ends; the sign only states the
                // preferred way round. Rotate prefers 1, while RotateCC and RotateSwap share -1.
                yield return ResolveRotation(squad, leaderID, preferredSign: 1);
                break;
            case SquadEffectType.RotateCC or SquadEffectType.RotateSwap:
                yield return ResolveRotation(squad, leaderID, preferredSign: -1);
                break;
            case SquadEffectType.Gold:
                // An effect without a visible source lets the squad's leader speak for it.
                yield return ResolveGoldHelper(source ?? squad.GetLeaderUnitView(), effect.AppliedValue);
                break;
            case SquadEffectType.Defense:
                // The words appear over a unit of the squad that gains the defense: the source if
                // it belongs there, otherwise the leader.
                var shown = source?.ParentSquad == squad ? source : squad.GetLeaderUnitView();
                shown?.Say(FeedbackText.SquadDefense(effect.AppliedValue));
                squad.AlterDefense(effect.AppliedValue);
                yield return Pause(SquadDefenseSeconds);
                break;
            case SquadEffectType.Die:
                yield return ResolveDieEffect(effect, dieID);
                break;
            case SquadEffectType.ActivableCharge:
                Log.Warning("Activable charge is no longer supported in visual resolution");
                break;
            default:
                WarnUnsupported("squad effect", effect.AppliedSquadEffect);
                yield return null;
                break;
        }
    }

    static IEnumerator ResolveRotation(SquadView squad, InstanceID leaderID, float preferredSign)
    {
        if (squad.IsPlayer)
            Resolution.NotifyAllyRotation();
        // The notification above concerns the player's squad only; the turn and its sound play for
        // both sides.
        squad.RotateToLeader(leaderID, preferredSign);
        SoundSFXType.COMBAT_EFFECT_ROTATE.Play(ComputeStereoPan(squad));
        yield return Pause(RotateSeconds);
    }

    // A die that was made joins its row at the refresh.
    static IEnumerator ResolveDieEffect(EffectInstance effect, InstanceID dieID)
    {
        if (effect.DieEffectType == DieEffectType.Status)
            Combat.GetDieView(dieID)?.AlterStatus(effect.DieStatusType, effect.AppliedValue);
        else if (effect.DieEffectType != DieEffectType.Generate)
            WarnUnsupported("die effect", effect.DieEffectType);
        // The pause runs for all die effects, including Generate, which changes no die here.
        yield return Pause(DieEffectSeconds);
    }

    static IEnumerator ResolveGoldHelper(UnitView? unit, int value)
    {
        // The unit only carries the words. Without one, the gold counter still changes.
        unit?.Say(FeedbackText.Gold(value));
        GameManager.Instance.TopHUD.GoldView.AlterGold(value);
        yield return Pause(GoldSeconds);
    }
}
