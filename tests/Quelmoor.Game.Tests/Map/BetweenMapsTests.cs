/*
 * Follows the passage from one map to the next: the card that shows the journey and the squad, and
 * the curtains with their minimap. The tests open a map, finish it or start the curtains, and then
 * look at the views at chosen moments, since what matters here is the order and timing of the
 * changes.
 */
namespace Quelmoor.Game.Tests;

public sealed class BetweenMapsTests : GameTest
{
    /// <summary>
    /// With the door completed the journey is one map longer, so the card has four slots instead of
    /// three.
    /// </summary>
    [Theory]
    [InlineData(DoorCompletion.None, 3)]
    [InlineData(DoorCompletion.All, 4)]
    public void The_card_adds_the_new_map_to_the_journey_and_then_makes_way_for_it(DoorCompletion door, int slots)
    {
        var first = Pilot.OpenMap(run => run.DoorCompletion = door).MapScriptable;
        var card = Pilot.FinishMap();
        Assert.Equal(slots, card.Nodes.Count);
        // Slots without an icon drop out of the comparison, so this also proves that the coming
        // maps are still blank.
        Assert.Equal([first.MapIcon.ToSprite()], card.Nodes.Select(node => node.Icon).OfType<Sprite>());

        Pilot.WaitUntil(() => card.Nodes[1].IsCurrent);
        Assert.False(card.Nodes[0].IsCurrent);
        Pilot.WaitForMap();
        // Nobody had fainted, so no healing may be heard.
        Assert.False(card.IsActive || Heard(SoundSFXType.COMBAT_EFFECT_HEAL));
        Assert.Equal(Pilot.Map.MapScriptable.MapIcon.ToSprite(), card.Nodes[1].Icon);
        Assert.NotEqual(first, Pilot.Map.MapScriptable);
    }

    [Fact]
    public void A_fainted_unit_is_dimmed_until_the_card_shows_it_getting_up()
    {
        Pilot.OpenMap();
        var unit = GameData.Instance.PlayerSquad.Units[1];
        // Must happen before the map is finished, so that the card comes up with the unit still
        // down.
        Pilot.Cheat(InputData.CheatDeath(unit.ID));
        var view = Pilot.FinishMap().Units[1];
        Assert.Equal(("0", 0.5f), (view.HealthStat.Text.Text, view.Portrait.Tint.R));

        // The sound marks the moment of getting up; health and brightness must have changed by
        // then.
        Pilot.WaitUntil(() => Heard(SoundSFXType.COMBAT_EFFECT_HEAL));
        Assert.Equal(($"{unit.Health}", 1f), (view.HealthStat.Text.Text, view.Portrait.Tint.R));
    }

    [Fact]
    public void The_minimap_goes_away_by_itself_or_when_the_curtains_move()
    {
        Pilot.OpenMap();
        var curtains = TransitionManager.Instance;
        curtains.StartProgress();
        // Still up after 1.6 seconds, gone by 2.
        Host.Run(seconds: 1.6);
        Assert.True(curtains.IsActive && curtains.Minimap.IsActive);
        Host.Run(seconds: 0.4);
        Assert.False(curtains.IsActive || curtains.Minimap.IsActive);

        curtains.StartProgress();
        // No time passes before the check, so the minimap has to go at once and not when its own
        // time is over.
        curtains.StartFadeIn();
        Assert.False(curtains.Minimap.IsActive);
    }
}
