using System.Xml.Linq;

namespace Quelmoor.Engine;

/// <summary>Cuts a drawing into its parts: the groups with a pivot and whatever stands beside them, back to front.</summary>
static class RigCutter
{
    const string PivotAttribute = "data-pivot";
    const string EyesOpen = "eyes-open";
    const string EyesShut = "eyes-shut";

    public static IEnumerable<RigPart> Cut(SvgSource drawing, IAsset owner)
    {
        foreach (var (index, piece) in PiecesOf(drawing.Root).Index())
        {
            string name = SvgSource.IdOf(piece) ?? "";
            Sprite Isolated(bool eyesShut) => new(name, Isolate(drawing, index, eyesShut)) { Owner = owner };
            var asleep = EyesIn(piece).Any() ? Isolated(eyesShut: true) : null;
            yield return new(name, PivotOf(piece, drawing.Box), Isolated(eyesShut: false), asleep);
        }
    }

    // The parts may lie in a group that gives them all one line style.
    static List<XElement> PiecesOf(XElement root)
    {
        var holder =
            root.Descendants().FirstOrDefault(element => element.Attribute(PivotAttribute) is not null)?.Parent ?? root;
        return [.. holder.Elements().Where(element => IsDrawn(element.Name.LocalName))];
    }

    static bool IsDrawn(string tag) =>
        tag is "g" or "use" or "path" or "rect" or "circle" or "ellipse" or "line" or "polygon" or "polyline";

    static IEnumerable<XElement> EyesIn(XElement piece) =>
        piece.DescendantsAndSelf().Where(element => IsNamed(element, EyesOpen) || IsNamed(element, EyesShut));

    static bool IsNamed(XElement element, string start) =>
        SvgSource.IdOf(element)?.StartsWith(start, StringComparison.Ordinal) ?? false;

    static Vector2 PivotOf(XElement piece, Rect box) =>
        SvgSource.NumbersOf(piece, PivotAttribute) switch
        {
            [] => box.Size / 2,
            [float x, float y] => new Vector2(x, y) - box.TopLeft,
            _ => throw new FormatException($"The pivot of '{SvgSource.IdOf(piece)}' needs two numbers."),
        };

    // A piece that may refer to the others keeps them among the definitions, where they are not drawn.
    static SvgSource Isolate(SvgSource drawing, int index, bool eyesShut)
    {
        var root = new XElement(drawing.Root);
        var others = PiecesOf(root);
        var piece = others[index];
        others.RemoveAt(index);
        others.Remove();
        if (piece.DescendantsAndSelf(root.Name.Namespace + "use").Any())
            root.AddFirst(new XElement(root.Name.Namespace + "defs", others));
        foreach (var eyes in EyesIn(piece))
            eyes.SetAttributeValue("display", IsNamed(eyes, EyesShut) == eyesShut ? null : "none");
        return new(root);
    }
}
