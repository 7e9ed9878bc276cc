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

    public void Add(Vector2 value)
    {
        Add(((ulong)BitConverter.SingleToUInt32Bits(value.X) << 32) | BitConverter.SingleToUInt32Bits(value.Y));
    }

    public void Add(Matrix3x2 value)
    {
        Add(new Vector2(value.M11, value.M12));
        Add(new Vector2(value.M21, value.M22));
        Add(value.Translation);
    }

    public void Add(SKMatrix value)
    {
        Add(new Vector2(value.ScaleX, value.SkewX));
        Add(new Vector2(value.TransX, value.SkewY));
        Add(new Vector2(value.ScaleY, value.TransY));
        Add(new Vector2(value.Persp0, value.Persp1));
        Add(value.Persp2);
    }

    public void Add(Color value)
    {
        Add(new Vector2(value.R, value.G));
        Add(new Vector2(value.B, value.A));
    }

    public void Add(Rect value)
    {
        Add(value.TopLeft);
        Add(value.Size);
    }

    /// <summary>A value by its own hash: records and other values alike, or null.</summary>
    public void Add<T>(T? value) => Add(value is null ? 0UL : (ulong)(uint)value.GetHashCode() << 1 | 1);

    /// <summary>An object by which one it is, not by what it holds.</summary>
    public void AddIdentity(object? value) =>
        Add(value is null ? 0UL : (ulong)(uint)RuntimeHelpers.GetHashCode(value) << 1 | 1);
}
