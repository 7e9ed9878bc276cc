using System.Runtime.InteropServices;

namespace Quelmoor.Desktop;

/// <summary>
/// Keeps an X server's word that a window is already gone from ending the process. Xlib's own handler exits on any
/// error, and a window manager that replaces a window's frame while it opens, goes full screen or closes makes the
/// requests that SDL sends about that frame fail now and then. Every other error still goes to the handler before.
/// </summary>
static unsafe class X11Errors
{
    const string Library = "libX11.so.6";
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static delegate* unmanaged<nint, ErrorEvent*, int> s_Previous;
    static bool s_Installed;

    /// <summary>Call it before SDL starts its video, so that SDL's own handler passes errors on to this one.</summary>
    public static void Tolerate()
    {
        if (s_Installed || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(Library, out nint library))
            return;
        if (!NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint export))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)export;
        s_Previous = (delegate* unmanaged<nint, ErrorEvent*, int>)setHandler(&OnError);
        s_Installed = true;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            Log.Warning(
                $"Ignored an X error {error->ErrorCode} about a window that is gone (request {error->RequestCode})."
            );
            return 0;
        }
        return s_Previous is null ? 0 : s_Previous(display, error);
    }

    /// <summary>The head of Xlib's XErrorEvent, as laid out on a 64-bit machine.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
