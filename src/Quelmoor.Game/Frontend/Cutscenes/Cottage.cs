using static Quelmoor.Game.CutsceneShot;

namespace Quelmoor.Game;

/// <summary>The teller's room, where the story begins and ends. It is wider than the screen, with the hearth at the right.</summary>
sealed class Cottage : Node
{
    /// <summary>Where a shot of it stands when the hearth is in view.</summary>
    public static readonly Vector2 AtTheHearth = new(-480, 0);

    static readonly Vector2 s_Fire = new(2080, 800);

    static readonly ParticleEffect s_Embers = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 7,
        Lifetime = (1.2f, 2.2f),
        Area = new(130, 20),
        Direction = (-105, -75),
        Speed = (50, 100),
        Shape = ParticleShape.Glow,
        Size = (10, 22),
        Colors = [Theme.Focus, Theme.Strength],
    };

    /// <param name="sitter">The drawing of the rocking chair, and of whoever is in it.</param>
    public Cottage(string sitter)
    {
        ChildAnchor = Anchor.TopLeft;
        Add(
            Backdrop("cottage"),
            Standing("fire", s_Fire).With(new Flicker(speed: 4, randomness: 4) { HaloAlpha = 1 }),
            new Particles(s_Embers) { Position = s_Fire - new Vector2(0, 90), PlaysOnEnable = true },
            Standing(sitter, new(1640, 900)).With(new Sway(degrees: 2, seconds: 4))
        );
    }
}
