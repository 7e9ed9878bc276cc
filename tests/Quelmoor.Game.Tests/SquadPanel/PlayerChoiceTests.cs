/*
 * Covers the questions the rules put to the player in the squad panel: which unit or which item. A
 * question is activated on Run.PlayerChoiceManager, usually in Open's prepare step so that the
 * panel already shows it when it opens. The panel offers the cards or slots that qualify, and
 * pressing one of them or cancelling must clear the request.
 */
namespace Quelmoor.Game.Tests;

public sealed class PlayerChoiceTests : SquadPanelTest
{
    /// <summary>
    /// Loads a unit of a kind already in the squad, so being shiny is what tells the newcomer
    /// apart.
    /// </summary>
    static void AskWhomToReplace() => Run.ResolveLoadUnitCheat(Units[1].Guid, shiny: true);

    /// <summary>
    /// Only sets the request. With the panel already open, GameManager.Refresh must follow before
    /// it shows.
    /// </summary>
    static void AskForEquipment(EquipmentChoiceFilter filter) =>
        Run.PlayerChoiceManager.Activate(new() { Type = PlayerChoiceType.Equipment, EquipmentFilter = filter });

    [Theory, MemberData(nameof(Hands))]
    public void Replacing_a_unit_whose_items_would_be_lost_asks_first(Device hand)
    {
        // The stash holds four, so beside ww there is room for two of the leaving unit's three
        // items. One would be lost, and that brings up the confirmation.
        Open("ww|||ppa", hand, AskWhomToReplace);
        var leaving = Units[2];

        Press(Cards[2].UnitChoiceButtonView);
        Pilot.Answer(yes: false);
        Host.Run(0.3);
        // Answering no keeps the unit and also the question, since the same button is pressed
        // again below.
        Assert.Contains(leaving, Units);

        Press(Cards[2].UnitChoiceButtonView);
        Pilot.Answer(yes: true);
        Host.Run(0.3);
        Assert.True(Units[2].IsShiny);
        // A shiny unit's name ends in an asterisk on its card.
        Assert.Contains(Cards[2].FindAll<Label>(), label => label.Text.EndsWith('*'));
        Assert.Empty(Panel.ChoiceView.UnitChoice);
        Assert.True(hand == Device.Pointer || Pilot.Focused is { IsLive: true });
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_choice_is_cancelled_by_its_button_or_by_the_cancel_action(Device hand)
    {
        Open(hand: hand, prepare: AskWhomToReplace);
        Pilot.Act(ControllerManager.CancelAction);
        Host.Step(2);
        Assert.False(Run.PlayerChoiceManager.IsActive());

        AskForEquipment(EquipmentChoiceFilter.None);
        GameManager.Instance.Refresh();
        Press(Panel.ChoiceView.CancelButton);
        Assert.False(Run.PlayerChoiceManager.IsActive() || Panel.ChoiceHeaderView.Active);
        Assert.Equal(LayerType.Map_PlayerManagement, Controller.CurrentLayerType);
    }

    /// <summary>
    /// The first unit wears five items and the last one is dead. Alive drops the dead one, while
    /// CanUpgradeItemSlot drops only the unit with five and still offers the dead.
    /// </summary>
    [Theory]
    [InlineData(UnitChoiceType.All, new[] { 0, 1, 2 })]
    [InlineData(UnitChoiceType.Alive, new[] { 0, 1 })]
    [InlineData(UnitChoiceType.CanUpgradeItemSlot, new[] { 1, 2 })]
    public void Only_units_that_qualify_are_offered(UnitChoiceType choice, int[] offered)
    {
        Open(
            "|ppppp||",
            prepare: () =>
            {
                Run.ResolveDeathCheat(Units[2].ID);
                Run.PlayerChoiceManager.Activate(new() { UnitChoice = choice });
            }
        );

        Assert.Equal(offered, Panel.ChoiceView.UnitChoice.Select(card => card.Index));
    }

    // The shrine's own scene plays the capture; an answer given where there is none goes through all the same.
    [Fact]
    public void A_shrine_choice_answered_away_from_the_shrine_is_taken()
    {
        Open(prepare: () =>
            Run.PlayerChoiceManager.Activate(
                new() { Context = PlayerChoiceContext.Shrine, UnitChoice = UnitChoiceType.All }
            )
        );

        Press(Cards[1].UnitChoiceButtonView);
        Host.Run(0.3);

        Assert.False(Run.PlayerChoiceManager.IsActive());
        Assert.Empty(Panel.ChoiceView.UnitChoice);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    public void A_cards_choice_button_keeps_clear_of_its_name_and_stats(string language)
    {
        SelectLanguage(language);
        Open("|ppppp||", prepare: () => Run.PlayerChoiceManager.Activate(new() { UnitChoice = UnitChoiceType.All }));
        Host.Run(seconds: 0.5);

        foreach (var card in Panel.ChoiceView.UnitChoice)
        {
            var button = card.UnitChoiceButtonView.CanvasRect;
            Node[] read = [.. card.UnitStats.FindAll<Label>().Where(label => label.IsLive), card.UnitStats];
            Assert.All(
                read,
                node => Assert.False(node.CanvasRect.Overlaps(button), $"{button} over {node.CanvasRect}")
            );
        }
    }

    [Fact]
    public void With_nobody_on_offer_the_focus_rests_on_cancel()
    {
        // With five items on each of the three units nobody can gain a slot, so there is no card
        // for the focus to go to.
        Open(
            "|ppppp|ppppp|ppppp",
            Device.Pad,
            () => Run.PlayerChoiceManager.Activate(new() { UnitChoice = UnitChoiceType.CanUpgradeItemSlot })
        );

        Pilot.TakeTheLead();

        Assert.Equal(Panel.ChoiceView.CancelButton.Selectable, Pilot.Focused);
    }

    [Theory]
    [InlineData(EquipmentChoiceFilter.None, 4)]
    [InlineData(EquipmentChoiceFilter.Uncursed, 3)]
    [InlineData(EquipmentChoiceFilter.StashOnly, 2)]
    public void Only_items_that_qualify_are_offered(EquipmentChoiceFilter filter, int count)
    {
        Open("wW|pP||", prepare: () => AskForEquipment(filter));

        PlayerManagementSlotView[] slots = [Slot(Stash), Slot(Stash, 1), Slot(0), Slot(0, 1)];
        // The slots are listed so that each filter keeps a leading part. Uncursed keeps three: the
        // cursed W in the stash still counts, and only the worn P is left out, as a curse binds
        // once the item is worn.
        Assert.Equal(slots[..count], Panel.ChoiceView.EquipmentChoice);
    }

    [Theory, MemberData(nameof(Hands))]
    public void While_an_item_is_asked_for_a_press_answers_and_nothing_can_be_moved(Device hand)
    {
        Open("w|Pa||", hand, () => AskForEquipment(EquipmentChoiceFilter.Uncursed));

        // This drag would equip w at other times; the belongings at the end show that it did
        // nothing.
        Host.Drag(Slot(Stash), Slot(1));
        // P is cursed and worn, so it does not qualify and the question stays open. The item
        // beside it does, and pressing that answers.
        Press(Slot(0));
        Assert.True(Run.PlayerChoiceManager.IsActive());
        Press(Slot(0, 1));

        Assert.False(Run.PlayerChoiceManager.IsActive() || GameManager.Instance.QuickAction.Active);
        // Answering only reports the pick; the panel itself takes no item away.
        Assert.Equal("w|Pa||", Belongings);
    }
}
