using System.Diagnostics;

namespace Quelmoor.Tools;

/// <summary>
/// A real full or read-only disk: a small memory file system mounted on the data folder, filled up or remounted
/// read-only once the files are in. Mounting takes the rights of root.
/// </summary>
sealed class TmpfsBlock(long room) : IFolderBlocker
{
    /// <summary>Whether this machine lets us mount one.</summary>
    public static bool IsPossible()
    {
        var probe = Directory.CreateTempSubdirectory("tmpfs-probe-");
        try
        {
            if (!Mount(probe.FullName, "size=64k"))
                return false;
            Unmount(probe.FullName);
            return true;
        }
        finally
        {
            probe.Delete();
        }
    }

    public IDisposable? Prepare(string folder)
    {
        // Pages are what the size counts in, and every file takes at least one.
        if (!Mount(folder, $"size={room + 256 * 1024}"))
            throw new InvalidOperationException($"Failed to mount a file system on {folder}.");
        return new Unmounting(folder);
    }

    public void Block(string folder, FolderBlock kind)
    {
        if (kind == FolderBlock.ReadOnly)
        {
            if (!Run("mount", "-o", "remount,ro", folder))
                throw new InvalidOperationException($"Failed to make {folder} read-only.");
            return;
        }
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, which is what was wanted.
        }
    }

    static bool Mount(string folder, string options) => Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    static void Unmount(string folder) => Run("umount", "--lazy", folder);

    static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        Array.ForEach(arguments, start.ArgumentList.Add);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    sealed class Unmounting(string folder) : IDisposable
    {
        public void Dispose() => Unmount(folder);
    }
}
