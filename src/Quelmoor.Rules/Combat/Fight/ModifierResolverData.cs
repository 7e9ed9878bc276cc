/*
 * Turns the Twister, Vulnerable or Rage modifier of the current combat into one effect on a
 * squad's leader, resolved through the shared effect resolver each time a turn end is announced.
 * Swarm matches no case here, because the effect resolver refills a swarm when it closes a
 * resolution.
 */
namespace Quelmoor.Rules;

/// <summary>Applies the combat's modifier at the end of each turn, after every unit and item has reacted to it.</summary>
public sealed class ModifierResolverData : IEventListener
{
    public void OnTurnEndEvent()
    {
        if (CombatData.Instance is not { } combat)
            return;

        GameData game = GameData.Instance;
        switch (combat.Definition.Modifier)
        {
            case CombatModifierType.Twister:
                ResolveOnLeader(combat.EnemySquad, game.TwisterEffect);
                break;
            case CombatModifierType.Vulnerable:
                ResolveOnLeader(combat.PlayerSquad, game.VulnerableEffect);
                break;
            case CombatModifierType.Rage:
                ResolveOnLeader(combat.EnemySquad, game.RageEffect);
                break;
        }
    }

    static void ResolveOnLeader(SquadData squad, EffectData effect)
    {
        // A missing or inactive leader means no effect at all this turn; no other unit takes it
        // instead.
        if (squad.GetLeaderUnit() is { IsInactive: false } leader)
            GameData.Instance.EffectResolver.Resolve(
                null,
                leader,
                effect,
                new() { EffectContextType = EffectContextType.Modifier }
            );
    }
}
