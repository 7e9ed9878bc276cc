namespace Quelmoor.Game;

/// <summary>The loads that a scene waits for before it shows.</summary>
public sealed class LoadOperationsContext
{
    public List<AssetHandle> Operations { get; } = [];

    public void TryAdd(AssetHandle? handle)
    {
        if (handle is not null)
            Operations.Add(handle);
    }

    public bool IsDone() => Operations.TrueForAll(static handle => handle.IsDone);

    public void Clear() => Operations.Clear();
}
