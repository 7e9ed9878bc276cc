/*
 * Sends one report as a chain of coroutines, each waiting for its web request before the next step
 * needs the answer. SendRoutine makes the client if there is none, FindList turns the board and
 * category names into ids, and PostCard creates the card and then attaches the files to it. A step
 * that fails shows a numbered error and ends the chain by giving null. SendRoutine then finds the
 * state still at Send and hands the form back for another try, whereas a created card leads to
 * Close.
 */
using System.Collections;
using System.Text;
using static Quelmoor.Game.FeedbackFormView;

namespace Quelmoor.Game;

// A report's way to the board: find the board, find the list, post the card, attach the files.
public sealed partial class FeedbackFormManager
{
    /// <summary>The numbers that a tester reads out.</summary>
    enum SendError
    {
        BoardsUnreadable = 1,
        BoardsRefused = 2,
        NoSuchBoard = 3,
        ListsUnreadable = 4,
        ListsRefused = 5,
        NoSuchList = 6,
        CardUnreadable = 7,
        CardRefused = 8,
        /// <summary>
        /// ShowError treats this value and those above it as attachment failures, so errors of
        /// other kinds must stay below it.
        /// </summary>
        ScreenshotRefused = 9,
        InputRefused = 10,
    }

    /// <summary>
    /// Made by the first report that finds usable settings and kept for later ones; OnDestroy
    /// disposes of it. While the settings yield no client this stays null, and each report tries
    /// again.
    /// </summary>
    IssueBoardClient? m_Board;

    // Ids by name, asked for once.
    Dictionary<string, string>? m_Boards;
    /// <summary>
    /// A failed read leaves null, here and for the boards, so the next report asks again; a
    /// successful one is reused without a request.
    /// </summary>
    Dictionary<string, string>? m_Lists;

    /// <summary>For each request. It counts only before the first report.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    IEnumerator SendRoutine(FeedbackReport report)
    {
        State = FeedbackFormState.Send;
        m_Board ??= IssueBoardClient.Create(ApplicationManager.Instance.ServiceSettings, Timeout);
        if (m_Board is null)
            ShowStatus("NotSetUp");
        else
            yield return FindList(m_Board, report);

        // Only PostCard closes the form while a report is being sent, so any other state means the
        // card was made. If it is still Send, a step failed, and the tester gets the form back
        // with the text and the error in place.
        if (State != FeedbackFormState.Send)
            yield break;
        State = FeedbackFormState.Input;
        View.EnableInteractables(true);
    }

    IEnumerator FindList(IssueBoardClient board, FeedbackReport report)
    {
        ShowStatus("FindingBoard");
        if (m_Boards is null)
        {
            var request = board.GetBoards();
            yield return Wait.For(request);
            m_Boards = ReadIds(request.Result, "boards", SendError.BoardsUnreadable, SendError.BoardsRefused);
        }
        // The lists are requested by board id, so nothing further can be asked without one. FindId
        // has already shown or logged the reason.
        if (FindId(m_Boards, "board", board.BoardName, SendError.NoSuchBoard) is not { } boardId)
            yield break;

        ShowStatus("FindingList");
        if (m_Lists is null)
        {
            var request = board.GetLists(boardId);
            yield return Wait.For(request);
            m_Lists = ReadIds(request.Result, "lists", SendError.ListsUnreadable, SendError.ListsRefused);
        }
        if (FindId(m_Lists, "list", report.Category, SendError.NoSuchList) is { } listId)
            yield return PostCard(board, listId, report);
    }

    IEnumerator PostCard(IssueBoardClient board, string listId, FeedbackReport report)
    {
        ShowStatus("SendingCard");
        var request = board.PostCard(listId, report.CardTitle, report.CardDescription);
        yield return Wait.For(request);
        // The id is read only from a reply that succeeded. Both helpers report their own failure,
        // so a null here needs no further message to the tester.
        string? cardId = WasSent(request.Result, "card", SendError.CardRefused)
            ? Parse(request.Result.ReadId, "newly-created card ID", SendError.CardUnreadable)
            : null;
        if (cardId is null)
        {
            ZorvelError.Log("Failed to send feedback attachments: could not find newly-created cardID.");
            yield break;
        }

        // The card stands whatever becomes of its files, and sending again would only double it.
        ShowStatus("SendingScreenshot");
        request = board.PostAttachment(cardId, FeedbackReport.ScreenshotName, report.Screenshot);
        yield return Wait.For(request);
        WasSent(request.Result, "screenshot", SendError.ScreenshotRefused);

        ShowStatus("SendingInput");
        // The record is optional, and without one the card gets the screenshot alone.
        if (report.InputRecord is { } record)
        {
            request = board.PostAttachment(cardId, FeedbackReport.RecordName, Encoding.UTF8.GetBytes(record));
            yield return Wait.For(request);
            WasSent(request.Result, "input", SendError.InputRefused);
        }
        Close();
    }

    /// <summary>
    /// Separates a request that failed, shown as refused with its HTTP code, from a reply that came
    /// but could not be understood, shown as unreadable by Parse. Both give null.
    /// </summary>
    Dictionary<string, string>? ReadIds(IssueBoardReply reply, string member, SendError unreadable, SendError refused)
    {
        if (reply.Succeeded)
            return Parse(() => reply.ReadIdsByName(member), member, unreadable);
        ShowError(refused, reply);
        ZorvelError.Log($"Failed to populate {member}, response code: {reply.Code}");
        return null;
    }

    string? FindId(Dictionary<string, string>? ids, string kind, string name, SendError missing)
    {
        // ReadIds or Parse has already shown an error for this case, so it is only logged and that
        // message stays on the form.
        if (ids is null)
        {
            ZorvelError.Log($"Failed to send feedback: {kind}s are not populated.");
            return null;
        }
        if (ids.TryGetValue(name, out string? id))
            return id;
        ShowError(missing);

        // The board's name is a setting, and no setting goes in the log.
        string shown = missing == SendError.NoSuchBoard ? $"given in {ServiceSettings.FileName}" : name;
        ZorvelError.Log($"Failed to send feedback: could not find {kind} with name {shown}.");
        return null;
    }

    /// <summary>
    /// Relies on the reply throwing FormatException for content it cannot use; exceptions of other
    /// types pass through. T is a class so that null can stand for failure.
    /// </summary>
    T? Parse<T>(Func<T> read, string what, SendError unreadable)
        where T : class
    {
        try
        {
            return read();
        }
        catch (FormatException exception)
        {
            ShowError(unreadable);
            ZorvelError.Log(exception, $"Failed to parse {what}");
            return null;
        }
    }

    bool WasSent(IssueBoardReply reply, string what, SendError refused)
    {
        if (reply.Succeeded)
        {
            Log.Info($"Trello {what} sent successfully, response code: {reply.Code}");
            return true;
        }
        ShowError(refused, reply);
        ZorvelError.Log($"Failed to send Trello {what}, response code: {reply.Code}");
        return false;
    }

    void ShowStatus(string key) => View.SetMessage(MessageType.Log, Text(key).GetLocalizedString());

    void ShowError(SendError error, IssueBoardReply? reply = null)
    {
        // The error number has three digits, followed by the HTTP code if there was a reply: a
        // board request answered with 401 reads "002-401", one with no answer "002-0", and an
        // unreadable board list just "001".
        string code = reply is null ? $"{(int)error:000}" : $"{(int)error:000}-{reply.Code}";
        var text = Text(error >= SendError.ScreenshotRefused ? "AttachmentFailed" : "Failed");
        View.SetMessage(MessageType.Error, text.GetLocalizedString("Code", code));
    }
}
