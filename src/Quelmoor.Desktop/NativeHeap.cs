using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>
/// Makes GNU libc give back the large blocks that the drawing frees. Its threshold for giving a block pages of its own
/// rises to the size of each such block that is freed, so that after the first textures and bitmaps are dropped, the
/// next ones come from the shared heap, which keeps their pages when they are freed in turn: without a graphics card,
/// textures live in that memory, and each window that opens and closes leaves hundreds of megabytes behind. What small
/// blocks leave free between the live ones stays too, until it is asked for.
/// <para>
/// The top of the shared heap is kept, up to a few megabytes: the software renderer takes and frees a megabyte or so
/// of small blocks every frame, and handing those pages back each time had the system clear them again for the next.
/// </para>
/// </summary>
public static unsafe class NativeHeap
{
    const string Library = "libc.so.6";
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    /// <summary>The threshold that GNU libc starts with, held there.</summary>
    const int OwnPagesFromBytes = 128 << 10;

    /// <summary>How much free memory the top of the heap may hold before it is given back.</summary>
    const int KeptTopBytes = 8 << 20;

    static bool s_Pinned;
    static delegate* unmanaged<nuint, int> s_Trim;
    static delegate* unmanaged<MallInfo2> s_Count;

    /// <summary>
    /// What the blocks in use take, in the shared heaps and in pages of their own, and what lies free between those in
    /// the heaps. Null where it can't be told.
    /// </summary>
    public static (long InHeaps, long FreeInHeaps, long OwnPages)? Held()
    {
        if (s_Count is null)
            return null;
        var count = s_Count();
        return ((long)count[InHeapsCount], (long)count[FreeInHeapsCount], (long)count[OwnPagesCount]);
    }

    internal static void PinThreshold()
    {
        if (s_Pinned || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(Library, out nint library))
            return;
        if (!NativeLibrary.TryGetExport(library, "mallopt", out nint export))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        s_Pinned = mallopt(MmapThreshold, OwnPagesFromBytes) == 1;
        mallopt(TrimThreshold, KeptTopBytes);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim))
            s_Trim = (delegate* unmanaged<nuint, int>)trim;
        if (NativeLibrary.TryGetExport(library, "mallinfo2", out nint count))
            s_Count = (delegate* unmanaged<MallInfo2>)count;
    }

    /// <summary>Gives the system the free pages between live blocks. It takes a few milliseconds.</summary>
    internal static void GiveBackFree()
    {
        if (s_Trim is not null)
            s_Trim(0);
    }

    // The C library's own account: ten counts, of which the fifth is the bytes in pages of their own, the eighth those
    // in use in the heaps and the ninth those free there.
    [System.Runtime.CompilerServices.InlineArray(10)]
    struct MallInfo2
    {
        nuint m_Count;
    }

    const int OwnPagesCount = 4;
    const int InHeapsCount = 7;
    const int FreeInHeapsCount = 8;
}
