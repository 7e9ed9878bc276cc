using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Tools;

/// <summary>
/// Has the game's bot take the monkey to the scenes that its random hand has played least in, where its own presses
/// seldom lead: the places of a map, the door and the endings. There it hands the game back. A scene is wanted until
/// the random hand has played a share of the frames of this start of the game in it.
/// </summary>
sealed class MonkeyGuide(Stage stage, MonkeyTally tally, System.Random random)
{
    // Reached by playing on from wherever a run is.
    static readonly string[] s_Places =
    [
        SceneNames.Combat,
        SceneNames.Shop,
        SceneNames.Adventure,
        SceneNames.Shrine,
        SceneNames.Scrollmaster,
    ];

    // Reached by winning a run begun for them, or at the end of any run.
    static readonly string[] s_Endings =
    [
        SceneNames.Door,
        SceneNames.EndingCutscene,
        SceneNames.TrueEndingCutscene,
        SceneNames.Outro,
    ];

    // The fewest frames that the random hand should play in each, as a count and as a share of all the frames.
    const long LeastFrames = 1000;
    const double LeastShare = 1.0 / 400;

    // How likely, between two of the random hand's inputs, the guide is to set off while something is wanted: from a
    // run that waits for the player, or from the title.
    const double CarryChance = 1.0 / 150;
    const double NewRunChance = 1.0 / 40;

    // A whole run, cheating, takes the bot some thousands of frames.
    const int MostCarryFrames = 60_000;

    /// <summary>Perhaps sets the bot off from a run that waits for the player, towards a wanted scene.</summary>
    /// <returns>Whether it did.</returns>
    public bool TryCarry(BotStretch bot, long frames)
    {
        var wanted = Wanted(s_Places.Concat(s_Endings), frames).Where(scene => !stage.Scenes.IsLoaded(scene)).ToList();
        if (wanted.Count == 0 || random.NextDouble() >= CarryChance)
            return false;
        bot.Begin(MostCarryFrames, () => wanted.Exists(stage.Scenes.IsLoaded));
        return true;
    }

    /// <summary>Perhaps begins a run from the title through the door to an ending, and sets the bot off in it.</summary>
    /// <returns>Whether it did.</returns>
    /// <remarks>Not before the first fight is done: a newcomer's first run, with its cutscene, is the random hand's.</remarks>
    public bool TryNewRun(BotStretch bot, long frames)
    {
        if (!IsAtTitle() || !PlayerProgressManager.Instance.TutorialCombatDone)
            return false;
        var wanted = Wanted(s_Endings, frames);
        if (wanted.Count == 0 || random.NextDouble() >= NewRunChance)
            return false;

        DoorRun.Begin(
            stage,
            trueEnding: tally.In(SceneNames.TrueEndingCutscene) <= tally.In(SceneNames.EndingCutscene)
        );
        bot.Begin(MostCarryFrames, () => wanted.Exists(stage.Scenes.IsLoaded));
        return true;
    }

    List<string> Wanted(IEnumerable<string> scenes, long frames)
    {
        long least = Math.Max(LeastFrames, (long)(frames * LeastShare));
        return [.. scenes.Where(scene => tally.In(scene) < least)];
    }

    bool IsAtTitle() =>
        stage.Scenes.IsLoaded(SceneNames.Intro)
        && MainMenuView.Exists
        && Instance.CurrentLayerType == LayerType.TitlePage;
}
