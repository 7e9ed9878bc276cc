namespace Quelmoor.Engine;

/// <summary>A chord symbol such as Am, G7 or D/F#. Its tones are semitones above its root.</summary>
sealed record Chord(int Root, int Bass, int[] Tones)
{
    static readonly Dictionary<string, int[]> s_Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
    };

    public static Chord? Parse(string text)
    {
        string[] halves = text.Split('/', 2);
        if (NoteName.Split(halves[0]) is not var (root, quality) || !s_Qualities.TryGetValue(quality, out int[]? tones))
            return null;
        if (halves.Length == 1)
            return new(root, root, tones);
        return NoteName.Split(halves[1]) is (var bass, "") ? new(root, bass, tones) : null;
    }

    /// <summary>The chords of each bar of a text such as "Am | F G | C - - G", where a dash holds the one before.</summary>
    public static List<Chord[]> ReadBars(SoundValue text)
    {
        var last = Parse("C")!;
        return
        [
            .. text
                .Text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(ReadBar),
        ];

        Chord[] ReadBar(string bar) => [.. Phrase.Words(bar).Select(ReadSymbol)];

        Chord ReadSymbol(string symbol)
        {
            if (Parse(symbol) is { } chord)
                last = chord;
            else if (symbol != "-")
                text.Report($"no chord '{symbol}'");
            return last;
        }
    }

    /// <summary>A degree of the chord, its root being the first from <paramref name="lowest"/> up. Degree 0 is the bass.</summary>
    public int? Degree(int degree, int lowest) =>
        degree == 0
            ? AtOrAbove(lowest, Bass)
            : AtOrAbove(lowest, Root)
                + (degree - 1) / 7 * 12
                + (degree % 7) switch
                {
                    1 => 0,
                    2 => 2,
                    3 => Tones[1],
                    5 => Tones[2],
                    0 => Tones.Length > 3 ? Tones[3] : 12,
                    _ => (int?)null,
                };

    /// <summary>Every tone within one octave, so that one chord moves smoothly to the next.</summary>
    public IEnumerable<int> Voiced(int lowest) =>
        Tones.Select(tone => AtOrAbove(lowest, Root + tone)).Distinct().Order();

    static int AtOrAbove(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;
}
