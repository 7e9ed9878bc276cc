using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quelmoor.Pilot;

/// <summary>
/// Spoils one file of a good data folder, starts the game on it and goes where that file is used. The game must not
/// crash or hang, must say so in one line of its log when it cannot use the file, must keep the spoilt file (in its
/// place or set aside) unless it could use it, and must leave every other file as good as it was.
/// </summary>
public sealed class MutationTrial
{
    // Far more than any screen here takes on a stepped clock.
    const double MostSeconds = 30;

    // Time for what was loaded to be shown and used.
    const double LookSeconds = 3;

    readonly List<string> m_Faults = [];
    List<string> m_Errors = [];

    MutationTrial(DataFile file, string how) => (Spoilt, How) = (file, how);

    public DataFile Spoilt { get; }
    public string How { get; }
    public IReadOnlyList<string> Faults => m_Faults;

    public override string ToString() =>
        $"{Spoilt}, {How}: {(m_Faults.Count == 0 ? "held" : string.Join("; ", m_Faults))}";

    /// <param name="file">Without one, the seed chooses.</param>
    public static MutationTrial Run(DirectoryInfo goodFolder, int seed, DataFile? file = null)
    {
        var random = new System.Random(seed);
        int chosen = random.Next(DataFile.All.Count);
        file ??= DataFile.All[chosen];
        var folder = Directory.CreateTempSubdirectory("mutated-data-");
        try
        {
            TrialGame.Copy(goodFolder, folder);
            string path = file.PathIn(folder.FullName);
            var (spoilt, how) = FileMutator.Mutate(random, File.ReadAllBytes(path), file.Wrapping);
            File.WriteAllBytes(path, spoilt);
            var trial = new MutationTrial(file, how);
            trial.Play(folder.FullName);
            trial.CheckFiles(goodFolder.FullName, folder.FullName, spoilt);
            return trial;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    void Play(string folder)
    {
        m_Errors = TrialGame.Play(
            folder,
            host =>
            {
                string? replay = Spoilt.Name == DataFile.Recording ? Spoilt.PathIn(folder) : null;
                var pilot = new GamePilot(host, options: new(Replay: replay));
                if (replay is null)
                    GoWhereUsed(pilot);
                host.Run(LookSeconds);
            },
            m_Faults
        );
        if (m_Errors.Count > 1)
            m_Faults.Add($"logged {m_Errors.Count} errors: {string.Join(" | ", m_Errors.Take(3))}");
    }

    void GoWhereUsed(GamePilot pilot)
    {
        var title = pilot.WaitForTitle().TitlePage;
        pilot.Host.Run(LookSeconds);
        // A spoilt profile may bring up unlock popups at the title, which stand in front of its buttons.
        while (pilot.UnlockPopup.IsActive())
        {
            pilot.CloseUnlockPopup();
            pilot.Host.Run(LookSeconds);
        }
        if (Spoilt.Name == GameSave.FileName && title.ContinueButton.Interactable)
        {
            pilot.Press(title.ContinueButton);
            pilot.Host.RunUntil(
                () =>
                    GameManager.Exists && GameManager.Instance.ActiveManager is not null
                    || IsTitleBack(title)
                    || OutroMenuView.Exists,
                MostSeconds
            );
        }
        else if (Spoilt.Name == OptionsSave.FileName || Spoilt.Name == BindingsSave.FileName)
        {
            pilot.Press(title.OptionsButton);
            pilot.Host.Run(LookSeconds);
            pilot.Press(MainMenuView.Instance.OptionsPage.OptionsView.CustomizeBindingsButton);
        }
        else if (Spoilt.Name == GameOverSave.FileName)
        {
            pilot.OpenStarterPage();
        }
        else if (Spoilt.Name == PlayerProgressSave.FileName)
        {
            pilot.Press(title.CompendiumButton);
        }
        else if (Spoilt.Name == Preferences.FileName)
        {
            // As the feedback form does with the player's name.
            pilot.Host.Stage.Preferences.SetString("Changed", "later");
        }
    }

    static bool IsTitleBack(TitlePageView title) => title.IsDestroyed && MainMenuView.Exists;

    void CheckFiles(string goodFolder, string folder, byte[] spoilt)
    {
        string path = Spoilt.PathIn(folder);
        bool setAside = Directory
            .GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable*")
            .Any(aside => File.ReadAllBytes(aside).AsSpan().SequenceEqual(spoilt));
        bool kept = setAside || (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(spoilt));
        if (!kept && m_Errors.Count > 0)
            m_Faults.Add("the file that could not be used was overwritten");
        if (setAside && !m_Errors.Any(error => error.Contains(Path.GetFileName(path), StringComparison.Ordinal)))
            m_Faults.Add("it was set aside without a word in the log that names it");
        m_Faults.AddRange(
            m_Errors.Where(error => error.Contains('\n')).Select(error => $"an unclear log line: {error}")
        );

        foreach (var other in DataFile.All.Where(other => other != Spoilt && !Replaces(other)))
        {
            string good = other.PathIn(goodFolder);
            string now = other.PathIn(folder);
            if (!File.Exists(now))
                m_Faults.Add($"{other}, which was good, is gone");
            else if (!Same(File.ReadAllBytes(good), File.ReadAllBytes(now), other))
                m_Faults.Add($"{other}, which was good, was changed");
        }
    }

    /// <summary>A recording is played as a run of its own, good or not, and that run takes the place of any other.</summary>
    bool Replaces(DataFile other) => Spoilt.Name == DataFile.Recording && other.Name == GameSave.FileName;

    /// <summary>
    /// Byte for byte, or in substance. The game writes the profile as it goes, so there every number may have grown
    /// and every list gained items, but nothing that was there may be lost.
    /// </summary>
    static bool Same(byte[] good, byte[] now, DataFile file)
    {
        if (good.AsSpan().SequenceEqual(now))
            return true;
        try
        {
            var before = JsonNode.Parse(FileMutator.Unwrap(good, file.Wrapping));
            var after = JsonNode.Parse(FileMutator.Unwrap(now, file.Wrapping));
            return Covers(before, after, mayGrow: file.Name == PlayerProgressSave.FileName);
        }
        catch (Exception exception) when (exception is FormatException or JsonException or InvalidDataException)
        {
            return false;
        }
    }

    static bool Covers(JsonNode? before, JsonNode? after, bool mayGrow) =>
        (before, after) switch
        {
            (JsonObject was, JsonObject @is) => was.All(entry =>
                @is.TryGetPropertyValue(entry.Key, out var value) && Covers(entry.Value, value, mayGrow)
            ),
            (JsonArray was, JsonArray @is) when mayGrow => was.All(item =>
                @is.Any(other => JsonNode.DeepEquals(item, other))
            ),
            (JsonValue was, JsonValue @is) when mayGrow && was.GetValueKind() == JsonValueKind.Number =>
                @is.GetValueKind() == JsonValueKind.Number && @is.GetValue<double>() >= was.GetValue<double>(),
            _ => JsonNode.DeepEquals(before, after),
        };
}
