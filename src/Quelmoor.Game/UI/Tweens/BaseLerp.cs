using System.Collections;

namespace Quelmoor.Game;

/// <summary>A tween: an eased pass from 0 to 1 that its kind applies to one property. Disabling it stops it.</summary>
public abstract class BaseLerp : Behaviour
{
    const float ShortestDuration = 0.001f;

    float m_Elapsed;
    bool m_IsReverse;

    public EasingMethod EasingMethod { get; set; } = EasingMethod.Linear;
    public EasingType EasingType { get; set; }

    /// <summary>Seconds at the starting value before each pass.</summary>
    public float Delay { get; set; }

    public float Duration { get; set; }

    /// <summary>One pass goes to the end and back.</summary>
    public bool PingPong { get; set; }

    public bool Loop { get; set; }

    /// <summary>For whatever must move while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => Begin(reverse: false);

    public void PlayReverse() => Begin(reverse: true);

    /// <summary>Shows one moment of the pass without starting or stopping it.</summary>
    public void Init(float t) => Evaluate(PingPong ? 2 * Math.Min(t, 1 - t) : t);

    public void Stop() => IsPlaying = false;

    /// <summary>For a routine to wait on.</summary>
    public IEnumerator Finish() => Wait.While(() => IsPlaying);

    protected abstract void OnEvaluate(float t);

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        m_Elapsed += UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (m_Elapsed < Delay)
            return;

        float seconds = m_Elapsed - Delay;
        float progress = Math.Min(seconds / Duration, 1);
        Init(m_IsReverse ? 1 - progress : progress);
        if (seconds <= Duration)
            return;
        if (Loop)
            m_Elapsed = 0;
        else
            Stop();
    }

    protected override void OnDisable() => Stop();

    void Begin(bool reverse)
    {
        (m_Elapsed, m_IsReverse, IsPlaying) = (0, reverse, true);
        Duration = Math.Max(Duration, ShortestDuration);
        Evaluate(reverse ? 1 : 0);
    }

    void Evaluate(float t) => OnEvaluate(EasingHelpers.GetEasingDelegate(EasingMethod, EasingType)(t));
}
