namespace Quelmoor.Pilot;

/// <summary>
/// Starts the game on a good data folder that takes no writes, goes on with the saved run and has the bot play it for
/// a while. The game must not crash or hang, must say what it failed to save, and every file must stay as it was.
/// </summary>
public static class BlockedFolderTrial
{
    const double MostSeconds = 60;
    const int PlayedFrames = 900;

    public static List<string> Run(DirectoryInfo goodFolder, FolderBlock kind, IFolderBlocker blocker)
    {
        var folder = Directory.CreateTempSubdirectory("blocked-data-");
        List<string> faults = [];
        try
        {
            using (blocker.Prepare(folder.FullName))
            {
                TrialGame.Copy(goodFolder, folder);
                blocker.Block(folder.FullName, kind);
                Play(folder.FullName, faults);
                Compare(goodFolder, folder, faults);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        return faults;
    }

    static void Compare(DirectoryInfo goodFolder, DirectoryInfo folder, List<string> faults)
    {
        foreach (var file in DataFile.All)
        {
            var good = File.ReadAllBytes(file.PathIn(goodFolder.FullName));
            string path = file.PathIn(folder.FullName);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(good))
                faults.Add($"{file} was lost or changed");
        }
    }

    static void Play(string folder, List<string> faults)
    {
        var errors = TrialGame.Play(
            folder,
            host =>
            {
                var pilot = new GamePilot(host);
                var title = pilot.WaitForTitle().TitlePage;
                pilot.Host.Run(1);
                pilot.Press(title.ContinueButton);
                host.RunUntil(() => GameManager.Exists && GameManager.Instance.IsActive(), MostSeconds);
                int frames = 0;
                pilot.Bot().Play(cheats: true, until: () => ++frames > PlayedFrames);
            },
            faults
        );
        if (errors.Count == 0)
            faults.Add("no failure to save was logged");
        faults.AddRange(errors.Where(error => !IsClear(error)).Select(error => $"an unclear log line: {error}"));
    }

    /// <summary>One line, that says what the game failed to do.</summary>
    static bool IsClear(string error) =>
        !error.Contains('\n') && error.StartsWith("Failed to ", StringComparison.Ordinal);
}
