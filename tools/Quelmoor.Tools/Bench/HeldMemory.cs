using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>What the process holds, by where it lies, so that a peak says what it is made of.</summary>
static class HeldMemory
{
    /// <summary>
    /// The collector's objects and the room it keeps committed for them; the blocks that native code took from the C
    /// library, in its heaps and in pages of their own; code and data mapped from files; memory shared with the display;
    /// what the drawing library caches on the processor; and among all these the pixels of the game's rasters, and all
    /// that the drawing library's cache on the graphics card holds, rasters included.
    /// </summary>
    public static string Describe(DesktopHost host)
    {
        var said = new List<string>();
        var gc = GC.GetGCMemoryInfo();
        said.Add($"objects {gc.HeapSizeBytes >> 20} MB of {gc.TotalCommittedBytes >> 20} committed");
        if (NativeHeap.Held() is var (inHeaps, freeInHeaps, ownPages))
            said.Add(
                $"native blocks {inHeaps >> 20} MB in heaps ({freeInHeaps >> 20} MB free between them) and {ownPages >> 20} MB in pages of their own"
            );
        if (OperatingSystem.IsLinux() && File.Exists("/proc/self/status"))
        {
            var status = File.ReadLines("/proc/self/status")
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => pair[1].Trim());
            string Mb(string key) =>
                status.TryGetValue(key, out var kb) ? $"{long.Parse(kb.Split(' ')[0]) >> 10}" : "?";
            said.Add($"anonymous {Mb("RssAnon")} MB, files {Mb("RssFile")} MB, shared {Mb("RssShmem")} MB");
            said.Add($"{(status.TryGetValue("Threads", out var threads) ? threads : "?")} threads");
        }
        said.Add(
            $"cached on the processor {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 20} MB of {SkiaSharp.SKGraphics.GetResourceCacheTotalByteLimit() >> 20}, glyphs {SkiaSharp.SKGraphics.GetFontCacheUsed() >> 20} MB of {SkiaSharp.SKGraphics.GetFontCacheLimit() >> 20}"
        );
        said.Add(
            $"rasters {host.Stage.Art.Rasters.Bytes >> 20} MB, drawing cache {host.DrawingCacheBytes >> 20} MB, figures {host.Stage.Art.FigureBytes >> 20} MB, traced aside {host.Stage.Art.Rasters.AwaitingBytes >> 20} MB, sheets {host.Stage.Art.Rasters.SheetBytes >> 20} MB"
        );
        return string.Join(", ", said);
    }
}
