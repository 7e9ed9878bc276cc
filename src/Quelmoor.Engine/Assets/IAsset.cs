namespace Quelmoor.Engine;

/// <summary>Something made from a file of art. It never changes, so one copy serves the whole process.</summary>
public interface IAsset
{
    /// <summary>Does the slow work that the first drawing would otherwise do. Safe on any thread.</summary>
    void Prepare();
}

public interface IAsset<TSelf> : IAsset
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>Throws if the file at <paramref name="path"/>, within the art folder, is not such an asset.</summary>
    static abstract TSelf Read(string folder, string path);
}
