using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>
/// Silence to work in, outside the managed heap: a track needs tens of megabytes for a moment, which would otherwise
/// linger, and bring on a full collection in the middle of a frame.
/// </summary>
sealed unsafe class SampleBuffer(int length) : IDisposable
{
    readonly void* m_Memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));

    public Span<float> Span => new(m_Memory, length);

    public void Dispose() => NativeMemory.Free(m_Memory);
}
