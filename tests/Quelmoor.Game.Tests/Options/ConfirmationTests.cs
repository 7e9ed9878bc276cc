/*
 * Checks the dialog that asks a yes or no question, and the short message that needs no answer.
 * The tests make requests with a shared helper whose callbacks write into a list, so the list
 * shows which answers were given, how often and in what order. Only one request can be open at a
 * time, so each has to be answered before the next.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class ConfirmationTests : GameTest
{
    static readonly LocalizedString s_Question = new("Pause", "RestartConfirmation");

    /// <summary>
    /// Starts empty in each test, since xUnit creates a new instance of the class for each one.
    /// </summary>
    readonly List<string> m_Answers = [];

    static ConfirmationDialogView Dialog => ConfirmationDialogView.Instance;

    [Theory, MemberData(nameof(Hands))]
    public void Each_button_and_shortcut_gives_its_answer_once_and_closes_the_dialog(Device hand)
    {
        Pilot.Hand = hand;
        Action[] ways =
        [
            () => Pilot.Answer(yes: true),
            () => Pilot.Answer(yes: false),
            () => Pilot.Act(ValidateAction),
            () => Pilot.Act(CancelAction),
        ];

        foreach (var answer in ways)
        {
            Ask();
            answer();
            // Checked in each round, because a dialog still open would refuse the next request.
            Assert.False(Dialog.IsActive() || Controller.HasLayer(LayerType.ConfirmationDialog));
        }

        // Four entries for four ways: an answer given twice would make the list longer.
        Assert.Equal(["yes", "no", "yes", "no"], m_Answers);
    }

    // A double click on what asks, or a quick key, would answer a question that the window has not shown yet.
    [Theory, MemberData(nameof(Hands))]
    public void No_press_answers_until_the_question_has_been_seen(Device hand)
    {
        // As a window does: each frame drawn, and what comes into sight held back until its pictures are made.
        Host.DrawsEveryFrame = true;
        Host.PlugInPad();
        Pilot.Hand = hand;
        Pilot.TakeTheLead();

        Ask();
        Host.Step();
        Assert.True(Dialog.WaitsToBeSeen);
        var input = Host.Stage.Input;
        // The events are posted directly, so that they arrive while the dialog is still waiting.
        foreach (DeviceButton button in new DeviceButton[] { Key.Enter, Key.F, PadButton.South, PadButton.North })
            PressAndRelease(button);
        // Pointer events are in pixels, so the button's place on the canvas has to be converted
        // first.
        input.Post(new InputEvent.PointerMoved(Host.Stage.Viewport.ToPixels(Dialog.ConfirmButton.CanvasRect.Center)));
        PressAndRelease(PointerButton.Left);
        Host.Step();
        // The early presses are dropped, not stored up: the list still holds a single answer after
        // the real one below.
        Assert.Empty(m_Answers);
        Assert.True(Dialog.IsActive());

        Pilot.WaitUntil(() => !Dialog.WaitsToBeSeen);
        Pilot.Answer(yes: true);
        Assert.Equal(["yes"], m_Answers);

        // In one frame, as a quick hand in a slow frame gives them.
        void PressAndRelease(DeviceButton button)
        {
            // Press and release are posted with no step between them, so both fall into the same
            // frame.
            input.Post(new InputEvent.ButtonChanged(button, Down: true, PadId: 1));
            input.Post(new InputEvent.ButtonChanged(button, Down: false, PadId: 1));
        }
    }

    [Fact]
    public void A_request_is_refused_without_both_answers_and_until_the_last_one_has_been_acted_on()
    {
        // One answer is missing, so the request is refused and no dialog opens.
        Dialog.Request(new(s_Question, Ask, null));
        Assert.Equal(["Failed to request confirmation dialog: invalid request."], TakeErrors());

        // The yes of this request is itself a new request, made while the dialog is still acting
        // on the answer.
        Dialog.Request(new(s_Question, Ask));
        Ask();
        Pilot.Answer(yes: true);

        // Two refusals: one for asking while the question was open, one for asking from within its
        // answer. Neither of the refused requests may leave an answer in the list.
        Assert.Equal(Enumerable.Repeat("Failed to request confirmation dialog: already active.", 2), TakeErrors());
        Assert.Empty(m_Answers);
        Assert.False(Dialog.IsActive());
    }

    [Fact]
    public void A_message_leaves_by_itself_even_while_the_game_is_paused()
    {
        // Stops game time, so the message can only go away if it counts real time.
        Time.Scale = 0;
        ConfirmationMessage.Instance.ShowConfirmationMessage("Saved");

        Host.Run(seconds: 2);
        Assert.Equal("Saved", Pilot.Find<ConfirmationMessage>().Text);
        // Five seconds in all; after the first two it was still showing.
        Host.Run(seconds: 3);
        Assert.False(ConfirmationMessage.Instance.Active);
    }

    void Ask() => Dialog.Request(new(s_Question, () => m_Answers.Add("yes"), () => m_Answers.Add("no")));
}
