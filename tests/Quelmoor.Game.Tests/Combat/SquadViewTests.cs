/*
 * Checks how the squads are laid out and move: the ring, replacements, navigation between units,
 * status icons and the camera. Most tests change the squad in the rules, call RefreshSquads so
 * that the views follow, and then compare positions or rectangles. Canvas Y grows downwards, so a
 * smaller Y is higher on the screen.
 */
namespace Quelmoor.Game.Tests;

public sealed class SquadViewTests : SquadTest
{
    [Theory]
    [InlineData(3, 2, 1, -120)]
    [InlineData(3, 1, -1, 120)]
    [InlineData(3, 1, 1, 120)]
    [InlineData(2, 1, 1, -180)]
    [InlineData(2, 1, -1, 180)]
    public void The_ring_turns_the_short_way_and_a_half_turn_as_it_is_told(
        int units,
        int leader,
        int sign,
        float degrees
    )
    {
        // Two units stand half a turn apart instead of a third, which is the only spacing where
        // both ways round are equally long.
        if (units == 2)
            AllyRules.RemoveUnit(2);
        Pilot.RefreshSquads();
        var front = Allies.Units[0].Position;
        var before = Angles();

        // With three units the sign has no effect: leader 1 gives 120 degrees for either sign.
        // With two it decides between -180 and 180.
        Allies.RotateToLeader(Allies.Units[leader].ID, sign);
        Host.Run(seconds: 1);

        // The angles are compared without wrapping, so -180 and 180 count as different turns.
        Assert.All(Angles().Zip(before), pair => Assert.Equal(degrees, pair.First - pair.Second, 0.01f));
        Assert.Equal(0, Vector2.Distance(front, Allies.Units[leader].Position), 0.1f);
        Assert.True(Assert.Single(Allies.Units, unit => unit.UnitAnimation.Markers.Crown.Active).IsLeader);

        float[] Angles() =>
            [.. Allies.Units.Select(unit => float.RadiansToDegrees(unit.UnitAnimation.GetTargetAngle()))];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_unit_walking_round_under_the_ring_keeps_its_life_bar_and_marks_above_the_dice_tray(int sign)
    {
        // A status on each ally puts icons by the life bars, so there are marks to keep clear of
        // the tray.
        foreach (var unit in AllyRules.Units)
            unit.Status.Alter(Quelmoor.Rules.UnitEffectStatusType.Vulnerable, 2);
        Pilot.RefreshSquads();
        float tray = Pilot.Combat.Tray.CanvasRect.Top;

        // A third of a turn one way or the other walks one unit past the lowest point of the ring.
        Allies.RotateToLeader(Allies.Units[sign > 0 ? 1 : 2].ID, sign);
        var lowest = Watch(1, () => Allies.Units.Max(unit => unit.Lifebar.CanvasRect.Bottom));

        Assert.True(lowest.Max() < tray, $"{lowest.Max()} reaches the tray at {tray}");
    }

    [Fact]
    public void A_newcomer_takes_the_place_of_the_unit_it_replaces_and_keeps_its_view()
    {
        var (old, bystander) = (Enemies.Units[1], Enemies.Units[2]);
        var place = old.Position;
        // The rules swap the unit first, because the view needs the newcomer's data and ID.
        var newcomer = EnemyRules.ReplaceUnit(EnemyRules.Units[1], GamePilot.Creature("Cairnling").Definition, 1)!;

        Enemies.ReplaceUnit(old, newcomer.ID, newcomer);
        Host.Run(seconds: 0.5f);
        var view = Enemies.GetUnitView(newcomer.ID)!;
        // The old view is only hidden at this point; it is destroyed once the rules drop its unit.
        Assert.Equal((false, true), (old.UnitAnimation.IsShown, view.UnitAnimation.IsShown));

        Pilot.RefreshSquads();
        Pilot.PointAt(view);
        // The newcomer takes slot 1, the bystander keeps slot 2 and the old unit goes to the end,
        // which is why index 3 is removed from the rules below.
        Assert.Equal([view, bystander, old], Enemies.Units.Skip(1));
        Assert.Equal(0, Vector2.Distance(place, view.Position), 0.1f);

        EnemyRules.RemoveUnit(3);
        Pilot.RefreshSquads();
        Assert.True(old.IsDestroyed);
        Assert.Null(Enemies.GetUnitView(old.ID));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_focus_moves_round_a_squad_the_way_that_it_looks(int leader)
    {
        var below = Pilot.Combat.EndTurnView.Selectable;
        AllyRules.RotateToLeader(leader);
        EnemyRules.RotateToLeader(leader);
        Pilot.RefreshSquads();

        foreach (var squad in (SquadView[])[Allies, Enemies])
        {
            squad.RefreshNavigation(below);
            var lead = squad.GetLeaderUnitView()!.Selectable;
            var back = squad.Units.MinBy(unit => unit.Position.Y)!.Selectable;
            // Multiplying by the facing direction makes one test serve both sides: the smallest
            // product is the unit furthest from the opponents, so for a squad facing left it is
            // the one with the greatest X.
            var rear = squad.Units.MinBy(unit => unit.Position.X * squad.FacingDirection.X)!.Selectable;
            var (ahead, away) = squad.IsPlayer ? (Direction.Right, Direction.Left) : (Direction.Left, Direction.Right);

            Assert.Equal([back, back, below], Links(lead, Direction.Up, away, Direction.Down));
            // The back unit goes down to the rear one and not to the button; only the lead and the
            // rear lead out of the squad.
            Assert.Equal([lead, rear, rear], Links(back, ahead, away, Direction.Down));
            Assert.Equal([lead, back, below], Links(rear, ahead, Direction.Up, Direction.Down));
        }

        static IEnumerable<VrellSelectable?> Links(VrellSelectable from, params Direction[] ways) =>
            ways.Select(from.FindSelectableOn);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(26)]
    public void No_crowd_of_icons_reaches_another_unit_or_the_tray(int statuses)
    {
        foreach (var unit in AllyRules.Units.Concat(EnemyRules.Units))
        {
            foreach (var status in UnitStatusData.StatusValues.Take(statuses))
                unit.Status.Alter(status, 1);
        }
        Pilot.RefreshSquads();
        Host.Step();

        // Taking 1 off each side lets neighbouring icons touch without counting as an overlap.
        var icons = Pilot.All<StatusIconView>().ConvertAll(icon => icon.CanvasRect.Inset(1));
        var bodies = Pilot.All<UnitView>().ConvertAll(unit => unit.GetScreenRect());
        // The upper bound leaves room for one status that a unit already had: six statuses on six
        // units give 36 to 42 icons.
        Assert.InRange(icons.Count, 6 * statuses, 6 * (statuses + 1));
        // Each icon overlaps itself, so a single match means that it touches no other icon and no
        // body.
        Assert.All(icons, icon => Assert.Single(icons.Concat(bodies), other => Overlap(icon, other)));
        Assert.InRange(icons.Max(icon => icon.Bottom), 0, 900);

        static bool Overlap(Rect a, Rect b) =>
            a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
    }

    [Fact]
    public void The_camera_comes_back_to_rest_and_never_shows_the_edge_of_the_backdrop()
    {
        var (moves, camera) = (Pilot.Combat.CameraManager, Pilot.Combat.CombatCamera);
        var rest = camera.CanvasRect;

        moves.StartHit(Vector2.UnitX);
        var views = Watch(0.6f, () => camera.CanvasRect);
        moves.RequestForegroundStagemark();
        // The second hit goes the other way while the foreground move is under way, so the two
        // movements are sampled together.
        moves.StartHit(-Vector2.UnitX);
        views.AddRange(Watch(0.1f, () => camera.CanvasRect));
        Assert.True(moves.DepthDifference > 0);
        moves.RequestBackgroundStagemark();
        views.AddRange(Watch(1, () => camera.CanvasRect));

        // Shows that the camera really moved, since a still one would pass the check on the edges.
        Assert.Contains(views, view => view.Center.X < rest.Center.X - 20);
        // The rectangle must cover the resting one on every frame, within half a unit. A shift to
        // one side passes only if the rectangle has also grown enough to reach the opposite edge.
        Assert.All(
            views,
            view =>
                Assert.True(view.Inset(-0.5f).Contains(rest.TopLeft) && view.Inset(-0.5f).Contains(rest.BottomRight))
        );
        Assert.Equal(rest, views[^1]);
    }
}
