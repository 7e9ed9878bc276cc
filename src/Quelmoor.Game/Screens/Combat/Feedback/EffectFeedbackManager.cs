namespace Quelmoor.Game;

public enum EffectFeedbackType
{
    Default,
    Damage,
    Heal,
    Trigger,
}

/// <summary>Floats short texts up from the units. Each unit's texts take turns, so that none covers another.</summary>
public sealed class EffectFeedbackManager : Node
{
    const float MinDelay = 0.3f;
    const int Chunk = 12;

    readonly record struct PendingFeedback(UnitView Unit, string Feedback, EffectFeedbackType Type);

    readonly SceneObjectPool<EffectFeedbackView> m_EffectPool;
    readonly Dictionary<UnitView, float> m_UnitToTimestamp = [];
    readonly List<PendingFeedback> m_Pending = [];

    public EffectFeedbackManager()
    {
        (Anchor, Size, IgnoresPointer) = (Anchor.Center, Vector2.Zero, true);
        m_EffectPool = new(this, () => new(this), Chunk);
    }

    public void ShowFeedback(UnitView unit, string feedback, EffectFeedbackType type = EffectFeedbackType.Default)
    {
        if (MustWait(unit))
        {
            m_Pending.Add(new(unit, feedback, type));
            return;
        }
        var view = m_EffectPool.Get();
        Add(view); // Last, so that it is drawn over older texts.
        view.Active = true;
        view.Init(unit.GetCenterPosition(), feedback, type);
        m_UnitToTimestamp[unit] = Time.Now;
    }

    public void OnFeedbackEnd(EffectFeedbackView view)
    {
        view.Active = false;
        m_EffectPool.Free(view);
    }

    protected override void Update()
    {
        for (int i = 0; i < m_Pending.Count; i++)
        {
            var (unit, feedback, type) = m_Pending[i];
            if (MustWait(unit))
                continue;
            m_Pending.RemoveAt(i--);
            ShowFeedback(unit, feedback, type);
        }
    }

    bool MustWait(UnitView unit) => m_UnitToTimestamp.TryGetValue(unit, out float last) && Time.Now - last < MinDelay;
}
