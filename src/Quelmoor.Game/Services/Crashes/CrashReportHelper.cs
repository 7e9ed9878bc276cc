/*
 * Files a tester's feedback as an Info event, and adds the current input recording to events on
 * their way to disk. SendFeedback lends the client a scope of its own for one capture, while
 * Configure installs the BeforeSend hook through which the recording is attached.
 */
using System.Text;

namespace Quelmoor.Game;

/// <summary>What the game adds to crash reporting: testers' feedback, and the recording that replays a crash.</summary>
public static class CrashReportHelper
{
    const int SummaryLength = 96;

    /// <param name="screenshot">As JPEG.</param>
    public static void SendFeedback(byte[]? screenshot, string feedbackType, string username, string description)
    {
        var client = ApplicationManager.Instance.CrashReports;
        var usual = client.Scope;
        // The random fingerprint keeps two pieces of feedback from counting as one problem. Scope
        // is immutable, so the usual one can be put back unchanged afterwards.
        client.Scope = usual with
        {
            User = username,
            Tags = usual.Tags.SetItem("feedback.type", feedbackType.ToLowerInvariant()),
            Fingerprint = [Guid.NewGuid().ToString()],
            Attachments = screenshot is null ? [] : [new(FeedbackReport.ScreenshotName, screenshot)],
        };
        string id = client.CaptureMessage($"[FDBK] {description.Summarise(SummaryLength)}", LogLevel.Info);
        client.CaptureUserFeedback(id, email: username, comments: description);
        client.Scope = usual;
    }

    public static CrashEvent OnBeforeSendEvent(CrashEvent report, List<CrashAttachment> attachments)
    {
        // Neither a null nor an empty recording is attached.
        if (GameInputRecorder.GetCurrentRecordFile() is { Length: > 0 } record)
            attachments.Add(new(FeedbackReport.RecordName, Encoding.UTF8.GetBytes(record)));
        return report;
    }
}

static class CrashReportRuntimeConfiguration
{
    public static void Configure(CrashReportOptions options) =>
        options.BeforeSend = CrashReportHelper.OnBeforeSendEvent;
}
