namespace Quelmoor.Game;

/// <summary>Scenery that makes room for itself on a screen of another shape. Ratios are width over height.</summary>
public interface IRatioAdapted
{
    void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio);
}

/// <summary>Letterboxes the run, and tells its scenery the shape of the screen whenever that changes.</summary>
public sealed class ResolutionAdapter : Behaviour
{
    // Every screen is laid out for the one shape, so all other shapes get bars.
    const float ReferenceRatio = 16f / 9;
    const float WideRatio = ReferenceRatio;
    const float TallRatio = ReferenceRatio;

    IRatioAdapted? m_CommonScene;
    IRatioAdapted? m_CombatScene;
    IRatioAdapted? m_MapScene;
    Vec2Int m_CachedResolution;

    public void SetCommonScene(IRatioAdapted? view) => Set(ref m_CommonScene, view);

    public void SetCombatScene(IRatioAdapted? view) => Set(ref m_CombatScene, view);

    public void SetMapScene(IRatioAdapted? view) => Set(ref m_MapScene, view);

    protected override void Update()
    {
        if (Stage.Host.Window.PixelSize != m_CachedResolution)
            Adapt();
    }

    void Set(ref IRatioAdapted? slot, IRatioAdapted? view)
    {
        slot = view;
        Adapt();
    }

    void Adapt()
    {
        m_CachedResolution = Stage.Host.Window.PixelSize;
        float current = (float)m_CachedResolution.x / Math.Max(1, m_CachedResolution.y);
        Stage.Viewport.TargetRatio = Math.Clamp(current, TallRatio, WideRatio);
        foreach (var view in (ReadOnlySpan<IRatioAdapted?>)[m_CommonScene, m_CombatScene, m_MapScene])
        {
            if (view is not (null or Component { IsDestroyed: true }))
                view.Refresh(current, ReferenceRatio, WideRatio, TallRatio);
        }
    }
}
