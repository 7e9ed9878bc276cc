using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// The runs of ./dev bench, played in a process of their own as a player's game is, by these tools published as the
/// game is, so that the first scenes cost what a player's do. Played after the screens, each of which the bench measures
/// in a window of its own, they would also measure what those windows left behind.
/// </summary>
sealed class BenchRunsVerb : Verb
{
    readonly SizeOption m_Size = new(new(1280, 720));
    readonly Option<int> m_Runs = new("--runs") { DefaultValueFactory = _ => 1 };

    public BenchRunsVerb()
        : base("bench-runs", "Plays the runs of ./dev bench.")
    {
        Hidden = true;
        Add(m_Size);
        Add(m_Runs);
    }

    protected override object Run(ParseResult arguments)
    {
        var runs = new RunsBench();
        runs.Play(arguments.GetValue(m_Runs), arguments.GetValue(m_Size));
        return new RunsFigures(runs.WorstUncoveredMs, runs.WorstUncoveredIn, runs.MemoryMb);
    }

    /// <summary>Plays them in a new process, which says how they went in its last line.</summary>
    public static RunsFigures PlayApart(int runs, Vec2Int size)
    {
        if (runs == 0)
            return new(0, "", []);
        string program = Path.Combine(Repository.Root, "artifacts", "bench", "tools");
        GamePackage.Publish(RuntimeInformation.RuntimeIdentifier, program, project: "tools/Quelmoor.Tools");
        var start = new ProcessStartInfo(Path.Combine(program, OperatingSystem.IsWindows() ? "dev.exe" : "dev"))
        {
            RedirectStandardOutput = true,
        };
        string[] arguments = ["bench-runs", "--runs", $"{runs}", "--size", $"{size.x}x{size.y}"];
        Array.ForEach(arguments, start.ArgumentList.Add);
        using var played = Process.Start(start)!;
        string[] lines = played.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        played.WaitForExit();
        string last = lines.LastOrDefault() ?? "";
        if (Read(last) is not { MemoryMb.Count: > 0 } figures)
            throw new InvalidOperationException($"The runs ended with code {played.ExitCode} and no figures: {last}");
        // The errors themselves have been written out already.
        if (played.ExitCode != 0)
            Log.Error("The runs logged errors.");
        return figures;
    }

    static RunsFigures? Read(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<RunsFigures>(line, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <param name="MemoryMb">The most that the process held while each run was played, window and all.</param>
sealed record RunsFigures(double WorstUncoveredMs, string WorstUncoveredIn, List<long> MemoryMb);
