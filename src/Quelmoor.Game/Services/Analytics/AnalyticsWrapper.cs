namespace Quelmoor.Game;

/// <summary>The only place that would speak to an analytics service. The game has none, so nothing is ever sent.</summary>
public static class AnalyticsWrapper
{
    const string PrivacyStatement = "privacy.html";

    /// <summary>The game's own statement, which ships with it.</summary>
    public static string PrivacyUrl =>
        new Uri(Path.GetFullPath(Path.Combine(Stage.Current.Host.ContentFolder, PrivacyStatement))).AbsoluteUri;

    /// <returns>The consents that the service requires of this player.</returns>
    public static Task<IReadOnlyList<string>> Initialize() => Task.FromResult<IReadOnlyList<string>>([]);
}
