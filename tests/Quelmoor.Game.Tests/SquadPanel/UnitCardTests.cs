/*
 * Drives the unit cards of the squad panel through real input and checks order, leadership, slots,
 * focus and floating texts. Each test first calls the inherited Open with a string that lays out
 * the stash and the units, then acts through Pilot or feeds inputs to the input manager. Results
 * are read back from the cards and from the run's own units. Time is advanced by hand between
 * steps, so what a test sees depends on how long it has run the host.
 */
namespace Quelmoor.Game.Tests;

public sealed class UnitCardTests : SquadPanelTest
{
    string[] FloatingTexts => [.. Pilot.All<PlayerManagementEffectFeedbackView>().Select(view => view.Text.Text)];

    [Theory, MemberData(nameof(Hands))]
    public void Units_are_reordered_and_any_that_stands_can_be_crowned(Device hand)
    {
        Open(hand: hand, prepare: () => Run.ResolveDeathCheat(Units[2].ID));
        var (first, second, fallen) = (Units[0], Units[1], Units[2]);

        // The top card has nowhere to rise, so the order stays first, second, fallen. The next two
        // presses give first, fallen, second and then fallen, first, second.
        Press(Cards[0].MoveUpButton);
        Press(Cards[2].MoveUpButton);
        Press(Cards[0].MoveDownButton);
        if (hand == Device.Pointer)
            Press(Pilot.Labelled(SquadPanelText.Down));
        Assert.Equal([fallen.ID, first.ID, second.ID], Cards.Select(card => card.UnitID));

        // After the moves card 2 is the second unit and card 0 the fallen one, whose press must
        // not take the crown away.
        Press(Cards[2].LeaderButton);
        Press(Cards[0].LeaderButton);
        Assert.True(second.IsLeader);
    }

    [Fact]
    public void A_free_place_shows_as_an_empty_card_that_nobody_moves_into()
    {
        Open("w||", Device.Pad, () => Run.PlayerSquad.RemoveUnit(2));
        var order = Units.ToList();

        Press(Cards[1].MoveDownButton);
        // Asks the panel directly as well, so the refusal cannot rest on the button alone.
        Panel.MoveUnit(Cards[1], 1);
        Host.Step(2);

        Assert.Equal(order, Units);
        Assert.True(Cards[2].IsLive && Cards[2].IsEmpty());
        Assert.Throws<InvalidOperationException>(() => Pilot.PointAt(Cards[2].PortraitView));
    }

    [Fact]
    public void The_focus_reaches_every_control_and_the_stats_by_their_shortcut()
    {
        Open("w|ppppp||pp", Device.Pad);

        foreach (var control in Pilot.All<Control>().Where(control => control.IsWithin(Panel)))
        {
            if (control is not (PlayerManagementTargetView or UnitStatElementView))
                Pilot.PointAt(control);
        }

        // Five lids give the first unit five slots, so index 4 is its last; the second unit holds
        // nothing and has one slot.
        Pilot.PointAt(Slot(0, 4));
        Pilot.Move(Direction.Down);
        Assert.Equal(Slot(1).Selectable, Pilot.Focused);
        Pilot.Act(ControllerManager.ContextAction);
        Assert.Equal(Cards[1].UnitStats.Health.Selectable, Pilot.Focused);
        Pilot.Move(Direction.Down);
        Assert.Equal(Slot(1).Selectable, Pilot.Focused);
    }

    [Fact]
    public void A_gained_slot_is_announced()
    {
        Open();

        Assert.True(GameManager.Instance.InputManager.SetInput(InputData.CheatItemSlot(Units[1].ID)));
        Host.Step(2);

        Assert.Equal([false, true], Cards[1].Slots.Shown.Select(slot => slot.UnlockAnim.Active));
    }

    [Fact]
    public void Putting_an_item_on_shows_its_gain_and_taking_it_off_shows_nothing()
    {
        Open("|c|w|");

        // Both slots are filled, so the items change places and each unit gains from the one it
        // receives.
        Pilot.MoveEquipment(Slot(0), Slot(1));
        Assert.Equal(
            ["+1 <sprite name=\"STR\">Strength", "+5 <sprite name=\"MAXHP\">Max health"],
            FloatingTexts.Order()
        );

        Host.Run(1);
        Pilot.MoveEquipment(Slot(0), Slot(Stash));
        Assert.Empty(FloatingTexts);
    }

    [Fact]
    public void Texts_for_one_card_take_turns_and_outlast_a_refresh()
    {
        Open();

        GamePilot.GiveEquipment("Item_Whetstone", Units[0]);
        GamePilot.GiveEquipment("Item_AcornCap", Units[0]);
        GameManager.Instance.Refresh();
        Host.Run(0.4);
        Assert.StartsWith("+1", Assert.Single(FloatingTexts));

        // The refresh clears the text on show, but the one still waiting appears after it.
        GameManager.Instance.Refresh();
        Assert.Empty(FloatingTexts);
        Host.Run(0.2);
        Assert.StartsWith("+5", Assert.Single(FloatingTexts));
    }

    [Fact]
    public void A_hidden_panel_takes_only_discards_unless_it_may_open_for_the_rest()
    {
        Open("wp|||");
        var inputs = GameManager.Instance.InputManager;
        var equip = InputData.EquipItemInput(Units[0].ID, Slot(Stash).ItemID);
        Assert.False(inputs.SetInput(InputData.PlayerChoiceCancelInput()));
        Panel.Show(false);
        Panel.SetAllowInactiveInput(false);

        // The same equip input is refused here and accepted below; only the permission has changed
        // in between.
        Assert.False(inputs.SetInput(equip));
        Assert.True(inputs.SetInput(InputData.DiscardItemInput(InstanceID.Invalid, Slot(Stash, 1).ItemID)));
        Host.Step();
        Assert.False(Panel.IsActive());

        Panel.SetAllowInactiveInput(true);
        Assert.True(inputs.SetInput(equip));
        Host.Step();
        Assert.True(Panel.IsActive());
        Assert.Equal("|w||", Belongings);
    }
}
