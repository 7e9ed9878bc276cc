using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>Which way a partly filled image grows.</summary>
public enum FillMethod
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
}

/// <summary>Shows a sprite. Unless it is given a size it has the sprite's; given one side, the other follows.</summary>
public class Image : Node
{
    static readonly Vector2[] s_MirrorsBelowToo = [new(-1, 1), new(1, -1), new(-1, -1)];
    static readonly Vector2[] s_MirrorRightOnly = [new(-1, 1)];
    static readonly float[] s_FloorFlips = [1, -1];

    // Few enough that a floor's last boards, and not the things that stand on it, are what run on.
    const int FloorRows = 2;

    Stillness m_Stillness;
    (Sprite Sprite, float From, float To)? m_Solid;
    (Raster Tile, Colouring Colouring, Color Backing, SKShader Shader)? m_Backed;

    /// <param name="sprite">Usually a key, such as "icons/gold" or "creatures/cinderkit#portrait".</param>
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (value is not null && value != field && IsLive)
                Stage.Current.Foresight.Changed(this);
            SetLayout(ref field, value);
        }
    }

    /// <summary>Multiplies the sprite's colours, alpha included.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Covers the sprite's shape in one flat colour, as strongly as its alpha says.</summary>
    public Color FillColor { get; set; }

    public HSVShiftParameters HSVShift { get; set; } = HSVShiftParameters.Default;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Fits the sprite in the middle of the node. Otherwise it is stretched over it.</summary>
    public bool KeepAspect { get; set; } = true;

    /// <summary>
    /// Also draws the sprite mirrored beyond its right and lower edges, so that a picture drawn for the reference canvas
    /// goes on without a seam across a wider or taller one. The edges are those of the sprite as drawn before any flip.
    /// </summary>
    public bool MirroredOnward { get; set; }

    /// <summary>
    /// With <see cref="MirroredOnward"/>, for a picture whose lower part would read wrongly upside down: below it, its
    /// lowest rows run on, stretched, as a floor does.
    /// </summary>
    public bool MirroredRightOnly { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>When set, the sprite repeats at this size all over the node.</summary>
    public Vector2? TileSize { get; set; }

    /// <summary>How far the tiles have moved left and up, in tiles.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>
    /// With <see cref="TileSize"/>, a colour that fills the node beneath the tiles. It is painted into the tile once,
    /// with the tiles' colours, so that the node costs what plain tiles do, where a panel of its own would cost as much
    /// again.
    /// </summary>
    public Color TileBacking { get; set; }

    protected override Vector2 MeasureContent(float availableWidth) =>
        Sprite is null ? base.MeasureContent(availableWidth) : InProportion(Sprite.Size);

    protected override void Draw(in DrawContext context)
    {
        if (Sprite is null || FillAmount <= 0 || Tint.A <= 0)
            return;
        var canvas = context.Canvas;
        var rect = Drawn;
        var colouring = new Colouring(Tint, FillColor, HSVShift);

        int saved = canvas.Save();
        if (FillAmount < 1)
            ClipToFill(canvas, rect);
        canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, rect.Center.X, rect.Center.Y);
        if (TileSize is { } tile)
            DrawTiles(context, Sprite, tile, colouring);
        else
        {
            bool still = m_Stillness.Holds(canvas);
            // Not drawn outside a band of the window, it still hides what it hid.
            if (context.DrawSprite(Sprite, rect, colouring, still, mayStandIn: true) is { } raster)
                m_Solid = raster.Solid is var (from, to) ? (Sprite, from, to) : null;
            if (MirroredOnward)
                DrawMirrors(context, Sprite, rect, colouring, still, MirroredRightOnly);
            if (MirroredOnward && MirroredRightOnly)
                DrawFloor(context, Sprite, rect, colouring);
        }
        canvas.RestoreToCount(saved);
    }

    protected override bool AddLook(ref LookHash look)
    {
        look.AddIdentity(Sprite);
        look.Add(Sprite?.Name);
        look.Add(Tint);
        look.Add(FillColor);
        look.Add(HSVShift);
        look.Add(FlipX);
        look.Add(FlipY);
        look.Add(KeepAspect);
        look.Add(MirroredOnward);
        look.Add(MirroredRightOnly);
        look.Add(FillAmount);
        look.Add((int)FillMethod);
        look.Add(TileSize);
        look.Add(Scroll);
        look.Add(TileBacking);
        return true;
    }

    /// <summary>Where it was drawn: fitted to the sprite, unless stretched or tiled over the node.</summary>
    internal Rect Drawn =>
        KeepAspect && TileSize is null && Sprite is not null ? LocalRect.Fit(Sprite.Size) : LocalRect;

    /// <summary>
    /// The band, in its own space and from edge to edge of it, where it is opaque and hides all drawn before it, as
    /// last drawn. None while anything in the way that it is drawn might let what lies behind show through.
    /// </summary>
    internal (float Top, float Bottom)? Hides
    {
        get
        {
            bool plain = Tint.A >= 1 && FillAmount >= 1 && TileSize is null && !FlipY && Alpha >= 1;
            if (!plain || m_Solid is not var (sprite, from, to) || sprite != Sprite)
                return null;
            var rect = Drawn;
            return (rect.Top + rect.Height * from, rect.Top + rect.Height * to);
        }
    }

    static void DrawMirrors(
        in DrawContext context,
        Sprite sprite,
        Rect rect,
        Colouring colouring,
        bool still,
        bool rightOnly
    )
    {
        var canvas = context.Canvas;
        foreach (var flip in rightOnly ? s_MirrorRightOnly : s_MirrorsBelowToo)
        {
            var across = Vector2.Max(-flip, Vector2.Zero);
            if (canvas.QuickReject(new Rect(rect.TopLeft + rect.Size * across, rect.Size).ToSkia()))
                continue;
            int saved = canvas.Save();
            var edge = rect.TopLeft + rect.Size * across;
            canvas.Scale(flip.X, flip.Y, edge.X, edge.Y);
            context.DrawSprite(sprite, rect, colouring, still, mayStandIn: true);
            canvas.RestoreToCount(saved);
        }
    }

    static void DrawFloor(in DrawContext context, Sprite sprite, Rect rect, Colouring colouring)
    {
        var canvas = context.Canvas;
        if (canvas.QuickReject(new Rect(rect.Left, rect.Bottom, rect.Width * 2, rect.Height).ToSkia()))
            return;
        var raster = context.RasterOf(sprite, rect.Size, mayStandIn: true);
        var source = raster.Source;
        var lowest = SKRect.Create(source.Left, source.Bottom - FloorRows, source.Width, FloorRows);
        var place = raster.AreaWithin(rect);
        var floor = new Rect(place.Left, rect.Bottom, place.Width, rect.Height).ToSkia();
        var paint = colouring.ToPaint(context.Alpha);
        foreach (float flip in s_FloorFlips)
        {
            int saved = canvas.Save();
            canvas.Scale(flip, 1, rect.Right, 0);
            canvas.DrawImage(raster.Image, lowest, floor, Paints.Smooth, paint);
            canvas.RestoreToCount(saved);
        }
    }

    void DrawTiles(in DrawContext context, Sprite sprite, Vector2 tile, Colouring colouring)
    {
        var canvas = context.Canvas;
        var raster = context.RasterOf(sprite, tile, trimmed: false, mayStandIn: true);
        var pixel = tile / new Vector2(raster.Size.Width, raster.Size.Height);
        var offset = (Scroll - Vector2.Truncate(Scroll)) * tile;
        SKPaint paint;
        if (TileBacking.A > 0)
        {
            paint = Paints.Fill(new(1, 1, 1, Math.Clamp(context.Alpha, 0, 1)));
            paint.Shader = BackedTiles(raster, colouring);
        }
        else
        {
            paint = colouring.ToPaint(context.Alpha);
            paint.Shader = raster.Tiles;
        }
        canvas.Translate(-offset.X, -offset.Y);
        canvas.Scale(pixel.X, pixel.Y);
        canvas.DrawRect(new Rect(offset / pixel, Size / pixel).ToSkia(), paint);
    }

    // Without a graphics card, a colour filter and a second source on every pixel of the window cost as much as two
    // more layers of it, so both go into one tile here.
    SKShader BackedTiles(Raster tile, Colouring colouring)
    {
        if (m_Backed is { } kept && kept.Tile == tile && kept.Colouring == colouring && kept.Backing == TileBacking)
            return kept.Shader;
        DropBacked();
        using var surface = Stage.Current.Host.CreateSurface(new(tile.Size.Width, tile.Size.Height));
        surface.Canvas.Clear(TileBacking.ToSkia());
        using (var filter = colouring.ToFilter())
        using (var paint = new SKPaint { ColorFilter = filter })
            surface.Canvas.DrawImage(tile.Image, 0, 0, Paints.Smooth, paint);
        using var baked = surface.Snapshot();
        var shader = baked.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Paints.Smooth);
        m_Backed = (tile, colouring, TileBacking, shader);
        return shader;
    }

    void DropBacked()
    {
        m_Backed?.Shader.Dispose();
        m_Backed = null;
    }

    protected override void OnDestroy() => DropBacked();

    void ClipToFill(SKCanvas canvas, Rect rect)
    {
        if (FillMethod == FillMethod.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(rect.Center.ToSkia());
            builder.ArcTo(Rect.Around(rect.Center, new(rect.Size.Length())).ToSkia(), -90, 360 * FillAmount, false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }
        var empty = rect.Size * (1 - FillAmount);
        Insets hidden = FillMethod switch
        {
            FillMethod.Rightward => new(Right: empty.X),
            FillMethod.Leftward => new(Left: empty.X),
            FillMethod.Upward => new(Top: empty.Y),
            _ => new(Bottom: empty.Y),
        };
        canvas.ClipRect(rect.Inset(hidden).ToSkia(), antialias: true);
    }
}
