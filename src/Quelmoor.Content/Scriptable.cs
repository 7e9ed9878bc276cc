namespace Quelmoor.Content;

/// <summary>An asset: a top-level entry of a data file, which other assets refer to by its name.</summary>
public abstract class Scriptable
{
    public string AssetName { get; internal set; } = "";

    /// <summary>What follows the last underscore of the asset's name.</summary>
    public string ShortName => AssetName[(AssetName.LastIndexOf('_') + 1)..];

    /// <summary>The rules object held by the asset, whose fields are written among the asset's own.</summary>
    internal virtual object? Embedded => null;

    public override string ToString() => AssetName;
}

/// <summary>An asset that the rules and the save files know by a GUID, which therefore never changes.</summary>
public abstract class IdentifiedScriptable : Scriptable
{
    public required string Guid { get; init; }
}

/// <summary>The assets that the content database finds by GUID alone.</summary>
public abstract class BaseVrellScriptable : IdentifiedScriptable;
