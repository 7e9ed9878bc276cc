using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>
/// Makes GNU libc give back the large blocks that the drawing frees. Its threshold for giving a block pages of its own
/// rises to the size of each such block that is freed, so that after the first textures and bitmaps are dropped, the
/// next ones come from the shared heap, which keeps their pages when they are freed in turn: without a graphics card,
/// textures live in that memory, and each window that opens and closes leaves hundreds of megabytes behind.
/// </summary>
static unsafe class NativeHeap
{
    const string Library = "libc.so.6";
    const int MmapThreshold = -3;

    /// <summary>The threshold that GNU libc starts with, held there.</summary>
    const int OwnPagesFromBytes = 128 << 10;

    static bool s_Pinned;

    public static void PinThreshold()
    {
        if (s_Pinned || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(Library, out nint library))
            return;
        if (!NativeLibrary.TryGetExport(library, "mallopt", out nint export))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        s_Pinned = mallopt(MmapThreshold, OwnPagesFromBytes) == 1;
    }
}
