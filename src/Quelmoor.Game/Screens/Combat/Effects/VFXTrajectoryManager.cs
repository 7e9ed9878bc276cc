/*
 * Launches pooled VFXTrajectoryViews and takes each back after a fixed time. Update checks every
 * flight for arrival, but a star that has arrived keeps its place in the list until its time is
 * spent, which lets its trail and dust die away before the view is used again.
 */
namespace Quelmoor.Game;

/// <summary>Throws the sparks that carry an effect from one unit to another. Nothing waits for them to arrive.</summary>
public sealed class VFXTrajectoryManager : Node
{
    const int Chunk = 8;
    const float LifeSeconds = 5;

    readonly SceneObjectPool<VFXTrajectoryView> m_Pool;
    readonly List<(VFXTrajectoryView View, float Remaining)> m_CurrentTrajectories = new(Chunk);

    public VFXTrajectoryManager()
    {
        Size = Vector2.Zero;
        m_Pool = new(this, () => new(), Chunk);
    }

    public void StartTrajectory(Vector2 start, Vector2 end)
    {
        var view = m_Pool.Get();
        view.Active = true;
        view.Launch(start, end, OptionsManager.Instance.GetCombatTimescale());
        m_CurrentTrajectories.Add((view, LifeSeconds));
    }

    protected override void Update()
    {
        // Runs backwards, so that removing an entry does not shift those still to be visited.
        for (int i = m_CurrentTrajectories.Count - 1; i >= 0; i--)
        {
            var (view, remaining) = m_CurrentTrajectories[i];
            view.StopIfArrived();
            remaining -= WaitForResolutionTime.Delta;
            if (remaining > 0)
                m_CurrentTrajectories[i] = (view, remaining);
            else
                EndTrajectory(i);
        }
    }

    void EndTrajectory(int index)
    {
        // Read before the removal, after which the index no longer points to this flight.
        var view = m_CurrentTrajectories[index].View;
        m_CurrentTrajectories.RemoveAt(index);
        view.Active = false;
        m_Pool.Free(view);
    }
}
