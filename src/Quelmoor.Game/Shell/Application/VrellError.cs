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

    public static void Log(Exception exception, string context)
    {
        Engine.Log.Warning(context);
        Log(exception);
    }
}
