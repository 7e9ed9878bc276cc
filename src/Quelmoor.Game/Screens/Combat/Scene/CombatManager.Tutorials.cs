/*
 * Decides which lessons suit the present fight and asks TutorialManager for them. TeachControls
 * yields on the lessons about the controls one after another, skipping those for things this fight
 * lacks. RefreshTutorialRoutine is started by each Refresh that ends in an active fight, and looks
 * for situations that arise during play.
 */
using System.Collections;
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Game;

// When a fight has something to teach. Whether the player still needs telling is for the tutorials to know.
public sealed partial class CombatManager
{
    static TutorialManager Tutorials => TutorialManager.Instance;

    IEnumerator TeachControls()
    {
        yield return Tutorials.Teach(ShowDice);
        if (CombatData.PlayerSquad.Units.Exists(unit => unit.Definition.SpellType != UnitSpellType.None))
            yield return Tutorials.Teach(ShowSpell);
        if (EnemyInfoView.HasModifier)
            yield return Tutorials.Teach(ShowEnemyInfo);
        if (HasBoss())
            yield return Tutorials.Teach(ShowBoss);
        if (ActivableView.Active)
            yield return Tutorials.Teach(ShowActivable);
    }

    IEnumerator RefreshTutorialRoutine()
    {
        // Neither side may have dice left, so ending the turn is what remains to be done.
        if (!PlayerDice.HasRemainingDice && !EnemyDice.HasRemainingDice && !EndTurnView.TutorialShown)
        {
            EndTurnView.RequestTutorial();
            yield return Tutorials.WaitForPages();
        }
        if (CombatData.TurnIndex > 0)
            yield return Tutorials.Teach(ShowEnemyAbility);
        if (PlayerSquad.FindStatusUnitView() is not null)
            yield return Tutorials.Teach(ShowAllyStatus);
        // The search covers visible units only. With no fallen ally among them the routine stops
        // here, and the profile is not notified.
        if (PlayerSquad.FindDeadUnitView() is null)
            yield break;
        Profile.NotifyAllyFaint();
        Tutorials.RequestTutorial(ShowFaint);
    }
}
