using System.Collections;

namespace Quelmoor.Game;

/// <summary>A wait on the combat clock, for a routine to yield. It counts itself down, so it serves only once.</summary>
/// <remarks>It is first asked in the frame in which it begins, whose time has already passed: it counts from the next.</remarks>
public sealed class WaitForResolutionTime(float seconds) : IEnumerator
{
    float m_Remaining = seconds;
    bool m_HasBegun;

    /// <summary>The length of this frame on the combat clock, or on the scaled one where there is no combat.</summary>
    public static float Delta =>
        CombatManager.Exists ? CombatManager.Instance.VisualResolutionManager.ResolutionDeltaTime : Time.Delta;

    public object? Current => null;

    public bool MoveNext()
    {
        if (m_HasBegun)
            m_Remaining -= Delta;
        m_HasBegun = true;
        return m_Remaining > 0;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}
