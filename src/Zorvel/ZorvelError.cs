namespace Zorvel;

/// <summary>Where library code reports a failure. Until the application installs its handlers, that is standard error.</summary>
public static class ZorvelError
{
    public static Action<string>? LogAction { get; set; }
    public static Action<Exception>? LogExceptionAction { get; set; }
    public static Action<Exception, string>? LogExceptionWithContextAction { get; set; }

    public static void Log(string message)
    {
        if (LogAction is { } handler)
            handler(message);
        else
            Console.Error.WriteLine(message);
    }

    public static void Log(Exception exception, string message)
    {
        if (LogExceptionWithContextAction is { } handler)
            handler(exception, message);
        else
            Console.Error.WriteLine($"{message}: {exception.Message}");
    }
}
