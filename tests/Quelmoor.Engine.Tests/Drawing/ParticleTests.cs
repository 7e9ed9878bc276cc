/*
 * Checks how many particles an effect gives off, when it counts as playing, and where its
 * particles appear. Play shows an emitter that starts by itself, and the host then runs the clock
 * by seconds or by frames. The expected counts and points follow from rates, lifetimes and simple
 * motion.
 */
namespace Quelmoor.Engine.Tests;

public sealed class ParticleTests : DrawingTest
{
    /// <summary>
    /// Ten particles a second that live for two seconds settle at about 20 alive.
    /// </summary>
    static readonly ParticleEffect s_Stream = new()
    {
        Rate = 10,
        Loops = true,
        Lifetime = 2,
    };
    static readonly ParticleEffect s_Dot = new()
    {
        Bursts = [new(1)],
        Size = 40,
        Lifetime = 10,
    };

    Particles Play(ParticleEffect effect) => Show(new Particles(effect) { PlaysOnEnable = true });

    [Theory]
    [InlineData(false, 1, 15)]
    [InlineData(false, 100, 15)]
    [InlineData(true, 1, 35)]
    [InlineData(true, 20, 35)]
    public void Bursts_and_rate_give_the_same_count_at_any_speed(bool loops, float speed, int count)
    {
        // The lifetime outlasts the run, so no particle expires and the count is all that were
        // emitted.
        var particles = Play(
            new()
            {
                Loops = loops,
                Rate = 10.2f,
                Bursts = [new(2), new(3, Time: 0.5f)],
                Lifetime = 99,
            }
        );
        particles.TimeScale = speed;
        // Dividing by the speed gives 2.32 seconds of effect time in each case. Looping, the rate
        // gives 23 (10.2 * 2.32 = 23.66), the first burst 3 * 2 and the second 2 * 3: 35. Without
        // looping, one second gives 10 + 2 + 3 = 15.
        Host.Run(2.32 / speed);
        Assert.Equal((count, loops), (particles.Count, particles.IsEmitting));
    }

    [Fact]
    public void Stopping_reaches_children_and_lets_particles_run_out_unless_it_clears()
    {
        var child = new Particles(s_Stream);
        var parent = Show(new Particles(new()).With(child));
        parent.Play();
        Host.Run(1.5);

        // The last particles were born just before this and live two seconds: some remain after 1
        // second, none after 2.1.
        parent.Stop();
        Host.Run(1);
        Assert.True(parent.IsPlaying);
        Host.Run(1.1);
        Assert.False(parent.IsPlaying);

        parent.Play();
        Host.Run(1);
        parent.Stop(clear: true);
        Assert.False(parent.IsPlaying);
    }

    [Fact]
    public void While_paused_only_unscaled_particles_go_on_and_prewarmed_ones_are_already_there()
    {
        Time.Scale = 0;
        var (paused, unscaled, warm) = (Play(s_Stream), Play(s_Stream), Play(s_Stream with { Prewarm = true }));
        unscaled.UsesUnscaledTime = true;
        Host.Run(1.05);

        Assert.Equal((0, 10), (paused.Count, unscaled.Count));
        Assert.InRange(warm.Count, 19, 21);
    }

    [Theory]
    [InlineData(false, "000 fff")]
    [InlineData(true, "fff 000")]
    public void Particles_in_world_space_are_left_behind_but_follow_the_camera(bool inWorldSpace, string seen)
    {
        var particles = new Particles(s_Dot with { InWorldSpace = inWorldSpace }) { PlaysOnEnable = true };
        var camera = new Camera().With(particles);
        Stage.Root.Add(camera);
        // The dot must be born before the emitter moves. Looking at (0, 100) then puts the world's
        // origin at (960, 440) and the emitter at (1160, 440).
        Host.Step();

        (particles.Position, camera.LookAt) = (new(200, 0), new(0, 100));
        Assert.Equal(seen, ColorsAt((960, 440), (1160, 440)));
    }

    [Theory]
    [InlineData(0, 400, 200)]
    [InlineData(2, 173, 114)]
    public void A_particle_falls_and_slows(float drag, float x, float y)
    {
        // After a second without drag the dot is at 400 across and ½ * 400 = 200 down. With a drag
        // of 2 it gets 200 * (1 - e^-2) = 173 across and 200 - 86.5, about 114, down.
        Play(s_Dot with { Direction = 0, Speed = 400, Gravity = new(0, 400), Drag = drag });
        Host.Step(61);
        Assert.Equal("fff", ColorsAt((x, y)));
    }
}
