/*
 * Reads words one at a time and keeps a running position, Length, from which bar lines are checked
 * and the current chord is chosen. WriteStep parses a word, Glides and Pitch find its pitches, and
 * the new notes are then lengthened by its steps. Position, dynamic and held notes outlast a call
 * to Write, so a phrase written again continues from the one before.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quelmoor.Engine;

/// <summary>Turns the words of a phrase into notes, which it times in steps.</summary>
/// <param name="ownPitch">What an x stands for.</param>
sealed partial class Stave(float ownPitch)
{
    const float Accent = 1.35f;
    const float Ghost = 0.5f;

    /// <summary>In steps; thirds do not add up exactly.</summary>
    const double Tolerance = 1e-3;

    static readonly Dictionary<string, float> s_Dynamics = new()
    {
        ["pp"] = 0.22f,
        ["p"] = 0.35f,
        ["mp"] = 0.48f,
        ["mf"] = 0.62f,
        ["f"] = 0.8f,
        ["ff"] = 1,
    };

    /// <summary>
    /// Holds until the next dynamic, even into another pass: a phrase that ends in ff starts its
    /// repeat in ff.
    /// </summary>
    float m_Velocity = s_Dynamics["mf"];
    /// <summary>
    /// Index of the first note that a - lengthens; equal to Notes.Count after a rest, when there is
    /// nothing to hold.
    /// </summary>
    int m_FirstHeld;

    public List<Note> Notes { get; } = [];

    /// <summary>How many steps have been written.</summary>
    public double Length { get; private set; }

    /// <summary>Zero where there are no bars.</summary>
    public double StepsInBar { get; init; }

    public IReadOnlyList<Chord[]> Chords { get; init; } = [];

    /// <summary>The pitch that chords are built up from.</summary>
    public int Lowest { get; init; }

    /// <summary>
    /// The remainder is measured to the nearest bar line, so a length just short of one counts as
    /// well as one just past it.
    /// </summary>
    public bool IsAtBarLine => StepsInBar == 0 || Math.Abs(Math.IEEERemainder(Length, StepsInBar)) < Tolerance;

    /// <summary>
    /// Counted from 0, and only of use where StepsInBar is set. The tolerance keeps a sum of thirds
    /// that falls just short of a bar line out of the bar before.
    /// </summary>
    public int Bar => (int)((Length + Tolerance) / StepsInBar);

    /// <summary>False, with the mistakes reported, if any word is wrong.</summary>
    public bool Write(IEnumerable<PhraseWord> words, int transpose)
    {
        // Reading goes on after a mistake, so that one pass reports those in later words too.
        bool isSound = true;
        foreach (var word in words)
        {
            if (word.Text == "|")
            {
                // After one mistake every later bar line would be out as well.
                if (isSound && !IsAtBarLine)
                    isSound = Fail(
                        word,
                        $"a bar line falls {Length % StepsInBar:0.##} steps into bar {Bar + 1}, which has {StepsInBar:0.##}"
                    );
            }
            else if (s_Dynamics.TryGetValue(word.Text, out float velocity))
                m_Velocity = velocity;
            else
                isSound &= WriteStep(word, word.Transpose + transpose);
        }
        return isSound;
    }

    /// <summary>
    /// Takes the message unformatted, so that its numbers have a decimal point in any culture.
    /// </summary>
    static bool Fail(PhraseWord word, FormattableString message)
    {
        word.Source.Report(FormattableString.Invariant(message));
        return false;
    }

    bool WriteStep(PhraseWord word, int transpose)
    {
        var groups = Step().Match(word.Text).Groups;
        string sound = groups["sound"].Value;
        string? syllable = groups["syllable"].Success ? groups["syllable"].Value : null;
        // One step unless the word says otherwise. A fraction such as 1/0 is infinite and fails
        // the upper limit below.
        double? written = groups["steps"].Success ? SoundValue.ParseNumber(groups["steps"].Value) : 1;
        if (sound == "" || written is not (> 0 and <= 1000 and var steps))
            return Fail(word, $"cannot read the note '{word.Text}'");
        if (syllable?.All(Mouth.Letters.Contains) == false)
            return Fail(word, $"a voice cannot say '{syllable}' (its letters are {Mouth.Letters})");

        // A rest moves this too, so a - after it prolongs the silence and not the note before.
        if (sound != "-")
            m_FirstHeld = Notes.Count;
        if (sound is not ("-" or "."))
        {
            if (Glides(sound, transpose) is not { } glides)
                return Fail(
                    word,
                    $"no note '{sound}'{(char.IsAsciiLetterUpper(sound[0]) || Chords.Count > 0 ? "" : " (degrees need Chords)")}"
                );

            float velocity =
                m_Velocity
                * groups["touch"].Value switch
                {
                    "!" => Accent,
                    "~" => Ghost,
                    _ => 1,
                };
            // Added with no length, as the loop below gives it to new and held notes alike: in
            // "C4+E4:2 -" both notes get 2 steps, then a third.
            Notes.AddRange(glides.Select(pitches => new Note(Length, 0, pitches, velocity, syllable)));
        }

        for (int i = m_FirstHeld; i < Notes.Count; i++)
            Notes[i] = Notes[i] with { Length = Notes[i].Length + steps };
        Length += steps;
        return true;
    }

    /// <summary>For each of the notes that sound together, the pitches that it passes through.</summary>
    List<float[]>? Glides(string sound, int transpose)
    {
        if (sound == "all")
            return CurrentChord()?.Voiced(Lowest).Select(pitch => new float[] { pitch + transpose }).ToList();

        // + separates notes and > the pitches within one: C4>E4+G4 is a glide from 60 to 64 beside
        // a steady 67. One unreadable name spoils the whole word.
        List<float[]> glides =
        [
            .. sound
                .Split('+')
                .Select(glide => glide.Split('>').Select(name => Pitch(name, transpose) ?? float.NaN).ToArray()),
        ];
        return glides.Any(pitches => pitches.Any(float.IsNaN)) ? null : glides;
    }

    /// <summary>
    /// An x ignores transposition, whereas degrees and note names follow it.
    /// </summary>
    float? Pitch(string name, int transpose) =>
        name == "x" ? ownPitch
        : byte.TryParse(name, CultureInfo.InvariantCulture, out byte degree)
            ? CurrentChord()?.Degree(degree, Lowest) + transpose
        : NoteName.Parse(name) + transpose;

    Chord? CurrentChord()
    {
        if (Chords.Count == 0)
            return null;

        var bar = Chords[Bar % Chords.Count];
        // The chords of a bar share it equally: with 8 steps and two chords, the second takes over
        // at step 4. Bars past the last chord start again from the first.
        return bar[(int)((Length + Tolerance) / StepsInBar % 1 * bar.Length)];
    }

    /// <summary>
    /// A touch may stand before or after the steps, so C4!:2 and C4:2! are the same.
    /// </summary>
    [GeneratedRegex(@"^(?<sound>[^=:!~]+)(=(?<syllable>[a-z]+))?(?<touch>[!~])?(:(?<steps>[\d./]+))?(?<touch>[!~])?$")]
    private static partial Regex Step();
}
