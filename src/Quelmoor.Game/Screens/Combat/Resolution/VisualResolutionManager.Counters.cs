/*
 * Keeps running totals of what the player's units do in the replay, and passes each new total to
 * PlayerProgressManager. The turn's totals share one tuple, so that NotifyEndTurn can zero them in
 * one assignment when the end-turn action is replayed.
 */
namespace Quelmoor.Game;

// What the player's units were seen to do, counted for the achievements. All but the spells start again each turn.
public sealed partial class VisualResolutionManager
{
    (int Attacks, int Rotations, int DamageReceived, int StrengthGained) m_AllyTurn;
    int m_AllySpellCount;

    static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public void NotifyAllyAttack() => Profile.NotifyAllyAttackCount(++m_AllyTurn.Attacks);

    public void NotifyAllyRotation() => Profile.NotifyAllyRotationCount(++m_AllyTurn.Rotations);

    /// <summary>
    /// The assignment yields the new sum: hits of 3 and then 4 report 3 and then 7.
    /// </summary>
    public void NotifyAllyDamageReceived(int damage) =>
        Profile.NotifyAllyDamageReceivedTurn(m_AllyTurn.DamageReceived += damage);

    public void NotifyAllyStrengthGainReceived(int strength) =>
        Profile.NotifyAllyStrengthGainReceivedTurn(m_AllyTurn.StrengthGained += strength);

    public void NotifyAllyDamage(int damage) => Profile.NotifyAllyDamage(damage);

    public void NotifyEndTurn() => m_AllyTurn = default;

    void CountAllySpell(ResolutionStep step)
    {
        // The replay loop calls this after a step played singly. Looking the caster up in the
        // player's squad leaves out enemy spells.
        if (
            step is { StepType: ResolutionStepType.Event, EventType: EventData.EventType.AfterSpell }
            && CombatManager.Instance.PlayerSquad.GetUnitView(step.SourceUnitID) is not null
        )
            Profile.NotifyAllySpellCountCombat(++m_AllySpellCount);
    }
}
