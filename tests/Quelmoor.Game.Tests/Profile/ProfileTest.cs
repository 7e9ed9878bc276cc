/*
 * Supplies the shared tools for profile tests: hand-made run summaries, new runs and saves, and
 * views of what was unlocked or written. Won and Lost feed NotifyGameOver, while NewStart feeds
 * NewRun, which in turn feeds SaveRun. Popups swaps in a RecordingView to collect what the unlock
 * queue shows.
 */
namespace Quelmoor.Game.Tests;

/// <summary>The game, with ways to end a run on paper and to see what that unlocked.</summary>
public abstract class ProfileTest : GameTest
{
    protected static GameScriptable Assets => GamePilot.Content;
    /// <summary>
    /// Looked up at each use, so calls made after a restart reach the instance that is current
    /// then.
    /// </summary>
    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;
    protected static StarterScriptable Starter => Assets.DefaultStarter;

    protected IEnumerable<string> Logged => Host.Entries.Select(entry => entry.Message);

    /// <summary>
    /// A trial of -1 means no trial, as in NewStart. MapPath is left unset, so tests about maps
    /// must fill it in themselves.
    /// </summary>
    protected static GameOverSave Won(
        EndingType ending = EndingType.Neutral,
        int score = 0,
        int trial = -1,
        float seconds = 60
    ) =>
        new()
        {
            GameStatus = GameStatus.PlayerWon,
            EndingType = ending,
            Score = new() { CombatScore = score },
            Difficulty = trial,
            ElapsedTime = seconds,
            StarterGuid = Starter.Guid,
            Squad = { Units = [new() { Guid = "unit.hero" }] },
        };

    /// <summary>
    /// Built on Won, so it keeps the 60 seconds, the starter and the squad; only the ending and the
    /// status differ.
    /// </summary>
    protected static GameOverSave Lost(int score = 0, int trial = -1)
    {
        var summary = Won(EndingType.None, score, trial);
        summary.GameStatus = GameStatus.EnemyWon;
        return summary;
    }

    protected static PlayerUnlockScriptable KeyUnlock(PlayerUnlockKeyType key) =>
        new() { Type = PlayerUnlockType.Key, Key = key };

    /// <summary>A run on the rules alone, as the profile would start it now.</summary>
    protected static GameData NewRun()
    {
        var run = Assets.CreateGameDefinition(false).CreateData();
        run.NewGame(NewStart());
        return run;
    }

    /// <summary>Leaves a new run on disk, 75 seconds old.</summary>
    protected static void SaveRun(Action<GameSave>? alter = null)
    {
        var save = NewRun().SaveGame(SaveStep.MapActivation);
        save.SetMetadata(ApplicationManager.Version, 75);
        // Runs after the metadata is set and before the write, so a test can override the version
        // or the age too.
        alter?.Invoke(save);
        SaveHelpers.SaveJsonBase64(GameSave.FileName, save);
    }

    protected static GameStartDefinition NewStart() =>
        Profile.CreateGameStartDefinition("SEED", new(Starter, -1, SpecialRunIdentifier.None));

    /// <summary>
    /// The view never stays open, so DisplayUnlocks goes through all matching popups within the
    /// call and the list is complete on return. It also replaces any view set before.
    /// </summary>
    protected static List<PlayerUnlockScriptable> Popups(PlayerUnlockContext context = default)
    {
        var view = new RecordingView();
        Profile.UnlockView = view;
        Profile.DisplayUnlocks(context);
        return view.Shown;
    }

    /// <summary>
    /// Decodes the file on disk, so it shows what was written and not what the profile holds in
    /// memory.
    /// </summary>
    protected static PlayerProgressSave Read(string path) =>
        SaveHelpers.FromJsonBase64<PlayerProgressSave>(File.ReadAllText(path));

    protected static void AssertTold(string key) =>
        Assert.Equal(
            Stage.Current.Localization.Get(new LocalizedString("Profile", key)),
            ConfirmationMessage.Instance.Text
        );

    protected sealed class RecordingView : IUnlockView
    {
        public List<PlayerUnlockScriptable> Shown { get; } = [];
        public bool StaysOpen { get; init; }
        public int Closed { get; set; }

        public void Request(PlayerUnlockScriptable unlock) => Shown.Add(unlock);

        /// <summary>
        /// Each popup counts as open until Closed catches up: with one shown and Closed at 0 it is
        /// active, and raising Closed to 1 lets the next one come.
        /// </summary>
        public bool IsActive() => StaysOpen && Shown.Count > Closed;
    }
}
