namespace Quelmoor.Game;

// The effects that linger on a unit for as long as it has a status. They are borrowed from the combat's pools.
public sealed partial class UnitView
{
    const float LoopFadeSeconds = 3;

    readonly Dictionary<UnitEffectStatusType, VFXView> m_StatusLoopVFXs = [];

    void RefreshStatusLoopVFX()
    {
        foreach (var status in UnitStatusData.StatusValues)
        {
            if (this.HasStatus(status))
                TryShowStatusLoopVFX(status);
            else
                TryHideStatusLoopVFX(status);
        }
    }

    void TryShowStatusLoopVFX(UnitEffectStatusType status)
    {
        if (m_StatusLoopVFXs.ContainsKey(status))
            return;
        if (CombatManager.Instance.VFXManager.TryShowStatusLoopVFX(status, GetCenterPosition()) is not { } loop)
            return;
        loop.Follow(UnitAnimation.Markers);
        m_StatusLoopVFXs[status] = loop;
    }

    void TryHideStatusLoopVFX(UnitEffectStatusType status)
    {
        if (!m_StatusLoopVFXs.Remove(status, out var loop))
            return;
        loop.Detach();
        loop.StopEmitting();
        loop.OverrideLifetime(LoopFadeSeconds);
    }
}
