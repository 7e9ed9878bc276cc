namespace Quelmoor.Engine;

public static class Decibel
{
    /// <summary>At this level and below, the gain is exactly zero.</summary>
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels > Silence ? MathF.Pow(10, decibels / 20) : 0;

    public static float FromGain(float gain) => Math.Max(Silence, 20 * MathF.Log10(gain));
}
