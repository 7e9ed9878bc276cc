/*
 * Flattens a note string into plain words for a Stave to read. Expand calls itself for each
 * $pattern, and Repeat then transposes and multiplies whatever a pattern or group has just added
 * to the list. Each word keeps the value it was written in, so a mistake inside a pattern is
 * reported at the pattern's own line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quelmoor.Engine;

/// <summary>One word of a phrase, with the text that it came from and the semitones that it is transposed by.</summary>
readonly record struct PhraseWord(string Text, SoundValue Source, int Transpose);

/// <summary>Writes out the shorthand of a note string: $patterns and (groups), each with an optional +5 and *2.</summary>
static partial class Phrase
{
    /// <summary>
    /// Counts nesting, so a chain of different patterns that goes deeper is reported as well.
    /// </summary>
    const int DeepestPattern = 8;

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static List<PhraseWord> Expand(
        SoundValue text,
        IReadOnlyDictionary<string, SoundValue> patterns,
        int depth = 0
    )
    {
        List<PhraseWord> words = [];
        Stack<int> groups = [];
        // No space is put after a ')', so that its suffixes stay attached, as in )+5*2.
        foreach (string word in Words(text.Text.Replace("(", " ( ").Replace(")", " )").Replace("|", " | ")))
        {
            int start = words.Count;
            var (name, transpose, times) = SplitSuffixes(word);
            if (word == "(")
                groups.Push(start);
            else if (name == ")" && groups.TryPop(out start))
                Repeat(words, start, transpose, times);
            else if (name is ['$', .. var pattern])
            {
                if (depth == DeepestPattern)
                    text.Report($"the pattern '{pattern}' contains itself");
                else if (text.LookUp(patterns, "pattern", pattern) is { } definition)
                    words.AddRange(Expand(definition, patterns, depth + 1));
                Repeat(words, start, transpose, times);
            }
            else
                words.Add(new(word, text, 0));
        }

        if (groups.Count > 0)
            text.Report("a '(' is never closed");
        return words;
    }

    /// <summary>Takes apart a word such as "verse+2*3".</summary>
    public static (string Name, int Transpose, int Times) SplitSuffixes(string word)
    {
        var groups = Suffixes().Match(word).Groups;
        return (
            groups[1].Value,
            int.TryParse(groups[2].Value, CultureInfo.InvariantCulture, out int transpose) ? transpose : 0,
            int.TryParse(groups[3].Value, CultureInfo.InvariantCulture, out int times) ? times : 1
        );
    }

    static void Repeat(List<PhraseWord> words, int start, int transpose, int times)
    {
        // Copied before the originals are removed. Transpositions add up, so a +5 inside a group
        // with +2 comes to 7, and *0 drops the words altogether.
        PhraseWord[] once = [.. words.Skip(start).Select(word => word with { Transpose = word.Transpose + transpose })];
        words.RemoveRange(start, once.Length);
        for (int i = 0; i < times; i++)
            words.AddRange(once);
    }

    /// <summary>
    /// Numbers have at most two digits; with *100 the whole word is taken as the name.
    /// </summary>
    [GeneratedRegex(@"^(.*?)([+-]\d\d?)?(?:\*(\d\d?))?$")]
    private static partial Regex Suffixes();
}
