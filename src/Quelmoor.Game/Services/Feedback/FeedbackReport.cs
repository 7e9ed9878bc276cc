namespace Quelmoor.Game;

/// <summary>What a tester has to say, and what the game looked like when the form opened.</summary>
/// <param name="Category">The name of a list on the board.</param>
/// <param name="Screenshot">As JPEG.</param>
/// <param name="InputRecord">None outside a run.</param>
sealed record FeedbackReport(string Category, string Username, string Text, byte[] Screenshot, string? InputRecord)
{
    public const string ScreenshotName = "screenshot.jpg";
    public const string RecordName = "input.txt";

    const int TitleLength = 64;

    public string CardTitle => $"{Username} | {Text.Summarise(TitleLength)}";
    public string CardDescription => $"Version: {ApplicationManager.Version}\nUser: {Username}\n{Text}";
}
