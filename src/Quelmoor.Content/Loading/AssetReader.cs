/*
 * Turns the entries of the parsed data files into assets and adds them to the draft. Create checks
 * a name, its prefix and its Kind; Read registers what was made in an AssetIndex and then lets a
 * ValueReader fill each asset with that index at hand. An entry that is refused costs one error
 * and puts its name among the lost, and reading goes on with the next.
 */
using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>Makes every asset first and fills them afterwards, so that any may name any other.</summary>
sealed class AssetReader(ContentDraft draft)
{
    readonly AssetIndex m_Index = new();

    public void Read(YamlFile[] files)
    {
        List<(Scriptable Asset, YamlFile File, YamlMappingNode Fields)> found = [];
        foreach (var file in files)
        {
            // A file with an error can still have entries, so the loop below runs all the same.
            if (file.Error != null)
                Lose(file.Error, file.LostNames);
            foreach (var (name, place, value) in file.Entries)
            {
                // The cast cannot fail, since Create returns null for a value that is not a
                // mapping.
                if (Create(name, place, value) is { } asset)
                    found.Add((asset, file, (YamlMappingNode)value));
            }
        }

        foreach (var (asset, _, _) in found)
        {
            m_Index.Assets[asset.AssetName] = asset;
            draft.Assets.Add(asset);
        }
        foreach (var (asset, file, fields) in found)
            new ValueReader(draft, m_Index, file, asset).FillAsset(fields);
    }

    Scriptable? Create(string name, Place place, YamlNode value)
    {
        string prefix = AssetKind.PrefixOf(name);
        var kinds = Array.FindAll(AssetKind.All, kind => kind.Prefix == prefix);
        // Comes before the other checks, so a name keeps its first place even when that entry is
        // refused, and a second use of it can point there.
        if (!m_Index.Places.TryAdd(name, place))
            return Refuse(place, $"'{name}' is already defined at {m_Index.Places[name]}");
        if (kinds.Length == 0)
        {
            string hint = Spelling.Hint(prefix, AssetKind.All.Select(kind => kind.Prefix));
            return Refuse(place, $"a name begins with what the asset is, and there is no '{prefix}'{hint}");
        }
        if (value is not YamlMappingNode fields)
            return Refuse(place, $"expected the fields of '{name}'");
        // A single row without a Name leaves nothing to choose, so the entry needs no Kind field.
        if (kinds is [{ Name: null } only])
            return only.Create(name);

        string[] names = [.. kinds.Select(kind => kind.Name!).Order()];
        if (!fields.Children.TryGetValue(new YamlScalarNode(AssetKind.Field), out var chosen))
            return Refuse(place, $"'{name}' needs a {AssetKind.Field}: one of {string.Join(", ", names)}");
        // An unknown Kind is reported at the line of its value, not at that of the entry.
        return Array.Find(kinds, kind => kind.Name == chosen.ToString())?.Create(name)
            ?? Refuse(
                place with
                {
                    Line = chosen.Start.Line,
                },
                $"no {AssetKind.Field} '{chosen}'{ValueReader.Offer(chosen.ToString(), names)}"
            );

        Scriptable? Refuse(Place at, string message)
        {
            Lose(new(at, message), [name]);
            return null;
        }
    }

    void Lose(ContentError error, string[] names)
    {
        draft.Errors.Add(error);
        draft.IsWhole = false;
        m_Index.Lost.UnionWith(names);
    }
}

/// <summary>
/// Shared by the reader and each ValueReader. Places also holds names whose asset was refused,
/// while Assets holds those that were made.
/// </summary>
sealed class AssetIndex
{
    public Dictionary<string, Scriptable> Assets { get; } = [];
    public Dictionary<string, Place> Places { get; } = [];

    /// <summary>The assets that could not be made. That has been reported, so naming one is no further mistake.</summary>
    public HashSet<string> Lost { get; } = [];
}
