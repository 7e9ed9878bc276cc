using System.Collections.Immutable;

namespace Quelmoor.Game;

/// <summary>What is said of every event for as long as it is the client's scope.</summary>
public sealed record CrashScope
{
    public string? User { get; init; }
    public ImmutableDictionary<string, string> Tags { get; init; } = [];

    /// <summary>Events with the same fingerprint are one and the same problem.</summary>
    public ImmutableArray<string> Fingerprint { get; init; } = [];

    public ImmutableArray<CrashAttachment> Attachments { get; init; } = [];
}

public sealed record CrashAttachment(string FileName, byte[] Bytes);

/// <summary>An error or a message, as it is filed.</summary>
/// <param name="Id">Begins with the level, and sorts by time within it.</param>
public sealed record CrashEvent(
    string Id,
    LogLevel Level,
    string Message,
    string Version,
    string? User,
    IReadOnlyDictionary<string, string> Tags,
    IReadOnlyList<string> Fingerprint
);

public sealed class CrashReportOptions
{
    /// <summary>May add to an event's attachments, and answers the event to file.</summary>
    public Func<CrashEvent, List<CrashAttachment>, CrashEvent> BeforeSend { get; set; } = static (report, _) => report;
}
