namespace Quelmoor.Engine;

/// <summary>A synthesiser patch. Each kind makes a steady tone; the shape of its pitch and volume is common to all.</summary>
abstract class Instrument(SoundFields fields, bool isStruck)
{
    const float KnockSeconds = 0.035f;
    const float KnockRiseFrames = 24;

    readonly Envelope m_Envelope = new(fields, isStruck);
    readonly PitchCurve m_Curve = new(fields);
    readonly float m_Knock = fields.Number("Knock", 0, 0, 4);
    readonly float m_KnockHertz = fields.Number("KnockHertz", 1200, 50, 8000);

    /// <summary>The pitch of a beat that names none, and the one at which a struck note takes its stated time to decay.</summary>
    public float Pitch { get; } = fields.Pitch("Pitch", 60);

    /// <summary>Null, with the mistake reported, if the fields name no known kind.</summary>
    public static Instrument? Read(SoundFields fields)
    {
        var kind = fields.Required("Kind");
        Instrument? instrument = kind?.Text switch
        {
            "Pluck" => new PluckInstrument(fields),
            "Mallet" => new MalletInstrument(fields),
            "Wind" => new WindInstrument(fields),
            "Noise" => new NoiseInstrument(fields),
            "Voice" => new VoiceInstrument(fields),
            _ => null,
        };
        if (instrument is null)
            kind?.Report($"no kind '{kind.Text}' (there are Pluck, Mallet, Wind, Noise and Voice)");
        return instrument;
    }

    /// <summary>How long the note can be heard.</summary>
    public float Seconds(Note note) => m_Envelope.Seconds((float)note.Length, Decay(note));

    /// <param name="hertz">Room to work in, as long as <paramref name="output"/>.</param>
    public void Play(Note note, Span<float> output, Span<float> hertz, WhiteNoise noise)
    {
        output.Clear();
        m_Curve.Fill(note, hertz);
        Sound(note, hertz, output, noise);
        m_Envelope.Shape(output, note, Decay(note));
        if (m_Knock > 0)
            AddKnock(output, m_Knock * note.Velocity, noise);
    }

    /// <summary>Writes the tone into silence, given its frequency at every frame.</summary>
    protected abstract void Sound(Note note, ReadOnlySpan<float> hertz, Span<float> output, WhiteNoise noise);

    /// <summary>Bars and strings ring half as long for every two octaves up.</summary>
    protected float Decay(Note note) =>
        m_Envelope.Decay * (isStruck ? Math.Clamp(float.Exp2((Pitch - note.Pitches[0]) / 24), 0.3f, 2) : 1);

    /// <summary>The sound of the touch itself: mallet, finger or tongue.</summary>
    void AddKnock(Span<float> output, float level, WhiteNoise noise)
    {
        BandFilter band = default;
        band.Tune(m_KnockHertz, 1);
        var again = band;
        level *= MathF.Sqrt(Signal.Rate / 4 / m_KnockHertz);
        int frames = Math.Min(output.Length, Signal.Frames(KnockSeconds));
        for (int i = 0; i < frames; i++)
        {
            float shape = Signal.Ease(i / KnockRiseFrames) * Signal.Decayed(i, frames);
            output[i] += again.Process(band.Process(noise.Next())) * level * shape;
        }
    }
}
