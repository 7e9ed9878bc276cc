using System.Text.Json.Serialization;
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>What the frames of a scene cost when they run flat out. Times are medians, but for the 99th percentile.</summary>
sealed record SceneCost(double FrameMs, double FrameP99Ms, double UpdateMs, long BytesPerFrame, long MemoryMb)
{
    // Long enough for shaders to be compiled and art to be rasterised.
    const int WarmUpFrames = 60;

    /// <summary>The floor measured just before and just after this, so that both met the same load on the machine.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? FloorMs { get; init; }

    /// <summary>How many times its floor a frame costs.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? Ratio { get; init; }

    /// <summary>The ratio of each time the screen was measured, lowest first.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double[]? Ratios { get; init; }

    public static SceneCost Measure(DesktopHost host, int frames)
    {
        Run(host, new FrameCost[WarmUpFrames]);
        var costs = new FrameCost[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Run(host, costs);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new(
            Percentile(costs.Select(cost => cost.Total), 50),
            Percentile(costs.Select(cost => cost.Total), 99),
            Percentile(costs.Select(cost => cost.Update), 50),
            allocated / frames,
            Environment.WorkingSet >> 20
        );
    }

    /// <summary>This against the floor measured on either side of it.</summary>
    public SceneCost Beside(SceneCost floorBefore, SceneCost floorAfter)
    {
        double floor = (floorBefore.FrameMs + floorAfter.FrameMs) / 2;
        return this with { FloorMs = Math.Round(floor, 3), Ratio = Math.Round(FrameMs / floor, 2) };
    }

    static void Run(DesktopHost host, Span<FrameCost> costs)
    {
        foreach (ref var cost in costs)
            cost = host.StepFrame();
    }

    static double Percentile(IEnumerable<TimeSpan> times, int percent)
    {
        TimeSpan[] sorted = [.. times.Order()];
        return Math.Round(sorted[(sorted.Length - 1) * percent / 100].TotalMilliseconds, 3);
    }
}
