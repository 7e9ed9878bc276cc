namespace Quelmoor.Rules;

public sealed partial class CombatData
{
    /// <summary>The player may leave their own dice unused, but has to play the enemy's.</summary>
    public bool CanEndTurn() =>
        CombatStatus == CombatStatus.Active && !IsBusy && EnemyDice.Dice.TrueForAll(die => die.IsSettled);

    /// <summary>Ends the turn and, if the fight goes on, starts the next. For the end-turn action alone to call.</summary>
    public void EndTurn()
    {
        Broadcaster.BroadcastTurnEnd();
        Resolver.ResolveTurnEnd();
        PlayerSquad.TurnEnd();
        EnemySquad.TurnEnd();
        PlayerDice.TurnEnd();
        EnemyDice.TurnEnd();

        ComputeCombatStatus();
        if (CombatStatus != CombatStatus.Active)
            return;

        Game.IncreaseTurnID();
        TurnIndex++;
        Broadcaster.BroadcastTurnStart();
        DiceTurnStart();
        ShuffleEnemyDice();
    }

    public void DiceTurnStart()
    {
        PlayerDice.TurnStart(ScriptedRolls(Definition.PlayerOverrides));
        EnemyDice.TurnStart(ScriptedRolls(Definition.EnemyOverrides));
    }

    /// <summary>Works out which dice are optional. Constrained faces come last, since they look at the others.</summary>
    public void RefreshDice()
    {
        foreach (
            DieRefreshOptions pass in (ReadOnlySpan<DieRefreshOptions>)
                [DieRefreshOptions.Default, DieRefreshOptions.DieConstraint]
        )
        {
            PlayerDice.RefreshOptional(pass);
            EnemyDice.RefreshOptional(pass);
        }
    }

    DieRollOverrideDefinition? ScriptedRolls(List<DieRollOverrideDefinition> turns) =>
        Definition.OverrideRolls ? turns.ElementAtOrDefault(TurnIndex) : null;

    void ShuffleEnemyDice()
    {
        if (Game.Definition.ShuffleEnemyDice)
            EnemyDice.Shuffle();
    }
}
