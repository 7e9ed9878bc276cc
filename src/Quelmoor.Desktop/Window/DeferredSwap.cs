/*
 * Puts stubs between Skia and OpenGL so that a finished frame can be swapped late. Wrap is given
 * each function's name and driver address; for the calls that touch a framebuffer's pixels it
 * stores the address in a static field and returns a stub instead. Hold marks a window as having a
 * frame to show, and the next stub to run, or a direct call to Show, swaps it before anything else
 * is drawn. Most draw stubs also time the driver's call and add slow ones to Stalled. The state is
 * static and unlocked, so it serves one window at a time, on the drawing thread.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using unsafe DrawElementsInstancedBaseVertexBaseInstanceCall = delegate* unmanaged<
    uint,
    int,
    uint,
    void*,
    int,
    int,
    uint,
    void>;

namespace Quelmoor.Desktop;

/// <summary>
/// Holds a drawn frame back until the next is about to be drawn over it. Without a graphics card, the renderer works on
/// a frame's pixels on other threads once it is handed over, and showing it at once would stand this thread still
/// until they were done; shown late, the pixels are worked on while the stage is walked for the next frame.
/// </summary>
/// <remarks>
/// Skia draws only when told to flush, but it may flush of itself at any moment, for instance to make room in its
/// cache. So the calls through which it draws show the waiting frame before they draw.
/// </remarks>
static unsafe class DeferredSwap
{
    /// <summary>
    /// The window whose back buffer holds a finished frame not yet swapped, or null when none
    /// waits. The window is not owned here, so Drop must be called before it is destroyed, or Show
    /// would swap a dead pointer.
    /// </summary>
    static SDL_Window* s_Waiting;

    /// <summary>
    /// The driver's own functions. Wrap fills a field before it hands out the stub that calls
    /// through it, so a stub that Skia holds has its target. They are static because a stub called
    /// from native code has no instance to look in.
    /// </summary>
    static delegate* unmanaged<uint, void> s_Clear;
    static delegate* unmanaged<uint, int, int, void> s_DrawArrays;
    static delegate* unmanaged<uint, int, uint, void*, void> s_DrawElements;
    static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> s_DrawRangeElements;
    static delegate* unmanaged<uint, int, int, int, void> s_DrawArraysInstanced;
    static delegate* unmanaged<uint, int, uint, void*, int, void> s_DrawElementsInstanced;
    static delegate* unmanaged<uint, int, int, int, uint, void> s_DrawArraysInstancedBaseInstance;
    static DrawElementsInstancedBaseVertexBaseInstanceCall s_DrawElementsInstancedBaseVertexBaseInstance;
    static delegate* unmanaged<uint, void*, void> s_DrawArraysIndirect;
    static delegate* unmanaged<uint, uint, void*, void> s_DrawElementsIndirect;
    static delegate* unmanaged<uint, void*, int, int, void> s_MultiDrawArraysIndirect;
    static delegate* unmanaged<uint, uint, void*, int, int, void> s_MultiDrawElementsIndirect;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> s_BlitFramebuffer;
    static delegate* unmanaged<uint, int, uint*, void> s_InvalidateFramebuffer;
    static delegate* unmanaged<uint, int, uint*, int, int, int, int, void> s_InvalidateSubFramebuffer;

    /// <summary>Stands in for the calls that draw, given to Skia in their place.</summary>
    public static nint Wrap(string name, nint address)
    {
        // Zero means that the driver lacks the function. It is passed on as it is, since a stub
        // would make Skia believe the function exists and then call through a null pointer.
        if (address == 0)
            return 0;
        // An older OpenGL may be asked for the same calls under the names of the extensions that brought them.
        switch (
            name.EndsWith("ARB", StringComparison.Ordinal) || name.EndsWith("EXT", StringComparison.Ordinal)
                ? name[..^3]
                : name
        )
        {
            // Each wrapped case works alike: keep the driver's address, return the stub's. Nothing
            // checks the casts, so field, cast and stub must agree with OpenGL's signature. A
            // suffixed name shares the field of the plain one: "glDrawArraysInstancedARB" and
            // "glDrawArraysInstancedEXT" both end in s_DrawArraysInstanced, where the address
            // wrapped last is the one called.
            case "glClear":
                s_Clear = (delegate* unmanaged<uint, void>)address;
                return (nint)(delegate* unmanaged<uint, void>)&Clear;
            case "glDrawArrays":
                s_DrawArrays = (delegate* unmanaged<uint, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                s_DrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glDrawRangeElements":
                s_DrawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements;
            case "glDrawArraysInstanced":
                s_DrawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                s_DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
            case "glDrawArraysInstancedBaseInstance":
                s_DrawArraysInstancedBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)address;
                return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance;
            // The base vertex is signed and the base instance unsigned, which the alias at the top
            // spells out too; the two must change together.
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                s_DrawElementsInstancedBaseVertexBaseInstance =
                    (DrawElementsInstancedBaseVertexBaseInstanceCall)address;
                return (nint)
                    (delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)
                        &DrawElementsInstancedBaseVertexBaseInstance;
            case "glDrawArraysIndirect":
                s_DrawArraysIndirect = (delegate* unmanaged<uint, void*, void>)address;
                return (nint)(delegate* unmanaged<uint, void*, void>)&DrawArraysIndirect;
            case "glDrawElementsIndirect":
                s_DrawElementsIndirect = (delegate* unmanaged<uint, uint, void*, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, void*, void>)&DrawElementsIndirect;
            case "glMultiDrawArraysIndirect":
                s_MultiDrawArraysIndirect = (delegate* unmanaged<uint, void*, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, void*, int, int, void>)&MultiDrawArraysIndirect;
            case "glMultiDrawElementsIndirect":
                s_MultiDrawElementsIndirect = (delegate* unmanaged<uint, uint, void*, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, void*, int, int, void>)&MultiDrawElementsIndirect;
            // A blit writes pixels without being a draw call, so it too could overwrite the
            // waiting frame.
            case "glBlitFramebuffer":
                s_BlitFramebuffer = (delegate* unmanaged<
                    int,
                    int,
                    int,
                    int,
                    int,
                    int,
                    int,
                    int,
                    uint,
                    uint,
                    void>)address;
                return (nint)
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer;
            // Invalidating lets the driver throw away a framebuffer's contents. Done before the
            // swap, it could cost the waiting frame its pixels.
            case "glInvalidateFramebuffer":
                s_InvalidateFramebuffer = (delegate* unmanaged<uint, int, uint*, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint*, void>)&InvalidateFramebuffer;
            case "glInvalidateSubFramebuffer":
                s_InvalidateSubFramebuffer = (delegate* unmanaged<uint, int, uint*, int, int, int, int, void>)address;
                return (nint)(delegate* unmanaged<uint, int, uint*, int, int, int, int, void>)&InvalidateSubFramebuffer;
            default:
                // Other functions, such as those that bind textures or set state, go straight to
                // the driver and cost nothing extra.
                return address;
        }
    }

    /// <summary>
    /// The calls that drew and took longer than <see cref="StalledMs"/>, as one does that has the renderer make its way
    /// of drawing something new; counted for the bench, on the drawing thread.
    /// </summary>
    public static (int Calls, TimeSpan Time) Stalled { get; private set; }

    /// <summary>
    /// In milliseconds. The comparison is strict, so a call of exactly this length is not counted.
    /// </summary>
    public const double StalledMs = 2;

    /// <summary>
    /// The swap comes before the clock is read, so time spent waiting for the screen is not taken
    /// for a slow draw.
    /// </summary>
    static long Begin()
    {
        Show();
        return Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Adds the whole length of a slow call, not just the part over the limit: calls of 1.5, 3 and
    /// 5 ms leave Stalled at 2 calls and 8 ms. The totals only grow. What is measured is how long
    /// the call kept this thread, not how long the drawing itself took.
    /// </summary>
    static void Weigh(long began)
    {
        var time = Stopwatch.GetElapsedTime(began);
        if (time.TotalMilliseconds > StalledMs)
            Stalled = (Stalled.Calls + 1, Stalled.Time + time);
    }

    /// <summary>Once Skia has been given all that the frame in the window's back buffer needs.</summary>
    public static void Hold(SDL_Window* window) => s_Waiting = window;

    /// <summary>Forgets the frame held back, as its window goes.</summary>
    public static void Drop() => s_Waiting = null;

    /// <summary>Shows the frame held back, if there is one.</summary>
    public static void Show()
    {
        // The usual way out: the first stub to run after Hold swaps the frame, and the later ones
        // find nothing waiting.
        if (s_Waiting is null)
            return;
        var window = s_Waiting;
        // Emptied before the swap, so that one Hold leads to one swap at most.
        s_Waiting = null;
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// A clear would wipe the waiting frame, so that is shown first. It is not timed and never adds
    /// to Stalled. Like the other stubs, it can be reached only through its address, and an
    /// exception must not leave it, as native code is its caller.
    /// </summary>
    [UnmanagedCallersOnly]
    static void Clear(uint mask)
    {
        Show();
        s_Clear(mask);
    }

    /// <summary>
    /// The pattern of the timed stubs: show what waits, pass the arguments on unchanged, weigh the
    /// time.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        long began = Begin();
        s_DrawArrays(mode, first, count);
        Weigh(began);
    }

    /// <summary>
    /// The indices may be an offset into the bound buffer rather than an address, so the pointer is
    /// passed on and must not be read here.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        long began = Begin();
        s_DrawElements(mode, count, type, indices);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        long began = Begin();
        s_DrawRangeElements(mode, start, end, count, type, indices);
        Weigh(began);
    }

    /// <summary>
    /// However many instances it draws, a call counts once in Stalled.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        long began = Begin();
        s_DrawArraysInstanced(mode, first, count, instances);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        long began = Begin();
        s_DrawElementsInstanced(mode, count, type, indices, instances);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        long began = Begin();
        s_DrawArraysInstancedBaseInstance(mode, first, count, instances, baseInstance);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode,
        int count,
        uint type,
        void* indices,
        int instances,
        int baseVertex,
        uint baseInstance
    )
    {
        long began = Begin();
        s_DrawElementsInstancedBaseVertexBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
        Weigh(began);
    }

    /// <summary>
    /// The vertex and instance counts lie in the memory that the pointer or offset refers to, so
    /// they can't be seen here.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArraysIndirect(uint mode, void* indirect)
    {
        long began = Begin();
        s_DrawArraysIndirect(mode, indirect);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsIndirect(uint mode, uint type, void* indirect)
    {
        long began = Begin();
        s_DrawElementsIndirect(mode, type, indirect);
        Weigh(began);
    }

    /// <summary>
    /// One call makes several draws and is weighed as a whole: ten draws that take 3 ms together
    /// count as one stalled call.
    /// </summary>
    [UnmanagedCallersOnly]
    static void MultiDrawArraysIndirect(uint mode, void* indirect, int count, int stride)
    {
        long began = Begin();
        s_MultiDrawArraysIndirect(mode, indirect, count, stride);
        Weigh(began);
    }

    [UnmanagedCallersOnly]
    static void MultiDrawElementsIndirect(uint mode, uint type, void* indirect, int count, int stride)
    {
        long began = Begin();
        s_MultiDrawElementsIndirect(mode, type, indirect, count, stride);
        Weigh(began);
    }

    /// <summary>
    /// Shown first but not timed, so a slow copy does not appear in Stalled.
    /// </summary>
    [UnmanagedCallersOnly]
    static void BlitFramebuffer(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        uint mask,
        uint filter
    )
    {
        Show();
        s_BlitFramebuffer(x0, y0, x1, y1, toX0, toY0, toX1, toY1, mask, filter);
    }

    [UnmanagedCallersOnly]
    static void InvalidateFramebuffer(uint target, int count, uint* attachments)
    {
        Show();
        s_InvalidateFramebuffer(target, count, attachments);
    }

    /// <summary>
    /// Even when only a rectangle is given up, the waiting frame must be out first, as the
    /// rectangle may lie in it.
    /// </summary>
    [UnmanagedCallersOnly]
    static void InvalidateSubFramebuffer(uint target, int count, uint* attachments, int x, int y, int width, int height)
    {
        Show();
        s_InvalidateSubFramebuffer(target, count, attachments, x, y, width, height);
    }
}
