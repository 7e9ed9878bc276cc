/*
 * Turns a set of particles into sprites for a single DrawAtlas call. Draw finds or makes the batch
 * for the count and gets one raster, sized for the largest particle, and Fill writes the arrays
 * that the call reads. Batches are shared between effects, so a Draw overwrites what the last one
 * of the same capacity left.
 */
using SkiaSharp;

namespace Quelmoor.Engine;

/// <summary>Draws an effect's particles in one call. Skia takes only whole arrays, so a set is kept for each power of two.</summary>
sealed class ParticleBatch(int capacity)
{
    static readonly Dictionary<int, ParticleBatch> s_Batches = [];

    readonly SKRect[] m_Sources = new SKRect[capacity];
    readonly SKRotationScaleMatrix[] m_Places = new SKRotationScaleMatrix[capacity];
    readonly SKColor[] m_Colors = new SKColor[capacity];

    public static void Draw(in DrawContext context, ParticleEffect effect, ReadOnlySpan<Particle> particles, Color tint)
    {
        // Five particles use the batch of 8, and none at all the batch of 0.
        int capacity = (int)BitOperations.RoundUpToPowerOf2((uint)particles.Length);
        if (!s_Batches.TryGetValue(capacity, out var batch))
            s_Batches[capacity] = batch = new(capacity);

        var sprite = (Sprite?)effect.Sprite ?? effect.Shape.ToSprite();
        float largest = Math.Max(effect.Size.Min, effect.Size.Max) * effect.SizeOverLife.Peak;
        var raster = context.RasterOf(sprite, sprite.Size * (largest / sprite.Size.X), mayStandIn: true);
        batch.Fill(effect, particles, raster, tint.WithAlpha(tint.A * context.Alpha));

        // This is the shared paint, so nothing may ask Paints for another before the atlas is
        // drawn.
        var paint = Paints.Fill(SKColors.White);
        paint.BlendMode = effect.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        context.Canvas.DrawAtlas(
            raster.Image,
            batch.m_Sources,
            batch.m_Places,
            batch.m_Colors,
            SKBlendMode.Modulate,
            Paints.Smooth,
            paint
        );
    }

    void Fill(ParticleEffect effect, ReadOnlySpan<Particle> particles, Raster raster, Color tint)
    {
        // About the middle of the whole sprite, in the pixels that the raster holds of it.
        var middle = new SKPoint(raster.Size.Width / 2f - raster.Area.Left, raster.Size.Height / 2f - raster.Area.Top);
        m_Sources.AsSpan().Fill(raster.Source);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            // A particle's size is the width of its sprite: 20 units from a raster 80 pixels wide
            // give a scale of 0.25.
            float scale = particle.Size * effect.SizeOverLife.Evaluate(particle.Life) / raster.Size.Width;
            var (x, y) = (particle.Position.X, particle.Position.Y);
            m_Places[i] = SKRotationScaleMatrix.Create(scale, particle.RadiansNow(effect), x, y, middle.X, middle.Y);
            m_Colors[i] = (SKColor)(particle.ColorNow(effect) * tint).ToSkia();
        }
        // Places past the count may be left from a larger set. Zeroed, they have no scale and draw
        // nothing.
        m_Places.AsSpan(particles.Length).Clear();
    }
}
