/*
 * Sends reports through the real feedback form to a LoopbackBoard and checks both the requests
 * that arrive and what the player is told. Connect starts a board and restarts the game with
 * settings that point to it, so it comes before anything that uses the form. A test then bends the
 * board's Answers, and Send or the Pilot submits the text. A full report asks for the boards, then
 * the lists, creates a card and attaches files to it; a failure along the way surfaces as a
 * numbered error that AssertFailed looks for.
 */
using SkiaSharp;
using static Quelmoor.Game.Tests.LoopbackBoard;

namespace Quelmoor.Game.Tests;

public sealed class FeedbackFormTests : GameTest
{
    /// <summary>
    /// Looked up at each use, so no manager from before a Restart is held on to.
    /// </summary>
    static FeedbackFormManager Manager => FeedbackFormManager.Instance;

    [Theory, MemberData(nameof(Hands))]
    public void A_report_from_a_run_becomes_a_card_with_its_picture_and_recording(Device hand)
    {
        using var board = Connect();
        Pilot.Hand = hand;
        Pilot.StartFight();
        // One character more than the 64 that the card's title keeps: the title is cut and marked
        // with [...], while the description carries the full text.
        string text = new('x', 65);
        var form = Pilot.WriteFeedback(text);
        Pilot.Choose(form.Dropdown, "Idea");
        Pilot.Press(form.UsernameInputField);
        Host.Type("Wren");
        Host.Tap(Key.Enter);
        Pilot.Press(form.SendButton);

        var sent = board.Requests.ToArray();
        Assert.Equal([Boards, Lists, Cards, Attachments, Attachments], sent.Select(request => request.Path));
        // The ampersand in the token must arrive as %26; unescaped it would end the parameter
        // early.
        Assert.All(sent, request => Assert.StartsWith("key=secret-key&token=secret%26token", request.Query));
        Assert.Contains($"Wren | {text[..64]}[...]\r\n", sent[2].Body);
        Assert.Contains($"Version: {ApplicationManager.Version}\nUser: Wren\n{text}\r\n", sent[2].Body);
        // The category picked in the form is matched by name to a list, and the card is sent with
        // that list's id.
        Assert.Contains("list-idea", sent[2].Body);
        Assert.Contains("name=\"file\"; filename=\"screenshot.jpg\"", sent[3].Body);
        Assert.Contains(GameInputRecorder.GetCurrentRecordFile()!, sent[4].Body);
        Assert.Equal((FeedbackFormState.Inactive, LayerType.Combat), (Manager.State, Controller.CurrentLayerType));
        Assert.Equal("Wren", Host.Stage.Preferences.GetString(FeedbackFormView.UsernameKey));
    }

    /// <summary>
    /// Each row spoils one step and names the expected error. A bad status is appended to the
    /// number, as in 002-401, while an unusable body gives a number alone. Two boards of the same
    /// name give 001 like a body that is not JSON, but an empty list gives 003. A card id of ".."
    /// is refused like null, since the id becomes a segment of the attachment path.
    /// </summary>
    [Theory]
    [InlineData(Boards, 401, "invalid token", "002-401")]
    [InlineData(Boards, 200, "token=secret", "001")]
    [InlineData(Boards, 200, """{ "boards": [{ "name": "A", "id": "1" }, { "name": "A", "id": "2" }] }""", "001")]
    [InlineData(Boards, 200, """{ "boards": [] }""", "003")]
    [InlineData(Lists, 200, """{ "lists": 7 }""", "004")]
    [InlineData(Lists, 302, "", "005-302")]
    [InlineData(Lists, 200, """{ "lists": [] }""", "006")]
    [InlineData(Cards, 200, """{ "id": null }""", "007")]
    [InlineData(Cards, 200, """{ "id": ".." }""", "007")]
    [InlineData(Cards, 500, "", "008-500")]
    public void A_refusal_or_nonsense_leaves_the_form_ready_to_try_again(
        string path,
        int code,
        string body,
        string error
    )
    {
        using var board = Connect();
        board.Answers[path] = (code, body);
        var form = Send("It broke.");

        AssertFailed(form, error);
        // The last request is the spoiled one, so nothing further was sent after the failure.
        Assert.Equal(path, board.Requests.Last().Path);
    }

    [Fact]
    public void The_game_goes_on_while_a_silent_server_is_waited_for_and_then_given_up()
    {
        using var board = Connect();
        // With no answers left the board reads a request and stays silent, which only the timeout
        // can end.
        board.Answers.Clear();
        Manager.Timeout = TimeSpan.FromSeconds(2);
        var form = Pilot.WriteFeedback("Anyone there?");
        Host.IsRealTime = true;
        Pilot.Press(form.SendButton);
        Host.Tap(Key.F8, Key.Escape);
        // Neither the form's shortcut nor Escape may break off a report that is on its way.
        Assert.Equal(FeedbackFormState.Send, Manager.State);

        // The condition itself steps the game, so frames go on while the test waits. If the minute
        // runs out, the check below fails.
        SpinWait.SpinUntil(StepUntilGivenUp, TimeSpan.FromMinutes(1));
        // The status part is 0 because no response ever came.
        AssertFailed(form, "002-0");

        bool StepUntilGivenUp()
        {
            Host.Step();
            return Manager.HasInputState();
        }
    }

    [Fact]
    public void A_second_report_knows_the_board_and_a_refused_picture_does_not_undo_its_card()
    {
        using var board = Connect();
        Send("First.");
        // Dropping the first report's requests leaves only the second's, which must start at the
        // card because the board and list are already known.
        board.Requests.Clear();
        board.Answers[Attachments] = (413, "");
        Send("Second.");

        Assert.Equal([Cards, Attachments], board.Requests.Select(request => request.Path));
        Assert.Contains("Unknown | Second.\r\n", board.Requests.First().Body);
        Assert.EndsWith("screenshot, response code: 413", Assert.Single(TakeErrors()));
        Assert.Equal(FeedbackFormState.Inactive, Manager.State);
    }

    /// <summary>
    /// Plain http to a remote host is treated like no address at all, although Connect's http
    /// address on loopback is accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://boards.invalid")]
    public void Without_a_safe_address_the_report_is_only_filed(string address)
    {
        Configure(address);
        var form = Send("Just so you know.");

        Assert.StartsWith("Sending is not set up.", form.MessageText.Text);
        string report = Assert.Single(Directory.GetDirectories(PathOf(CrashReportClient.FolderName)));
        using var picture = SKBitmap.Decode(Path.Combine(report, "screenshot.jpg"));
        Assert.Equal((854, 480), (picture.Width, picture.Height));
    }

    [Fact]
    public void Keys_typed_in_the_form_and_the_Escape_that_closes_it_do_not_reach_the_game()
    {
        Pilot.StartFight();
        Host.Tap(Key.F8);
        Host.Tap(Key.P);
        Host.Type("  ");
        Assert.False(Pilot.Find<FeedbackFormView>().SendButton.Interactable);
        Host.Tap(Key.Tab, Key.P, Key.Escape);

        // Escape pauses the game when it gets through, so the Combat layer shows that the form
        // kept it.
        Assert.Equal((FeedbackFormState.Inactive, LayerType.Combat), (Manager.State, Controller.CurrentLayerType));
    }

    /// <summary>
    /// The caller disposes the board. It must be listening before Configure runs, since its port is
    /// known only then.
    /// </summary>
    LoopbackBoard Connect()
    {
        var board = new LoopbackBoard();
        Configure(board.Address);
        return board;
    }

    /// <summary>
    /// The file is written from inside Restart, so that the restarted game finds it.
    /// </summary>
    void Configure(string address) =>
        Restart(() =>
            File.WriteAllText(
                PathOf(ServiceSettings.FileName),
                $$"""
                { "FeedbackAddress": "{{address}}", "FeedbackKey": "secret-key",
                  "FeedbackToken": "secret&token", "FeedbackBoard": "secret-board" }
                """
            )
        );

    FeedbackFormView Send(string text)
    {
        var form = Pilot.WriteFeedback(text);
        Pilot.Press(form.SendButton);
        return form;
    }

    void AssertFailed(FeedbackFormView form, string error)
    {
        Assert.Equal($"Failed to send feedback ({error}).", form.MessageText.Text);
        Assert.True(Manager.HasInputState() && form.SendButton.Interactable && form.CancelButton.Interactable);
        Assert.NotEmpty(TakeErrors());
        // Key, token and board name share one telltale word, so a single search of the log covers
        // them. This also catches a server's reply being logged, as one of the rows above echoes
        // that word.
        Assert.DoesNotContain(Host.Entries, entry => $"{entry}".Contains("secret") || $"{entry}".Contains("127.0.0.1"));
    }
}
