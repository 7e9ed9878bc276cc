namespace Quelmoor.Game;

/// <summary>Scenery that makes room for itself on a screen of another shape. Ratios are width over height.</summary>
public interface IRatioAdapted
{
    void Refresh(float currentRatio, float referenceRatio, float wideRatio, float tallRatio);
}

/// <summary>Tells the run's scenery the shape of the screen whenever that changes.</summary>
public sealed class ResolutionAdapter : Behaviour
{
    const float ReferenceRatio = Viewport.ReferenceRatio;

    // Every screen is laid out for 16:9 and anchored to the edges it belongs to, so it holds from 4:3 to the widest
    // monitors sold; only a window shaped beyond these gets bars.
    public const float WideRatio = 12f / 5;
    public const float TallRatio = 4f / 3;

    // The canvas is never narrower than the reference, so the squads and the map graph always fit and never shrink.
    const float SquadsTallRatio = ReferenceRatio;
    const float MapTallRatio = ReferenceRatio;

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
        Refresh(m_CommonScene, SquadsTallRatio);
        Refresh(m_CombatScene, TallRatio);
        Refresh(m_MapScene, MapTallRatio);

        void Refresh(IRatioAdapted? view, float tallRatio)
        {
            if (view is not (null or Component { IsDestroyed: true }))
                view.Refresh(current, ReferenceRatio, WideRatio, tallRatio);
        }
    }
}
