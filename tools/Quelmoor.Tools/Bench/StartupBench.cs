using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// How long the published game takes from the start of its process to its first frame, by which time all content has
/// been loaded: the middle one of a few starts, each with a data folder of its own and a window of the bench's size.
/// </summary>
static class StartupBench
{
    const int Starts = 3;

    static readonly TimeSpan s_MostWait = TimeSpan.FromMinutes(1);

    public static int Measure(Vec2Int size)
    {
        string program = Path.Combine(Repository.Root, "artifacts", "bench", "published");
        GamePackage.Publish(RuntimeInformation.RuntimeIdentifier, program);
        var times = Enumerable.Range(0, Starts).Select(_ => Start(program, size)).Order().ToList();
        return (int)times[Starts / 2].TotalMilliseconds;
    }

    static TimeSpan Start(string program, Vec2Int size)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-start-");
        try
        {
            using (new HeadlessHost(dataFolder.FullName))
            {
                // By default the game starts full screen at the screen's own size.
                var options = new OptionsManager().DefaultOptions();
                (options.Resolution, options.Fullscreen, options.VSync) = (size, false, false);
                SaveHelpers.UseFolder(dataFolder.FullName);
                SaveHelpers.SaveJson(OptionsSave.FileName, options);
            }

            string executable = Path.Combine(
                program,
                OperatingSystem.IsWindows() ? "Quelmoor.Desktop.exe" : "Quelmoor.Desktop"
            );
            var start = new ProcessStartInfo(executable, ["--data-dir", dataFolder.FullName])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var game = Process.Start(start)!;
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            try
            {
                return FirstFrame(game, Path.Combine(dataFolder.FullName, LogFile.FileName)) - game.StartTime;
            }
            finally
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>When the game's log says that it showed its first frame.</summary>
    static DateTime FirstFrame(Process game, string logFile)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < s_MostWait)
        {
            if (game.HasExited)
                throw new InvalidOperationException(
                    $"The game stopped before its first frame, with code {game.ExitCode}."
                );
            string? line = ReadLines(logFile)
                .FirstOrDefault(line => line.TrimEnd().EndsWith(DesktopHost.ShowedFirstFrame));
            if (line is not null)
            {
                var time = TimeSpan.ParseExact(
                    line[..line.IndexOf(' ')],
                    @"hh\:mm\:ss\.fff",
                    CultureInfo.InvariantCulture
                );
                var shown = game.StartTime.Date + time;
                // The log gives only the time of day, and midnight may have come between.
                return shown < game.StartTime.AddHours(-12) ? shown.AddDays(1) : shown;
            }
            Thread.Sleep(10);
        }
        throw new TimeoutException($"The game showed no frame within {s_MostWait.TotalSeconds} s.");
    }

    static string[] ReadLines(string path)
    {
        try
        {
            using var reader = new StreamReader(
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
            );
            return reader.ReadToEnd().Split('\n');
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
