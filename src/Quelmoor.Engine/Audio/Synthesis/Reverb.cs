namespace Quelmoor.Engine;

/// <summary>A small wooden room: eight delay lines that feed one another, behind a diffuser.</summary>
sealed class Reverb
{
    const float Diffusion = 0.6f;
    const float WetLevel = 0.32f;

    // Primes, so that echoes never pile up on one another.
    static readonly int[] s_DiffuserFrames = [113, 241, 379];
    static readonly int[] s_LineFrames = [887, 1117, 1361, 1613, 1879, 2161, 2459, 2803];
    static readonly float s_WallSmoothing = Signal.Smoothing(6500);
    static readonly float s_RumbleSmoothing = Signal.Smoothing(180);

    readonly Line[] m_Diffusers = [.. s_DiffuserFrames.Select(frames => new Line(frames, Diffusion))];
    readonly Line[] m_Lines;
    readonly float m_Level;
    float m_Rumble;

    /// <param name="seconds">How long a sound takes to die away.</param>
    public Reverb(float seconds)
    {
        m_Lines = [.. s_LineFrames.Select(frames => new Line(frames, Signal.Decayed(frames / Signal.Rate, seconds)))];
        // A longer room is no louder for it.
        m_Level = WetLevel * MathF.Sqrt(1 - m_Lines.Average(line => line.Gain * line.Gain));
    }

    public Vector2 Process(float input)
    {
        m_Rumble += (input + Signal.Floor - m_Rumble) * s_RumbleSmoothing;
        input += Signal.Floor - m_Rumble;
        foreach (ref var diffuser in m_Diffusers.AsSpan())
        {
            float fed = input + diffuser.Gain * diffuser.Oldest;
            input = diffuser.Oldest - diffuser.Gain * fed;
            diffuser.Push(fed);
        }

        var lines = m_Lines.AsSpan();
        float sum = 0;
        foreach (ref var line in lines)
            sum += line.Output += (line.Oldest * line.Gain - line.Output) * s_WallSmoothing;

        // A Householder reflection, which mixes the lines without adding or losing energy.
        float shared = sum * 2 / lines.Length;
        for (int i = 0; i < lines.Length; i++)
            lines[i].Push(lines[(i + 3) & 7].Output - shared + ((i & 1) == 0 ? input : -input));

        return m_Level
            * new Vector2(
                lines[0].Output - lines[3].Output - lines[4].Output + lines[7].Output,
                lines[1].Output - lines[2].Output + lines[5].Output - lines[6].Output
            );
    }

    struct Line(int frames, float gain)
    {
        public readonly float Gain = gain;
        public float Output;

        readonly float[] m_Samples = new float[frames];
        int m_Index;

        public readonly float Oldest => m_Samples[m_Index];

        public void Push(float sample)
        {
            m_Samples[m_Index] = sample;
            if (++m_Index == m_Samples.Length)
                m_Index = 0;
        }
    }
}
