namespace Quelmoor.Pilot;

// Getting into a fight, and playing it.
public sealed partial class GamePilot
{
    public CombatManager Combat => CombatManager.Instance;

    /// <summary>The enemy's come last.</summary>
    public IEnumerable<DieView> AllDice => Combat.PlayerDice.Dice.Concat(Combat.EnemyDice.Dice);

    /// <param name="name">Such as "Attack".</param>
    public static BaseActionScriptable Face(string name) => Content.Actions.Single(action => action.ShortName == name);

    /// <summary>Starts a run that opens on a fight, and waits until a die may be pressed.</summary>
    /// <param name="pool">The name of a combat pool; without one, the tutorial's.</param>
    /// <param name="prepare">May change the run before the fight is drawn.</param>
    public CombatManager StartFight(string? pool = null, Action<GameData>? prepare = null)
    {
        EnterFight(pool, prepare);
        WaitForTurn();
        return Combat;
    }

    /// <summary>Starts a fight made to order, and waits until its dice lie still.</summary>
    public CombatManager StartFight(Skirmish skirmish)
    {
        StartFight(prepare: skirmish.Stage);
        WaitUntil(() => !AllDice.Any(die => die.IsRolling));
        return Combat;
    }

    /// <summary>The same as starting a fight, but only as far as the closed curtains.</summary>
    public CombatManager EnterFight(string? pool = null, Action<GameData>? prepare = null)
    {
        OpenFight(condition => WaitUntil(condition, "the fight"), pool, prepare);
        return Combat;
    }

    /// <summary>The way into a fight on any host.</summary>
    /// <param name="waitUntil">Steps that host until a condition holds.</param>
    public static void OpenFight(Action<Func<bool>> waitUntil, string? pool, Action<GameData>? prepare)
    {
        var run = BeginRun(waitUntil, prepare);
        var fights = pool is null
            ? Content.TutorialCombat
            : Content.CombatPools.Single(asset => asset.AssetName == pool);
        run.Map.ForceCombatCheat(fights.Guid);
        waitUntil(GameManager.Instance.IsCombatIntro);
    }

    /// <summary>Waits out the opening or a replay, until the fight takes an input again or is over.</summary>
    public void WaitForTurn() => WaitUntil(IsTurn, "the next turn");

    bool IsTurn() =>
        !GameManager.Instance.InputManager.HasInput
        && ((Combat.CanInputCombat() && Combat.Tray.IsInPlace) || Combat.CurrentState > CombatManagerState.Active);

    /// <summary>The first unused die that shows a face, the player's before the enemy's.</summary>
    public DieView Die(string face) => AllDice.First(die => !die.Used && die.CurrentFaceScriptable == Face(face));

    /// <summary>Presses a control of the fight, and watches what comes of it.</summary>
    public void Play(Node control)
    {
        Press(control);
        WaitForTurn();
    }

    /// <summary>Plays until the fight is decided: every die that can act, the first answer to every choice, every tutorial.</summary>
    /// <param name="fightBack">Whether to use the player's own dice too.</param>
    /// <param name="watch">Called every few frames while a press is played out.</param>
    public void FightOut(bool fightBack = true, Action? watch = null)
    {
        const double WatchSeconds = 0.12;
        const int MostPresses = 500;
        for (int presses = 0; Combat.CurrentState == CombatManagerState.Active; presses++)
        {
            if (presses == MostPresses)
                throw new TimeoutException("The fight does not end.");
            if (Tutorials.IsVisible())
                ReadTutorial();
            else if (watch is null)
                Play(NextPress(fightBack));
            else
            {
                Press(NextPress(fightBack));
                for (int glances = 0; !IsTurn() && glances < 1000; glances++)
                {
                    Host.Run(WatchSeconds);
                    watch();
                }
                WaitForTurn();
            }
        }
    }

    /// <summary>Leaves the squad on its last legs, and lets the enemy have its way until the fight is over.</summary>
    public void LoseFight()
    {
        Combat.CombatData.PlayerSquad.Units.ForEach(unit => unit.AlterHealth(1 - unit.Health));
        WaitForTurn();
        FightOut(fightBack: false);
    }

    Node NextPress(bool fightBack)
    {
        var choices = Combat.ChoiceGridView;
        var ready = AllDice.Where(die => !die.Used && !die.Optional && (fightBack || !die.ParentSquad.IsPlayer));
        if (Combat.CanProcessActionChoiceInput())
            return choices.Choices[0];
        if (Combat.CanProcessUnitChoiceInput())
            return Combat.PlayerSquad.Units.Concat(Combat.EnemySquad.Units).First(choices.HasTarget);
        return (Node?)ready.FirstOrDefault() ?? Combat.EndTurnView;
    }
}
