namespace Quelmoor.Engine;

/// <summary>A point that a band runs through. The tangents lead from it to its two Bézier handles.</summary>
public readonly record struct SplinePoint(
    Vector2 Position,
    float Thickness,
    Vector2 LeftTangent = default,
    Vector2 RightTangent = default
)
{
    /// <summary>A point that the band passes without a corner, heading along <paramref name="tangent"/>.</summary>
    public static SplinePoint Smooth(Vector2 position, float thickness, Vector2 tangent) =>
        new(position, thickness, -tangent, tangent);
}

/// <summary>A curve cut into short straight steps, so that it can be walked by distance.</summary>
public sealed class Spline
{
    const int StepsPerCurve = 24;
    const float ShortestStep = 0.01f;

    readonly List<Place> m_Places = [];

    /// <param name="Heading">Of length 1.</param>
    public readonly record struct Place(float Distance, Vector2 Position, Vector2 Heading, float Thickness);

    public float Length => m_Places is [.., var last] ? last.Distance : 0;

    internal IReadOnlyList<Place> Places => m_Places;

    /// <summary>The place so far from the start, or the nearer end.</summary>
    public Place At(float distance)
    {
        if (m_Places.Count < 2)
            return m_Places.FirstOrDefault();
        int next = 1;
        while (next < m_Places.Count - 1 && m_Places[next].Distance < distance)
            next++;
        var (from, to) = (m_Places[next - 1], m_Places[next]);
        float t = Math.Clamp((distance - from.Distance) / (to.Distance - from.Distance), 0, 1);
        return new(
            float.Lerp(from.Distance, to.Distance, t),
            Vector2.Lerp(from.Position, to.Position, t),
            to.Heading,
            float.Lerp(from.Thickness, to.Thickness, t)
        );
    }

    internal void Set(ReadOnlySpan<SplinePoint> points)
    {
        m_Places.Clear();
        if (points is [var first, ..])
            m_Places.Add(new(0, first.Position, Vector2.UnitX, first.Thickness));
        for (int i = 1; i < points.Length; i++)
            AddCurve(points[i - 1], points[i]);
        if (m_Places.Count > 1)
            m_Places[0] = m_Places[0] with { Heading = m_Places[1].Heading };
    }

    void AddCurve(SplinePoint from, SplinePoint to)
    {
        int steps = from.RightTangent == default && to.LeftTangent == default ? 1 : StepsPerCurve;
        for (int step = 1; step <= steps; step++)
        {
            float t = (float)step / steps;
            float rest = 1 - t;
            var position =
                rest * rest * (from.Position * rest + (from.Position + from.RightTangent) * 3 * t)
                + t * t * (to.Position * t + (to.Position + to.LeftTangent) * 3 * rest);
            var stride = position - m_Places[^1].Position;
            if (stride.Length() is > ShortestStep and float length)
                m_Places.Add(
                    new(Length + length, position, stride / length, float.Lerp(from.Thickness, to.Thickness, t))
                );
        }
    }
}
