/*
 * Owns the feedback form and moves it through its states: TryShow starts a capture from Inactive,
 * the capture ends in Input, and sending goes on to Send. From there the form closes, or returns
 * to Input after a failure. Key presses, the form's buttons and outside callers all pass through
 * the state checks here, so a second capture or report cannot start once the state has moved on.
 * The screenshot and input record wait in fields between capture and sending.
 */
using System.Collections;

namespace Quelmoor.Game;

public enum FeedbackFormState
{
    Inactive,
    Capture,
    Input,
    Send,
}

/// <summary>Lets a tester report from anywhere: F8 or the button takes a picture of the screen and opens the form.</summary>
public sealed partial class FeedbackFormManager : Node
{
    const int ScreenshotSide = 854;
    const int LongestUsername = 64;

    byte[] m_Screenshot = [];
    string? m_InputRecord;

    public FeedbackFormManager()
    {
        Anchor = Anchor.Fill;
        Add(View = new(this));
    }

    public static FeedbackFormManager Instance => ApplicationManager.Instance.FeedbackForm;

    public FeedbackFormView View { get; }
    public FeedbackFormState State { get; private set; }

    public bool HasInputState() => State == FeedbackFormState.Input;

    public void TryShow()
    {
        if (VrellBuild.Feedback && State == FeedbackFormState.Inactive)
            StartRoutine(CaptureRoutine());
    }

    public void TryHide()
    {
        // Does nothing during a capture or while a report is on its way, so neither can be
        // cancelled halfway.
        if (HasInputState())
            Close();
    }

    /// <param name="list">The category.</param>
    public void SendFeedback(string list, string text, string username)
    {
        if (!HasInputState())
        {
            Log.Warning("Failed to send feedback: not in input state");
            return;
        }
        username = username.Cut(LongestUsername);
        View.EnableInteractables(false);
        // The same report also goes to the crash report helper, whatever comes of sending it to
        // the board.
        CrashReportHelper.SendFeedback(m_Screenshot, list, username, text);
        StartRoutine(SendRoutine(new(list, username, text, m_Screenshot, m_InputRecord)));
    }

    protected override void OnCreate()
    {
        if (VrellBuild.Feedback)
            Stage.Input.Pressed += OnPress;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added has no effect, so this needs no check of the
        // build.
        Stage.Input.Pressed -= OnPress;
        m_Board?.Dispose();
    }

    void OnPress(Press press)
    {
        if (press.Button == Key.F8 && State == FeedbackFormState.Inactive)
        {
            TryShow();
        }
        else if (HasInputState() && (press.Button == Key.F8 || press.Button == Key.Escape))
        {
            // Marked as handled because the open form has used the key. Escape closes an open
            // category list first, and only the next press closes the form; F8 closes the form at
            // once.
            press.Handled = true;
            if (press.Button == Key.Escape && View.Dropdown.IsOpen)
                View.Dropdown.Close();
            else
                Close();
        }
    }

    IEnumerator CaptureRoutine()
    {
        State = FeedbackFormState.Capture;
        m_InputRecord = GameInputRecorder.GetCurrentRecordFile();
        yield return null;
        // Taken before View.Show, so the form is not in its own picture. Both images are disposed
        // of once the JPEG bytes are stored.
        using (var screen = Stage.Capture())
        using (var picture = screen.ScaledTo(ScreenshotSide))
            m_Screenshot = picture.ToJpeg();
        State = FeedbackFormState.Input;
        View.Show();
    }

    void Close()
    {
        State = FeedbackFormState.Inactive;
        View.Hide();
    }
}
