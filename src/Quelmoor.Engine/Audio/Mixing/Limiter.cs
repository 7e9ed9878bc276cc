/*
 * Follows the louder channel's peak and eases one gain, shared by both channels, to suit it; peak
 * and gain carry over between calls.
 */
namespace Quelmoor.Engine;

/// <summary>Leaves a mix under -1 dBFS untouched; turns a louder one down, and rounds off what gets through meanwhile.</summary>
sealed class Limiter
{
    const float Knee = 0.89f;
    const float Headroom = 0.1f;
    const float Attack = 1 / (0.001f * AudioMixer.SampleRate);
    const float Release = 1 / (0.15f * AudioMixer.SampleRate);

    float m_Peak = Knee;
    float m_Gain = 1;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float level = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            // Jumps up at once but decays over some 0.15 s, never below the knee, so the gain
            // never aims above 1.
            m_Peak = Math.Max(Math.Max(level, Knee), m_Peak * (1 - Release));
            m_Gain += (Knee / m_Peak - m_Gain) * Attack;
            stereo[i] = Round(stereo[i] * m_Gain);
            stereo[i + 1] = Round(stereo[i + 1] * m_Gain);
        }
    }

    static float Round(float sample)
    {
        float excess = Math.Abs(sample) - Knee;
        // Never passes 0.99: an excess of 0.1 gives 0.89 + 0.1 * tanh(1), about 0.966.
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
