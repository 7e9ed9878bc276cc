namespace Quelmoor.Rules;

public enum LogType
{
    Debug = 0,
    Warning = 1,
    Error = 2,
}

// How the rules speak to the game around them. The hooks outlive a run, and any of them may be left unset.
public sealed partial class GameData
{
    public delegate void LogDelegate(LogType type, string message);
    public delegate void ResolutionLogDelegate(ResolutionStepType type, int depth, string title, string? message);
    public delegate void ResolutionStepDelegate(ResolutionStep step);

    public static LogDelegate? Logger { get; set; }

    /// <summary>Receives a readable line for each step. While it is unset, no such line is even worded.</summary>
    public static ResolutionLogDelegate? ResolutionLogger { get; set; }
    public static ResolutionStepDelegate? OnResolutionStep { get; set; }

    public void LogDebug(string message) => Logger?.Invoke(LogType.Debug, message);

    public void LogWarning(string message) => Logger?.Invoke(LogType.Warning, message);

    public void LogError(string message) => Logger?.Invoke(LogType.Error, message);

    public void ResolutionLog(ResolutionStepType type, int depth, string title, string? message) =>
        ResolutionLogger?.Invoke(type, depth, title, message);

    public void ResolutionStep(ResolutionStep step) => OnResolutionStep?.Invoke(step);

    /// <summary>Logs why a check failed, and gives the false for that check to return.</summary>
    internal bool Refuse(string message)
    {
        LogError(message);
        return false;
    }
}
