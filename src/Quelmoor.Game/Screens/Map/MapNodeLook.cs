namespace Quelmoor.Game;

/// <summary>How a node is drawn, given what the player knows of it.</summary>
/// <param name="Banner">Its name, shown while it is pointed at.</param>
/// <param name="Label">Written across a node that has no icon of its own.</param>
public sealed record MapNodeLook(Sprite? Icon, Color Tint, string Banner = "", string Label = "")
{
    const string Art = "nodes/";

    static readonly Color s_Spent = new(0.6f, 0.6f, 0.6f);
    static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f);

    static GameScriptable Game => GameManager.Instance.GameScriptable;

    /// <returns>Null for a node that the player does not know to be there.</returns>
    public static MapNodeLook? Of(MapData map, NodeData node)
    {
        bool isGraph = map.Graph.Type == MapGraphType.Graph;
        if (!Game.FogOfWar || map.CanPlayerMoveTo(node.Position) || (isGraph && node.Seen))
            return Revealed(map, node);
        if (isGraph && Game.FogOfWarDiscovery && !node.Discovered)
            return null;
        return new(Art + (isGraph ? RumourOf(node) : "unknown"), Color.White);
    }

    public static bool IsRoad(NodeType type) => type is NodeType.Start or NodeType.Traversable;

    static string NameFromNode(NodeType type) => type is NodeType.None or NodeType.Traversable ? "" : type.ToString();

    static Color ColorFromNode(NodeType type) =>
        type switch
        {
            NodeType.None => s_Grey,
            NodeType.Start or NodeType.End => new(0, 1, 1),
            NodeType.Combat => new(1, 0.92156863f, 0.015686275f),
            NodeType.Chest => new(1, 0.46078432f, 0.007843138f),
            NodeType.Shop => new(0, 1, 0),
            _ => Color.White,
        };

    // A shrine shows through the fog, and so does what became of it.
    static string RumourOf(NodeData node) =>
        node switch
        {
            { Type: NodeType.Shrine, Used: true } => "unknown-shrine-used",
            { Type: NodeType.Shrine } => "unknown-shrine",
            { ReplacedNode.Type: NodeType.Shrine } => "unknown-shrine-chest",
            _ => "unknown",
        };

    static MapNodeLook Revealed(MapData map, NodeData node)
    {
        var content = node.Definition.Content;
        string? label = string.IsNullOrWhiteSpace(content.Label) ? null : content.Label;
        if (FindIcon(node) is { } icon)
        {
            string banner = LocalizationHelpers.GetLocalizedElement(content.LocalizedLabel, label ?? "");
            return new(icon, node.Used && !IsRoad(node.Type) ? s_Spent : Color.White, banner);
        }

        label ??= node.Type == NodeType.End ? FindNextMap(map)?.BannerText.GetLocalizedString() : null;
        var tint = node.Used ? s_Grey : ColorFromNode(node.Type);
        return new(Art + "placeholder", tint, Label: label ?? NameFromNode(node.Type));
    }

    static Sprite? FindIcon(NodeData node)
    {
        var content = node.Definition.Content;
        if (node.Type == NodeType.Combat && content.CombatNode.CombatPoolGuid == Game.TutorialCombat.Guid)
            return Art + (node.Used ? "tutorial-used" : "tutorial");
        return (node.Used ? FindIcon(content.SpriteUsedName) : null)
            ?? FindIcon(content.SpriteName)
            ?? (IsRoad(node.Type) ? (Sprite)(Art + "traversable") : null);
    }

    static Sprite? FindIcon(string? name) =>
        string.IsNullOrEmpty(name)
            ? null
            : MapManager.Instance.MapScriptable.GetIcon(name).ToSprite() ?? GameDatabase.Instance.GetNodeIcon(name);

    // The last world is a secret until the door before it has been opened.
    static MapScriptable? FindNextMap(MapData map)
    {
        int world = map.GameData.CurrentMapContainerIndex + 1;
        bool isSecret =
            world == Game.MapContainers.Count - 1
            && PlayerProgressManager.Instance.GetDoorCompletion() != DoorCompletion.All;
        return isSecret ? null : ApplicationManager.Instance.GetMapScriptable(world, map.Graph.NextMapIndex);
    }
}
