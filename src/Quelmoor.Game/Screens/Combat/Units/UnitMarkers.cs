/*
 * Creates a unit's signs and particle loops, hidden, and places them by anchors on the body's box.
 * Fit adapts them to the body's width and facing and stores the front edge, which Update reads in
 * every frame to bob the shield there; Update also turns the halo. Callers reveal a sign by
 * setting its Active flag. Behind is not a child of this node, so the owner has to add it to the
 * tree separately, ahead of the body.
 */
namespace Quelmoor.Game;

/// <summary>The signs that a unit can wear, each in its place on the body's box. All begin hidden.</summary>
public sealed class UnitMarkers : Node
{
    const float ShieldHeight = 104;
    const float FrontReach = 94;
    const float ShieldAnimSpeed = 2.6f;
    const float ShieldAnimOffset = 7;
    const float SpellRotationSpeed = 24;

    /// <summary>
    /// Bottom centre: with a top anchor, the sign stands on the box's upper edge.
    /// </summary>
    static readonly Vector2 s_Overhead = new(0.5f, 1);

    /// <summary>
    /// Signed distance from the middle to the side the unit faces, negative when flipped; 0 until
    /// Fit.
    /// </summary>
    float m_Front;

    public UnitMarkers()
    {
        Anchor = Anchor.Fill;
        Shield.Height = ShieldHeight;
        (Crown.Origin, NextLeader.Origin) = (s_Overhead, s_Overhead);
        Behind.Add(BossVFX, Halo);
        Add(
            FocusVFX,
            IridescentVFX,
            SleepVFX,
            Shield,
            Crown.With(new PopIn(startScale: 0.3f)),
            NextLeader.With(new PopIn(startScale: 0.6f)),
            TargetPreview.With(new PopIn(startScale: 1.2f)),
            Target,
            Source
        );
    }

    /// <summary>Holds those that are drawn before the body.</summary>
    internal Node Behind { get; } = new() { Anchor = Anchor.Fill };

    public Image Crown { get; } = Sign("combat/crown", Anchor.Top);
    public Image NextLeader { get; } = Sign("combat/next-leader", Anchor.Top);
    public Image Shield { get; } = Sign("combat/shield", Anchor.At(0.5f, 0.76f));
    public Image Halo { get; } = Sign("combat/halo", Anchor.At(0.5f, 0.52f));
    public Image Target { get; } = Sign("combat/target", Anchor.Center);
    public Image TargetPreview { get; } = Sign("combat/target-preview", Anchor.Center);
    public SourceMarker Source { get; } = new() { Anchor = Anchor.Top };

    public Particles SleepVFX { get; } = Loop(UnitParticles.Sleep, Anchor.At(0.6f, 0.3f));
    public Particles FocusVFX { get; } = Loop(UnitParticles.Focus, Anchor.At(0.5f, 0.75f));
    public Particles IridescentVFX { get; } = Loop(UnitParticles.Iridescent, Anchor.Center);
    public Particles BossVFX { get; } = Loop(UnitParticles.Boss, Anchor.At(0.5f, 0.8f));

    /// <param name="extent">The width of the body's box, and its height above the ground.</param>
    public void Fit(Vector2 extent, bool flipX)
    {
        // At 1.5 times the ordinary width, m_Front is 141, or -141 when flipped.
        float growth = extent.X / SkeletalView.OrdinarySize;
        (m_Front, Shield.FlipX) = (FrontReach * (flipX ? -growth : growth), flipX);
        Source.Position = new(m_Front, 0);
        // Scaled from the sprite's own size, not the current one, so that repeated calls do not
        // add up.
        foreach (var frame in (Image[])[Halo, Target, TargetPreview])
            frame.Size = frame.Sprite!.Size * growth;
    }

    protected override void Update()
    {
        // Bobs 7 either way in about 2.4 s. Position is rewritten in each frame, so a value set
        // elsewhere would be lost.
        Shield.Position = new(m_Front, ShieldAnimOffset * MathF.Sin(Time.Now * ShieldAnimSpeed));
        // A full turn takes 15 s.
        Halo.Rotation = SpellRotationSpeed * Time.Now % 360;
    }

    static Image Sign(string sprite, Anchor anchor) =>
        new(sprite)
        {
            Active = false,
            Floating = true,
            Anchor = anchor,
            Origin = new(0.5f),
        };

    /// <summary>
    /// PlaysOnEnable makes the Active flag the only switch a caller needs.
    /// </summary>
    static Particles Loop(ParticleEffect effect, Anchor anchor) =>
        new(effect)
        {
            Active = false,
            Anchor = anchor,
            PlaysOnEnable = true,
        };
}
