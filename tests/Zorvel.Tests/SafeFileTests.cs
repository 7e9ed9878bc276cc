/*
 * Checks that SafeFile writes the new text to a .tmp file beside the old one and swaps it in only
 * once it is complete, so a failed write leaves the old text. Each test works in its own temporary
 * folder, which Dispose deletes.
 */
namespace Zorvel.Tests;

public sealed class SafeFileTests : IDisposable
{
    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("safe-file-");

    string Saved => Path.Combine(m_Folder.FullName, "Saved.txt");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void The_new_file_is_whole_on_disk_before_it_takes_the_old_ones_place()
    {
        SafeFile.WriteAllText(Saved, "old");
        string? seen = null;
        void Look(string path, byte[] bytes) =>
            seen = $"{File.ReadAllText(path)} -> {File.ReadAllText(path + ".tmp")}, {bytes.Length} bytes";
        // The event is static, so a handler left on it would also be called for writes made by
        // later tests.
        SafeFile.Replacing += Look;
        try
        {
            SafeFile.WriteAllText(Saved, "newer");
        }
        finally
        {
            SafeFile.Replacing -= Look;
        }

        Assert.Equal("old -> newer, 5 bytes", seen);
        Assert.Equal("newer", File.ReadAllText(Saved));
        Assert.Single(m_Folder.GetFiles());
    }

    [Fact]
    public void A_full_disk_leaves_the_old_file_whole_and_nothing_beside_it()
    {
        // Anything written to this device fails as a full disk does.
        const string FullDevice = "/dev/full";
        // Without this device the test passes with nothing checked.
        if (!File.Exists(FullDevice))
            return;
        SafeFile.WriteAllText(Saved, "old");
        // The link goes in after the first save, which needs the same .tmp name, and sends the
        // next write to the full device.
        File.CreateSymbolicLink(Saved + ".tmp", FullDevice);

        var failure = Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllText(Saved, new string('x', 100_000)));

        Assert.Contains("space", failure.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("old", File.ReadAllText(Saved));
        Assert.Single(m_Folder.GetFiles());
    }
}
