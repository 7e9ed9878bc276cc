/*
 * Turns logged errors and messages from callers into folders on disk, one for each event. Errors
 * arrive through the Log.Written subscription made in the constructor and end in CaptureMessage,
 * the same path that callers use. It builds the event from the current Scope, passes it through
 * BeforeSend, writes it and then prunes the folders of its level. CaptureUserFeedback adds a
 * second file to an event's folder, so it needs the id that CaptureMessage returned. Dispose ends
 * the subscription.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static System.FormattableString;

namespace Quelmoor.Game;

/// <summary>Files each logged error, and each message it is given, in a folder of its own. It sends nothing anywhere.</summary>
public sealed class CrashReportClient : IDisposable
{
    public const string FolderName = "Reports";

    /// <summary>Of each level, so that errors never push a tester's words out.</summary>
    public const int MostKept = 10;

    static readonly JsonSerializerOptions s_Format = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly string m_Folder;
    readonly CrashReportOptions m_Options = new();
    readonly HashSet<string> m_ErrorsFiled = [];
    readonly Lock m_Lock = new();
    int m_EventCount;

    public CrashReportClient(string dataFolder, Action<CrashReportOptions> configure)
    {
        m_Folder = Path.Combine(dataFolder, FolderName);
        configure(m_Options);
        Log.Written += OnLog;
    }

    public CrashScope Scope { get; set; } = new();

    /// <returns>The event's id.</returns>
    public string CaptureMessage(string message, LogLevel level)
    {
        lock (m_Lock)
        {
            // The level leads because Prune selects by that prefix. The time has a fixed width, so
            // names sort by age, and the counter parts two events of the same millisecond.
            string id = Invariant($"{level}_{DateTime.UtcNow:yyyy-MM-dd_HH-mm-ss-fff}_{++m_EventCount:000}");
            List<CrashAttachment> files = [.. Scope.Attachments];
            var report = m_Options.BeforeSend(
                new(id, level, message, ApplicationManager.Version, Scope.User, Scope.Tags, Scope.Fingerprint),
                files
            );
            Write(id, [AsJson("event.json", report), .. files]);
            Prune(level);
            return id;
        }
    }

    public void CaptureUserFeedback(string eventId, string email, string comments) =>
        Write(eventId, [AsJson("feedback.json", new { Email = email, Comments = comments })]);

    public void Dispose() => Log.Written -= OnLog;

    static CrashAttachment AsJson<T>(string fileName, T value) =>
        new(fileName, JsonSerializer.SerializeToUtf8Bytes(value, s_Format));

    // The first errors of a start are the telling ones, and one that repeats every frame must not keep the disk busy.
    void OnLog(LogEntry entry)
    {
        // Lock lets its own thread in again, so an error logged while a report is being filed
        // would otherwise start another report inside the first.
        if (entry.Level != LogLevel.Error || m_Lock.IsHeldByCurrentThread)
            return;
        lock (m_Lock)
        {
            // The count is tested first, so after ten different messages the set stops growing and
            // later errors are ignored until a restart.
            if (m_ErrorsFiled.Count < MostKept && m_ErrorsFiled.Add(entry.Message))
                CaptureMessage(entry.ToString(), LogLevel.Error);
        }
    }

    void Write(string eventId, List<CrashAttachment> files) =>
        InFolder(folder =>
        {
            string path = folder.CreateSubdirectory(eventId).FullName;
            files.ForEach(file => SafeFile.WriteAllBytes(Path.Combine(path, file.FileName), file.Bytes));
        });

    void Prune(LogLevel level) =>
        InFolder(folder =>
        {
            var events = folder.GetDirectories($"{level}_*");
            // Ordinal order puts the oldest first: of 12 folders, the first two are deleted.
            foreach (var old in events.OrderBy(each => each.Name, StringComparer.Ordinal).SkipLast(MostKept))
                old.Delete(recursive: true);
        });

    void InFolder(Action<DirectoryInfo> work)
    {
        try
        {
            work(Directory.CreateDirectory(m_Folder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A warning, not an error, so OnLog does not try to file the failure to file.
            Log.Warning($"Failed to file a report: {exception.Message}");
        }
    }
}
