/*
 * Converts a pool of node contents into its rules definition, keeping the GUID and the order of
 * the list, and passes icon registration on to each content.
 */
namespace Quelmoor.Content;

/// <summary>A pool of node contents, dealt out like cards.</summary>
public sealed class BranchContentScriptable : BaseVrellScriptable
{
    public bool EnableUnlockCondition { get; init; }
    public List<NodeContentScriptable> Content { get; init; } = [];

    public BranchContentDefinition CreateDefinition() =>
        new()
        {
            Guid = Guid,
            EnableUnlockCondition = EnableUnlockCondition,
            Content = Content.ConvertAll(content => content.CreateDefinition()),
        };

    public void RegisterIcons(Dictionary<string, ArtKey> icons)
    {
        // A content may hold a pool of its own, so this recurses; nested pools must not lead back
        // here.
        foreach (var content in Content)
            content.RegisterIcons(icons);
    }
}
