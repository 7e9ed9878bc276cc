using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

/// <summary>The content while it is being loaded: what has been read, where each record was written, and what is wrong.</summary>
sealed class ContentDraft
{
    readonly Dictionary<object, Origin> m_Origins = new(ReferenceEqualityComparer.Instance);
    readonly List<object> m_Records = [];
    readonly HashSet<Scriptable> m_Misread = [];

    public ContentDraft(string folder) => (Texts, Art) = (new(this), new(folder));

    public List<Scriptable> Assets { get; } = [];
    public List<ContentError> Errors { get; } = [];
    public TextCatalog Texts { get; }
    public ArtCatalog Art { get; }

    /// <summary>No asset is lost or lacks a part of what its author wrote.</summary>
    public bool IsWhole { get; set; } = true;

    public void Add(object record, Scriptable owner, YamlFile file, YamlNode node)
    {
        if (m_Origins.TryAdd(record, new(owner, file, node)))
            m_Records.Add(record);
    }

    /// <summary>The records of a kind, without those of misread assets, whose gaps would only raise false alarms.</summary>
    public IEnumerable<T> All<T>() =>
        m_Records.OfType<T>().Where(record => !m_Misread.Contains(m_Origins[record!].Owner));

    public void MarkMisread(Scriptable asset)
    {
        m_Misread.Add(asset);
        IsWhole = false;
    }

    public bool IsMisread(Scriptable asset) => m_Misread.Contains(asset);

    public Scriptable OwnerOf(object record) => m_Origins[record].Owner;

    public bool IsWritten(object record, string field) => m_Origins[record].Find(field) != null;

    /// <summary>The line of a field, or that of the record when the field is not written.</summary>
    public Place PlaceOf(object record, string? field = null)
    {
        var origin = m_Origins[record];
        return origin.File.PlaceOf(origin.Find(field) ?? origin.Node);
    }

    public void Report(Place place, string message) => Errors.Add(new(place, message));

    sealed record Origin(Scriptable Owner, YamlFile File, YamlNode Node)
    {
        public YamlNode? Find(string? field) =>
            (Node as YamlMappingNode)?.Children.Keys.FirstOrDefault(key => key.ToString() == field);
    }
}
