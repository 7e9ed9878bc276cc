using System.Collections.Concurrent;
using System.Text.Json;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>
/// A verb of ./dev; deriving from this is all it takes to add one. It fails by throwing or by logging an error, and
/// either way its last line of standard output is one JSON object.
/// </summary>
abstract class Verb : Command
{
    /// <summary>How the figures are written.</summary>
    protected static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    readonly ConcurrentDictionary<string, bool> m_Warnings = [];
    int m_Errors;
    volatile bool m_Hushed;

    protected Verb(string name, string description)
        : base(name, description) => SetAction(Execute);

    public static IEnumerable<Verb> All() =>
        typeof(Verb)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Verb)) && !type.IsAbstract)
            .Select(type => (Verb)Activator.CreateInstance(type)!)
            .OrderBy(verb => verb.Name);

    /// <returns>The figures, such as <c>new { FrameMs = 4.1 }</c>. Their names are printed in snake case.</returns>
    protected abstract object Run(ParseResult arguments);

    int Execute(ParseResult arguments)
    {
        Log.Written += Report;
        VrellError.Install();
        Console.WriteLine(JsonSerializer.Serialize(RunGuarded(arguments), Format));
        return m_Errors == 0 ? 0 : 1;
    }

    object RunGuarded(ParseResult arguments)
    {
        try
        {
            return Run(arguments);
        }
        catch (Exception exception)
        {
            if (exception is NoWindowException)
                Log.Error(exception.Message);
            else
                Log.Error(exception, $"Failed to run {Name}");
            return new { Failure = exception.Message };
        }
    }

    /// <summary>Runs work whose log is judged by the verb itself, such as the game's complaints about a spoilt file.</summary>
    protected T Hushed<T>(Func<T> work)
    {
        m_Hushed = true;
        try
        {
            return work();
        }
        finally
        {
            m_Hushed = false;
        }
    }

    void Report(LogEntry entry)
    {
        if (m_Hushed)
            return;
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref m_Errors);

        // A verb that starts the game many times would repeat its every warning.
        if (
            entry.Level == LogLevel.Error
            || (entry.Level == LogLevel.Warning && m_Warnings.TryAdd(entry.Message, true))
        )
            Console.Error.WriteLine(entry);
    }
}
