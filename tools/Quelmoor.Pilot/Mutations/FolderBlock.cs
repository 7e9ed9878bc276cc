namespace Quelmoor.Pilot;

/// <summary>Why nothing can be written to the data folder.</summary>
public enum FolderBlock
{
    /// <summary>The disk is full: every write fails as it does then.</summary>
    Full,

    /// <summary>The game may read its files but not replace them.</summary>
    ReadOnly,
}

/// <summary>Makes a data folder take no writes.</summary>
public interface IFolderBlocker
{
    /// <summary>Readies an empty folder before the files are put in, and undoes that when disposed.</summary>
    IDisposable? Prepare(string folder);

    void Block(string folder, FolderBlock kind);
}

/// <summary>
/// Stands in for a full or read-only disk where none can be had: a directory where each file's next version would be
/// written makes every attempt to replace the file fail, as both do.
/// </summary>
public sealed class SimulatedBlock : IFolderBlocker
{
    public IDisposable? Prepare(string folder) => null;

    public void Block(string folder, FolderBlock kind)
    {
        foreach (var file in DataFile.All)
            Directory.CreateDirectory(file.PathIn(folder) + ".tmp");
    }
}
