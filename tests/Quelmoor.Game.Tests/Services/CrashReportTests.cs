/*
 * Checks the reports that feedback and errors leave on disk. Each report is a folder whose name
 * begins with its level, holding event.json and any attachments. The tests send feedback or log
 * errors, list the folders with Reports and read the events back with EventOf.
 */
using System.Text.Json;

namespace Quelmoor.Game.Tests;

public sealed class CrashReportTests : GameTest
{
    /// <summary>
    /// The message takes 96 characters at most: 97 are cut to 96 and the mark is added. The full
    /// text is still found in feedback.json.
    /// </summary>
    [Theory]
    [InlineData(96, "")]
    [InlineData(97, "[...]")]
    public void Feedback_is_filed_whole_and_leaves_no_trace_on_the_next_error(int length, string mark)
    {
        CrashReportHelper.SendFeedback([1, 2], "Bug", "Wren", new string('x', length));
        Log.Error("Ouch");
        TakeErrors();

        string feedback = Assert.Single(Reports(LogLevel.Info));
        Assert.Equal($"[FDBK] {new string('x', 96)}{mark}", EventOf(feedback).Message);
        Assert.Equal(("Wren", "bug"), (EventOf(feedback).User, EventOf(feedback).Tags["feedback.type"]));
        Assert.Contains(new string('x', length), File.ReadAllText(Path.Combine(feedback, "feedback.json")));

        string error = Assert.Single(Reports(LogLevel.Error));
        // The user and tags of the feedback must not carry over to the error that follows it.
        Assert.True(EventOf(error) is { Message: "Ouch", User: null, Tags.Count: 0, Fingerprint: [] });
        Assert.Single(Directory.GetFiles(error));
    }

    [Fact]
    public void An_error_in_a_run_is_filed_once_with_the_recording()
    {
        Pilot.StartFight();
        Log.Error("Again");
        Log.Error("Again");
        TakeErrors();

        // Single also shows that the repeated message was filed only once.
        string record = File.ReadAllText(Path.Combine(Assert.Single(Reports(LogLevel.Error)), "input.txt"));
        Assert.True(SaveHelpers.FromCompressedJson<InputRecord>(record).IsValid());
    }

    [Fact]
    public void Only_the_latest_errors_are_kept_and_they_never_push_feedback_out()
    {
        CrashReportHelper.SendFeedback(null, "Idea", "Wren", "More foxes.");
        // Sends one error more than are kept: with a limit of 3, messages 0 to 3 go out and 1 to 3
        // remain.
        for (int i = 0; i <= CrashReportClient.MostKept; i++)
            ApplicationManager.Instance.CrashReports.CaptureMessage($"{i}", LogLevel.Error);

        Assert.Equal(
            Enumerable.Range(1, CrashReportClient.MostKept).Select(i => $"{i}"),
            Reports(LogLevel.Error).Select(report => EventOf(report).Message)
        );
        Assert.Single(Reports(LogLevel.Info));
    }

    static Filed EventOf(string report) =>
        JsonSerializer.Deserialize<Filed>(File.ReadAllText(Path.Combine(report, "event.json")))!;

    /// <summary>
    /// Sorted by folder name, which must follow the order of filing, as the test above compares the
    /// messages in sequence.
    /// </summary>
    string[] Reports(LogLevel level) =>
        [.. Directory.GetDirectories(PathOf(CrashReportClient.FolderName), $"{level}_*").Order(StringComparer.Ordinal)];

    /// <summary>
    /// The names must match the JSON exactly, as the serializer is case-sensitive by default; other
    /// properties in the file are ignored.
    /// </summary>
    sealed record Filed(string Message, string? User, Dictionary<string, string> Tags, string[] Fingerprint);
}
