namespace Quelmoor.Game;

/// <summary>Where the libraries' failures go: into the engine's log.</summary>
public static class VrellError
{
    public static void Install()
    {
        ZorvelError.LogAction = Log;
        ZorvelError.LogExceptionAction = Log;
        ZorvelError.LogExceptionWithContextAction = Log;
    }

    public static void Log(string message) => Engine.Log.Error(message);

    public static void Log(Exception exception) => Engine.Log.Error($"{exception}");

    /// <summary>One line that says what failed and why, then the whole exception for whoever has to look deeper.</summary>
    public static void Log(Exception exception, string context)
    {
        string reason = exception.Message.ReplaceLineEndings(" ");
        Engine.Log.Error($"{context}: {exception.GetType().Name}: {reason}");
        Engine.Log.Warning($"{exception}");
    }
}
