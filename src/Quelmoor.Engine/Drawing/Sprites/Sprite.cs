using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>A vector drawing, or a crop of one. A key converts to the sprite that it names.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    const float PlaceholderSide = 64;

    readonly Lazy<SKPicture> m_Picture;
    readonly Rect m_Frame;
    readonly Dictionary<string, Rect>? m_Views;

    internal Sprite(string name, SvgSource source)
        : this(name, new(source.ToPicture), new Rect(Vector2.Zero, source.Box.Size)) => m_Views = source.ReadViews();

    internal Sprite(string name, Vector2 size, Action<SKCanvas> draw)
        : this(name, new(() => Record(size, draw)), new Rect(Vector2.Zero, size)) { }

    Sprite(string name, Lazy<SKPicture> picture, Rect frame) => (Name, m_Picture, m_Frame) = (name, picture, frame);

    public static Sprite Placeholder { get; } =
        new(
            "placeholder",
            new Vector2(PlaceholderSide),
            static canvas => canvas.DrawColor(SKColors.Magenta.WithAlpha(160))
        );

    /// <summary>The key that it was loaded by.</summary>
    public string Name { get; }

    /// <summary>As it was drawn, in canvas units.</summary>
    public Vector2 Size => m_Frame.Size;

    /// <summary>The asset whose release frees this sprite's pixels, if that is not the sprite itself.</summary>
    internal IAsset? Owner { get; init; }

    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator Sprite?(string? key) => key is null ? null : Stage.Current.Art.GetSprite(key);

    static Sprite IAsset<Sprite>.Read(string folder, string path) =>
        new(Path.ChangeExtension(path, null), SvgSource.Read(folder, path));

    /// <summary>A part of the drawing, measured from its top left, as a sprite of its own. Keep it: each has its own pixels.</summary>
    public Sprite Crop(Rect area) => Crop(Name, area);

    public void Prepare() => _ = m_Picture.Value;

    /// <summary>
    /// The drawing stretched over pixels of its own, not premultiplied, as the system wants for an icon shown outside
    /// the game.
    /// </summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        using var drawn = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Transparent);
            Trace(canvas, new Vector2(width, height));
        }
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = drawn.PeekPixels();
        pixmap.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return bitmap;
    }

    public override string ToString() => Name;

    /// <param name="findReach">
    /// Whether to find how far what is drawn reaches, for a raster to leave the rest out without tracing it. It costs a
    /// little more to record.
    /// </param>
    internal static SKPicture Record(Vector2 size, Action<SKCanvas> draw, bool findReach = false)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: findReach));
        return recorder.EndRecording();
    }

    /// <summary>
    /// Where its drawing may reach, in its own units from its top left: all of it, unless the drawing was recorded to
    /// find out.
    /// </summary>
    internal SKRect Reach
    {
        get
        {
            var reach = m_Picture.Value.CullRect;
            reach.Offset(-m_Frame.X, -m_Frame.Y);
            return SKRect.Intersect(reach, SKRect.Create(Size.X, Size.Y));
        }
    }

    internal Sprite? FindView(string name) =>
        m_Views is not null && m_Views.TryGetValue(name, out var area) ? Crop($"{Name}#{name}", area) : null;

    /// <summary>Draws the vectors themselves, stretched over the top left of a canvas.</summary>
    internal void Trace(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.Translate(-m_Frame.X, -m_Frame.Y);
        canvas.DrawPicture(m_Picture.Value);
    }

    Sprite Crop(string name, Rect area) =>
        new(name, m_Picture, new Rect(m_Frame.TopLeft + area.TopLeft, area.Size)) { Owner = Owner ?? this };
}
