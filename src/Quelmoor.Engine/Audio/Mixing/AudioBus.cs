namespace Quelmoor.Engine;

/// <summary>A state of the mixer: decibels added to the named buses' own levels. Other buses get none.</summary>
public sealed record MixerSnapshot(params (string Bus, float Decibels)[] Levels);

/// <summary>A volume control shared by a group of voices.</summary>
public sealed class AudioBus
{
    readonly AudioBus? m_Parent;
    float m_OwnGain = 1;
    float m_SnapshotGain = 1;
    float m_SnapshotTarget = 1;
    float m_SecondsLeft;

    internal AudioBus(string name, AudioBus? parent)
    {
        Name = name;
        m_Parent = parent;
    }

    public string Name { get; }

    /// <summary>The player's setting; snapshots leave it alone. -80 and below is silence.</summary>
    public float Decibels
    {
        get;
        set
        {
            field = value;
            m_OwnGain = Decibel.ToGain(value);
        }
    }

    /// <summary>The factor that the bus's voices are heard at now, with the snapshot and the master in it.</summary>
    public float Gain => m_OwnGain * m_SnapshotGain * (m_Parent?.Gain ?? 1);

    internal void FadeTo(float decibels, float seconds)
    {
        m_SnapshotTarget = Decibel.ToGain(decibels);
        m_SecondsLeft = seconds;
    }

    internal void Advance(float seconds)
    {
        float share = seconds < m_SecondsLeft ? seconds / m_SecondsLeft : 1;
        m_SnapshotGain = float.Lerp(m_SnapshotGain, m_SnapshotTarget, share);
        m_SecondsLeft = Math.Max(0, m_SecondsLeft - seconds);
    }
}
