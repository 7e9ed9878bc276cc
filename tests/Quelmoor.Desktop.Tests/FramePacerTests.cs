/*
 * Checks FramePacer against a clock that moves only when told, so no test really sleeps. Frame
 * first lets the pacer's wait go by, then begins a frame, then spends its work time. A frame's
 * work therefore shows up in the elapsed time that the next call returns.
 */
namespace Quelmoor.Desktop.Tests;

public sealed class FramePacerTests
{
    readonly Clock m_Clock = new();
    readonly FramePacer m_Pacer;

    public FramePacerTests() => m_Pacer = new(m_Clock);

    [Theory]
    [InlineData(1, 0, 60)]
    [InlineData(7, 2, 60)]
    [InlineData(25, 0, 40)]
    public void Frames_come_sixty_a_second_or_as_fast_as_they_can(double workMs, double oversleepMs, int rate)
    {
        // Work of 25 ms leaves no time to wait, hence 40 a second. Work of 7 ms with 2 ms
        // overslept must still come to 60, so the pacer has to make up for late waking.
        double seconds = Enumerable.Range(0, 600).Sum(_ => Frame(workMs, oversleepMs));
        Assert.Equal(rate, 600 / seconds, tolerance: 0.2);
    }

    [Fact]
    public void A_stall_is_not_followed_by_a_rush()
    {
        Frame(workMs: 5000);
        Assert.Equal(5, Frame(workMs: 1), precision: 3);
        // Its result goes unchecked. The frame after it must take a normal sixtieth of a second,
        // not the 1 ms that catching up on the stall would give.
        Frame(workMs: 1);
        Assert.InRange(Frame(workMs: 1), 0.015, 0.017);
    }

    double Frame(double workMs, double oversleepMs = 0)
    {
        m_Clock.Now += m_Pacer.TimeToWait + TimeSpan.FromMilliseconds(oversleepMs);
        var elapsed = m_Pacer.BeginFrame();
        m_Clock.Now += TimeSpan.FromMilliseconds(workMs);
        return elapsed.TotalSeconds;
    }

    sealed class Clock : TimeProvider
    {
        public TimeSpan Now { get; set; }
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
