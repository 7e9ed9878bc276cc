namespace Quelmoor.Engine;

/// <summary>Names an asset by its key: its path in the art folder without the extension, such as "icons/gold".</summary>
public readonly record struct ResourceReference<T>(string Guid);

public readonly record struct ResourcesManifestElement(ResourceReference<IAsset> Reference, string Path);

/// <summary>All the art there is. Nothing that it does not list can be loaded, whatever a key may say.</summary>
public sealed record ResourcesManifest(string Folder, ResourcesManifestElement[] Elements)
{
    public static ResourcesManifest Scan(string folder)
    {
        string[] files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            : [];
        var elements =
            from file in files
            let path = Path.GetRelativePath(folder, file).Replace('\\', '/')
            select new ResourcesManifestElement(new(Path.ChangeExtension(path, null)), path);
        return new(folder, [.. elements.OrderBy(element => element.Path, StringComparer.Ordinal)]);
    }
}
