namespace Quelmoor.Engine;

/// <summary>Loads heavy art into its reference, at once or while the frames go on.</summary>
public sealed class AsyncAssetLoader
{
    readonly List<AssetHandle> m_Pending = [];
    readonly ArtLibrary m_Art;
    readonly IHost m_Host;

    internal AsyncAssetLoader(ArtLibrary art, IHost host) => (m_Art, m_Host) = (art, host);

    /// <summary>Blocks until the asset is there. Null if it failed to load, or is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(AssetReference reference)
        where T : class, IAsset<T>
    {
        if (reference.Asset is not { } held)
            return Fill<T>(reference);
        Log.Warning($"Skipped the load of {held}: it was already loaded.");
        return held as T;
    }

    /// <remarks>Where the clock is stepped nothing is done in the background: a load always ends on the next frame.</remarks>
    public AssetHandle<T> LoadAsync<T>(AssetReference reference)
        where T : class, IAsset<T>
    {
        var work = m_Host.IsRealTime ? m_Art.Resources.Prefetch<T>(reference.AssetGuid) : Task.CompletedTask;
        var handle = new AssetHandle<T>(work, () => Fill<T>(reference));
        m_Pending.Add(handle);
        return handle;
    }

    internal void CompleteLoads()
    {
        if (m_Pending.Count == 0)
            return;
        foreach (var handle in m_Pending.FindAll(static handle => handle.Work.IsCompleted))
        {
            m_Pending.Remove(handle);
            Guard.Run(handle.Complete, "Failed to complete a load");
        }
    }

    T? Fill<T>(AssetReference reference)
        where T : class, IAsset<T>
    {
        var asset = m_Art.Resources.Load(new ResourceReference<T>(reference.AssetGuid));
        reference.Asset = asset ?? reference.Asset;
        return asset;
    }
}
