/*
 * Checks when routines take their steps, what ends them and how their waits follow the clocks.
 * Each test starts routines on m_Owner or a child of it, runs frames with Host.Step, and reads
 * what they said with Heard. Say makes a routine that notes one word a step and ends in the step
 * of its last word, so the words show which frame each step ran in.
 */
using System.Collections;

namespace Quelmoor.Engine.Tests;

public class RoutineTests : StageTest
{
    readonly Node m_Owner;

    public RoutineTests() => m_Owner = Show(new Node());

    [Fact]
    public void The_first_step_runs_at_once_and_a_finished_routine_reads_as_not_running()
    {
        var brief = m_Owner.StartRoutine(Say("a"));
        var longer = m_Owner.StartRoutine(Say("b", "c"));
        Assert.Equal(("a, b", false, true), (Heard(), brief.IsRunning, longer.IsRunning));

        Host.Step();
        Assert.Equal(("c", false), (Heard(), longer.IsRunning));
    }

    [Fact]
    public void A_routine_started_early_in_a_frame_waits_for_the_next()
    {
        // Input comes before the routines in a frame. The first step runs inside StartRoutine, and
        // the routine pass later in the same frame must not go on to "b".
        Stage.Input.Pressed += _ => m_Owner.StartRoutine(Say("a", "b"));
        Host.Hold(Key.Space);
        Assert.Equal("a", Heard());
    }

    [Fact]
    public void Nested_and_awaited_routines_cost_no_extra_frame()
    {
        IEnumerator Outer()
        {
            // Three frames in all. "a" ends at once, so "b" follows in the same step; "c" ends the
            // second routine and "d" is said as the third is started; "e" ends that one and the
            // outer routine goes straight on to "end".
            yield return Say("a");
            yield return Say("b", "c");
            yield return m_Owner.StartRoutine(Say("d", "e"));
            Note("end");
        }

        m_Owner.StartRoutine(Outer());
        Assert.Equal("a, b", Heard());
        Host.Step();
        Assert.Equal("c, d", Heard());
        Host.Step();
        Assert.Equal("e, end", Heard());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_ends_itself_runs_on_to_its_next_yield(bool byDeactivating)
    {
        Routine handle = default;
        IEnumerator Steps()
        {
            // The first step runs inside StartRoutine, before handle is assigned. This yield puts
            // Stop off to the next frame, when handle holds the routine.
            yield return null;
            if (byDeactivating)
                m_Owner.Active = false;
            else
                handle.Stop();
            // Stopping cannot break into a step that is running, so the code goes on to the next
            // yield. What that yields is not begun.
            Note("ran on");
            yield return Say("too far");
        }

        handle = m_Owner.StartRoutine(Steps());
        Host.Step(3);
        Assert.Equal(("ran on", false), (Heard(), handle.IsRunning));
    }

    [Fact]
    public void Deactivating_an_ancestor_stops_routines_for_good()
    {
        var child = new Node();
        m_Owner.Add(child);
        var routine = child.StartRoutine(Say("a", "b"));

        // The child itself is not touched: turning its parent off ends the routine, and turning
        // the parent on again does not resume it.
        m_Owner.Active = false;
        m_Owner.Active = true;
        Host.Step();

        Assert.Equal(("a", false), (Heard(), routine.IsRunning));
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        IEnumerator Broken()
        {
            yield return null;
            throw new DivideByZeroException();
        }

        // The broken routine is started first, so it throws before the other has had its step of
        // that frame, and "b" shows that the rest still run.
        var broken = m_Owner.StartRoutine(Broken());
        m_Owner.StartRoutine(Say("a", "b"));

        Assert.Throws<InvalidOperationException>(() => Host.Step());
        Assert.Equal(("a, b", false), (Heard(), broken.IsRunning));
    }

    /// <summary>
    /// 28 frames fall just short of half a second and 31 go past it. At scale 0 the scaled wait
    /// does not move, and at 100 a single frame is more than enough for it, while the unscaled wait
    /// goes by the frames alone.
    /// </summary>
    [Theory]
    [InlineData(0, 28, true, true)]
    [InlineData(0, 31, true, false)]
    [InlineData(1, 28, true, true)]
    [InlineData(1, 31, false, false)]
    [InlineData(100, 1, false, true)]
    public void Only_scaled_waits_follow_the_time_scale(float scale, int frames, bool scaledRuns, bool unscaledRuns)
    {
        Time.Scale = scale;
        var scaled = m_Owner.StartRoutine(Wait.Seconds(0.5f));
        var unscaled = m_Owner.StartRoutine(Wait.UnscaledSeconds(0.5f));

        Host.Step(frames);

        Assert.Equal((scaledRuns, unscaledRuns), (scaled.IsRunning, unscaled.IsRunning));
    }

    [Fact]
    public void A_stall_counts_in_full_only_on_the_real_clock()
    {
        Stage.Step(10);
        // RealNow takes the whole 10 seconds, while UnscaledNow, though free of the time scale,
        // takes a limited part of so long a frame.
        Assert.Equal(10, Time.RealNow);
        Assert.InRange(Time.UnscaledNow, 0.1f, 0.5f);
    }
}
