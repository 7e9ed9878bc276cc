namespace Quelmoor.Content;

/// <summary>A page of the archive.</summary>
public sealed class LoreFragmentScriptable : IdentifiedScriptable
{
    [Art("lore/{0}")]
    public ArtKey? Icon { get; init; }
    public LocalizedString Name { get; init; }
    public LocalizedString Content { get; init; }
}

/// <summary>A cutscene that can be watched again from the archive.</summary>
public sealed class LoreCutsceneScriptable : IdentifiedScriptable
{
    [Art("lore/{0}")]
    public ArtKey? Icon { get; init; }
    public LocalizedString Name { get; init; }
    public required CutsceneType Cutscene { get; init; }
}
