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

    // Kept from frame to frame, as the texts are stacked every frame.
    readonly List<UnitView> m_Units = [];
    readonly List<EffectFeedbackView> m_Pile = [];
    readonly List<Rect> m_Bars = [];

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
        // Gathered first: a text that ends as it rises leaves the list.
        m_Units.Clear();
        foreach (var (_, unit) in m_Shown)
        {
            if (!m_Units.Contains(unit))
                m_Units.Add(unit);
        }
        foreach (var unit in m_Units)
            Stack(unit);
    }

    // A unit's texts stand one above the other, the newest lowest, and the whole pile keeps below the top bar.
    void Stack(UnitView unit)
    {
        var pile = m_Pile;
        pile.Clear();
        for (int i = m_Shown.Count - 1; i >= 0; i--)
        {
            if (m_Shown[i].Unit == unit)
                pile.Add(m_Shown[i].View);
        }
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
        GatherOtherBars(unit, m_Bars);
        foreach (var bar in m_Bars)
        {
            foreach (var view in pile)
            {
                var rect = view.TextRect;
                if (rect.Left < bar.Right && bar.Left < rect.Right && rect.Top < bar.Bottom && bar.Top < rect.Bottom)
                    lift = Math.Max(lift, rect.Bottom - bar.Top + Clearance);
            }
        }
        if (lift > 0)
            ShiftAll(pile, -lift);
        above -= lift;
        float ceiling = Ceiling();
        if (above < ceiling)
            ShiftAll(pile, ceiling - above);
    }

    static void ShiftAll(List<EffectFeedbackView> pile, float canvasY)
    {
        foreach (var view in pile)
            view.Shift(canvasY);
    }

    // The life bars of the other units, with the badges at their ends.
    static void GatherOtherBars(UnitView unit, List<Rect> bars)
    {
        bars.Clear();
        if (!CombatManager.Exists || CombatManager.Instance is not { } combat)
            return;
        foreach (var squad in (ReadOnlySpan<SquadView>)[combat.PlayerSquad, combat.EnemySquad])
        {
            var units = squad.Units;
            for (int i = 0; i < units.Count; i++)
            {
                var other = units[i];
                if (other == unit || !other.Lifebar.IsLive)
                    continue;
                var bar = other.Lifebar;
                bars.Add(
                    Rect.Between(
                        new(Math.Min(bar.CanvasRect.Left, bar.StrengthBadge.CanvasRect.Left), bar.CanvasRect.Top),
                        new(Math.Max(bar.CanvasRect.Right, bar.DefenseBadge.CanvasRect.Right), bar.CanvasRect.Bottom)
                    )
                );
            }
        }
    }

    static float Ceiling() =>
        GameManager.Exists && GameManager.Instance.TopHUD is { IsLive: true } bar
            ? bar.CanvasRect.Bottom + Clearance
            : float.MinValue;

    bool MustWait(UnitView unit) => m_UnitToTimestamp.TryGetValue(unit, out float last) && Time.Now - last < MinDelay;
}
