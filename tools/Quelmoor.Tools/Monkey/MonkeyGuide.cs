using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Tools;

/// <summary>
/// Has the game's bot take the monkey to the scenes that its random hand has played least in, where its own presses
/// seldom lead: the places of a map, the door and the endings. There it hands the game back. A scene is wanted until
/// the random hand has played a share of the frames of this start of the game in it.
/// </summary>
/// <param name="trueEndingFirst">
/// Which ending a door run goes to while the two have been played in alike, as they have at the start of each life:
/// lives take turns, so that a few lives see both even when each gets through the door only once.
/// </param>
sealed class MonkeyGuide(Stage stage, MonkeyTally tally, System.Random random, bool trueEndingFirst)
{
    // Reached by playing on from wherever a run is, by the kind of place on a map that opens each.
    static readonly Dictionary<string, NodeType> s_Places = new()
    {
        [SceneNames.Combat] = NodeType.Combat,
        [SceneNames.Shop] = NodeType.Shop,
        [SceneNames.Adventure] = NodeType.Adventure,
        [SceneNames.Shrine] = NodeType.Shrine,
        [SceneNames.Scrollmaster] = NodeType.Scrollmaster,
    };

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
    const double CarryChance = 1.0 / 60;
    const double NewRunChance = 1.0 / 10;

    // A whole run, cheating, takes the bot some thousands of frames.
    const int MostCarryFrames = 60_000;

    /// <summary>Perhaps sets the bot off from a run that waits for the player, towards a wanted scene.</summary>
    /// <returns>Whether it did.</returns>
    public bool TryCarry(BotStretch bot, long frames)
    {
        if (Wanted(frames) is not { Count: > 0 } wanted || random.NextDouble() >= CarryChance)
            return false;
        SetOff(bot, wanted);
        return true;
    }

    /// <summary>Perhaps begins a run from the title through the door to an ending, and sets the bot off in it.</summary>
    /// <remarks>Not before the first fight is done: a newcomer's first run, with its cutscene, is the random hand's.</remarks>
    public bool TryNewRun(BotStretch bot, long frames)
    {
        if (!IsAtTitle() || !PlayerProgressManager.Instance.TutorialCombatDone)
            return false;
        var wanted = Wanted(frames);
        if (!wanted.Exists(s_Endings.Contains) || random.NextDouble() >= NewRunChance)
            return false;
        var (trueEnding, ending) = (tally.In(SceneNames.TrueEndingCutscene), tally.In(SceneNames.EndingCutscene));
        DoorRun.Begin(stage, trueEnding: trueEnding < ending || (trueEnding == ending && trueEndingFirst));
        // The places on its way are for other runs: handed back at one, the random hand would seldom get this run further.
        SetOff(bot, [.. wanted.Where(s_Endings.Contains)]);
        return true;
    }

    /// <summary>Until it gets to any of them, by way of the places on a map that open them.</summary>
    void SetOff(BotStretch bot, List<string> scenes)
    {
        HashSet<NodeType> seeks = [.. scenes.Where(s_Places.ContainsKey).Select(scene => s_Places[scene])];
        bot.Begin(MostCarryFrames, () => scenes.Exists(stage.Scenes.IsLoaded), seeks);
    }

    /// <summary>Those that the random hand has played too little in, and is not in now.</summary>
    List<string> Wanted(long frames)
    {
        long least = Math.Max(LeastFrames, (long)(frames * LeastShare));
        return
        [
            .. s_Places.Keys.Concat(s_Endings).Where(scene => tally.In(scene) < least && !stage.Scenes.IsLoaded(scene)),
        ];
    }

    bool IsAtTitle() =>
        stage.Scenes.IsLoaded(SceneNames.Intro)
        && MainMenuView.Exists
        && Instance.CurrentLayerType == LayerType.TitlePage;
}
