namespace Quelmoor.Game;

// The links that the focus moves along: the tray is a ring, with the squads above it and the top bar above them.
public sealed partial class CombatManager
{
    void RefreshActiveNavigation()
    {
        if (PlayerDice.Dice.Count == 0 || EnemyDice.Dice.Count == 0)
            ZorvelError.Log("Failed to refresh combat navigation properly: invalid dice.");
        RefreshDieGroupNavigation(null, null, null);
        if (m_ActionResolverState == ActionResolverState.Choice)
            ChoiceGridView.RefreshActionNavigation();
    }

    void RefreshDieGroupNavigation(
        VrellSelectable? playerDieUp,
        VrellSelectable? enemyDieUp,
        VrellSelectable? endTurnUp
    )
    {
        var tray = new VrellSelectableGroup();
        tray.Refill([ActivableView, .. PlayerDice.Dice.Reverse(), .. EnemyDice.Dice.Reverse(), EndTurnView]);
        VrellSelectableHelpers.HorizontalNavigation(tray, wrap: true);
        PlayerDice.SetNavigationUp(playerDieUp);
        EnemyDice.SetNavigationUp(enemyDieUp);
        (ActivableView.Selectable.NavigationUp, EndTurnView.Selectable.NavigationUp) = (playerDieUp, endTurnUp);
    }
}
