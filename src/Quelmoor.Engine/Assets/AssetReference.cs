namespace Quelmoor.Engine;

/// <summary>The key of some heavy art, and the art itself from when it is loaded until it is released.</summary>
public sealed class AssetReference(string? assetGuid)
{
    public string AssetGuid { get; } = assetGuid ?? "";

    public bool HasValidKey => AssetGuid != "";

    public IAsset? Asset { get; internal set; }

    /// <summary>Frees the pixels that were made for the asset. It can still be drawn, at the cost of making them again.</summary>
    public void Release()
    {
        if (Asset is not null && Stage.Exists)
            Stage.Current.Art.Rasters.Forget(Asset);
        Asset = null;
    }
}
