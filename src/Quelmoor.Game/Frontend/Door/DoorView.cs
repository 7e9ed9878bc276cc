/*
 * Builds the door scene as one stack of pictures, from the sky to the arch and a last bank of
 * mist. The leaves, cracks and four seals share one node, so a blow or a tremor moves them
 * together while the arch stands still. Knock, Shake and Flash each start a routine and return at
 * once, which leaves the timing between them to the caller.
 */
namespace Quelmoor.Game;

/// <summary>The door with four seals, from the foot of its steps.</summary>
public sealed class DoorView : Scenery
{
    /// <summary>How far the sky goes on above the screen.</summary>
    public const float SkyAbove = 600;

    /// <summary>
    /// Each blow takes a third of this. The rest of 3t up to the next whole number drops from 1 to
    /// 0 three times: at t = 0.1 it is 0.7, cubed 0.343, so the scale is about 1.007. At t = 1 it
    /// is 0, which leaves the scale at 1.
    /// </summary>
    const float KnockSeconds = 0.9f;
    const float ShakeSeconds = 5;
    const float FlashSeconds = 1.1f;

    static readonly Vector2 s_Middle = new(960, 540);
    static readonly Vector2 s_Moon = new(960, 330);
    static readonly Vector2 s_LightDrift = new(0.05f, 0.18f);

    readonly Node m_Leaves = new() { Anchor = Anchor.Fill, ChildAnchor = Anchor.TopLeft };
    readonly Image m_Cracks = Centred("door/cracks", s_Middle);
    readonly Image m_Ring = Centred("backdrops/moor/ring-inner", s_Moon);

    readonly Image m_Light = new("backdrops/moor/outworld")
    {
        Position = new(700, 170),
        Size = new(520, 730),
        TileSize = new(450),
    };

    public DoorView()
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.TopLeft);
        (m_Cracks.Alpha, m_Ring.Width) = (0, 1340);
        // Starters can be spread here because property initializers run before the constructor's
        // body.
        Add(
            new Image("door/sky") { Position = new(0, -SkyAbove) },
            m_Ring,
            new Image("door/tor") { Position = new(0, 500) },
            Mist(new(-300, 760), speed: 14),
            m_Light,
            m_Leaves.With([Centred("door/leaves", s_Middle), m_Cracks, .. Starters]),
            Centred("door/arch", s_Middle),
            Mist(new(1100, 930), speed: 22)
        );
    }

    public IReadOnlyList<DoorStarterView> Starters { get; } =
    [
        new(DoorCompletion.Warrior, new(840, 470)),
        new(DoorCompletion.Storm, new(1080, 470)),
        new(DoorCompletion.Wrath, new(840, 715)),
        new(DoorCompletion.Pain, new(1080, 715)),
    ];

    /// <summary>Three blows from the other side.</summary>
    public void Knock() =>
        StartRoutine(
            AnimationHelpers.Over(
                KnockSeconds,
                t => m_Leaves.Scale = new(1 + 0.02f * Easing.Cubic.In(MathF.Ceiling(3 * t) - 3 * t))
            )
        );

    /// <summary>A trembling that grows until the door gives.</summary>
    public void Shake() =>
        StartRoutine(
            AnimationHelpers.Over(ShakeSeconds, t => m_Leaves.Position = GlobalRandom.OnUnitCircle * (2 + 9 * t))
        );

    /// <summary>The light breaks through the wood and the seals.</summary>
    public void Flash()
    {
        // The cracks, hidden until now, jump to full and settle at 0.3, so they stay faintly
        // visible afterwards.
        StartRoutine(AnimationHelpers.FadeCanvasGroup(m_Cracks, FlashSeconds, 1, 0.3f));
        foreach (var seal in Starters)
            seal.Flash();
    }

    /// <summary>
    /// The remainder keeps the angle below 360, and the wrap to 0 shows no jump.
    /// </summary>
    protected override void Update() => (m_Light.Scroll, m_Ring.Rotation) = (s_LightDrift * Time.Now, Time.Now % 360);

    static Image Centred(string art, Vector2 middle) => new(art) { Position = middle, Origin = new(0.5f) };

    static Image Mist(Vector2 position, float speed) =>
        new Image("backdrops/moor/mist") { Position = position }.With(new ParallaxHorizontalScroll(speed));
}
