/*
 * Covers dice that ask for a choice before they take effect: an action from a list, another die,
 * or a creature on the field. Ask starts a fight with such a die, plays it with the given hand and
 * makes sure that the choice is open. Each test then chooses through Pilot, tries something that
 * is not offered, or cancels, and checks the fight and whether Bar has closed.
 */
namespace Quelmoor.Game.Tests;

public sealed class ChoiceTests : FightTest
{
    ChoiceGridView Bar => Combat.ChoiceGridView;

    public static TheoryData<Device, string> HandsAndAskingFaces => EveryHandWith("Sidestep", "Snuff", "Potshot");

    [Theory, MemberData(nameof(Hands))]
    public void An_action_is_chosen_by_its_button(Device hand)
    {
        Ask("Sidestep", hand);
        Assert.Equal(["Sunwise", "Widdershins"], Bar.Choices.Select(choice => choice.Action!.ShortName));

        // The second choice, Widdershins, brings the unit at index 1 to the lead.
        Pilot.Play(Bar.Choices[1]);
        Assert.Equal((1, false), (Combat.PlayerSquad.LeaderUnitIndex, Bar.Active));
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_die_is_chosen_without_being_played(Device hand)
    {
        Ask("Snuff", hand);
        Pilot.Play(FoeDie);
        // The chosen die is used up, yet the leader is at full health: it was spent without its
        // attack landing.
        Assert.Equal((true, Leader.MaxHealth, false), (FoeDie.Used, Leader.Health, Bar.Active));
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_creature_is_chosen_on_the_field(Device hand)
    {
        Ask("Potshot", hand);
        // The target is the unit behind the front one, so a hit that ignored the choice would show
        // in Foe's health.
        var behind = Combat.EnemySquad.Units[1];
        Pilot.Play(behind);
        Assert.Equal((Foe.MaxHealth, behind.MaxHealth - Leader.Strength), (Foe.Health, behind.Health));
    }

    [Fact]
    public void Only_the_living_of_the_offered_side_may_be_chosen_and_nothing_else_may_be_done_meanwhile()
    {
        // With 1 health, a foe falls to the Attack, which leaves a dead creature that the Potshot
        // must not offer.
        Start(Plain with { Dice = ["Attack", "Potshot"], FoeHealth = 1 });
        Pilot.Play(Pilot.Die("Attack"));
        Pilot.Play(Pilot.Die("Potshot"));

        var units = Combat.PlayerSquad.Units.Concat(Combat.EnemySquad.Units).ToList();
        Assert.Equal([Foe], units.Where(Bar.HasTarget));
        // The same units are put to the rules as to the view, and both must allow the same one.
        Assert.Equal([Foe], units.Where(unit => Combat.CanProcess(InputData.ResolveUnitChoiceInput(unit.ID))));
        Pilot.Play(FoeDie);
        Assert.True(Bar.Active && !FoeDie.Used);
    }

    [Theory, MemberData(nameof(HandsAndAskingFaces))]
    public void Cancelling_gives_the_die_back_and_the_focus_with_it(Device hand, string face)
    {
        var die = Ask(face, hand);
        if (hand == Device.Pad)
            Pilot.Act(ControllerManager.CancelAction);
        else
            Pilot.Press(Bar.CancelButton);
        Pilot.WaitForTurn();
        // Gives the die time to come back before its mesh and the focus are looked at.
        Host.Run(seconds: 1);

        Assert.False(Bar.Active || die.Used);
        Assert.True(die.FindAll<DieMesh>().Single().Visible);
        // A pointer leaves nothing focused; the other hands must find the focus back on the die
        // they played, to go on from there.
        Assert.Same(hand == Device.Pointer ? null : die.Selectable, Pilot.Focused);
    }

    DieView Ask(string face, Device hand)
    {
        Start(Plain with { Dice = ["Attack", face] }, hand);
        var die = Pilot.Die(face);
        Pilot.Play(die);
        Assert.True(Bar.Active);
        return die;
    }
}
