/*
 * Plays the opening of a fight by sweeping a creature and two dice across a tilted band, with the
 * title shown between their entry and exit. Play readies the foe and the band, then starts
 * MainRoutine, which moves the whole cast in, holds, and moves it out. Update spins the cast all
 * along, but drifts it only while MainRoutine has m_Centered set, so that drift and Move do not
 * both steer a position.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The opening banner: the foe rushes in over speed lines, and two dice fly to meet it.</summary>
public sealed class CombatIntroView : CombatBanner
{
    const float HoldSeconds = 1.5f;
    const float Tilt = -4;
    const float CrossingDistance = 1700;

    // Wider than the reference canvas, so that its tilted ends stay out of sight; a wider screen gets a larger band.
    static readonly Vector2 s_BandSize = new(2040, 520);

    static readonly ParticleEffect s_SpeedLines = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 46,
        Emitter = EmitterShape.Box,
        Area = new(2400, 400),
        Shape = ParticleShape.Streak,
        Direction = 180,
        Speed = (1500, 2600),
        Lifetime = (0.3f, 0.5f),
        Size = (50, 130),
        AlphaOverLife = Curve.Through(0, 0.45f, 0),
        Colors = [Theme.Cream, Theme.Enemy, Theme.Gold],
    };

    /// <summary>
    /// The creature comes first and is already under Root; the constructor adds the dice by their
    /// indexes 1 and 2, so the order matters.
    /// </summary>
    readonly Performer[] m_Cast;
    readonly Image m_Band = new("combat/intro-band")
    {
        Floating = true,
        Size = s_BandSize,
        Rotation = Tilt,
        Position = new(0, -50),
    };
    /// <summary>
    /// True only during the hold, between the sweep in and the sweep out.
    /// </summary>
    bool m_Centered;

    public CombatIntroView()
    {
        (TitleBackground.Sprite, TitleText.Localized) = ("combat/ribbon-red", CombatText.Intro);
        (TitleBackground.Position, TitleBackground.Rotation) = (new(-60, 200), Tilt);
        var lines = new Particles(s_SpeedLines) { PlaysOnEnable = true };
        Scenery.Add(m_Band.With(lines));
        m_Cast =
        [
            new(Character, Center: new(470, -130), Drift: -40, Spin: 0),
            new(Die(200, Theme.Ally, "icons/sword"), Center: new(-560, -70), Drift: 46, Spin: 22),
            new(Die(150, Theme.Enemy, "icons/shield"), Center: new(-280, -150), Drift: 70, Spin: -34),
        ];
        Root.Add(m_Cast[1].Node, m_Cast[2].Node);
    }

    /// <param name="foe">Who stands for the enemy's side.</param>
    public void Play(UnitView foe)
    {
        Character.ShowUnit(foe.CurrentUnitScriptable, foe.IsShiny, flipX: true);
        m_Centered = false;
        // Never shrinks below the base size. A canvas 1.25 times the reference width gives a band
        // of 2550 by 650.
        m_Band.Size = s_BandSize * Math.Max(1, Stage.Viewport.Canvas.Width / Viewport.ReferenceWidth);
        Begin(MainRoutine());
    }

    protected override void Update()
    {
        foreach (var performer in m_Cast)
        {
            // Degrees per second, added before, during and after the hold; MainRoutine sets the
            // starting angle on each run.
            performer.Node.Rotation += performer.Spin * Time.Delta;
            if (m_Centered)
                performer.Node.Position += Vector2.UnitX.Turned(Tilt) * performer.Drift * Time.Delta;
        }
    }

    IEnumerator MainRoutine()
    {
        SoundSFXType.COMBAT_INTRO.Play();
        ShowTitle();
        foreach (var performer in m_Cast)
        {
            // Starts one second of spin behind upright: the die with spin 22 begins at -22 and
            // passes 0 after a second, during the hold.
            performer.Node.Rotation = -performer.Spin;
            Move(performer.Node, performer.Center - performer.Crossing, performer.Center);
        }
        yield return Wait.Seconds(MoveSeconds);

        // Set only once the moves in are over, since Move writes whole positions and would wipe
        // out any drift.
        m_Centered = true;
        yield return new WaitForResolutionTime(HoldSeconds);
        m_Centered = false;

        // The title is gone in half the time that the cast needs to leave, so the wait below is
        // for MoveSeconds; a shorter one would cut the cast off in mid-flight.
        HideTitle();
        foreach (var performer in m_Cast)
            Move(performer.Node, performer.Node.Position, performer.Center + performer.Crossing * 1.2f);
        yield return Wait.Seconds(MoveSeconds);
        Root.Active = false;
    }

    static DieMesh Die(float side, Color color, Sprite face)
    {
        var die = new DieMesh
        {
            Size = new(side),
            BodyColor = color,
            FaceColor = Theme.Cream,
            InkColor = Theme.Ink,
        };
        // The same icon on all faces, so it shows whichever way the die is turned.
        Array.Fill(die.Faces, face);
        die.Rotate(new(1, 1, 0), degrees: 32);
        return die;
    }

    /// <summary>Something that sweeps in, drifts on slowly while the title is up, and sweeps out the other side.</summary>
    sealed record Performer(Node Node, Vector2 Center, float Drift, float Spin)
    {
        /// <summary>
        /// The full way from the edge to the centre along the tilt, with the sign of Drift, so the
        /// sweep and the drift run the same way. The creature's drift of -40 gives about -1696
        /// across, so it enters from the right, near x 2166, and leaves to the left.
        /// </summary>
        public Vector2 Crossing => Vector2.UnitX.Turned(Tilt) * MathF.CopySign(CrossingDistance, Drift);
    }
}
