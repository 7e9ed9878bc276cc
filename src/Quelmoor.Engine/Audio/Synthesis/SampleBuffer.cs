using System.Runtime.InteropServices;

namespace Quelmoor.Engine;

/// <summary>
/// Silence to work in, outside the managed heap: synthesis needs megabytes for a moment, which would otherwise linger
/// as garbage among the old objects, and bring on a full collection in the middle of a frame. Its owner gives it back;
/// one forgotten is given back once it is collected.
/// </summary>
sealed unsafe class SampleBuffer(int length) : IDisposable
{
    void* m_Memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));

    ~SampleBuffer() => Free();

    public Span<float> Span =>
        m_Memory is null ? throw new ObjectDisposedException(nameof(SampleBuffer)) : new(m_Memory, length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        NativeMemory.Free(m_Memory);
        m_Memory = null;
    }
}
