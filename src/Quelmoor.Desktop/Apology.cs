using System.Text.RegularExpressions;
using Quelmoor.Content;

namespace Quelmoor.Desktop;

/// <summary>
/// What the box says as the game closes on an error. While the game's texts can be read, it is in the language that the
/// game shows: the system's until the options are read, as when the content has mistakes. Otherwise it is in the base
/// language's words, which stand here too. The reason itself is the error's own, in English.
/// </summary>
public static partial class Apology
{
    const string Table = "Closing";
    const string HasToClose = "{Title} has to close: {Reason}\n\nThe details are in {Log}";
    const string HasToCloseUnlogged = "{Title} has to close: {Reason}";
    const string ContentMistakes = "its content has mistakes.";
    const int MistakesShown = 12;

    /// <param name="log">The log's file, or null where none could be written.</param>
    /// <param name="texts">Null where the game had none to read, as when the window never opened.</param>
    /// <param name="canShow">Whether the box has the letters of a text; where it lacks some, it is in English.</param>
    public static string Explain(Exception exception, string? log, Localization? texts, Func<string, bool> canShow)
    {
        string worded = Explain(exception, log, texts);
        return texts is null || canShow(worded) ? worded : Explain(exception, log, texts: null);
    }

    static string Explain(Exception exception, string? log, Localization? texts)
    {
        string reason =
            exception is BrokenContentException
                ? $"{Say(texts, nameof(ContentMistakes), ContentMistakes, [])}\n\n"
                    + string.Join('\n', exception.Message.Split('\n').Take(MistakesShown))
                : exception.Message;
        Dictionary<string, string> values = new() { ["Title"] = DesktopHost.Title, ["Reason"] = reason };
        if (log is null)
            return Say(texts, nameof(HasToCloseUnlogged), HasToCloseUnlogged, values);
        values["Log"] = log;
        return Say(texts, nameof(HasToClose), HasToClose, values);
    }

    static string Say(Localization? texts, string key, string english, Dictionary<string, string> values)
    {
        var text = new LocalizedString(Table, key);
        try
        {
            if (texts is not null && texts.Has(text))
                return texts.Get(text, values);
        }
        catch (Exception exception)
        {
            // The error being reported may well be why the texts can't be read.
            Log.Warning($"Failed to word the apology in the player's language: {exception.Message}");
        }
        return Value().Replace(english, match => values[match.Groups[1].Value]);
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Value();
}
