namespace Quelmoor.Engine;

static class NoteName
{
    const string Semitones = "C.D.EF.G.A.B";

    /// <summary>The pitch of a name such as C4, F#3 or Bb5.</summary>
    public static int? Parse(string text) =>
        Split(text) is (var semitone, [>= '0' and <= '9' and var octave]) ? semitone + 12 * (octave - '0' + 1) : null;

    /// <summary>The semitones above C of the letter, sharp or flat that a text begins with, and the text after it.</summary>
    public static (int Semitone, string Suffix)? Split(string text) =>
        text switch
        {
            [>= 'A' and <= 'G', '#', .. var rest] => (Semitones.IndexOf(text[0]) + 1, rest),
            [>= 'A' and <= 'G', 'b', .. var rest] => (Semitones.IndexOf(text[0]) - 1, rest),
            [>= 'A' and <= 'G', .. var rest] => (Semitones.IndexOf(text[0]), rest),
            _ => null,
        };
}
