namespace Quelmoor.Engine;

/// <summary>A stage's art, by key. What is missing is reported the first time it is asked for.</summary>
public sealed class ArtLibrary
{
    readonly Dictionary<string, Sprite> m_Sprites = [];
    readonly Dictionary<string, Rig?> m_Rigs = [];
    readonly IHost m_Host;

    internal ArtLibrary(IHost host)
    {
        m_Host = host;
        Loader = new(this, host);
        Rasters = new(host);
    }

    public ResourcesManager Resources =>
        field ??= new(ResourcesManifest.Scan(Path.Combine(m_Host.ContentFolder, "art")));

    public AsyncAssetLoader Loader { get; }

    public RasterCache Rasters { get; }

    internal FigureSteps Figures { get; } = new();

    /// <summary>How many times a figure's picture has been made whole in the frame that drew it.</summary>
    public int FiguresMadeAtOnce { get; internal set; }

    /// <summary>How many pictures have been kept of parts of the tree that held still, each drawn twice to make.</summary>
    public int PartsPictured { get; internal set; }

    /// <summary>How many figures' poses are being made on other threads.</summary>
    public int FiguresPosing => Figures.Count;

    /// <summary>
    /// What the figures' own pixels hold, in bytes: their parts' tracings, the surfaces that they are posed on, and
    /// their pictures.
    /// </summary>
    public long FigureBytes { get; internal set; }

    /// <summary>The drawing of a key, or with "key#name" a view of it. A placeholder stands for what is not there.</summary>
    public Sprite GetSprite(string key)
    {
        if (!m_Sprites.TryGetValue(key, out var sprite))
            m_Sprites[key] = sprite = Find(key) ?? Sprite.Placeholder;
        return sprite;
    }

    public Rig? GetRig(string key)
    {
        if (!m_Rigs.TryGetValue(key, out var rig))
            m_Rigs[key] = rig = Resources.Load(new ResourceReference<Rig>(key));
        return rig;
    }

    Sprite? Find(string key)
    {
        if (key.Split('#') is not [string file, string name])
            return Resources.Load(new ResourceReference<Sprite>(key));

        var whole = GetSprite(file);
        var view = whole.FindView(name);
        if (view is null && whole != Sprite.Placeholder)
            ZorvelError.Log($"Failed to find view: {key}");
        return view;
    }
}
