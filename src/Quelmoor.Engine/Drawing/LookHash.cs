using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A hash of all that a part of the tree shows: while it is the same, so is the look. Wide enough that two looks that
/// differ are not mistaken for each other in a player's lifetime of frames.
/// </summary>
public struct LookHash
{
    const ulong Odd = 0x9E3779B97F4A7C15;

    ulong m_State;

    public readonly ulong Value => m_State;

    public void Add(ulong value)
    {
        // The last steps of a well-known mixer of 64 bits, after the value is folded in.
        ulong state = (m_State + Odd) ^ value;
        state = (state ^ (state >> 30)) * 0xBF58476D1CE4E5B9;
        state = (state ^ (state >> 27)) * 0x94D049BB133111EB;
        m_State = state ^ (state >> 31);
    }

    public void Add(bool value) => Add(value ? 1UL : 2UL);

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    /// <summary>Numbers in their order, two to a step.</summary>
    public void Add(params ReadOnlySpan<float> values)
    {
        int i = 0;
        for (; i + 1 < values.Length; i += 2)
            Add(
                ((ulong)BitConverter.SingleToUInt32Bits(values[i]) << 32)
                    | BitConverter.SingleToUInt32Bits(values[i + 1])
            );
        if (i < values.Length)
            Add(values[i]);
    }

    public void Add(Vector2 value) => Add(value.X, value.Y);

    public void Add(Matrix3x2 value) => Add(value.M11, value.M12, value.M21, value.M22, value.M31, value.M32);

    public void Add(SKMatrix value) =>
        Add(
            value.ScaleX,
            value.SkewX,
            value.TransX,
            value.SkewY,
            value.ScaleY,
            value.TransY,
            value.Persp0,
            value.Persp1,
            value.Persp2
        );

    public void Add(Color value) => Add(value.R, value.G, value.B, value.A);

    public void Add(Rect value) => Add(value.X, value.Y, value.Width, value.Height);

    /// <summary>A value by its own hash: records and other values alike, or null.</summary>
    public void Add<T>(T? value) => Add(value is null ? 0UL : (ulong)(uint)value.GetHashCode() << 1 | 1);

    /// <summary>An object by which one it is, not by what it holds.</summary>
    public void AddIdentity(object? value) =>
        Add(value is null ? 0UL : (ulong)(uint)RuntimeHelpers.GetHashCode(value) << 1 | 1);
}
