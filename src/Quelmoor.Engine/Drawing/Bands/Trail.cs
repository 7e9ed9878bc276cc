using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>A band through where the node has lately been, thinning to nothing. It starts afresh whenever it is enabled.</summary>
public sealed class Trail() : Band(BandStyle.Solid)
{
    const float ShortestStride = 4;

    readonly List<(Vector2 Position, float Time)> m_History = [];
    readonly List<SplinePoint> m_Points = [];

    /// <summary>How long a place stays in the trail, on the scaled clock.</summary>
    public float Seconds { get; set; } = 0.3f;

    public float Thickness { get; set; } = 16;

    protected override void OnDisable()
    {
        m_History.Clear();
        SetPoints();
    }

    protected override void LateUpdate()
    {
        var toWorld = LocalToWorld;
        if (m_History is not [.., var last] || Vector2.Distance(last.Position, toWorld.Translation) >= ShortestStride)
            m_History.Add((toWorld.Translation, Time.Now));
        while (m_History is [var oldest, ..] && Time.Now - oldest.Time >= Seconds)
            m_History.RemoveAt(0);

        m_Points.Clear();
        if (Matrix3x2.Invert(toWorld, out var toLocal))
        {
            foreach (var (position, time) in m_History)
                m_Points.Add(new(Vector2.Transform(position, toLocal), Thickness * (1 - (Time.Now - time) / Seconds)));
        }
        SetPoints(CollectionsMarshal.AsSpan(m_Points));
    }
}
