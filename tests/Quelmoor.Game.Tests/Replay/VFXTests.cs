/*
 * Checks the visual effects of a fight: damage flavours, status loops, the reuse of views and the
 * flight of projectiles. The tests call the VFXManager of the fight that ReplayTest starts, or
 * alter a unit's view, and let time pass with Host. Pilot.All finds the effects on show, while the
 * manager's Children also include the spare views waiting for reuse.
 */
namespace Quelmoor.Game.Tests;

public sealed class VFXTests : ReplayTest
{
    static VFXManager VFX => Combat.VFXManager;

    [Fact]
    public void Every_flavour_looks_different_and_every_effect_has_its_drawings()
    {
        foreach (var flavor in Enum.GetValues<UnitEffectDamageFlavorType>())
            VFX.ShowDamageFlavorVFX(Vector2.Zero, flavor);

        // The joined sprite names of an effect's layers serve as its signature.
        var marks = Pilot
            .All<VFXView>()
            .Select(view => string.Join(' ', view.Template.Layers.Select(layer => layer.Effect.Sprite)));
        // One signature fewer than there are enum values: six values must give five.
        Assert.Equal(Enum.GetValues<UnitEffectDamageFlavorType>().Length - 1, marks.Distinct().Count());
        Assert.All(VFX.FindAll<Particles>(), layer => Assert.NotSame(Sprite.Placeholder, (Sprite?)layer.Effect.Sprite));
    }

    [Fact]
    public void Every_loop_effect_that_a_status_names_exists() =>
        Assert.All(
            GamePilot.Content.Statuses.Where(status => status.LoopVFX is not null),
            status => Assert.NotNull(VFX.TryShowStatusLoopVFX(status.Status, Vector2.Zero))
        );

    [Fact]
    public void A_busy_pool_grows_once_and_is_reused()
    {
        int spare = VFX.Children.Count;
        for (int round = 0; round < 3; round++)
        {
            for (int hit = 0; hit < 5; hit++)
                VFX.ShowHitVFX(Vector2.Zero);
            Host.Run(seconds: 1);
            Assert.Empty(Pilot.All<VFXView>());
        }
        // Five hits at once add four views, so one was free already. The later rounds add none;
        // without reuse, 15 hits would have added 14.
        Assert.Equal(spare + 4, VFX.Children.Count);
    }

    [Fact]
    public void A_status_lingers_on_its_unit_and_then_fades_where_it_is()
    {
        var unit = ViewOf(Foe);
        unit.AlterStatus(UnitEffectStatusType.Poison, 1);
        unit.AlterStatus(UnitEffectStatusType.Poison, 1);
        Host.Run(seconds: 12);
        // Two doses of poison share one loop, which is still there after 12 seconds.
        var loop = Assert.Single(unit.FindAll<VFXView>());
        var place = loop.CanvasPosition;

        unit.ClearDebuff();
        Host.Step();
        // Once the status is cleared, the loop must stay within half a unit of its place, and its
        // particles are looked for under the manager instead of the unit.
        Assert.Equal(0, Vector2.Distance(place, loop.CanvasPosition), 0.5f);
        Assert.Contains("bubble", LiveDrawings(VFX));

        // The particles die out first, within 2 seconds; the view itself is inactive about a
        // second later.
        Host.Run(seconds: 2);
        Assert.Empty(LiveDrawings(loop));
        Host.Run(seconds: 1.1f);
        Assert.False(loop.Active);
    }

    [Theory]
    [InlineData(CombatSpeed.Normal, 400)]
    [InlineData(CombatSpeed.Normal, 1600)]
    [InlineData(CombatSpeed.Fast, 1600)]
    public void A_projectile_is_on_its_target_when_the_replay_stops_waiting(CombatSpeed speed, float distance)
    {
        const float HalfABody = 110;
        // Projectiles left from the start of the fight would be caught by the checks below, so
        // they must land first.
        Pilot.WaitUntil(() => Pilot.All<VFXTrajectoryView>().Count == 0);
        OptionsManager.Instance.SetCombatSpeed(speed);
        float timescale = OptionsManager.Instance.GetCombatTimescale();
        var target = new Vector2(distance, 0);
        for (int i = 0; i < 12; i++)
            VFX.TrajectoryManager.StartTrajectory(Vector2.Zero, target);

        // The waits shrink with the combat speed: at a timescale of 2, 0.3 seconds would become
        // 0.15.
        Host.Run(0.3f / timescale);
        Assert.All(
            Pilot.All<VFXTrajectoryView>(),
            view => Assert.InRange(Vector2.Distance(view.Position, target), 0, HalfABody)
        );
        Host.Run(4.8f / timescale);
        Assert.Empty(Pilot.All<VFXTrajectoryView>());
    }
}
