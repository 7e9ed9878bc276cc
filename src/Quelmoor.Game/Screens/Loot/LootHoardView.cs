/*
 * Draws the source of the loot in front of a sunburst, on a ground image, with glitter over it and
 * a pop-in on arrival. Refresh only swaps the picture to suit the map node; the rest is built once
 * in the constructor.
 */
namespace Quelmoor.Game;

/// <summary>What the loot came out of, glittering on a patch of grass.</summary>
public sealed class LootHoardView : Node
{
    const string Spoils = "loot/spoils";

    static readonly ParticleEffect s_Glitter = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 7,
        Lifetime = (0.9f, 1.8f),
        Area = new(340, 220),
        Direction = (-105, -75),
        Speed = (20, 80),
        Shape = ParticleShape.Sparkle,
        Size = (16, 38),
        SizeOverLife = Curve.Through(0, 1, 0.7f, 0),
        Colors = [Theme.Focus, Theme.Cream],
    };

    public LootHoardView()
    {
        (Size, IgnoresPointer) = (new(440, 480), true);
        Add(
            new Sunburst(diameter: 760, Theme.Gold.WithAlpha(0.75f)),
            new Node().With(new Image("loot/ground"), Picture.With(new Sway(degrees: 0.8f, seconds: 3.2f))),
            new Particles(s_Glitter) { PlaysOnEnable = true, Position = new(0, -50) },
            new PopIn(startScale: 0.6f)
        );
    }

    /// <summary>
    /// The pivot sits near the lower edge, so the sway rocks the picture about its base.
    /// </summary>
    public Image Picture { get; } = new(Spoils) { Pivot = new(0.5f, 0.85f) };

    /// <summary>A hero's grave has no picture of its own, and leaves that of the loot before it.</summary>
    public void Refresh(NodeData? node)
    {
        // A missing node, or one that is not a chest, counts as None and so shows the spoils.
        var chest = node?.Type == NodeType.Chest ? node.Definition.Content.ChestNode.ChestType : ChestType.None;
        // A hero's grave assigns the current sprite back: after a broodtree the broodtree stays,
        // and on a new view the spoils do.
        Picture.Sprite = chest switch
        {
            ChestType.Chest => "loot/chest",
            ChestType.Broodtree => "loot/broodtree",
            ChestType.ItemSlot => "loot/sewing-box",
            ChestType.HeroGrave => Picture.Sprite,
            _ => Spoils,
        };
    }
}
