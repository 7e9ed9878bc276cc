namespace Quelmoor.Game.Tests;

/// <summary>The whole game on a headless host with an empty data folder. An error that a test does not expect fails it.</summary>
public abstract class GameTest : IDisposable
{
    readonly DirectoryInfo m_DataFolder = Directory.CreateTempSubdirectory("quelmoor-test-");
    int m_ErrorsSeen;

    protected GameTest() => Pilot = new(Host = new HeadlessHost(m_DataFolder.FullName));

    public static TheoryData<Device> Hands => [Device.Pointer, Device.Keyboard, Device.Pad];

    protected GamePilot Pilot { get; private set; }
    protected HeadlessHost Host { get; private set; }

    protected static ControllerManager Controller => ControllerManager.Instance;

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            m_DataFolder.Delete(recursive: true);
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    /// <param name="meanwhile">Runs while the game is closed.</param>
    /// <param name="languages">The system's languages, best liked first; English when none are given.</param>
    protected void Restart(
        Action? meanwhile = null,
        bool playsSplash = false,
        StartOptions options = default,
        string[]? languages = null
    )
    {
        Quit();
        meanwhile?.Invoke();
        Host = new HeadlessHost(m_DataFolder.FullName);
        if (languages is not null)
            Host.PreferredLocales = languages;
        Pilot = new(Host, Pilot.Hand, options, playsSplash);
    }

    protected string PathOf(string file) => Path.Combine(m_DataFolder.FullName, file);

    /// <summary>Shows the game in a language; where the system has no font for it, the test is skipped.</summary>
    protected void SelectLanguage(string code)
    {
        SystemFonts.RequireLanguage(code);
        var texts = Host.Stage.Localization;
        texts.SelectedLocale =
            texts.FindLocale(code)
            ?? throw new InvalidOperationException($"The system can show {code}, but the game does not offer it");
    }

    /// <summary>The errors logged since the last call, which the test thereby expects.</summary>
    protected string[] TakeErrors()
    {
        string[] errors = [.. Host.Errors.Skip(m_ErrorsSeen)];
        m_ErrorsSeen += errors.Length;
        return errors;
    }

    protected static bool Heard(SoundSFXType cue) => SoundManager.Instance.Logs.Any(line => line.Contains($" {cue} "));

    void Quit()
    {
        Host.Dispose();
        string[] unexpected = TakeErrors();
        m_ErrorsSeen = 0;
        Assert.True(unexpected.Length == 0, $"The game logged: {string.Join('\n', unexpected)}");
    }
}
