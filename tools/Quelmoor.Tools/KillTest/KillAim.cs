using System.Collections.Concurrent;

namespace Quelmoor.Tools;

/// <summary>
/// Spreads the kills over every scene and save that the games have been seen at: some kills are aimed at the place
/// with the fewest kills so far, and the others fall where they fall. Shared by the lanes.
/// </summary>
sealed class KillAim
{
    const double AimedShare = 0.5;

    readonly ConcurrentDictionary<string, int> m_Kills = [];

    public SortedDictionary<string, int> ByScene => Of(KillTestPlayVerb.SceneLine);
    public SortedDictionary<string, int> BySave => Of(KillTestPlayVerb.SaveLine);

    /// <summary>A place that a game has said it was at, which then counts as one with no kills yet.</summary>
    public void Saw(string place) => m_Kills.TryAdd(place, 0);

    /// <returns>Where to aim the next kill, if anywhere.</returns>
    public string? Choose(System.Random random)
    {
        if (random.NextDouble() >= AimedShare || m_Kills.IsEmpty)
            return null;
        var places = m_Kills.ToArray();
        int fewest = places.Min(place => place.Value);
        var least = places.Where(place => place.Value == fewest).Select(place => place.Key).Order().ToList();
        return least[random.Next(least.Count)];
    }

    public void Killed(KillPlace place)
    {
        m_Kills.AddOrUpdate(KillTestPlayVerb.SceneLine + place.Scene, 1, (_, kills) => kills + 1);
        m_Kills.AddOrUpdate(KillTestPlayVerb.SaveLine + place.Save, 1, (_, kills) => kills + 1);
    }

    SortedDictionary<string, int> Of(string kind) =>
        new(
            m_Kills
                .Where(place => place.Key.StartsWith(kind, StringComparison.Ordinal))
                .ToDictionary(place => place.Key[kind.Length..], place => place.Value)
        );
}
