namespace Zorvel;

/// <summary>A text as code and content name it: a string table and a key in it. The default names no text.</summary>
public readonly record struct LocalizedString(string? Table, string? Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Table) || string.IsNullOrEmpty(Key);

    public override string ToString() => $"{Table}/{Key}";
}
