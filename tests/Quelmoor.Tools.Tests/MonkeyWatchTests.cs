/*
 * Drives the game through a pilot on a headless host and checks what MonkeyWatch reports. The
 * pilot brings up a page, and the Watch helper then steps the host and asks the watch after each
 * frame. The watch carries its count from one call of the helper to the next, so the calls within
 * a test add up.
 */
using Quelmoor.Engine;
using Quelmoor.Game;
using Quelmoor.Pilot;

namespace Quelmoor.Tools.Tests;

/// <summary>A monkey that never finds anything proves nothing unless its watch can see what it looks for.</summary>
public sealed class MonkeyWatchTests : IDisposable
{
    readonly HeadlessHost m_Host = new();
    readonly GamePilot m_Pilot;
    readonly MonkeyWatch m_Watch;

    public MonkeyWatchTests()
    {
        m_Pilot = new(m_Host, Device.Keyboard);
        m_Watch = new(m_Host.Stage);
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Focus_lost_on_a_page_that_has_controls_is_told_once_and_only_after_a_while()
    {
        m_Pilot.WaitForTitle();
        m_Pilot.TakeTheLead();
        Assert.Null(Watch(MonkeyWatch.LostFocusFrames));

        m_Pilot.Host.Stage.Focus.Select(null);

        // One frame short of the limit is silent, the next one reports, and a further full span
        // stays silent because the loss was already told.
        Assert.Null(Watch(MonkeyWatch.LostFocusFrames - 1));
        Assert.Equal(MonkeyFault.Kind.LostFocus, Watch(1));
        Assert.Null(Watch(MonkeyWatch.LostFocusFrames));
    }

    [Fact]
    public void The_outro_has_not_lost_the_focus_while_it_tallies_but_gives_it_with_its_buttons()
    {
        m_Pilot.OpenOutro(GamePilot.FinishedRun(won: false));
        m_Pilot.TakeTheLead();

        while (!m_Pilot.Outro.MainMenuButton.Interactable)
        {
            // An unlock popup that comes up during the tally is closed, so that the loop can go on
            // until the button is ready.
            if (m_Pilot.UnlockPopup.IsActive())
                m_Pilot.CloseUnlockPopup();
            Assert.Null(Watch(1));
        }
        Assert.Null(Watch(MonkeyWatch.LostFocusFrames));
        Assert.True(m_Pilot.Outro.MainMenuButton.Selectable.IsSelected);
    }

    [Fact]
    public void A_screen_that_never_changes_is_a_dead_end()
    {
        m_Pilot.ShowAlone(new Node());

        Assert.Null(Watch(MonkeyWatch.DeadEndFrames / 2));
        // Half the limit has already passed, so the fault is due within this longer wait, which
        // ends as soon as it comes.
        Assert.Equal(MonkeyFault.Kind.DeadEnd, Watch(MonkeyWatch.DeadEndFrames));
    }

    /// <returns>The first fault in so many frames.</returns>
    MonkeyFault.Kind? Watch(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            m_Pilot.Host.Step();
            // Returning here leaves the remaining frames unplayed.
            if (m_Watch.Check() is { } fault)
                return fault;
        }
        return null;
    }
}
