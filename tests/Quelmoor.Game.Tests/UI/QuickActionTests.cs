/*
 * Drives the quick-action popup through requests, presses, cancellations and forced closing, and
 * checks what it reports. The constructor puts the popup on stage beside a pressed node in the
 * bottom right corner. Open then sends a request whose two callbacks write to the same list, so
 * m_Answers holds choices and cancellations in the order they came. AssertClosed ends a scenario
 * by looking at both the popup and its controller layer.
 */
namespace Quelmoor.Game.Tests;

public sealed class QuickActionTests : GameTest
{
    /// <summary>
    /// Lies outside the identifiers passed to Choice, so a cancellation cannot be mistaken for an
    /// answer in m_Answers.
    /// </summary>
    const int Cancelled = -1;

    readonly QuickActionView m_Popup = new();
    readonly Node m_Pressed = new() { Size = new(80), Anchor = Anchor.BottomRight };
    readonly List<int> m_Answers = [];

    public QuickActionTests() => Pilot.ShowAlone(new Node { Anchor = Anchor.Fill }.With(m_Pressed, m_Popup));

    [Theory, MemberData(nameof(Hands))]
    public void A_choice_is_reported_once_and_a_disabled_one_not_at_all(Device hand)
    {
        Pilot.Hand = hand;
        Open(Choice(10), Choice(20) with { Interactable = false }, Choice(30));
        Assert.All(m_Popup.Buttons, button => Assert.True(button.CanvasRect.Right < m_Pressed.CanvasRect.Left));

        // The disabled button is pressed first: had it answered, 20 would stand before 30 in the
        // list, and had it closed the popup, 30 would be missing.
        Pilot.Press(m_Popup.Buttons[1]);
        Pilot.Press(m_Popup.Buttons[2]);

        Assert.Equal([30], m_Answers);
        AssertClosed();
    }

    [Theory, MemberData(nameof(Hands))]
    public void It_is_cancelled_by_a_click_elsewhere_or_the_cancel_button(Device hand)
    {
        Pilot.Hand = hand;
        Open(Choice(10));

        if (hand == Device.Pointer)
            Host.Click(new Vector2(100, 100));
        else
            Pilot.Act(ControllerManager.CancelAction);

        Assert.Equal([Cancelled], m_Answers);
        AssertClosed();
    }

    [Fact]
    public void It_refuses_an_empty_or_a_second_request_and_can_be_closed_without_an_answer()
    {
        // The empty request logs "invalid request" and leaves the popup free for the next. The one
        // with Choice(4) meets an open popup, logs "invalid state" and leaves the three buttons as
        // they were.
        Open();
        Open(Choice(1), Choice(2), Choice(3));
        Open(Choice(4));
        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("invalid request", error),
            error => Assert.Contains("invalid state", error)
        );
        Assert.Equal(3, m_Popup.Buttons.Count);

        m_Popup.ForceHide();
        m_Popup.ForceHide();
        AssertClosed();

        // The answer list is still empty here, so the final [5] also shows that neither ForceHide
        // reported a cancellation.
        Open(Choice(5));
        Pilot.Press(Assert.Single(Pilot.All<GenericButtonView>()));
        Assert.Equal([5], m_Answers);
    }

    static QuickActionElement Choice(int identifier) => new(new("Descriptions", "ActionType"), identifier);

    void Open(params QuickActionElement[] actions)
    {
        m_Popup.Request(new(m_Pressed, actions, m_Answers.Add, () => m_Answers.Add(Cancelled)));
        Host.Run(seconds: 0.2);
    }

    void AssertClosed() => Assert.False(m_Popup.Active || Controller.HasLayer(LayerType.QuickAction));
}
