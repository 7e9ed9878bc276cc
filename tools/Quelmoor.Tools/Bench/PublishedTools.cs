using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// These tools published as the game is, self-contained and compiled ahead, so that what they measure costs what it
/// costs a player. A verb run in them runs in a process of its own, which says how it went in its last line.
/// </summary>
static class PublishedTools
{
    static string Folder => Path.Combine(Repository.Root, "artifacts", "bench", "tools");

    /// <summary>Whether this process is that copy, which then runs verbs in copies of itself.</summary>
    public static bool AreThese =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(AppContext.BaseDirectory)) == Path.GetFullPath(Folder);

    /// <summary>Runs a verb in a new process, passing on all that it writes but its last line, which is returned.</summary>
    /// <exception cref="InvalidOperationException">The verb ended with no figures, or said that it failed.</exception>
    public static JsonElement Run(params string[] arguments)
    {
        if (!AreThese)
            GamePackage.Publish(RuntimeInformation.RuntimeIdentifier, Folder, project: "tools/Quelmoor.Tools");
        string program = AreThese
            ? Environment.ProcessPath!
            : Path.Combine(Folder, OperatingSystem.IsWindows() ? "dev.exe" : "dev");
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var verb = Process.Start(start)!;
        string? last = null;
        for (string? line; (line = verb.StandardOutput.ReadLine()) is not null; last = line)
        {
            if (last is not null)
                Console.WriteLine(last);
        }
        verb.WaitForExit();

        if (Read(last) is not { ValueKind: JsonValueKind.Object } figures)
            throw new InvalidOperationException(
                $"{arguments[0]} ended with code {verb.ExitCode} and no figures: {last}"
            );
        if (figures.TryGetProperty("failure", out var failure))
            throw new InvalidOperationException($"{arguments[0]} failed: {failure}");
        // The errors themselves have been written out already.
        if (verb.ExitCode != 0)
            Log.Error($"{arguments[0]} logged errors.");
        return figures;
    }

    static JsonElement? Read(string? line)
    {
        try
        {
            return line is null ? null : JsonDocument.Parse(line).RootElement;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
