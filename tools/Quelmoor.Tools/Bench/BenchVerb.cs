/*
 * Measures what chosen screens, bot-played runs and the start-up cost, and returns the figures as
 * one object. Run passes the same options to a published copy of these tools, and that copy,
 * finding itself to be the published one, goes on to Measure. There each screen is measured in
 * several rounds and reduced to one cost, the runs are played after all the screens, and the
 * start-up is timed last, while the result is being put together.
 */
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

sealed class BenchVerb : Verb
{
    readonly SizeOption m_Size = new(new(1280, 720));
    readonly Option<int> m_Frames = new("--frames")
    {
        Description = "How many frames of each scene are measured.",
        DefaultValueFactory = _ => 600,
    };

    /// <summary>
    /// Has no default, so it is null when left out, and Measure takes null to mean that the
    /// start-up is timed too.
    /// </summary>
    readonly Option<string> m_Only = new("--only")
    {
        Description = "Only the screens whose names contain this, and not the start-up.",
    };
    readonly Option<int> m_Rounds = new("--rounds")
    {
        Description =
            "How many times each screen is measured, each in a process of its own. Its figures are those of the median ratio, "
            + "but for the highest 99th percentile and memory of any.",
        DefaultValueFactory = _ => 3,
    };
    readonly Option<int> m_Runs = new("--runs")
    {
        Description =
            "How many runs the bot plays after the screens, each in a process of its own and begun as a new player "
            + "begins, from the title through the intro cutscene and the tutorials: their opening and ending at normal "
            + "speed, where slow frames are counted, and the rest at 100 times, for scene changes and memory, unless "
            + "--paced.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<bool> m_Paced = new("--paced")
    {
        Description = "Plays the whole of each run at normal speed, which takes some tens of minutes a run.",
    };

    public BenchVerb()
        : base(
            "bench",
            "Measures frame, memory and start-up costs in a window, in the tools published as the game is, and the slow "
                + "frames of runs that the bot plays. Each screen's cost is against a floor measured beside it."
        )
    {
        Add(m_Size);
        Add(m_Frames);
        Add(m_Only);
        Add(m_Rounds);
        Add(m_Runs);
        Add(m_Paced);
    }

    protected override object Run(ParseResult arguments)
    {
        // The published copy turns off here. Without this it would start itself again with the
        // same arguments, without end.
        if (PublishedTools.AreThese)
            return Measure(arguments);
        var size = arguments.GetValue(m_Size);
        // Passed on only when it was given, since the copy leaves out the start-up for any value
        // but null.
        string[] chosen = arguments.GetValue(m_Only) is { } only ? ["--only", only] : [];
        // Each option is repeated by hand: one that is added to the verb but not here would fall
        // back to its default in the copy, without a word.
        return PublishedTools.Run([
            Name,
            "--size",
            $"{size.x}x{size.y}",
            "--frames",
            $"{arguments.GetValue(m_Frames)}",
            "--rounds",
            $"{arguments.GetValue(m_Rounds)}",
            "--runs",
            $"{arguments.GetValue(m_Runs)}",
            .. chosen,
            .. arguments.GetValue(m_Paced) ? ["--paced"] : Array.Empty<string>(),
        ]);
    }

    object Measure(ParseResult arguments)
    {
        // At least one frame, because SceneCost divides by the count and picks its percentiles
        // from an array of that length.
        var (size, frames) = (arguments.GetValue(m_Size), Math.Max(arguments.GetValue(m_Frames), 1));
        // The match is case-sensitive, and without --only every screen is chosen.
        var chosen = BenchScene.Screens.Where(scene => scene.Name.Contains(arguments.GetValue(m_Only) ?? "")).ToList();
        // Stops before anything is measured, as the maxima and the median floor below cannot be
        // taken from nothing.
        if (chosen.Count == 0)
            throw new ArgumentException(
                $"No screen's name contains \"{arguments.GetValue(m_Only)}\". The screens are "
                    + string.Join(", ", BenchScene.Screens.Select(scene => scene.Name))
                    + "."
            );
        // The machine is shared, and its load comes and goes: each screen is weighed against the floor measured on
        // either side of it, in a process of its own. Processes differ too, by a sixth and more on the same screen,
        // so each is measured a few times, and the round with the median ratio stands for it.
        int rounds = Math.Max(arguments.GetValue(m_Rounds), 1);
        var floors = new List<double>();
        var screens = new Dictionary<string, SceneCost>();
        foreach (var scene in chosen)
        {
            // ToList runs the rounds here, one after another and once each; the sort puts the
            // lowest ratio first, which the median, the spread and Ratios below rely on.
            var measured = Enumerable
                .Range(0, rounds)
                .Select(_ => BenchScreenVerb.MeasureApart(scene.Name, size, frames))
                .OrderBy(figures => figures.Cost.Ratio)
                .ToList();
            // Of 3 rounds this is index 1, the middle one; of 4 it is index 2, the higher of the
            // middle two.
            var median = measured[measured.Count / 2];
            floors.AddRange(measured.SelectMany(figures => figures.FloorsMs));
            // The worst of every round, so that no round's stall or peak goes unseen.
            screens[scene.Name] = median.Cost with
            {
                FrameP99Ms = measured.Max(figures => figures.Cost.FrameP99Ms),
                MemoryMb = measured.Max(figures => figures.Cost.MemoryMb),
                Ratios = [.. measured.Select(figures => figures.Cost.Ratio ?? 0)],
            };
            string spread = rounds > 1 ? $" ({measured[0].Cost.Ratio:0.00} to {measured[^1].Cost.Ratio:0.00})" : "";
            Console.WriteLine(
                $"{scene.Name, -20} {median.Cost.FrameMs, 6:0.00} ms a frame, {median.Cost.Ratio, 5:0.00} times the floor{spread} at {median.PixelSize}"
            );
        }
        var costs = screens.Values;
        // Zero runs are allowed, unlike zero rounds or frames.
        var runs = BenchRunsVerb.PlayApart(Math.Max(arguments.GetValue(m_Runs), 0), size, arguments.GetValue(m_Paced));
        // Without runs, nothing was counted; paced in whole, nothing was played quick.
        bool played = runs.PacedFrames > 0;
        // Decides whether the Quick figures below are given or left null, so that a missing
        // measurement isn't read as a cost of zero.
        bool hurried = played && !arguments.GetValue(m_Paced);
        // Each maximum is taken by itself, so FrameMs and RatioMax may come from different
        // screens. FloorMs is the median of the floors from all rounds of all screens: of 6, the
        // fourth lowest. MemoryMb covers the runs as well as the screens.
        return new
        {
            FloorMs = floors.Order().ElementAt(floors.Count / 2),
            FrameMs = costs.Max(cost => cost.FrameMs),
            FrameP99Ms = costs.Max(cost => cost.FrameP99Ms),
            UpdateMs = costs.Max(cost => cost.UpdateMs),
            RatioMax = costs.Max(cost => cost.Ratio),
            BytesPerFrame = costs.Max(cost => cost.BytesPerFrame),
            StartupMs = arguments.GetValue(m_Only) is null ? StartupBench.Measure(size) : (int?)null,
            MemoryMb = costs.Select(cost => cost.MemoryMb).Concat(runs.MemoryMb).Max(),
            runs.PacedFrames,
            SlowFrames = played ? runs.SlowFrames : (int?)null,
            VerySlowFrames = played ? runs.VerySlowFrames : (int?)null,
            WorstUncoveredMs = played ? runs.WorstUncoveredMs : (double?)null,
            WorstFrames = played ? runs.WorstFrames : null,
            QuickWorstUncoveredMs = hurried ? runs.QuickWorstUncoveredMs : (double?)null,
            QuickWorstUncoveredIn = hurried ? runs.QuickWorstUncoveredIn : null,
            RunMemoryMb = runs.MemoryMb,
            RunMemoryIn = runs.MemoryIn,
            Screens = screens,
        };
    }
}
