using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>
/// A rounded cube as wide as the node. It is seen a little from below, without perspective: at rest face 0 covers the
/// node exactly, and a strip of side shows under it.
/// </summary>
/// <remarks>The cube runs from -1 to 1, with x to the right, y down and z towards the viewer.</remarks>
public sealed class DieMesh : Node
{
    public const int FaceCount = 6;

    const float Rounding = 0.44f;
    const float Core = 1 - Rounding;
    const float InkWidth = 0.092f;
    const float LineRadius = Rounding - InkWidth / 2;
    const float PlateMargin = 0.14f;
    const float IconWidth = 1.5f;
    const float Slant = 0.22f;
    const int SilhouetteSides = 48;

    static readonly Vector3 s_ToViewer = Vector3.Normalize(new(0, Slant, 1));
    static readonly Vector3 s_ToLight = new(0.35f, -0.55f, 1);
    static readonly Matrix4x4 s_Projection = Matrix4x4.Identity with { M32 = -Slant, M42 = Slant * Core };
    static readonly SKPathBuilder s_Builder = new();

    static readonly Matrix4x4[] s_Faces =
    [
        Matrix4x4.Identity,
        Matrix4x4.CreateRotationY(MathF.PI / 2),
        Matrix4x4.CreateRotationX(MathF.PI / 2),
        Matrix4x4.CreateRotationY(-MathF.PI / 2),
        Matrix4x4.CreateRotationX(-MathF.PI / 2),
        Matrix4x4.CreateRotationY(MathF.PI),
    ];

    Stillness m_Stillness;

    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    /// <summary>Where the light falls on it; its shadow is worked out from this.</summary>
    public Color BodyColor { get; set; } = Color.Grey;

    /// <summary>Of the plate behind each face's sprite.</summary>
    public Color FaceColor { get; set; } = Color.White;

    public Color InkColor { get; set; } = Color.Black;

    /// <summary>Multiplies the colours of the faces' sprites.</summary>
    public Color SpriteTint { get; set; } = Color.White;

    /// <summary>Front, right, top, left, bottom and back.</summary>
    public Sprite?[] Faces { get; } = new Sprite?[FaceCount];

    /// <summary>Turns the die about an axis of its own.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        if (axis != Vector3.Zero)
            Orientation = Quaternion.Normalize(
                Orientation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees))
            );
    }

    protected override void Draw(in DrawContext context)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Orientation);
        using var group = new FadeGroup(context, LocalRect.Inset(-Width / 2));
        bool still = m_Stillness.Holds(context.Canvas);
        context.Canvas.Translate(Width / 2, Height / 2);
        context.Canvas.Scale(Width / 2);

        // From here on a unit is half the die, and sprites must be told so to get their pixels right.
        var cube = group.Context with
        {
            PixelsPerUnit = context.PixelsPerUnit * Width / 2,
        };
        using var silhouette = Orientation.IsIdentity ? null : Silhouette(turn * s_Projection);
        DrawSilhouette(cube.Canvas, silhouette, Paints.Fill(Shadow(BodyColor).ToSkia()));

        Span<float> facing = stackalloc float[FaceCount];
        Span<int> order = [0, 1, 2, 3, 4, 5];
        for (int face = 0; face < FaceCount; face++)
            facing[face] = Vector3.Dot(NormalOf(s_Faces[face] * turn), s_ToViewer);
        facing.Sort(order);
        for (int i = FaceCount / 2; i < FaceCount; i++)
            DrawFace(cube, Faces[order[i]], s_Faces[order[i]] * turn, facing[i], still);
        DrawSilhouette(cube.Canvas, silhouette, Paints.Stroke(InkColor.ToSkia(), InkWidth));
    }

    static void DrawSilhouette(SKCanvas canvas, SKPath? tumbling, SKPaint paint)
    {
        var atRest = new Rect(-Core, -Core, 2 * Core, 2 * Core * (1 + Slant)).Inset(-LineRadius);
        if (tumbling is null)
            canvas.DrawRoundRect(atRest.ToSkia(), LineRadius, LineRadius, paint);
        else
            canvas.DrawPath(tumbling, paint);
    }

    // A rounded cube is its core with a ball rolled over it: in each direction, the farthest corner plus the radius.
    static SKPath Silhouette(Matrix4x4 seen)
    {
        ReadOnlySpan<Vector2> axes = [new(seen.M11, seen.M12), new(seen.M21, seen.M22), new(seen.M31, seen.M32)];
        Span<SKPoint> outline = stackalloc SKPoint[SilhouetteSides];
        for (int i = 0; i < outline.Length; i++)
        {
            var direction = Vector2.UnitX.Turned(360 * (i + 0.5f) / outline.Length);
            var point = new Vector2(seen.M41, seen.M42) + direction * LineRadius;
            foreach (var axis in axes)
                point += axis * MathF.CopySign(Core, Vector2.Dot(axis, direction));
            outline[i] = point.ToSkia();
        }
        s_Builder.AddPoly(outline, close: true);
        return s_Builder.Detach();
    }

    // A face is a slice through the rounded edges. Neighbours meet halfway round them, but the one that turns to the
    // viewer spreads until its outline is the die's own; one that turns away melts into the side.
    void DrawFace(DrawContext context, Sprite? sprite, Matrix4x4 face, float facing, bool still)
    {
        context = context with { Alpha = Curve.Smoothstep(Slant, Slant + 0.1f, facing) };
        if (context.Alpha <= 0)
            return;
        var (spread, rise) = MathF.SinCos(MathF.PI / 4 * (1 + Curve.Smoothstep(0.8f, s_ToViewer.Z, facing)));
        float radius = Rounding * spread + InkWidth * rise * 0.7f;
        float light = Math.Clamp(Vector3.Dot(NormalOf(face), s_ToLight), 0, 1);
        var icon = sprite is null ? default : Rect.Around(default, new(IconWidth)).Fit(sprite.Size).Size;
        var raster = sprite is null ? null : context.RasterOf(sprite, icon, mayStandIn: true);

        var seen = Matrix4x4.CreateTranslation(0, 0, Core + Rounding * rise) * face * s_Projection;
        context.Canvas.Save();
        context.Canvas.Concat(new Matrix3x2(seen.M11, seen.M12, seen.M21, seen.M22, seen.M41, seen.M42).ToSkia());
        FillSquare(context, radius, InkColor);
        FillSquare(context, radius - InkWidth, Color.Lerp(Shadow(BodyColor), BodyColor, light));
        FillSquare(context, radius - InkWidth - PlateMargin, Color.Lerp(Shadow(FaceColor), FaceColor, light));
        if (raster is not null)
            context.DrawRaster(raster, Rect.Around(default, icon * (Core + radius)), new(SpriteTint), still);
        context.Canvas.Restore();
    }

    static void FillSquare(in DrawContext context, float beyondCore, Color color) =>
        context.FillRounded(
            Rect.Around(default, new(2 * (Core + beyondCore))),
            Math.Max(beyondCore, Rounding / 2),
            color
        );

    static Vector3 NormalOf(Matrix4x4 face) => new(face.M31, face.M32, face.M33);

    // Darker and also deeper, as a painter would mix it.
    static Color Shadow(Color color) =>
        color * Color.Lerp(color, Color.White, 0.5f).WithAlpha(1) * new Color(0.83f, 0.8f, 0.87f);
}
