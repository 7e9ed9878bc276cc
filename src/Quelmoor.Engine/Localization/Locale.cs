namespace Quelmoor.Engine;

/// <summary>One language's string tables, each read when it is first wanted.</summary>
public sealed class Locale
{
    static readonly LocalizedString s_OwnName = new("Locale", "Name");
    static readonly LocalizedString s_Sample = new("Locale", "Sample");

    readonly Dictionary<string, StringTable> m_Tables;
    Dictionary<string, StringTable>? m_TablesByGuid;

    internal Locale(string folder)
    {
        Code = Path.GetFileName(folder);
        m_Tables = StringTable.FindAll(folder);
    }

    /// <summary>Such as "fr" or "zh-Hant".</summary>
    public string Code { get; }

    /// <summary>What the language calls itself.</summary>
    public string Name => Find(s_OwnName) ?? Code;

    /// <summary>Some of each kind of letter that the language is written in, which its name may not have.</summary>
    public string Sample => Find(s_Sample) ?? "";

    public override string ToString() => Code;

    internal string? Find(LocalizedString text) =>
        text.IsEmpty ? null : m_Tables.GetValueOrDefault(text.Table!)?.Find(text.Key!);

    internal LocalizedString? Identify(LocalizedElement element)
    {
        m_TablesByGuid ??= m_Tables.Values.ToDictionary(table => table.Guid);
        return m_TablesByGuid.GetValueOrDefault(element.TableReferenceGuid ?? "")?.Identify(element);
    }
}
