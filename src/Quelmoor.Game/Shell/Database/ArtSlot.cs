namespace Quelmoor.Game;

/// <summary>The one picture of a kind that an event has loaded: a drawing, or a folder of them that are its layers.</summary>
/// <param name="kind">What the log calls it.</param>
public sealed class ArtSlot(string kind)
{
    readonly List<AssetReference> m_References = [];
    int m_Pending;
    bool m_Failed;

    public bool IsLoading => m_Pending > 0;

    /// <summary>Set once all of it has loaded.</summary>
    public ArtKey? Loaded { get; private set; }

    public void LoadAsync(ArtKey? key, LoadOperationsContext context)
    {
        if (IsLoading)
            return;
        Release();
        if (key is null)
            return;

        var art = Stage.Current.Art;
        var keys = art.Resources.Manifest.Elements.Select(element => element.Reference.Guid);
        var layers = keys.Where(layer => layer.StartsWith(key.Name + "/", StringComparison.Ordinal));
        m_References.AddRange(layers.DefaultIfEmpty(key.Name).Select(layer => new AssetReference(layer)));
        (m_Pending, m_Failed) = (m_References.Count, false);
        foreach (var reference in m_References)
        {
            var handle = art.Loader.LoadAsync<Sprite>(reference);
            handle.Completed += layer => OnLayerLoaded(key, layer.Succeeded);
            context.TryAdd(handle);
        }
    }

    /// <summary>A load that is still running fills the slot as usual.</summary>
    public void Release()
    {
        if (IsLoading)
            return;
        m_References.ForEach(reference => reference.Release());
        m_References.Clear();
        Loaded = null;
    }

    void OnLayerLoaded(ArtKey key, bool succeeded)
    {
        m_Failed |= !succeeded;
        if (--m_Pending > 0)
            return;
        if (m_Failed)
            LogFailure(kind, key.Name);
        else
            Loaded = key;
    }

    internal static void LogFailure(string kind, string guid) =>
        ZorvelError.Log($"[GameDatabase] Failed to load {kind} resource with guid {guid} asynchronously.");
}
