using System.Collections;

namespace Quelmoor.Game;

/// <summary>Hands achievements, by name, to the cloud provider; without one, to the log.</summary>
public sealed class MobileAchievements : Node
{
    static readonly HashSet<string> s_Names =
    [
        .. Enum.GetNames<AchievementName>().Except([nameof(AchievementName.NONE)]),
    ];

    // Some rules fire at every refresh of a screen. Only a name that failed to arrive is sent again.
    readonly HashSet<string> m_Submitted = [];

    public static MobileAchievements Instance => ApplicationManager.Instance.MobileAchievements;

    public void SubmitAchievement(string name)
    {
        if (!s_Names.Contains(name))
            Log.Error($"Invalid achievement name: {name}");
        else if (m_Submitted.Add(name))
            StartRoutine(Submit(name));
    }

    IEnumerator Submit(string name)
    {
        var request = CloudSaveManager.Instance.Provider?.SubmitAchievement(name) ?? Task.CompletedTask;
        yield return Wait.For(request);
        if (request.Exception?.InnerException is { } failure)
        {
            m_Submitted.Remove(name);
            Log.Info("fail to submit achievement, offline mode");
            Log.Info(failure.Message);
        }
        else
            Log.Info($"Submitted achievement: {name}");
    }
}
