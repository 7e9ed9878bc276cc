using System.Diagnostics;
using System.Text.Json;

namespace Quelmoor.Tools;

/// <summary>A verb run in a process of its own, which says how it went in its last line.</summary>
static class VerbProcess
{
    /// <summary>How to start a verb of these tools in the program that runs them now, its output read.</summary>
    public static ProcessStartInfo Here(params string[] arguments)
    {
        string program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        // Under the .NET host, the tools are an assembly that it is given; published, they are the program.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(VerbProcess).Assembly.Location);
        Array.ForEach(arguments, start.ArgumentList.Add);
        return start;
    }

    /// <summary>Runs a verb, passing on all that it writes but its last line, which is returned.</summary>
    /// <exception cref="InvalidOperationException">The verb ended with no figures, or said that it failed.</exception>
    public static JsonElement Run(ProcessStartInfo start, string verb)
    {
        using var process = Process.Start(start)!;
        string? last = null;
        for (string? line; (line = process.StandardOutput.ReadLine()) is not null; last = line)
        {
            if (last is not null)
                Console.WriteLine(last);
        }
        process.WaitForExit();

        if (Read(last) is not { ValueKind: JsonValueKind.Object } figures)
            throw new InvalidOperationException($"{verb} ended with code {process.ExitCode} and no figures: {last}");
        if (figures.TryGetProperty("failure", out var failure))
            throw new InvalidOperationException($"{verb} failed: {failure}");
        // The errors themselves have been written out already.
        if (process.ExitCode != 0)
            Log.Error($"{verb} logged errors.");
        return figures;
    }

    static JsonElement? Read(string? line)
    {
        try
        {
            return line is null ? null : JsonDocument.Parse(line).RootElement;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
