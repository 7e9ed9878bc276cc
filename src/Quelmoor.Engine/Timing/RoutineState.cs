/*
 * Runs the top of a stack of steps until it must wait. Resume drives RunToWait, which asks
 * MustWaitFor whether a yielded value means a wait. The routine ends when the stack is empty, a
 * step throws, or its owner's epoch has moved on.
 */
using System.Collections;

namespace Quelmoor.Engine;

/// <summary>One routine in progress: the stack of its nested steps.</summary>
sealed class RoutineState(Component owner, IEnumerator steps)
{
    readonly Stack<IEnumerator> m_Stack = new([steps]);
    readonly int m_Epoch = owner.RoutineEpoch;
    List<RoutineState>? m_Waiters;
    RoutineState? m_Awaited;
    /// <summary>
    /// Below any frame number, so that the first Resume runs even in frame 0.
    /// </summary>
    long m_SteppedFrame = -1;
    bool m_Ended;

    public bool IsRunning => !m_Ended && m_Epoch == owner.RoutineEpoch;

    public void Stop() => m_Ended = true;

    /// <summary>Runs on to the next wait, unless it has already moved in this frame.</summary>
    public void Resume()
    {
        if (!IsRunning || m_SteppedFrame == Time.Frame || m_Awaited is { IsRunning: true })
            return;
        m_SteppedFrame = Time.Frame;
        m_Awaited = null;
        try
        {
            if (RunToWait())
                return;
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"Failed in a routine of {owner}");
        }
        m_Ended = true;
        // A waiter whose turn came earlier in this frame returned without being marked as stepped,
        // so it goes on now and not a frame later.
        m_Waiters?.ForEach(waiter => waiter.Resume());
    }

    bool RunToWait()
    {
        while (m_Stack.TryPeek(out var current))
        {
            if (!current.MoveNext())
                m_Stack.Pop();
            else if (!IsRunning)
                return false;
            else if (MustWaitFor(current.Current))
                return true;
        }
        return false;
    }

    bool MustWaitFor(object? yielded)
    {
        switch (yielded)
        {
            case null:
                return true;
            // The loop in RunToWait goes straight on with the new top, so entering nested steps
            // costs no frame.
            case IEnumerator nested:
                m_Stack.Push(nested);
                return false;
            case Routine { State: { IsRunning: true } other }:
                m_Awaited = other;
                (other.m_Waiters ??= []).Add(this);
                return true;
            case Routine:
                return false;
            default:
                throw new NotSupportedException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }
}
