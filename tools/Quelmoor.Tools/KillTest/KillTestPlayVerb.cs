namespace Quelmoor.Tools;

/// <summary>
/// The game that ./dev killtest kills: headless, played by its bot for ever, continuing the saved run if there is one,
/// and noting each file that it writes. It says "playing" once a run is under way, and then, in lines of its own, each
/// scene that it loads and each save that it begins to write, so that a kill can be aimed and told apart.
/// </summary>
sealed class KillTestPlayVerb : Verb
{
    public const string Playing = "playing";
    public const string SceneLine = "scene ";
    public const string SaveLine = "save ";

    // Long enough for a slow start on a busy machine, or for a cutscene.
    const double MostSecondsToTitle = 120;

    // Long enough for the outro to have made its entrance and saved what it saves; its popups are closed after.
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
        SafeFile.Replacing += (path, bytes) =>
        {
            string name = Path.GetRelativePath(data, path);
            journal.Note(name, bytes);
            Console.WriteLine(SaveLine + SaveKind(name, bytes));
        };
        string errors = arguments.GetRequiredValue(m_Errors).FullName;
        string lastScene = KillPlace.Nowhere;
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                File.AppendAllText(
                    errors,
                    $"{entry.Message.ReplaceLineEndings(" ")} (scene {lastScene} last loaded)\n"
                );
        };

        using var host = new HeadlessHost(data);
        host.Stage.Scenes.Loaded += scene =>
        {
            lastScene = scene;
            Console.WriteLine(SceneLine + scene);
        };
        int seed = arguments.GetValue(m_Seed);
        var pilot = new GamePilot(host, options: new($"K{seed}"));
        if (!SaveHelpers.SaveExists(PlayerProgressSave.FileName))
        {
            // Past the first fight, which is short, to where runs have maps and shops and more to save.
            PlayerProgressManager.Instance.UnlockAll();
            PlayerProgressManager.Instance.CompleteTutorialCombat();
        }
        var plan = KillTestRun.For(seed);
        for (bool told = false; ; told = true)
        {
            Begin(pilot, plan);
            if (!told)
                Console.WriteLine(Playing);
            try
            {
                pilot.Bot().Play(cheats: plan.Cheats || IsForTheTrueEnding());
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

    /// <summary>
    /// A run begun for the true ending is won only by cheating, and is mostly played on after a kill, by a game whose
    /// own seed would have begun some other kind of run.
    /// </summary>
    static bool IsForTheTrueEnding() =>
        GameManager.Exists
        && GameManager.Instance.HasStarted
        && GameManager.Instance.Difficulty == GameManager.Instance.StarterScriptable.TrialCount - 1;

    /// <summary>A save of the run by the step that took it, and any other file by its name or folder.</summary>
    static string SaveKind(string name, byte[] bytes)
    {
        if (name != GameSave.FileName)
            return name.Split(Path.DirectorySeparatorChar)[0];
        try
        {
            var save = SaveHelpers.FromJsonBase64<GameSave>(System.Text.Encoding.UTF8.GetString(bytes));
            return $"{name} {(save.IsValid() ? save.Step : "emptied")}";
        }
        catch (Exception)
        {
            // The file itself is checked after the kill.
            return name;
        }
    }

    /// <summary>Goes on with the saved run from the title, or else starts one.</summary>
    static void Begin(GamePilot pilot, KillTestRun plan)
    {
        // After a run the game waits on its outro for a player.
        pilot.Host.RunUntil(
            () => MainMenuView.Exists || GameManager.Exists || OutroMenuView.Exists,
            MostSecondsToTitle
        );
        if (OutroMenuView.Exists)
        {
            pilot.Host.Run(OutroSeconds);
            pilot.SitThroughOutro();
            pilot.Press(pilot.Outro.MainMenuButton);
        }
        pilot.Host.RunUntil(() => MainMenuView.Exists || GameManager.Exists, MostSecondsToTitle);
        if (GameManager.Exists)
            return;
        var title = pilot.WaitForTitle().TitlePage;
        pilot.Host.RunUntil(() => title.ContinueButton.IsLive, MostSecondsToTitle);
        if (title.ContinueButton.Interactable)
            pilot.Press(title.ContinueButton);
        else
            plan.Begin(pilot);
        pilot.Host.RunUntil(() => GameManager.Exists, MostSecondsToTitle);
    }
}
