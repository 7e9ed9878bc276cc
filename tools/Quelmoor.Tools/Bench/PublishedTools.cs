using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>
/// These tools published as the game is, self-contained and compiled ahead, so that what they measure costs what it
/// costs a player, but for the little that a development build does more: a label or two, a feedback button, and the
/// recording of each run. A verb run in them runs in a process of its own, which says how it went in its last line.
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
        // Costs are those of a player without a graphics card: where the drivers are Mesa's, this has them draw on the
        // processor even on a machine that has one.
        return VerbProcess.Run(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                Environment = { ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
            },
            arguments[0]
        );
    }
}
