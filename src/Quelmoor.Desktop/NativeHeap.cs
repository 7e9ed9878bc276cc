using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>
/// Makes GNU libc give back the large blocks that the drawing frees. Its threshold for giving a block pages of its own
/// rises to the size of each such block that is freed, so that after the first textures and bitmaps are dropped, the
/// next ones come from the shared heap, which keeps their pages when they are freed in turn: without a graphics card,
/// textures live in that memory, and each window that opens and closes leaves hundreds of megabytes behind. What small
/// blocks leave free between the live ones stays too, until it is given back: as a new scene loads, and every few
/// seconds beside the game.
/// <para>
/// The top of the shared heap is kept, up to a few megabytes: the software renderer takes and frees a megabyte or so
/// of small blocks every frame, and handing those pages back each time had the system clear them again for the next.
/// </para>
/// <para>
/// The threads that come after the game's start share the heaps made before it. By default each new thread has a heap
/// of its own, up to eight for each processor, and the renderer and the pool take and free blocks on dozens of them:
/// at the peaks of runs, the heaps held 36 to 43 MB free between their blocks, against 24 to 31 MB in the few made
/// before the game starts.
/// </para>
/// </summary>
public static unsafe class NativeHeap
{
    const string Library = "libc.so.6";
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Fewer than the heaps made before the game starts, so that no more are.</summary>
    const int MostHeaps = 2;

    /// <summary>The threshold that GNU libc starts with, held there.</summary>
    const int OwnPagesFromBytes = 128 << 10;

    /// <summary>How much free memory the top of the heap may hold before it is given back.</summary>
    const int KeptTopBytes = 8 << 20;

    /// <summary>
    /// How long a scene runs before the free pages are given back beside it. In a fight, five seconds left some 5 to 18
    /// MB of them, which took 1 to 9 ms to give back.
    /// </summary>
    static readonly TimeSpan s_GivenBackAsideAfter = TimeSpan.FromSeconds(5);

    static bool s_IsSetUp;
    static long s_GivenBackAt = Stopwatch.GetTimestamp();
    static int s_IsGivingBackAside;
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

    /// <summary>
    /// Sets the C library's heaps as the game needs them. It is to come first in a process: the limit on heaps holds
    /// only for threads that have not yet taken a block, and the C library settles it for good once it has made more
    /// than eight.
    /// </summary>
    public static void SetUp()
    {
        if (s_IsSetUp || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(Library, out nint library))
            return;
        if (!NativeLibrary.TryGetExport(library, "mallopt", out nint export))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        s_IsSetUp = mallopt(MmapThreshold, OwnPagesFromBytes) == 1;
        mallopt(ArenaMax, MostHeaps);
        mallopt(TrimThreshold, KeptTopBytes);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim))
            s_Trim = (delegate* unmanaged<nuint, int>)trim;
        if (NativeLibrary.TryGetExport(library, "mallinfo2", out nint count))
            s_Count = (delegate* unmanaged<MallInfo2>)count;
    }

    /// <summary>Gives the system the free pages between live blocks. It takes a few milliseconds.</summary>
    internal static void GiveBackFree()
    {
        if (s_Trim is null)
            return;
        s_Trim(0);
        Volatile.Write(ref s_GivenBackAt, Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// Gives the free pages back on another thread, unless that was done lately or is being done. The heaps are locked
    /// one at a time meanwhile, so a thread that takes a block may wait for a moment.
    /// </summary>
    internal static void GiveBackFreeAside()
    {
        if (s_Trim is null || Stopwatch.GetElapsedTime(Volatile.Read(ref s_GivenBackAt)) < s_GivenBackAsideAfter)
            return;
        if (Interlocked.Exchange(ref s_IsGivingBackAside, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                GiveBackFree();
                Volatile.Write(ref s_IsGivingBackAside, 0);
            },
            null
        );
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
