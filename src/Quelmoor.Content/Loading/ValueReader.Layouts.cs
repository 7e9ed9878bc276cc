using YamlDotNet.RepresentationModel;

namespace Quelmoor.Content;

sealed partial class ValueReader
{
    const char Gap = '.';

    static readonly Vec2Int[] s_Steps = [Vec2Int.left, Vec2Int.right, Vec2Int.down, Vec2Int.up];

    /// <summary>
    /// A layout is a list of nodes, or a Picture with one character for each cell and a legend beside it. Cells of a
    /// picture that touch are linked.
    /// </summary>
    object? ReadNodes(YamlNode node)
    {
        if (node is not YamlMappingNode legend)
            return ReadList(node, typeof(List<NodeScriptable>));
        if (!legend.Children.TryGetValue(new YamlScalarNode("Picture"), out var picture))
            return Fail(node, "a layout needs a 'Picture', and an entry for each character in it");

        var cells = ReadCells(picture);
        List<NodeScriptable> nodes = [];
        foreach (var (cell, symbol) in cells)
        {
            if (!legend.Children.TryGetValue(new YamlScalarNode($"{symbol}"), out var meaning))
                return Fail(picture, $"nothing beside the picture says what '{symbol}' is");
            if (Read(meaning, typeof(NodeContentScriptable)) is not NodeContentScriptable content)
                return null;

            var links = s_Steps.Where(step => cells.ContainsKey(cell + step)).Select(NodeDefinition.LinkTowards);
            nodes.Add(
                new()
                {
                    X = cell.x,
                    Y = cell.y,
                    Link = links.Aggregate(default(NodeLink), (all, link) => all | link),
                    Content = content,
                }
            );
            draft.Add(nodes[^1], asset, file, picture);
        }
        return nodes;
    }

    /// <summary>Row by row from the bottom, where y is 0. Spaces only make the picture easier to read.</summary>
    OrderedDictionary<Vec2Int, char> ReadCells(YamlNode picture)
    {
        string[] rows = (ReadText(picture, "rows of characters") ?? "").Replace(" ", "").TrimEnd().Split('\n');
        OrderedDictionary<Vec2Int, char> cells = [];
        for (int y = 0; y < rows.Length; y++)
        {
            foreach (var (x, symbol) in rows[^(y + 1)].Index().Where(cell => cell.Item != Gap))
                cells.Add(new(x, y), symbol);
        }
        return cells;
    }
}
