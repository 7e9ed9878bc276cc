/*
 * Holds the consent state, the session events and the helpers that the notices build on.
 * Initialize passes the service's consent request to CheckConsent, whose routine waits for the
 * answer, records it and raises the session start. Uninitialize raises the matching end. Event is
 * the gate for the notices: it returns null when analytics is not built in.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>Turns moments of play into events. In a build without analytics, a notice returns before it reads anything.</summary>
public sealed partial class AnalyticsManager : Node
{
    const string OptedOutKey = "Quelmoor_Analytics_OptedOut";
    const string OptInConsent = "pipl";

    public static AnalyticsManager Instance => ApplicationManager.Instance.AnalyticsManager;

    /// <summary>
    /// Set just before the session start is raised, so it stays true if raising fails, and false if
    /// the consent request itself fails.
    /// </summary>
    public bool ConsentChecked { get; private set; }
    public bool RequiresOptIn { get; private set; }

    public string PrivacyUrl => AnalyticsWrapper.PrivacyUrl;

    public void Initialize()
    {
        if (VrellBuild.Analytics)
            CheckConsent(AnalyticsWrapper.Initialize());
    }

    /// <summary>The session starts once the service has said which consents it requires.</summary>
    public Routine CheckConsent(Task<IReadOnlyList<string>> consents) => StartRoutine(AwaitConsents(consents));

    public void Uninitialize() =>
        SessionEvent("qm_sessionEnd", "end")?.SceneName(ApplicationManager.Instance).Combat(CombatOnScreen).Raise();

    public bool HasOptedOut() => Stage.Preferences.GetString(OptedOutKey) != "";

    public void OptOut()
    {
        if (VrellBuild.Analytics)
            Stage.Preferences.SetInt(OptedOutKey, 1);
    }

    IEnumerator AwaitConsents(Task<IReadOnlyList<string>> consents)
    {
        // C# allows no yield inside a try that has a catch, so the wait stands before it.
        // GetResult then rethrows a failed request into the catch.
        yield return Wait.For(consents);
        try
        {
            if (consents.GetAwaiter().GetResult() is [var first, ..])
            {
                RequiresOptIn = first == OptInConsent;
                Log.Info("[Analytics] PIPL consent requirement detected.");
            }
            ConsentChecked = true;
            SessionEvent("qm_sessionStart", "start")?.Raise();
        }
        catch (Exception exception)
        {
            Log.Warning($"[Analytics] Failed to detect consent requirements: {exception.Message}.");
        }
    }

    static AnalyticsEvent? SessionEvent(string name, string moment)
    {
        // At shutdown the application may be gone already. Returning null also keeps Uninitialize
        // from touching ApplicationManager.Instance, since ?. skips its arguments.
        if (ApplicationManager.Exists)
            return Event(name)?.ApplicationProgress(PlayerProgressManager.Instance);
        if (VrellBuild.Analytics)
            Log.Warning($"Failed to send session {moment} event: objects are already destroyed.");
        return null;
    }

    static AnalyticsEvent? Event(string name) => VrellBuild.Analytics ? new(name) : null;

    static GameManager? CurrentRun => GameManager.Exists ? GameManager.Instance : null;

    static CombatData? CombatOnScreen =>
        CurrentRun is { State: GameManagerState.Combat } run ? run.GameData.CurrentCombat : null;
}
