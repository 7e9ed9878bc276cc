namespace Quelmoor.Game;

/// <summary>Shortens what a tester wrote, for the titles and summaries of reports.</summary>
static class TextCutting
{
    /// <summary>The first characters of a text. One that takes two units is never split.</summary>
    public static string Cut(this string text, int length) => string.Concat(text.EnumerateRunes().Take(length));

    /// <summary>The same, with a mark where something was cut.</summary>
    public static string Summarise(this string text, int length) =>
        text.Cut(length) is var start && start.Length < text.Length ? start + "[...]" : text;
}
