/*
 * Pictures the end of a run: won, lost in the first fight, ended as a special run, as an empty
 * summary, and once with each unlock popup. The scripts build or play out a finished run, open the
 * outro and let Finish or LoseFirstFight sit through it. Popup instead interrupts a fresh outro
 * with one entry from Unlocks.
 */
namespace Quelmoor.Tools;

sealed class OutroShots : IShotSet
{
    static GameScriptable Content => GamePilot.Content;

    public IEnumerable<Shot> Shots =>
        [
            Shot.OfGame("outro-victory", Device.Pad, pilot => Finish(pilot, WonTrial())),
            Shot.OfGame("outro-defeat", Device.Pointer, LoseFirstFight),
            Shot.OfGame("outro-special-run", Device.Pointer, ExplainSpecialRun),
            Shot.OfGame("outro-empty-summary", pilot => pilot.ShowAlone(new SummaryView()).SetEmpty()),
            .. Unlocks().Select(Popup),
        ];

    /// <summary>
    /// Keys are taken from the enum, so key unlocks are dropped from what the starters hold, of
    /// which one unlock per type is kept. Popup names other unlocks by type alone, so two of one
    /// type would share a picture name.
    /// </summary>
    static IEnumerable<PlayerUnlockScriptable> Unlocks() =>
        [
            .. Enum.GetValues<PlayerUnlockKeyType>()
                .Except([PlayerUnlockKeyType.None, PlayerUnlockKeyType.FirstRun])
                .Select(key => new PlayerUnlockScriptable { Type = PlayerUnlockType.Key, Key = key }),
            .. Content
                .Starters.SelectMany(starter => starter.Unlocks)
                .DistinctBy(unlock => unlock.Type)
                .Where(unlock => unlock.Type != PlayerUnlockType.Key),
            new() { Type = PlayerUnlockType.Starter, Starter = Content.Starters[^1] },
            new() { Type = PlayerUnlockType.Map, Map = Content.MapContainers[1].Maps[^1] },
            new() { Type = PlayerUnlockType.MapDiscover, Map = Content.MapContainers[0].Maps[0] },
            new() { Type = PlayerUnlockType.Trial, Value = 3 },
            new()
            {
                Type = PlayerUnlockType.SpecialRunBatch,
                SpecialRuns = [.. Content.SpecialRuns.Take(4).Select(run => run.Identifier)],
            },
        ];

    /// <summary>
    /// A key's name joins the shot name, as in "unlock-key-" and the key in lower case, while a
    /// trial gives just "unlock-trial".
    /// </summary>
    static Shot Popup(PlayerUnlockScriptable unlock) =>
        Shot.OfGame(
            $"unlock-{(unlock.Type == PlayerUnlockType.Key ? $"key-{unlock.Key}" : unlock.Type)}".ToLowerInvariant(),
            Device.Pointer,
            pilot =>
            {
                pilot.OpenOutro(GamePilot.FinishedRun(won: false));
                // The outro gets 1.2 seconds before the popup is requested; the popup then has the
                // settling second of Shot.OfGame.
                pilot.Host.Run(seconds: 1.2);
                pilot.UnlockPopup.Request(unlock);
            }
        );

    static GameOverSave WonTrial()
    {
        var run = GamePilot.FinishedRun(won: true);
        (run.Difficulty, run.Score.TrialScore) = (2, 210);
        return run;
    }

    static void Finish(GamePilot pilot, GameOverSave run)
    {
        pilot.OpenOutro(run);
        pilot.SitThroughOutro();
    }

    static void LoseFirstFight(GamePilot pilot)
    {
        pilot.StartFight();
        pilot.LoseFight();
        pilot.SitThroughOutro();
    }

    static void ExplainSpecialRun(GamePilot pilot)
    {
        var run = GamePilot.FinishedRun(won: false);
        (run.SpecialRunIdentifier, run.Score.SpecialRunScore) = (Content.SpecialRuns[0].Identifier, 50);
        // The identifier and score must be set before Finish, which opens the outro with this run.
        Finish(pilot, run);
        pilot.PointAt(pilot.Outro.Summary.Headlines.ScoreText.Parent!);
    }
}
