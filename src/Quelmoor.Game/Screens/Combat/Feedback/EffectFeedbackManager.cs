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

    // Between two texts of one unit, and under the top bar.
    const float Clearance = 8;

    readonly record struct PendingFeedback(UnitView Unit, string Feedback, EffectFeedbackType Type);

    readonly SceneObjectPool<EffectFeedbackView> m_EffectPool;
    readonly Dictionary<UnitView, float> m_UnitToTimestamp = [];
    readonly List<PendingFeedback> m_Pending = [];

    // In the order shown. A text slows as it rises, so the next one of its unit would catch up with it.
    readonly List<(EffectFeedbackView View, UnitView Unit)> m_Shown = [];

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
        m_Shown.Add((view, unit));
    }

    public void OnFeedbackEnd(EffectFeedbackView view)
    {
        m_Shown.RemoveAll(shown => shown.View == view);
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

    protected override void LateUpdate()
    {
        foreach (var unit in m_Shown.Select(shown => shown.Unit).Distinct().ToList())
            Stack(unit);
    }

    // A unit's texts stand one above the other, the newest lowest, and the whole pile keeps below the top bar.
    void Stack(UnitView unit)
    {
        var pile = m_Shown.Where(shown => shown.Unit == unit).Select(shown => shown.View).Reverse().ToList();
        float above = float.MaxValue;
        foreach (var view in pile)
        {
            view.Rise();
            var rect = view.TextRect;
            if (rect.Bottom > above - Clearance)
                view.Shift(above - Clearance - rect.Bottom);
            above = Math.Min(above, view.TextRect.Top);
        }
        // A long name stretched sideways from a unit at the edge reaches its neighbour: it rises over that one's bar.
        float lift = 0;
        foreach (var bar in OtherBars(unit))
        {
            foreach (var view in pile)
            {
                var rect = view.TextRect;
                if (rect.Left < bar.Right && bar.Left < rect.Right && rect.Top < bar.Bottom && bar.Top < rect.Bottom)
                    lift = Math.Max(lift, rect.Bottom - bar.Top + Clearance);
            }
        }
        if (lift > 0)
            pile.ForEach(view => view.Shift(-lift));
        above -= lift;
        float ceiling = Ceiling();
        if (above < ceiling)
            pile.ForEach(view => view.Shift(ceiling - above));
    }

    // The life bars of the other units, with the badges at their ends.
    static IEnumerable<Rect> OtherBars(UnitView unit) =>
        CombatManager.Exists && CombatManager.Instance is { } combat
            ? combat
                .PlayerSquad.Units.Concat(combat.EnemySquad.Units)
                .Where(other => other != unit && other.Lifebar.IsLive)
                .Select(other =>
                    Rect.Between(
                        new(
                            Math.Min(other.Lifebar.CanvasRect.Left, other.Lifebar.StrengthBadge.CanvasRect.Left),
                            other.Lifebar.CanvasRect.Top
                        ),
                        new(
                            Math.Max(other.Lifebar.CanvasRect.Right, other.Lifebar.DefenseBadge.CanvasRect.Right),
                            other.Lifebar.CanvasRect.Bottom
                        )
                    )
                )
            : [];

    static float Ceiling() =>
        GameManager.Exists && GameManager.Instance.TopHUD is { IsLive: true } bar
            ? bar.CanvasRect.Bottom + Clearance
            : float.MinValue;

    bool MustWait(UnitView unit) => m_UnitToTimestamp.TryGetValue(unit, out float last) && Time.Now - last < MinDelay;
}
