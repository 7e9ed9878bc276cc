using System.Collections.Concurrent;

namespace Quelmoor.Engine;

/// <summary>Finds and reads the assets that a manifest lists. Of two elements with one GUID, the first holds.</summary>
public sealed class ResourcesManager
{
    static readonly ConcurrentDictionary<(Type Kind, string Folder, string Path), IAsset> s_Assets = new();

    readonly Dictionary<string, string> m_GUIDToPath = [];

    public ResourcesManager(ResourcesManifest manifest)
    {
        Manifest = manifest;
        foreach (var (reference, path) in manifest.Elements)
            m_GUIDToPath.TryAdd(reference.Guid, path);
    }

    public ResourcesManifest Manifest { get; }

    public bool Contains(string guid) => m_GUIDToPath.ContainsKey(guid);

    /// <summary>Never throws: a failure is logged, and gives null.</summary>
    public T? Load<T>(ResourceReference<T> reference)
        where T : class, IAsset<T>
    {
        if (!m_GUIDToPath.TryGetValue(reference.Guid, out string? path))
        {
            ZorvelError.Log($"Failed to find asset path from GUID: {reference.Guid}");
            return null;
        }
        try
        {
            return Read<T>(path);
        }
        catch (Exception exception)
        {
            ZorvelError.Log($"Failed to load asset from path: {path}");
            Log.Warning($"{path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Reads and prepares an asset on another thread. Its failures are left for <see cref="Load"/> to report.</summary>
    internal Task Prefetch<T>(string guid)
        where T : class, IAsset<T> =>
        m_GUIDToPath.TryGetValue(guid, out string? path) ? Task.Run(() => Read<T>(path).Prepare()) : Task.CompletedTask;

    /// <summary>
    /// Reads and prepares every listed asset on another thread, one after another, so that a screen seen for the first
    /// time finds its drawings ready. Failures are left for <see cref="Load"/> to report, if the asset is ever wanted.
    /// </summary>
    public Task PrefetchAll<T>()
        where T : class, IAsset<T> =>
        Task.Run(() =>
        {
            foreach (string path in m_GUIDToPath.Values)
            {
                try
                {
                    Read<T>(path).Prepare();
                }
                catch (Exception)
                {
                    // Reported when it is loaded.
                }
            }
        });

    T Read<T>(string path)
        where T : class, IAsset<T> =>
        (T)s_Assets.GetOrAdd((typeof(T), Manifest.Folder, path), static file => T.Read(file.Folder, file.Path));
}
