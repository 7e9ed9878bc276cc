using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>
/// Leaves the game's own threads room beside the software renderer that draws where there is no graphics card. By
/// default that renderer starts a thread for each processor, and a frame is done only when the last of them is; the
/// figures' poses are made on the pool meanwhile, several at once, and a renderer's thread that gives way to one holds
/// the whole frame up. With three quarters of the processors, the busiest fight took 2.45 ms a frame where it took 2.83
/// with them all, on 15 processors; held to 8, it took 3.53 ms with 6 threads, 4.04 with 7 and 4.25 with 8.
/// </summary>
/// <remarks>A number that the player has set is kept. The drivers of a graphics card do not read it.</remarks>
static unsafe class SoftwareRenderer
{
    const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>Must come before the first window, when the renderer starts its threads.</summary>
    public static void LeaveRoom()
    {
        int processors = Environment.ProcessorCount;
        if (!OperatingSystem.IsLinux() || processors < 2)
            return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable)))
            return;
        // The renderer reads the C library's environment, which .NET's own does not write to.
        if (
            !NativeLibrary.TryLoad("libc.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "setenv", out nint export)
        )
            return;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)export;
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(ThreadsVariable + "\0"))
        fixed (byte* value = System.Text.Encoding.ASCII.GetBytes($"{processors * 3 / 4}\0"))
            setenv(name, value, 0);
    }
}
