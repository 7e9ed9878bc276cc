/*
 * Checks how a single unit looks and behaves on screen: health, statuses, previews, icons, lunges
 * and spells. The view keeps its own copy of health and statuses, so tests either alter the view
 * directly or alter the rules and then refresh. Effects that take time are sampled frame by frame
 * with Watch, or read after Host.Run has let a set time pass.
 */
using static Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Game.Tests;

public sealed class UnitViewTests : SquadTest
{
    UnitView Caster => Allies.Units[0];
    SkeletalUnitView Body => Caster.UnitAnimation.SkeletalView;

    [Fact]
    public void A_view_lags_the_rules_until_it_is_refreshed()
    {
        var unit = AllyRules.Units[0];
        int health = unit.Health;
        unit.AlterHealth(-3);
        unit.Status.Alter(Guard, 1);
        Host.Step();
        Assert.Equal((health, false), (Caster.Health, Caster.HasStatus(Guard)));

        Pilot.RefreshSquads();
        Assert.Equal($"{health - 3}/{health}", Caster.Lifebar.HealthText.Text);
        Assert.True(Caster.UnitAnimation.Markers.Shield.Active);

        Caster.ClearBuff();
        // Clearing the buff touches the view alone; the rules still hold Guard.
        Assert.Equal((false, true), (Caster.HasStatus(Guard), unit.HasStatus(Guard)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fatal_blow_blinks_the_body_and_leaves_it_dark_and_still(bool rigged)
    {
        // Initialising with an empty UnitScriptable gives a body drawn from a sprite instead of a
        // rig, which the Sprite check below confirms.
        if (!rigged)
            Caster.UnitAnimation.Init(new UnitScriptable(), flipX: false, angle: 0, Allies.RingSize, shiny: false);
        Caster.AlterStatus(Poison, 2);
        Caster.AlterHealth(-99);

        // Health stops at 0 instead of going negative. Death removes the poison but leaves the
        // mana, so it is being dead that forbids the spell.
        Assert.Equal((0, true, 0, 1), (Caster.Health, Caster.IsDead, Caster.GetStatus(Poison), Caster.GetStatus(Mana)));
        Assert.False(Caster.CanUseSpell());
        // Only two opacities may occur, with nothing in between, and the body starts out visible.
        Assert.Equal([1, 0], Watch(0.5f, () => Body.Tint.A).Distinct());
        Assert.Equal(rigged, Body.Sprite is null);

        Host.Run(seconds: 0.5f);
        Assert.True(Body.IsAnimFrozen());
        Assert.True(Body.Tint is { A: 1, R: < 0.7f });
    }

    [Fact]
    public void A_unit_that_the_rules_have_revived_moves_again()
    {
        // Only the view is killed. The unit in the rules is still alive, so the refresh is what
        // revives the view.
        Caster.AlterHealth(-99);
        Host.Run(seconds: 1);

        Pilot.RefreshSquads();
        Host.Step();

        Assert.Equal((false, true, Color.White), (Body.IsAnimFrozen(), Body.IsPlayingAnim("idle"), Body.Tint));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_quarter_of_health_or_less_pulses_body_and_bar(int health, bool hurt)
    {
        var unit = AllyRules.Units[0];
        // AlterMaxHealth and AlterHealth take differences, hence the subtractions. Out of 16, a
        // health of 4 is exactly a quarter and pulses, while 5 is above it and does not.
        unit.AlterMaxHealth(16 - unit.MaxHealth);
        unit.AlterHealth(health - unit.Health);
        Pilot.RefreshSquads();
        // A preview that is set and cancelled must neither stop the pulse of a hurt unit nor start
        // one in a healthy unit.
        Caster.SetDamagePreview(-1);
        Caster.CancelPreview();

        var seen = Watch(0.5f, () => (Body: Body.Tint, Bar: Caster.Lifebar.Foreground.Tint));

        Assert.Equal(hurt, seen.DistinctBy(tints => tints.Body).Count() > 1);
        Assert.Equal(hurt, seen.DistinctBy(tints => tints.Bar).Count() > 1);
    }

    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(0.4f, 0.7f)]
    public void A_change_of_health_shows_as_a_band_that_waits_and_then_closes(float start, float end)
    {
        var bar = Caster.Lifebar;
        bar.RefreshHealth(start);
        bar.AlterValue(start, end);

        Host.Run(seconds: 0.15f);
        // The foreground holds the lower value and the background the higher. A loss from 1 to 0.6
        // drops the foreground at once; a gain from 0.4 to 0.7 raises the background first.
        Assert.Equal(
            (Math.Min(start, end), Math.Max(start, end)),
            (bar.Foreground.FillAmount, bar.Background.FillAmount)
        );
        Host.Run(seconds: 0.3f);
        // After 0.45 seconds the band is closing but still open: it started 0.4 or 0.3 wide and
        // must now be 0.15 at most.
        Assert.InRange(bar.Background.FillAmount - bar.Foreground.FillAmount, 0.01f, 0.15f);
        Host.Run(seconds: 0.6f);
        Assert.Equal(end, bar.Foreground.FillAmount);
        Assert.InRange(bar.Background.FillAmount, 0, end);
    }

    [Fact]
    public void A_cancelled_preview_leaves_no_trace_even_after_another()
    {
        var bar = Caster.Lifebar;
        // The defence is given before the first reading, so the cancel has a badge and a number to
        // restore.
        Caster.AlterDefense(2);
        var before = Shown();

        Caster.SetDamagePreview(-2);
        Caster.SetDamagePreview(-99);
        Caster.SetDefensePreview(-5);
        bar.PreviewStrength(Caster.Strength, 9);
        // Forecasts stop at zero: 2 - 5 defence reads "0", and the badge stays up although nothing
        // would be left.
        Assert.Equal([$"0/{Caster.MaxHealth}", "9", "0"], Shown().Select(label => label.Text));
        Assert.Equal((0, true), (bar.Foreground.FillAmount, bar.DefenseBadge.Active));

        Caster.CancelPreview();
        Assert.Equal(before, Shown());
        Assert.Equal(1, bar.Foreground.FillAmount);

        (string Text, Color Color)[] Shown() =>
            [
                .. new[] { bar.HealthText, bar.StrengthBadge.Text, bar.DefenseBadge.Text }.Select(label =>
                    (label.Text, label.Color)
                ),
            ];
    }

    [Fact]
    public void Icons_stand_and_are_walked_in_the_order_in_which_the_statuses_first_came()
    {
        Caster.AlterStatus(Weak, 2);
        Caster.AlterStatus(Bleed, 4);
        Caster.AlterStatus(Regen, 3);
        // Bleed stops at zero instead of going to -5, so the 5 that follows reads 5 and not 0.
        Caster.AlterStatus(Bleed, -9);
        Caster.AlterStatus(Bleed, 5);
        Caster.Lifebar.RefreshNavigation();

        var icons = Caster.Lifebar.IconsSelectableGroup.Selectables.Select(icon => (StatusIconView)icon.Node).ToList();

        // The caster's mana was there from the start; the bleed that went and came back keeps its first place.
        Assert.Equal([1, 2, 5, 3], icons.Select(icon => icon.Value));
        Assert.Equal(icons, icons.OrderBy(icon => icon.CanvasRect.X));
        // The row wraps round: moving right from the last icon leads to the first.
        Assert.Equal(icons[0].Selectable, icons[^1].Selectable.NavigationRight);
    }

    [Theory]
    [InlineData(CombatSpeed.Normal, 22, 27)]
    [InlineData(CombatSpeed.Fast, 6, 10)]
    public void A_lunge_goes_out_and_home_on_the_combat_clock(CombatSpeed speed, int fewestFrames, int mostFrames)
    {
        OptionsManager.Instance.SetCombatSpeed(speed);
        var home = Caster.Position;

        Caster.UnitAnimation.StartAttack(Allies.FacingDirection);
        var reach = Watch(1, () => Caster.Position.X - home.X);

        // The reach is measured along X from home, and must come to between three quarters of a
        // world unit and a whole one.
        Assert.InRange(reach.Max(), 0.75f * Camera.WorldUnit, Camera.WorldUnit);
        // Counts the frames spent away from home; Fast has to bring this down to about a third.
        Assert.InRange(reach.Count(x => x > 0), fewestFrames, mostFrames);
        Assert.Equal(home, Caster.Position);
    }

    [Fact]
    public void A_controller_reaches_the_icons_of_a_unit_and_finds_its_way_back()
    {
        Pilot.Hand = Device.Pad;
        Pilot.PointAt(Caster);

        Pilot.Act(ControllerManager.ContextAction);
        Assert.Contains("Mana", Assert.IsType<StatusIconView>(Pilot.Focused?.Node).Description);
        // Moving the focus from the unit to its icons also ends the unit's preview.
        Assert.False(Pilot.Combat.ActionPreviewManager.IsPreviewActive);

        Pilot.Move(Direction.Up);
        Assert.Equal(Caster.Selectable, Pilot.Focused);
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_caster_describes_itself_and_casts_once_when_pressed(Device hand)
    {
        Pilot.Hand = hand;
        var halo = Caster.UnitAnimation.Markers.Halo;
        Assert.True(halo.Active);
        // This foe is the same kind of creature as the caster but gets no halo, as it is not the
        // player's to cast with.
        Assert.False(Enemies.Units[2].UnitAnimation.Markers.Halo.Active);

        Pilot.PointAt(Caster);
        Pilot.WaitUntil(() => GameManager.Instance.DescriptionPanel.Card.IsLive);
        Assert.True(Pilot.Combat.ActionPreviewManager.IsPreviewActive);
        Pilot.Press(Caster);
        // The halo goes out on the press itself, before the replay of the spell has ended.
        Assert.False(halo.Active);
        Pilot.WaitForTurn();
        // The mana is spent by now, so this press must do nothing: a second cast would leave Blind
        // at more than 1.
        Pilot.Press(Caster);
        Pilot.WaitForTurn();

        Assert.Equal((0, 1), (Caster.GetStatus(Mana), Enemies.Units[0].GetStatus(Blind)));
        Assert.False(halo.Active);
    }
}
