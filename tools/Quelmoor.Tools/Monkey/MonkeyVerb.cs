/*
 * Turns the command line into one monkey run and its summary. The options choose seed, starting
 * life and length; Run builds a Monkey from them, and Play then blocks until that many frames are
 * done, calling back after each so that progress can move. Only then are the monkey's counters
 * read into the result.
 */
using System.Diagnostics;

namespace Quelmoor.Tools;

sealed class MonkeyVerb : Verb
{
    const int FramesInProgressStep = 1000;

    readonly Option<long> m_Frames = new("--frames")
    {
        Description = "How many frames to play, over as many fresh starts of the game as that takes.",
        DefaultValueFactory = _ => 20_000,
    };
    readonly Option<int> m_Seed = new("--seed")
    {
        Description = "Chooses every press, and the seeds of the runs.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// Becomes the monkey's first life, and lives count up from it: with 7 and more frames than
    /// that life lasts, life 8 follows.
    /// </summary>
    readonly Option<int> m_Life = new("--life")
    {
        Description = "The life to start at, as a report names it, to play a fault again.",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<FileInfo?> m_Picture = new("--picture")
    {
        Description = "Saves a PNG of the screen as the last frame left it, such as where a replayed fault happened.",
    };

    public MonkeyVerb()
        : base("monkey", "Presses random keys, buttons and places all through the game, and reports what breaks.") =>
        Array.ForEach<Option>([m_Frames, m_Seed, m_Life, m_Picture], Add);

    protected override object Run(ParseResult arguments)
    {
        long frames = arguments.GetValue(m_Frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames, m_Frames.Name);
        var monkey = new Monkey(arguments.GetValue(m_Seed), arguments.GetValue(m_Life))
        {
            Picture = arguments.GetValue(m_Picture)?.FullName,
        };
        // Whole steps only: 2,500 frames make 2, and the last 500 advance nothing.
        var progress = new Progress($"thousand frames", (int)(frames / FramesInProgressStep));
        var clock = Stopwatch.StartNew();
        monkey.Play(
            frames,
            () =>
            {
                // Frames already includes the frame just played, so the first advance comes after
                // frame 1000.
                if (monkey.Frames % FramesInProgressStep == 0)
                    progress.Advance();
            }
        );
        // The tallies leave out the bot's frames, and a frame with two scenes loaded counts once
        // for each, so Scenes can add up to more than Frames.
        return new
        {
            monkey.Frames,
            monkey.BotFrames,
            Exceptions = monkey.Count(MonkeyFault.Kind.Exception),
            LoggedErrors = monkey.Count(MonkeyFault.Kind.LoggedError),
            DeadEnds = monkey.Count(MonkeyFault.Kind.DeadEnd),
            LostFocus = monkey.Count(MonkeyFault.Kind.LostFocus),
            monkey.Lives,
            Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
            ScenesVisited = monkey.Tally.Scenes.Count,
            ScreensVisited = monkey.Tally.Screens.Count,
            Scenes = new SortedDictionary<string, long>(monkey.Tally.Scenes),
            Screens = new SortedDictionary<string, long>(monkey.Tally.Screens),
        };
    }
}
