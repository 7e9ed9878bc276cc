namespace Quelmoor.Engine;

/// <summary>The shape of a mouth making one letter: its three resonances in hertz, and how much voice, air and growl pass.</summary>
readonly record struct Mouth(Vector3 Formants, float Voice, float Air, float Growl)
{
    static readonly Dictionary<char, Mouth> s_Letters = new()
    {
        ['a'] = new(new(780, 1200, 2600), 1, 0, 0),
        ['e'] = new(new(480, 1900, 2600), 0.9f, 0, 0),
        ['i'] = new(new(300, 2300, 3000), 0.8f, 0, 0),
        ['o'] = new(new(480, 820, 2550), 1, 0, 0),
        ['u'] = new(new(320, 720, 2400), 0.85f, 0, 0),
        ['w'] = new(new(280, 580, 2200), 0.45f, 0, 0),
        ['l'] = new(new(340, 1250, 2800), 0.5f, 0, 0),
        ['m'] = new(new(240, 950, 2200), 0.3f, 0, 0),
        ['n'] = new(new(250, 1600, 2600), 0.3f, 0, 0),
        ['b'] = new(new(180, 800, 2200), 0, 0, 0),
        ['d'] = new(new(200, 1750, 2700), 0, 0.1f, 0),
        ['r'] = new(new(450, 1150, 1700), 0.8f, 0.1f, 1),
        ['h'] = new(new(700, 1400, 2600), 0, 0.8f, 0),
        ['k'] = new(new(1500, 2000, 2700), 0, 0.7f, 1),
        ['s'] = new(new(3200, 4300, 5500), 0, 0.35f, 0),
    };

    public static string Letters { get; } = string.Concat(s_Letters.Keys);

    /// <summary>The mouth on its way through a syllable, with <paramref name="progress"/> from 0 to 1.</summary>
    public static Mouth Saying(string syllable, float progress)
    {
        var (from, to, blend) = Signal.Between(syllable.Length, progress);
        var (a, b) = (s_Letters[syllable[from]], s_Letters[syllable[to]]);
        return new(
            Vector3.Lerp(a.Formants, b.Formants, blend),
            float.Lerp(a.Voice, b.Voice, blend),
            float.Lerp(a.Air, b.Air, blend),
            float.Lerp(a.Growl, b.Growl, blend)
        );
    }
}
