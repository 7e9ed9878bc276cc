using Quelmoor.Content;
using Quelmoor.Game;

namespace Quelmoor.Desktop;

/// <summary>The life of a program in a window, from opening its log to its exit code.</summary>
public static unsafe class Launcher
{
    static string UserFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            DesktopHost.Title
        );

    /// <param name="dataFolder">Without one, the user's own.</param>
    /// <param name="start">Fills the stage before its first frame.</param>
    public static int Run(string? dataFolder, Action<DesktopHost> start)
    {
        dataFolder ??= UserFolder;
        Log.Written += EchoError;
        VrellError.Install();
        using var logFile = new LogFile(dataFolder);
        DesktopHost? host = null;
        try
        {
            using (host = OpenHost(dataFolder))
            {
                start(host);
                host.Run();
            }
            Log.Info("Closed.");
            return 0;
        }
        catch (NoWindowException exception)
        {
            Log.Error(exception.Message);
            return 1;
        }
        // The filters run while the game still stands, so its texts can word the box.
        catch (BrokenContentException exception) when (Word(exception, host, logFile, out string apology))
        {
            Log.Error(exception.Message);
            // A script that is reading the report would wait for ever on a box.
            if (!Console.IsErrorRedirected)
                Apologise(apology);
            return 1;
        }
        catch (Exception exception)
            when (LogBeforeUnwinding(exception) && Word(exception, host, logFile, out string apology))
        {
            Apologise(apology);
            return 1;
        }
    }

    // Logged before unwinding, the error's report gets the run's recording.
    static bool LogBeforeUnwinding(Exception exception)
    {
        Log.Error(exception, "Stopped by an error");
        return true;
    }

    static bool Word(Exception exception, DesktopHost? host, LogFile logFile, out string apology)
    {
        apology = Apology.Explain(exception, logFile.FilePath, host?.Stage.Localization, BoxCanShow);
        return true;
    }

    /// <summary>
    /// On Linux the box is drawn by zenity where it is installed, and otherwise by SDL itself in the X server's own
    /// fonts, which may have no more than the Latin letters.
    /// </summary>
    static bool BoxCanShow(string text) =>
        !OperatingSystem.IsLinux() || text.All(letter => letter <= '\u00ff') || IsOnPath("zenity");

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    static void Apologise(string apology) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopHost.Title, apology, null);

    // What this machine lacks is worth a line in the terminal. The game's own warnings are only for the log file.
    static DesktopHost OpenHost(string dataFolder)
    {
        Log.Written += EchoWarning;
        try
        {
            return new(dataFolder);
        }
        finally
        {
            Log.Written -= EchoWarning;
        }
    }

    static void EchoWarning(LogEntry entry) => Echo(entry, LogLevel.Warning);

    static void EchoError(LogEntry entry) => Echo(entry, LogLevel.Error);

    static void Echo(LogEntry entry, LogLevel level)
    {
        if (entry.Level == level)
            Console.Error.WriteLine(entry);
    }
}
