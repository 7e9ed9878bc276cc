/*
 * Covers the squad panel while it shares the screen, mostly beside a chest, where two panels
 * compete for the focus and for Escape. VisitChest sets that scene up for a given device; the map
 * test opens the panel alone.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public sealed class SharedPanelTests : SquadPanelTest
{
    static GameManager Manager => GameManager.Instance;

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Pad)]
    public void The_focus_crosses_to_the_squad_and_comes_back_by_either_shortcut(Device hand)
    {
        VisitChest(hand);

        // Two rounds from the same start: out by the shortcut, then back by the shortcut and by
        // cancel in turn.
        foreach (int wayBack in (int[])[LeftShoulder2Action, CancelAction])
        {
            Pilot.Act(LeftShoulder2Action);
            Assert.Equal(Slot(Stash).Selectable, Pilot.Focused);
            Pilot.Act(wayBack);
            Assert.Equal(Manager.GetRightPanelSelectableGroup()!.Default, Pilot.Focused);
        }
        // The cancel that brought the focus back must not have paused the game as well.
        Assert.False(Manager.PauseMenu.IsActive());
    }

    /// <summary>
    /// The focus never went to the squad here, so Escape has nothing to bring back and falls
    /// through to the pause menu.
    /// </summary>
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Pointer)]
    public void Escape_pauses_when_there_is_no_focus_to_bring_back(Device hand)
    {
        VisitChest(hand);

        Host.Tap(Key.Escape);

        Assert.True(Manager.PauseMenu.IsActive());
    }

    [Fact]
    public void On_the_map_a_click_beside_the_panel_closes_it_and_the_journal_opens_it_again()
    {
        Open();

        Host.Click(new Vector2(1300, 600));
        Assert.False(Panel.IsActive());
        Press(Manager.PlayerManagementButton);
        Assert.True(Panel.IsActive());
    }

    /// <summary>
    /// The hand is set before the visit, so that the scene opens for that device.
    /// </summary>
    void VisitChest(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.Visit("Chest");
        Pilot.TakeTheLead();
        Host.Run(0.5);
    }
}
