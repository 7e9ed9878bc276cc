using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quelmoor.Engine;

/// <summary>An SVG file as plain XML, which is cheap to read. Only turning it into a picture is slow.</summary>
sealed class SvgSource
{
    static readonly Lock s_Parser = new();

    public SvgSource(XElement root)
    {
        Root = root;
        Box = ViewBoxOf(root);
    }

    public XElement Root { get; }

    /// <summary>The extent of the drawing, in its own coordinates.</summary>
    public Rect Box { get; }

    public static SvgSource Read(string folder, string path) => new(XElement.Load(Path.Combine(folder, path)));

    public static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    public static float[] NumbersOf(XElement element, string attribute) =>
        Array.ConvertAll(
            element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );

    /// <summary>The named crops, measured from the top left of the drawing.</summary>
    public Dictionary<string, Rect> ReadViews() =>
        Root.Elements(Root.Name.Namespace + "view")
            .ToDictionary(
                view => IdOf(view) ?? "",
                view => new Rect(ViewBoxOf(view).TopLeft - Box.TopLeft, ViewBoxOf(view).Size)
            );

    /// <summary>A picture as large as <see cref="Box"/>, with its top left at the origin.</summary>
    public SKPicture ToPicture()
    {
        lock (s_Parser)
        {
            var sized = new XElement(Root);
            sized.SetAttributeValue("width", Box.Width);
            sized.SetAttributeValue("height", Box.Height);
            using var svg = SKSvg.CreateFromSvg(sized.ToString(SaveOptions.DisableFormatting));
            return Sprite.Record(Box.Size, canvas => svg.Picture?.Playback(canvas), findReach: true);
        }
    }

    static Rect ViewBoxOf(XElement element) =>
        NumbersOf(element, "viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new(x, y, width, height)
            : throw new FormatException($"<{element.Name.LocalName}> needs a viewBox of four numbers.");
}
