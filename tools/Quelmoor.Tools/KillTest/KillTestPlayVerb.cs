namespace Quelmoor.Tools;

/// <summary>
/// The game that ./dev killtest kills: headless, played by its bot for ever, continuing the saved run if there is one,
/// and noting each file that it writes. It says "playing" once a run is under way.
/// </summary>
sealed class KillTestPlayVerb : Verb
{
    public const string Playing = "playing";

    // Long enough for a slow start on a busy machine.
    const double MostSecondsToTitle = 120;

    // Long enough for the outro to have made its entrance and saved what it saves.
    const double OutroSeconds = 3;

    readonly Option<DirectoryInfo> m_Data = new("--data") { Required = true };
    readonly Option<FileInfo> m_Journal = new("--journal") { Required = true };
    readonly Option<FileInfo> m_Errors = new("--errors") { Required = true };
    readonly Option<int> m_Seed = new("--seed") { DefaultValueFactory = _ => 1 };

    public KillTestPlayVerb()
        : base("killtest-play", "Plays until it is killed, for ./dev killtest.")
    {
        Hidden = true;
        Array.ForEach<Option>([m_Data, m_Journal, m_Errors, m_Seed], Add);
    }

    protected override object Run(ParseResult arguments)
    {
        string data = arguments.GetRequiredValue(m_Data).FullName;
        var journal = new SaveJournal(arguments.GetRequiredValue(m_Journal).FullName);
        SafeFile.Replacing += (path, bytes) => journal.Note(Path.GetRelativePath(data, path), bytes);
        string errors = arguments.GetRequiredValue(m_Errors).FullName;
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                File.AppendAllText(errors, entry.Message.ReplaceLineEndings(" ") + "\n");
        };

        using var host = new HeadlessHost(data);
        int seed = arguments.GetValue(m_Seed);
        var pilot = new GamePilot(host, options: new($"K{seed}"));
        if (!SaveHelpers.SaveExists(PlayerProgressSave.FileName))
        {
            // Past the first fight, which is short, to where runs have maps and shops and more to save.
            PlayerProgressManager.Instance.UnlockAll();
            PlayerProgressManager.Instance.CompleteTutorialCombat();
        }
        for (bool told = false; ; told = true)
        {
            Begin(pilot);
            if (!told)
                Console.WriteLine(Playing);
            try
            {
                pilot.Bot().Play(cheats: seed % 2 == 0);
            }
            catch (InvalidOperationException) when (host.Errors.Any())
            {
                // Logged, and so reported; the game goes on after it.
            }
            catch (TimeoutException stuck)
            {
                Log.Error(stuck.Message);
                return new { Stuck = true };
            }
        }
    }

    /// <summary>Goes on with the saved run from the title, or else starts one.</summary>
    static void Begin(GamePilot pilot)
    {
        // After a run the game waits on its outro for a player.
        pilot.Host.RunUntil(
            () => MainMenuView.Exists || GameManager.Exists || OutroMenuView.Exists,
            MostSecondsToTitle
        );
        if (OutroMenuView.Exists)
        {
            pilot.Host.Run(OutroSeconds);
            OutroMenuView.Instance.OnMainMenuPressed();
        }
        pilot.Host.RunUntil(() => MainMenuView.Exists || GameManager.Exists, MostSecondsToTitle);
        if (GameManager.Exists)
            return;
        var title = pilot.WaitForTitle().TitlePage;
        pilot.Host.RunUntil(() => title.ContinueButton.IsLive, MostSecondsToTitle);
        if (title.ContinueButton.Interactable)
            pilot.Press(title.ContinueButton);
        else
            pilot.Press(pilot.OpenStarterPage().ChooseButton);
        pilot.Host.RunUntil(() => GameManager.Exists, MostSecondsToTitle);
    }
}
