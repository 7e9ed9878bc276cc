/*
 * Draws the campfire behind the pause menu's board: fire, logs and embers in the middle, with a
 * sleeping figure on either side. The constructor builds the scene and starts both sleep
 * animations, and Update then moves them on by hand.
 */
namespace Quelmoor.Game;

/// <summary>Two travellers asleep by a fire, for as long as the player is away.</summary>
sealed class CampView : Node
{
    const string Art = "backdrops/nightfall/";
    const float GroundLine = -56;

    /// <summary>
    /// The directions centre on -90, which is straight up because y grows downwards here.
    /// </summary>
    static readonly ParticleEffect s_Embers = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 6,
        Lifetime = (0.8f, 1.5f),
        Area = new(60, 20),
        Direction = (-110, -70),
        Speed = (50, 100),
        Size = (5, 10),
        Colors = [Theme.Focus, Theme.Strength],
    };

    /// <summary>
    /// The two lie equally far from the middle, and the right one is mirrored.
    /// </summary>
    readonly Figure[] m_Sleepers =
    [
        new("creatures/cinderkit") { Position = new(-270, GroundLine) },
        new("creatures/capsquire") { Position = new(270, GroundLine), FlipX = true },
    ];

    public CampView()
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.Bottom);
        Add(
            new Image(Art + "firelight"),
            new Image(Art + "flame") { Position = new(0, -84), Pivot = new(0.5f, 1) }.With(
                new Sway(degrees: 3.5f, seconds: 0.9f)
            ),
            new Image(Art + "logs") { Position = new(0, -44) },
            new Particles(s_Embers)
            {
                PlaysOnEnable = true,
                UsesUnscaledTime = true,
                Position = new(0, -170),
            },
            new PopIn(startScale: 1)
        );
        Add(m_Sleepers);
        Array.ForEach(m_Sleepers, static sleeper => sleeper.Play("sleep"));
    }

    /// <summary>
    /// Uses unscaled time because the pause menu sets the time scale to 0, at which a scaled delta
    /// would leave the sleepers frozen.
    /// </summary>
    protected override void Update() =>
        Array.ForEach(m_Sleepers, static sleeper => sleeper.Advance(Time.UnscaledDelta));
}
