using Quelmoor.Content;
using Quelmoor.Game;

namespace Quelmoor.Desktop;

/// <summary>The life of a program in a window, from opening its log to its exit code.</summary>
public static unsafe class Launcher
{
    const int MistakesShown = 12;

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
        try
        {
            using (var host = OpenHost(dataFolder))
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
        catch (BrokenContentException exception)
        {
            Log.Error(exception.Message);
            // A script that is reading the report would wait for ever on a box.
            if (!Console.IsErrorRedirected)
                Apologise(
                    $"its content has mistakes.\n\n{string.Join('\n', exception.Message.Split('\n').Take(MistakesShown))}",
                    dataFolder
                );
            return 1;
        }
        catch (Exception exception) when (LogBeforeUnwinding(exception))
        {
            Apologise(exception.Message, dataFolder);
            return 1;
        }
    }

    // In a filter the game still stands, so its crash report gets the run's recording.
    static bool LogBeforeUnwinding(Exception exception)
    {
        Log.Error(exception, "Stopped by an error");
        return true;
    }

    static void Apologise(string reason, string dataFolder) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            DesktopHost.Title,
            $"{DesktopHost.Title} has to close: {reason}\n\nThe details are in {Path.Combine(dataFolder, LogFile.FileName)}",
            null
        );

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
