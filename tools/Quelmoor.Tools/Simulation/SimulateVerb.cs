/*
 * Plays a batch of simulated runs from the command line and returns the figures over all of them.
 * The constructor registers the options, and Run loads the content and has ReadSetup turn the
 * options into the setup of the first run. Options that do not fit together throw before anything
 * is played. Each pass of the loop then derives its own setup from the first, plays it, and hands
 * the finished run to both tallies; a run with a fault report does not stop the batch.
 */
using System.Diagnostics;

namespace Quelmoor.Tools;

sealed class SimulateVerb : Verb
{
    /// <summary>One mistake tends to break many runs alike; the rest are only counted.</summary>
    const int MaxReports = 10;

    /// <summary>
    /// Has no default factory, so leaving it out reads as the enum's zero value. Random must stay
    /// the first member of PlayerKind for the description to hold; the same goes for All in
    /// Unlocks.
    /// </summary>
    readonly Option<PlayerKind> m_Player = new("--player") { Description = "Who plays; random unless given." };
    readonly Option<int> m_Runs = new("--runs") { Description = "How many runs.", DefaultValueFactory = _ => 100 };
    readonly Option<int> m_Seed = new("--seed")
    {
        Description = "The first run's seed; the others count on from it.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<string?> m_Starter = new("--starter") { Description = "A starter other than the default one." };
    /// <summary>
    /// Reads as 0 when left out, which RunSetup takes as no trial.
    /// </summary>
    readonly Option<int> m_Trial = new("--trial") { Description = "A trial level, counted from 1." };
    readonly Option<string?> m_Special = new("--special") { Description = "A special run." };
    readonly Option<bool> m_Sweep = new("--sweep") { Description = "Draws each run's starter, trial and special run." };
    readonly Option<Unlocks> m_Unlocks = new("--unlocks") { Description = "What the profile holds; all unless given." };
    readonly Option<bool> m_Reload = new("--reload")
    {
        Description = "Continues from every save, and compares with the unbroken run.",
    };
    readonly Option<bool> m_Combats = new("--combats") { Description = "Also prints a line for each combat." };
    readonly Option<string?> m_Content = new("--content") { Description = "Another content folder.", HelpName = "DIR" };

    public SimulateVerb()
        : base("simulate", "Plays whole runs on the rules alone.")
    {
        // An option must be listed here as well as declared above, or the command line does not
        // know it.
        Option[] options =
        [
            m_Player,
            m_Runs,
            m_Seed,
            m_Starter,
            m_Trial,
            m_Special,
            m_Sweep,
            m_Unlocks,
            m_Reload,
            m_Combats,
            m_Content,
        ];
        Array.ForEach(options, Add);
    }

    protected override object Run(ParseResult arguments)
    {
        var content = ContentLoader.Load(arguments.GetValue(m_Content) ?? ContentLoader.DefaultFolder).RequireGame();
        RunSetup first = ReadSetup(arguments, content);
        int runs = arguments.GetValue(m_Runs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(runs, m_Runs.Name);

        var tally = new Tally(content);
        var combats = new CombatTally(content);
        var progress = new Progress("runs", runs);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++)
        {
            // Seed 5 with 3 runs plays the seeds 5, 6 and 7. Copying the first setup also carries
            // over its converted content, which a newly constructed one would have to convert
            // again.
            RunSetup setup = first with { Seed = first.Seed + i };
            // Each run gets a check of its own, since it holds that run's saves and states and a
            // temporary folder. It is disposed at the end of the pass, which deletes the folder.
            using var reloads = arguments.GetValue(m_Reload) ? new ReloadCheck() : null;
            // Sweep draws from the seed, so it has to come after the run's own seed is set;
            // applied to the first setup, it would give every run the same starter, trial and
            // special run.
            var run = new SimulatedRun(arguments.GetValue(m_Sweep) ? setup.Sweep() : setup).Play(reloads);
            tally.Add(run);
            combats.Add(run);
            // The count is read after this run was added to the tally: at 10 the report is still
            // logged, at 11 no longer.
            if (run.FaultReport is { } report && tally.FaultCount <= MaxReports)
                Log.Error(report);
            progress.Advance();
        }
        if (arguments.GetValue(m_Combats))
            Console.WriteLine(string.Join('\n', combats.Lines()));
        // The clock started just before the first run, so the time includes reload checks and
        // printing but not the loading of the content.
        return tally.Figures(clock.Elapsed);
    }

    RunSetup ReadSetup(ParseResult arguments, GameScriptable content)
    {
        // Both stay null when their option was not given. The sweep check relies on that, so the
        // default starter may only be filled in after it.
        var starter = Find(content.Starters, arguments.GetValue(m_Starter));
        var special = Find(content.SpecialRuns, arguments.GetValue(m_Special));
        int trial = arguments.GetValue(m_Trial);
        if (arguments.GetValue(m_Sweep) && (starter, special, trial) is not (null, null, 0))
            throw new ArgumentException("--sweep chooses the starter, the trial and the special run by itself.");

        starter ??= content.DefaultStarter;
        // Levels count from 1 and 0 means none, so a starter with 5 levels accepts 0 to 5, and one
        // without trials accepts only 0.
        if (trial < 0 || trial > starter.TrialCount)
            throw new ArgumentException($"{starter} has {starter.TrialCount} trial levels.");
        // A special run cannot be combined with a trial, and a starter can exclude one special
        // run. If both apply, the message names the trial.
        if (special is not null && (trial > 0 || special.Identifier == starter.ExcludedSpecialRun))
            throw new ArgumentException($"{special} cannot be played {(trial > 0 ? "as a trial" : $"by {starter}")}.");

        return new(content, starter, arguments.GetValue(m_Seed), arguments.GetValue(m_Player))
        {
            Unlocks = arguments.GetValue(m_Unlocks),
            Trial = trial,
            Special = special,
        };
    }

    /// <summary>
    /// Null comes back only for a null name; a name that matches nothing throws and lists the
    /// choices. The asset name must match exactly, the short name in any case, and the first match
    /// in the list wins.
    /// </summary>
    static T? Find<T>(List<T> assets, string? name)
        where T : Scriptable =>
        name is null
            ? null
            : assets.Find(asset =>
                asset.AssetName == name || asset.ShortName.Equals(name, StringComparison.OrdinalIgnoreCase)
            )
                ?? throw new ArgumentException(
                    $"'{name}' is none of: {string.Join(", ", assets.Select(asset => asset.ShortName))}."
                );
}
