using System.Collections;

namespace Quelmoor.Game;

/// <summary>Collects the steps that the rules resolve at once, and replays them one by one on the combat clock.</summary>
public sealed partial class VisualResolutionManager : Behaviour
{
    public enum ManagerState
    {
        Inactive,
        Active,

        /// <summary>The last step has played, and the scene has yet to end the replay.</summary>
        End,
    }

    const int UsualSteps = 64;

    readonly List<ResolutionStep> m_ResolutionSteps = new(UsualSteps);

    public ManagerState CurrentState { get; private set; }

    public bool HasSteps => m_ResolutionSteps.Count > 0;

    /// <summary>Seconds on the combat clock, which the speed option hurries.</summary>
    public float ResolutionTime { get; private set; }

    public float ResolutionDeltaTime { get; private set; }

    public void OnResolutionStep(ResolutionStep step) => m_ResolutionSteps.Add(step);

    public void ClearResolution() => m_ResolutionSteps.Clear();

    public void StartResolution()
    {
        if (CurrentState != ManagerState.Inactive)
        {
            ZorvelError.Log("Failed to start visual resolution: invalid state.");
            return;
        }
        ClearBufferedInput();
        CurrentState = ManagerState.Active;
        StartRoutine(VisualResolutionRoutine());
    }

    /// <param name="actionChoice">The action waits for a choice, so its banner stays up.</param>
    public void EndResolution(bool actionChoice)
    {
        if (CurrentState != ManagerState.End)
        {
            ZorvelError.Log("Failed to end visual resolution: invalid state.");
            return;
        }
        if (!actionChoice)
            CombatManager.Instance.CurrentActionView.Hide();
        CurrentState = ManagerState.Inactive;
        CombatManager.Instance.CameraManager.RequestBackgroundStagemark();
    }

    protected override void Update()
    {
        ResolutionDeltaTime = OptionsManager.Instance.GetCombatTimescale() * Time.Delta;
        ResolutionTime += ResolutionDeltaTime;
    }

    IEnumerator VisualResolutionRoutine()
    {
        var steps = m_ResolutionSteps;
        StepPairing.GatherPartners(steps);
        for (int i = 0; i < steps.Count; i++)
        {
            // A step that names a unit or squad with no view is logged and passed over, so that the replay ends.
            if (!VisualResolutionHelpers.CanResolveStep(steps[i]))
                continue;
            if (
                i + 1 < steps.Count
                && StepPairing.PlayTogether(steps[i], steps[i + 1])
                && VisualResolutionHelpers.HasEveryView(steps[i + 1])
            )
            {
                yield return VisualResolutionHelpers.ResolveMultiStep(steps[i], steps[++i], StepPairing.DelaySeconds);
                continue;
            }
            yield return VisualResolutionHelpers.ResolveStep(steps[i]);
            CountAllySpell(steps[i]);
        }
        CurrentState = ManagerState.End;
    }
}
