namespace Zorvel;

/// <summary>Names one entry of a string table, so that the rules can hand a text to a screen without reading it.</summary>
public readonly record struct LocalizedElement(string? TableReferenceGuid, long TableEntryReference)
{
    public bool IsValid() => !string.IsNullOrEmpty(TableReferenceGuid);
}
