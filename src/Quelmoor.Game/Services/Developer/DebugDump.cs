/*
 * Copies a screenshot, the log, the save files and the input recording into the Dump folder under
 * the host's data folder. Write is a routine and has to be run over at least two frames, because
 * the menu must be gone before the picture is taken.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Gathers in one folder all that a report of a fault needs.</summary>
static class DebugDump
{
    static readonly string[] s_Files =
    [
        LogFile.FileName,
        PlayerProgressSave.FileName,
        GameSave.FileName,
        GameOverSave.FileName,
        OptionsSave.FileName,
    ];

    static IHost Host => Stage.Current.Host;
    static string Folder => Path.GetFullPath(Path.Combine(Host.DataFolder, "Dump"));

    public static void Open() => Host.OpenAddress(new(Folder));

    /// <param name="menu">Steps out of the picture for a frame.</param>
    public static IEnumerator Write(DebugMenuView menu)
    {
        menu.Show(false);
        // Without this frame the capture would still hold the menu.
        yield return null;
        using var screenshot = Stage.Current.Capture();
        menu.Show(true);

        // Clearing the folder keeps a save that no longer exists from lingering out of an earlier
        // dump.
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        screenshot.SavePng(Path.Combine(Folder, "Screenshot.png"));
        foreach (string file in s_Files)
        {
            string source = Path.Combine(Host.DataFolder, file);
            if (File.Exists(source))
                File.Copy(source, Path.Combine(Folder, file));
        }
        if (GameInputRecorder.GetCurrentRecordFile() is { } record)
            File.WriteAllText(Path.Combine(Folder, "Input.txt"), record);
    }
}
