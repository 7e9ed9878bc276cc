/*
 * Keeps routines in the order they started, and runs a new one to its first wait at once.
 */
using System.Collections;

namespace Quelmoor.Engine;

/// <summary>Resumes every routine once a frame, oldest first.</summary>
sealed class RoutineRunner
{
    readonly List<RoutineState> m_Routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new RoutineState(owner, steps);
        m_Routines.Add(routine);
        routine.Resume();
        return new(routine);
    }

    public void Step()
    {
        // Goes by index, as a resumed routine may start another and so lengthen the list.
        for (int i = 0; i < m_Routines.Count; i++)
            m_Routines[i].Resume();
        m_Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
