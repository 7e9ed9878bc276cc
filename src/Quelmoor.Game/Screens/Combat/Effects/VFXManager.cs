/*
 * Keeps pools of VFXView and plays one at a given position on request. One-shot and flavour pools
 * are made in the constructor, while the status loops wait for OnCreate, which reads the game's
 * statuses. Each showing takes a view from its pool, initialises it and activates it; the view
 * then counts down its life and calls OnVFXEnd to be put back. Endless loops skip that countdown,
 * so their caller has to end them.
 */
namespace Quelmoor.Game;

/// <summary>Hands out the particle effects of a combat from a pool for each kind. Positions are in the camera's world.</summary>
public sealed class VFXManager : Node
{
    const int CommonChunk = 4;
    const int RareChunk = 2;

    /// <summary>
    /// Each template that Show is given has to be in one of these lists. Their order is also the
    /// order in which the pools are made, and so the order of drawing.
    /// </summary>
    static readonly VFXTemplate[] s_OneShots =
    [
        .. HitEffects.All,
        .. BoonEffects.All,
        .. BaneEffects.All,
        .. StageEffects.All,
    ];

    /// <summary>
    /// Keyed by the template instance: VFXTemplate does not define equality, so two templates with
    /// the same layers would still have separate pools.
    /// </summary>
    readonly Dictionary<VFXTemplate, SceneObjectPool<VFXView>> m_OneShotVFX = [];
    readonly Dictionary<UnitEffectStatusType, SceneObjectPool<VFXView>> m_StatusLoopVFX = [];
    readonly Dictionary<UnitEffectDamageFlavorType, SceneObjectPool<VFXView>> m_DamageFlavorVFX = [];

    public VFXManager()
    {
        (Anchor, Size, IgnoresPointer) = (Anchor.Center, Vector2.Zero, true);
        // Added before the pools are made, so the flying sparks are drawn beneath the effects.
        Add(TrajectoryManager);

        // What is made first is drawn first, and a flavour must show over the hit that follows it.
        foreach (var template in s_OneShots)
            m_OneShotVFX[template] = PoolOf(template, CommonChunk);
        foreach (var (flavor, template) in FlavorEffects.ByFlavor)
            m_DamageFlavorVFX[flavor] = PoolOf(template, RareChunk);
    }

    public VFXTrajectoryManager TrajectoryManager { get; } = new();

    public void ShowHitVFX(Vector2 position) => Show(position, HitEffects.Hit);

    public void ShowCriticalHitVFX(Vector2 position) => Show(position, HitEffects.CriticalHit);

    public void ShowDeathVFX(Vector2 position) => Show(position, HitEffects.Death);

    public void ShowMissVFX(Vector2 position) => Show(position, HitEffects.Miss);

    public void ShowDodgeVFX(Vector2 position) => Show(position, HitEffects.Dodge);

    public void ShowGuardOffVFX(Vector2 position) => Show(position, HitEffects.GuardOff);

    public void ShowRelentlessOffVFX(Vector2 position) => Show(position, HitEffects.RelentlessOff);

    public void ShowHealVFX(Vector2 position) => Show(position, BoonEffects.Heal);

    public void ShowRestoreVFX(Vector2 position) => Show(position, BoonEffects.Restore);

    public void ShowReviveVFX(Vector2 position) => Show(position, BoonEffects.Revive);

    public void ShowBuffVFX(Vector2 position) => Show(position, BoonEffects.Buff);

    public void ShowGuardOnVFX(Vector2 position) => Show(position, BoonEffects.GuardOn);

    public void ShowFocusVFX(Vector2 position) => Show(position, BoonEffects.Focus);

    public void ShowDebuffVFX(Vector2 position) => Show(position, BaneEffects.Debuff);

    public void ShowBlameVFX(Vector2 position) => Show(position, BaneEffects.Blame);

    public void ShowSpawnVFX(Vector2 position) => Show(position, StageEffects.Spawn);

    /// <summary>
    /// Returns the view so that the caller can make it follow a node or stop it early.
    /// </summary>
    public VFXView ShowEndTurnActivationVFX(Vector2 position) => Show(position, StageEffects.EndTurnActivation);

    /// <summary>The start that a unit gives when something sets off its ability.</summary>
    public void ShowEffectVFX(Vector2 position, Vector2 facingDirection) =>
        Show(position, StageEffects.Reaction).Scale = new(facingDirection.X < 0 ? -1 : 1, 1);

    /// <summary>
    /// A flavour without a template shows nothing, and that is not an error.
    /// </summary>
    public void ShowDamageFlavorVFX(Vector2 position, UnitEffectDamageFlavorType flavor)
    {
        if (m_DamageFlavorVFX.TryGetValue(flavor, out var pool))
            ShowVFX(position, pool);
    }

    /// <returns>An endless effect, which the caller must end; null if the status has none.</returns>
    public VFXView? TryShowStatusLoopVFX(UnitEffectStatusType status, Vector2 position)
    {
        if (!m_StatusLoopVFX.TryGetValue(status, out var pool))
            return null;
        var view = ShowVFX(position, pool);
        // Has to come after ShowVFX, because Init sets the template's finite duration and would
        // overwrite this one. The view now stays out until it is given a lifetime of 0 or more, or
        // is handed to OnVFXEnd.
        view.OverrideLifetime(VFXView.Endless);
        return view;
    }

    /// <summary>
    /// Called by a view whose time is up, with the pool it was given in Init.
    /// </summary>
    public void OnVFXEnd(VFXView view, SceneObjectPool<VFXView> pool)
    {
        view.Active = false;
        // A view that followed another node is still that node's child. It is brought back before
        // it is freed, so that its next showing is not placed relative to, or hidden with, its
        // former host.
        if (view.Parent != this)
            Add(view);
        pool.Free(view);
    }

    protected override void OnCreate()
    {
        foreach (var status in GameManager.Instance.GameScriptable.Statuses)
        {
            // Several entries may share a status; the first with a known effect wins, and later
            // ones are skipped.
            if (status.LoopVFX is not { } name || m_StatusLoopVFX.ContainsKey(status.Status))
                continue;
            if (StatusLoops.ByName.TryGetValue(name, out var template))
                m_StatusLoopVFX[status.Status] = PoolOf(template, RareChunk);
            else
                ZorvelError.Log($"Failed to find the loop effect '{name}' of {status.AssetName}.");
        }
    }

    /// <summary>
    /// The indexer throws if the template is not among the one-shots.
    /// </summary>
    VFXView Show(Vector2 position, VFXTemplate template) => ShowVFX(position, m_OneShotVFX[template]);

    VFXView ShowVFX(Vector2 position, SceneObjectPool<VFXView> pool)
    {
        var view = pool.Get();
        // Init comes before activation, because the particles play on enable and need their
        // position and timescale by then.
        view.Init(this, pool, position);
        view.Active = true;
        return view;
    }

    /// <summary>
    /// The views are built by the pool from the template, so a view never changes its look, only
    /// its place, speed and lifetime.
    /// </summary>
    SceneObjectPool<VFXView> PoolOf(VFXTemplate template, int chunk) => new(this, () => new(template), chunk);
}
