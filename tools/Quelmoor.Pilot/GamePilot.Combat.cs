namespace Quelmoor.Pilot;

// Getting into a fight, and playing it.
public sealed partial class GamePilot
{
    public CombatManager Combat => CombatManager.Instance;

    /// <summary>Starts a run that opens on a fight, and waits until a die may be pressed.</summary>
    /// <param name="pool">The name of a combat pool; without one, the tutorial's.</param>
    /// <param name="prepare">May change the run before the fight is drawn.</param>
    public CombatManager StartFight(string? pool = null, Action<GameData>? prepare = null)
    {
        EnterFight(pool, prepare);
        WaitForTurn();
        return Combat;
    }

    /// <summary>The same as <see cref="StartFight"/>, but only as far as the closed curtains.</summary>
    public CombatManager EnterFight(string? pool = null, Action<GameData>? prepare = null)
    {
        var request = Host.Stage.Scenes.Load(SceneNames.Game);
        WaitUntil(() => request.IsDone && GameManager.Instance.State == GameManagerState.Transition);

        var run = GameManager.Instance.GameData;
        prepare?.Invoke(run);
        var fights = pool is null
            ? Content.TutorialCombat
            : Content.CombatPools.Single(asset => asset.AssetName == pool);
        run.Map.ForceCombatCheat(fights.Guid);
        WaitUntil(GameManager.Instance.IsCombatIntro);
        return Combat;
    }

    /// <summary>Leaves the squad on its last legs, and lets the enemy have its way until the fight is over.</summary>
    public void LoseFight()
    {
        var combat = Combat.CombatData;
        combat.PlayerSquad.Units.ForEach(unit => unit.AlterHealth(1 - unit.Health));
        while (Combat.CurrentState == CombatManagerState.Active)
        {
            var die = combat.EnemyDice.Dice.Find(die => !die.Used && !die.Optional);
            var input = die is null ? InputData.EndTurnInput() : InputData.ResolveDieInput(die.ID);
            WaitUntil(() => GameManager.Instance.InputManager.SetInput(input));
            WaitForTurn();
        }
    }

    /// <summary>Waits out the opening or a replay, until the fight takes an input again or is over.</summary>
    public void WaitForTurn() =>
        WaitUntil(() =>
            !GameManager.Instance.InputManager.HasInput
            && (Combat.CanInputCombat() || Combat.CurrentState > CombatManagerState.Active)
        );
}
