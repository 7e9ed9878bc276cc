namespace Quelmoor.Engine;

/// <summary>One cycle of a sum of harmonics. A phase is a whole turn of a <see cref="uint"/>, so it wraps by itself.</summary>
sealed class Wavetable
{
    const float PhasePerHertz = 4294967296f / Signal.Rate;
    public static readonly Wavetable Sine = new([1]);

    const int FractionBits = 22;
    const int Size = 1 << (32 - FractionBits);

    readonly float[] m_Samples = new float[Size + 1];

    public Wavetable(ReadOnlySpan<float> harmonics)
    {
        for (int n = 0; n < harmonics.Length; n++)
        for (int i = 0; i <= Size; i++)
            m_Samples[i] += harmonics[n] * float.SinPi(2f * (n + 1) * i / Size);
    }

    public float this[uint phase]
    {
        get
        {
            uint index = phase >> FractionBits;
            float fraction = (int)(phase & ((1 << FractionBits) - 1)) * (1f / (1 << FractionBits));
            return m_Samples[index] + (m_Samples[index + 1] - m_Samples[index]) * fraction;
        }
    }

    public static uint Step(float hertz) => (uint)float.ConvertToIntegerNative<int>(hertz * PhasePerHertz);
}
