/*
 * Wires the directional links between the selectables of the combat scene. RefreshActiveNavigation
 * is the full pass that Refresh runs while the fight is active: it writes the tray, the squads and
 * the top bar, then joins the leaders, and lets a pending choice overwrite some of those links
 * last. ResolveInput also calls RefreshDieGroupNavigation on its own, with nulls, which cuts the
 * way up from the tray until the pass after the replay.
 */
namespace Quelmoor.Game;

// The links that the focus moves along: the tray is a ring, with the squads above it and the top bar above them.
public sealed partial class CombatManager
{
    VrellSelectable? PlayerLeader => PlayerSquad.GetLeaderUnitView()?.Selectable;
    VrellSelectable? EnemyLeader => EnemySquad.GetLeaderUnitView()?.Selectable;

    void RefreshActiveNavigation()
    {
        // A missing leader or an empty dice set is only logged. The pass still goes on with
        // whatever links it can make.
        if (PlayerLeader is null || EnemyLeader is null)
            ZorvelError.Log("Failed to refresh combat navigation properly: invalid leaders.");
        if (PlayerDice.Dice.Count == 0 || EnemyDice.Dice.Count == 0)
            ZorvelError.Log("Failed to refresh combat navigation properly: invalid dice.");

        var badge = EnemyInfoView.Selectable;
        // With a modifier the way up from the end turn control is badge, then enemy leader.
        // Without one it leads straight to the leader.
        RefreshDieGroupNavigation(PlayerLeader, EnemyLeader, EnemyInfoView.HasModifier ? badge : EnemyLeader);
        (badge.NavigationUp, badge.NavigationDown) = (EnemyLeader, EndTurnView.Selectable);
        PlayerSquad.RefreshNavigation(PlayerDice.Rightmost?.Selectable);
        EnemySquad.RefreshNavigation(EnemyDice.Leftmost?.Selectable);
        Run.TopHUD.RefreshLeftLayoutNavigationDown(PlayerLeader);
        Run.TopHUD.RefreshRightLayoutNavigationDown(EnemyLeader);
        // Must follow both squad refreshes, since they reset each leader's sideways links and
        // leave the side towards the foe empty.
        LinkLeaders();
        if (m_ActionResolverState == ActionResolverState.Choice)
            RefreshChoiceNavigation();
    }

    void RefreshDieGroupNavigation(
        VrellSelectable? playerDieUp,
        VrellSelectable? enemyDieUp,
        VrellSelectable? endTurnUp
    )
    {
        var tray = new VrellSelectableGroup();
        // With player dice [a, b] and enemy dice [c, d] the order is activable, b, a, d, c, end
        // turn, and then round to the activable again.
        tray.Refill([ActivableView, .. PlayerDice.Dice.Reverse(), .. EnemyDice.Dice.Reverse(), EndTurnView]);
        VrellSelectableHelpers.HorizontalNavigation(tray, wrap: true);
        PlayerDice.SetNavigationUp(playerDieUp);
        EnemyDice.SetNavigationUp(enemyDieUp);
        (ActivableView.Selectable.NavigationUp, EndTurnView.Selectable.NavigationUp) = (playerDieUp, endTurnUp);
    }

    // The cancel button lies between the dice and the squads, and joins whichever of them is being chosen from.
    void RefreshChoiceNavigation()
    {
        var cancel = ChoiceGridView.CancelButton.Selectable;
        switch (m_ActionResolutionChoiceType)
        {
            case ActionResolutionChoiceType.Action:
                ChoiceGridView.RefreshNavigation();
                break;
            case ActionResolutionChoiceType.Die:
                // Replaces the upward links that RefreshDieGroupNavigation wrote, so it has to run
                // after it.
                PlayerDice.SetNavigationUp(cancel);
                EnemyDice.SetNavigationUp(cancel);
                ChoiceGridView.RefreshNavigation(down: PlayerDice.Rightmost?.Selectable);
                break;
            case ActionResolutionChoiceType.Unit:
                var squads = SquadsOf(m_ActionResolutionUnitTargetType);
                Array.ForEach(squads, squad => squad.RefreshNavigation(cancel));
                // Refreshing the squads undid the link between the leaders. It is restored only
                // when both squads are on offer, so from a single squad the focus cannot step
                // across to the other.
                if (squads.Length > 1)
                    LinkLeaders();
                ChoiceGridView.RefreshNavigation(up: squads[0].GetLeaderUnitView()?.Selectable);
                break;
        }
    }

    void LinkLeaders()
    {
        if (PlayerLeader is { } left && EnemyLeader is { } right)
            VrellSelectableHelpers.HorizontalNavigation(left, right);
    }
}
