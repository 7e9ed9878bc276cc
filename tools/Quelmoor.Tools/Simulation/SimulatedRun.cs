/*
 * Plays one game until it is over, faults or hits an input limit, and keeps what it met for a
 * tally. Play hooks the static logger and save step of GameData, then PlayThrough loops: observe,
 * list the legal inputs, let the player choose, send the choice through RunDriver. An exception on
 * the way becomes Fault and FaultReport instead of leaving Play. Inputs, maps and fights gather
 * here and are not cleared, so one object holds one run.
 */
namespace Quelmoor.Tools;

/// <summary>One whole run on the rules alone, and what came of it. It stops at its first fault.</summary>
sealed class SimulatedRun(RunSetup setup, IRunWatcher? watcher = null)
{
    // Far beyond any real fight or visit, and any real run.
    const int MaxInputsPerEvent = 10_000;
    const int MaxInputs = 50_000;

    const int InputsInReport = 12;

    /// <summary>
    /// A set, because Observe adds the current graph on each pass of the loop, mostly the same one
    /// again.
    /// </summary>
    readonly HashSet<MapGraphData> m_Maps = [];
    readonly List<CombatData> m_Fights = [];

    public GameData Game { get; } = setup.Definition.CreateData();
    public List<InputData> Inputs { get; } = [];
    public FaultKind? Fault { get; private set; }

    /// <summary>What went wrong, and how to see it again.</summary>
    public string? FaultReport { get; private set; }

    public bool IsWon => Game.GameStatus == GameStatus.PlayerWon;
    public int WorldsBeaten => Game.CurrentMapContainerIndex;
    public IReadOnlyCollection<MapGraphData> Maps => m_Maps;

    /// <summary>In the order they were fought, without the tutorial's.</summary>
    public IReadOnlyList<CombatData> Fights => m_Fights;
    public CombatData? LostFight => Game.CurrentCombat is { CombatStatus: CombatStatus.EnemyWon } lost ? lost : null;

    /// <param name="reloads">Has the run continued from each of its saves afterwards.</param>
    /// <param name="player">Takes the place of the setup's.</param>
    public SimulatedRun Play(ReloadCheck? reloads = null, IPlayer? player = null)
    {
        GameData.Logger = FailOnError;
        GameData.OnSaveStep = reloads is null ? null : reloads.RecordSave;
        try
        {
            PlayThrough(player ?? IPlayer.Create(setup.Player, Game, setup.Seed), reloads);
            // Saves made while the reloads are verified must not be recorded as the run's own. The
            // logger stays, so an error logged then is still a fault.
            GameData.OnSaveStep = null;
            reloads?.Verify(setup.Definition, Inputs);
        }
        catch (Exception exception)
        {
            Fault = (exception as RunFault)?.Kind ?? FaultKind.Error;
            FaultReport = Report(exception, reloads?.InputsReplayed ?? Inputs.Count);
        }
        finally
        {
            (GameData.Logger, GameData.OnSaveStep) = (null, null);
        }
        return this;
    }

    static void FailOnError(LogType type, string message)
    {
        // Throwing from the logger unwinds the rules at the moment of the error, up to the catch
        // in Play.
        if (type == LogType.Error)
            throw new RunFault(FaultKind.Error, message);
    }

    void PlayThrough(IPlayer player, ReloadCheck? reloads)
    {
        var driver = new RunDriver(Game, watcher);
        Game.NewGame(setup.CreateStart());
        driver.Advance();

        for (int inputsInEvent = 0; ; inputsInEvent++)
        {
            // Comes before the check for the end, so that what the last input led to is still
            // noted.
            Observe();
            reloads?.RecordState(Game);
            if (Game.IsGameOver())
                return;

            var legal = LegalInputs.Of(Game);
            if (legal.Count == 0)
                throw new RunFault(FaultKind.Stuck, "There is no way to go on.");
            // Checked after the end of the game, so a run that is over on reaching a limit is no
            // fault.
            if (inputsInEvent >= MaxInputsPerEvent || Inputs.Count >= MaxInputs)
                throw new RunFault(FaultKind.Stuck, "It does not end.");

            GameStatus status = Game.GameStatus;
            // Recorded before it is sent, so that an input that throws is in the report.
            Inputs.Add(player.Choose(legal));
            driver.Send(Inputs[^1]);
            // The loop's increment follows, so the next pass starts at 1: the input that changed
            // the status counts towards the new event.
            if (Game.GameStatus != status)
                inputsInEvent = 0;
        }
    }

    void Observe()
    {
        m_Maps.Add(Game.Map.Graph);
        // A fight is seen again on each of its inputs; comparing with the last one noted is enough
        // to add it once while it lasts.
        if (
            Game.CurrentCombat is { } fight
            && fight != m_Fights.LastOrDefault()
            && fight.NodeDefinition.CombatPoolGuid != Game.Definition.TutorialCombatGuid
        )
            m_Fights.Add(fight);
    }

    string Report(Exception exception, int inputCount)
    {
        GameData game = GameData.Instance;
        // Index comes before the cuts, so inputs keep their numbers in the run: with an inputCount
        // of 40, those numbered 29 to 40 are listed.
        string[] lines =
        [
            $"{Fault} in world {game.CurrentMapContainerIndex + 1}, {game.CurrentCombat?.Definition.Guid ?? $"{game.GameStatus}"}: "
                + (exception is RunFault ? exception.Message : exception),
            setup.Start is null
                ? $"./dev simulate {setup.Options}{(Fault == FaultKind.Mismatch ? " --reload" : "")}"
                : $"in the campaign's run with the seed {setup.Seed}",
            .. Inputs
                .Index()
                .Take(inputCount)
                .TakeLast(InputsInReport)
                .Select(input => $"{input.Index + 1, 6}  {input.Item.Describe()}"),
        ];
        return string.Join("\n  ", lines);
    }
}
