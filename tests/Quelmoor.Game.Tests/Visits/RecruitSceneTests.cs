/*
 * Plays the two places where units are recruited, the shrines and the scrollmaster, and checks
 * offers, payment, leaving and medals. The pilot walks to a place and recruits into a squad slot,
 * and the tests compare the unit's Guid on the plinth with the one in the squad. The profile is
 * read through PickCount after leaving. Tests share the scrollmaster through its static instance,
 * which exists once its place has been visited.
 */
namespace Quelmoor.Game.Tests;

public sealed class RecruitSceneTests : VisitTest
{
    static ScrollmasterManager Scrollmaster => ScrollmasterManager.Instance;

    [Theory, MemberData(nameof(Hands))]
    public void The_unit_of_an_earlier_shrine_can_be_recruited_at_a_later_one(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.TakeTheLead();
        var shrine = Pilot.VisitShrines(2);
        var plinths = shrine.UnitChoiceView.Elements;
        // Two shrines have been visited, so two of the three plinths offer a unit. The second
        // holds the newest, and takes the selection unless a pointer is used.
        Assert.Equal([true, true, false], plinths.Select(plinth => plinth.RecruitButton.Active));
        Assert.Equal(hand != Device.Pointer, plinths[1].Selectable.IsSelected);
        Assert.EndsWith("1/3", shrine.SubtitleText.Text);

        // Takes the unit of the earlier shrine, not the selected one, and puts it in the second
        // squad slot.
        Pilot.Recruit(plinths[0], inPlaceOf: 1);
        Assert.True(shrine.CaptureVFX.Active);
        Host.Run(seconds: 1);
        Assert.Equal(plinths[0].Unit!.Guid, Game.PlayerSquad.Units[1].Guid);
        // One recruit ends the offer: the figures of both plinths go, including the one that was
        // not chosen.
        Assert.False(shrine.SubtitleText.Active || plinths.Any(plinth => plinth.Figure.Active));
        AssertFocusIsVisible();

        Leave();
        Assert.Equal(1, PickCount(plinths[0].Unit!));
    }

    [Fact]
    public void Only_the_newest_unit_breaks_out_and_cannot_be_asked_for_until_it_has()
    {
        Pilot.VisitShrines(1);
        Leave();
        Pilot.WalkTo(Itinerary.Stop(2));
        // A change of gold comes while the newest unit is still breaking out. It must not wake
        // that unit's button early, while the earlier unit can be asked for at once.
        Pilot.Cheat(InputData.CheatGoldInput(1));

        var offers = ShrineManager.Instance.UnitChoiceView.Offers;
        Assert.Equal([true, false], offers.Select(offer => offer.RecruitButton.Interactable));
        Pilot.WaitUntil(() => offers.Last().RecruitButton.Interactable);
    }

    [Fact]
    public void Walking_away_from_the_last_shrine_is_questioned_once()
    {
        Pilot.VisitShrines(1, onMap: 2);
        Leave();
        Pilot.WalkTo(Itinerary.Stop(2));
        Pilot.Press(EventText.Leave);
        // Answering no must keep the shrine open, so that the player can still recruit before
        // leaving.
        Pilot.Answer(yes: false);
        Assert.True(Run.IsShrineActive());
        Leave();
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_scrollmaster_wants_the_whole_price_and_gives_it_back_on_second_thoughts(Device hand)
    {
        Pilot.Hand = hand;
        Pilot.Visit("Scrollmaster", gold: 0);
        var (recruit, price) = (Scrollmaster.UnitView, Scrollmaster.Rules.NodeDefinition.Price);
        // One coin short of the price, to test the boundary: the scrollmaster refuses and says
        // why.
        Pilot.Cheat(InputData.CheatGoldInput(price - 1));
        Pilot.Take(recruit.RecruitButton);
        Assert.Equal(EventText.ScrollmasterNotEnoughGold, Scrollmaster.SpeechBubble.Text.Localized);

        // The last coin makes the price exact. Pressing the button takes it all and locks the exit
        // until a squad slot is chosen; cancelling that choice pays the full price back.
        Pilot.Cheat(InputData.CheatGoldInput(1));
        Pilot.Take(recruit.RecruitButton);
        Assert.Equal((0, false), (Game.PlayerGold, Scrollmaster.EndButton.Interactable));
        Pilot.Take(Run.PlayerManagement.ChoiceView.CancelButton);
        Assert.Equal(price, Game.PlayerGold);

        Pilot.Recruit(recruit, inPlaceOf: 0);
        Assert.Equal(recruit.Unit!.Guid, Game.PlayerSquad.Units[0].Guid);
        AssertFocusIsVisible();
        Leave();
        Assert.Equal(1, PickCount(recruit.Unit));
    }

    [Fact]
    public void A_recruit_shows_as_many_slots_as_a_unit_can_have()
    {
        Pilot.Visit("Scrollmaster", gold: 0);
        // Reflection sets the base count to 99, and Refresh is needed for the view to read it. The
        // row must then print the capacity, not the 99.
        typeof(GameDefinition)
            .GetProperty(nameof(GameDefinition.BaseEquipmentSlotCount))!
            .SetValue(Game.Definition, 99);
        Scrollmaster.Refresh();

        Assert.Equal($"{Game.Definition.ItemSlotCapacity}", Scrollmaster.UnitView.UnitStats.ItemSlot.Text.Text);
    }

    // The shrine tells of the ending that was not the door's, the scrollmaster of the door, when a unit has seen both.
    [Theory]
    [InlineData("Shrine", CompletionState.Door | CompletionState.Neutral, false)]
    [InlineData("Shrine", CompletionState.Door, true)]
    [InlineData("Scrollmaster", CompletionState.Door | CompletionState.Neutral, true)]
    [InlineData("Scrollmaster", CompletionState.Neutral, false)]
    public void A_recruits_medal_tells_of_the_ending_that_the_place_prefers(
        string place,
        CompletionState completion,
        bool tellsOfDoor
    )
    {
        // Each helper returns the recruit together with the refresh of its own place, so the steps
        // below are the same for both.
        var (recruit, refresh) = place == "Shrine" ? AtTheShrine() : AtTheScrollmaster();
        // The completion is recorded after the recruit is already on show, so the medal needs the
        // refresh to learn of it.
        Profile.UnlockCompletionUnit(recruit.Unit!.Guid, completion);
        refresh();

        Pilot.PointAt(recruit.Medal);
        var texts = GameDatabase.Instance.Scriptable;
        var (told, untold) = tellsOfDoor ? (texts.DoorDesc, texts.NeutralDesc) : (texts.NeutralDesc, texts.DoorDesc);
        // Splitting makes the checks compare whole lines, so a description that is merely part of
        // a longer line does not count.
        var lines = Tooltip.Split('\n');
        Assert.Contains(told.GetLocalizedString(), lines);
        Assert.DoesNotContain(untold.GetLocalizedString(), lines);

        (RecruitView, Action) AtTheShrine()
        {
            var shrine = Pilot.VisitShrines(1);
            // Single also checks that the first shrine offers exactly one unit.
            return (shrine.UnitChoiceView.Offers.Single(), shrine.Refresh);
        }

        (RecruitView, Action) AtTheScrollmaster()
        {
            Pilot.Visit(place, gold: 0);
            return (Scrollmaster.UnitView, Scrollmaster.Refresh);
        }
    }

    /// <summary>
    /// Matches by Guid and throws when the profile has no entry for the unit, or more than one, so
    /// a missing record fails the test instead of counting as 0.
    /// </summary>
    static int PickCount(UnitScriptable unit) =>
        Profile.Save.UnitProgress.Single(seen => seen.Guid == unit.Guid).Picked;
}
