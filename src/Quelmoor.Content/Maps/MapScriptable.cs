namespace Quelmoor.Content;

/// <summary>One world: the maps that a run may play at this stage.</summary>
public sealed class MapContainerScriptable
{
    [Shorthand]
    public List<MapScriptable> Maps { get; init; } = [];

    public MapContainerDefinition CreateDefinition() => new() { Maps = Maps.ConvertAll(map => map.CreateDefinition()) };
}

public sealed class MapScriptable : IdentifiedScriptable
{
    readonly Dictionary<string, ArtKey> m_Icons = [];

    public bool Unlockable { get; init; }
    public string AnalyticsName
    {
        get => field ?? ShortName;
        init;
    }
    public List<MapGraphScriptable> MapGraphs { get; init; } = [];

    [Art("backdrops/{0}")]
    public ArtKey? CombatSceneRef { get; init; }

    [Art("maps/{0}")]
    public ArtKey? MapSceneRef { get; init; }

    /// <summary>Stands behind the wretch on this map.</summary>
    [Art("roadsides/{0}")]
    public ArtKey? TravelerBackgroundRef { get; init; }
    public Color MapBackgroundTint { get; init; } = Color.White;

    [Art("map-icons/{0}")]
    public ArtKey? MapIcon { get; init; }

    [Text("NAME")]
    public LocalizedString BannerText { get; init; }
    public SoundMusicType MusicType { get; init; }

    /// <summary>That of the map's first boss. A profile that has ever finished the map is owed it.</summary>
    public AchievementName RestoredAchievement { get; init; }

    /// <summary>The icon that a node's definition names. None until the map has been converted.</summary>
    public ArtKey? GetIcon(string name) => m_Icons.GetValueOrDefault(name);

    public MapDefinition CreateDefinition()
    {
        m_Icons.Clear();
        foreach (var graph in MapGraphs)
            graph.RegisterIcons(m_Icons);

        return new()
        {
            Guid = Guid,
            Unlockable = Unlockable,
            Graphs = MapGraphs.ConvertAll(graph => graph.CreateDefinition()),
        };
    }
}
