/*
 * Runs the game headless and has it save each of its files, so that trials start from data in the
 * game's own formats. The folder is left in place for the caller, who owns it from then on.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Pilot;

/// <summary>A data folder with every file that the game keeps, each holding more than its defaults.</summary>
public static class GoodFolder
{
    public static DirectoryInfo Create()
    {
        var folder = Directory.CreateTempSubdirectory("good-data-");
        using (var host = new HeadlessHost(folder.FullName))
        {
            var pilot = new GamePilot(host);
            pilot.OpenMap();
            pilot.JumpTo(node => node.Type == NodeType.Traversable);
            pilot.WaitUntil(GameManager.Instance.IsMapNavigation);

            // The recording is written here and not by a save call, so its subfolder must be made
            // first.
            var recording = DataFile.All.Single(file => file.Name == DataFile.Recording).PathIn(folder.FullName);
            Directory.CreateDirectory(Path.GetDirectoryName(recording)!);
            File.WriteAllText(recording, GameManager.Instance.InputRecorder.GetRecordFile()!);

            PlayerProgressManager.Instance.UnlockAll();
            PlayerProgressManager.Instance.SaveProgress();
            // No run is played to its end here, so a finished one is made up and saved directly.
            SaveHelpers.SaveJsonBase64(GameOverSave.FileName, GamePilot.FinishedRun(won: true));
            var options = OptionsManager.Instance;
            (options.Save.MusicVolume, options.Save.CombatSpeed) = (3, CombatSpeed.Fast);
            options.SaveOptions();
            Instance.Rebind(new(SubmitAction, AxisRange.Positive), Key.K);
            Instance.SaveBindings();
            host.Stage.Preferences.SetString("Kept", "by the player");
        }
        // Checked once the host is closed, so that anything written on closing counts. A missing
        // file stops the work here, before a trial tries to read it.
        foreach (var file in DataFile.All)
        {
            if (!File.Exists(file.PathIn(folder.FullName)))
                throw new InvalidOperationException($"The game wrote no {file}.");
        }
        return folder;
    }
}
