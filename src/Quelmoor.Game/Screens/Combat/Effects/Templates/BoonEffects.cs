/*
 * Assembles the effects for healing, revival and strengthening from layers that Motifs supplies.
 * Layers start together unless After delays them, and All lists the finished templates.
 */
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>What does a unit good is bright, and rises.</summary>
static class BoonEffects
{
    public static readonly VFXTemplate Heal = new(
        Wave("ripple", 300, 0.6f, Lime).At(Feet),
        Rise("plus", 9, 70, 210, Lime).At(0, 50),
        Rise("heart", 3, 50, 170).At(0, 30)
    );

    public static readonly VFXTemplate Restore = new(
        Wave("ripple", 260, 0.6f, Frost).Sliding(Up, 210, drag: 4).At(Feet),
        Rise("bubble", 13, 56, 240, Frost, Color.White).At(0, 60),
        Spray("sparkle", 6, 58, 150).Upright().After(0.25f)
    );

    /// <summary>
    /// Written as a collection because Paired yields several layers, which have to be spread in
    /// among the single ones.
    /// </summary>
    public static readonly VFXTemplate Revive = new([
        Wave("ripple", 380, 0.7f, Theme.Gold).At(Feet),
        Rise("streak", 12, 130, 520, Theme.Focus, Theme.Cream).Turned(Up).At(0, 70),
        .. Stamp("wing", 170, 0.95f).Turned(24, spin: -40).Sliding(Up, 70, drag: 3).Paired(125, 0),
        Rise("feather", 6, 52, -110).Tumbling(120).Within(320, 120).At(Head),
    ]);

    public static readonly VFXTemplate Buff = new(
        Wave("ripple", 280, 0.45f, Theme.Strength).At(Feet),
        Rise("arrow", 8, 76, 380, Theme.Strength, Theme.Gold).At(0, 70)
    );

    /// <summary>
    /// The delays set the order: shards gather first, the shield appears at 0.1, the ring at 0.14
    /// and the glint at 0.22.
    /// </summary>
    public static readonly VFXTemplate GuardOn = new(
        Gather("shard", 9, 48, Frost, Theme.Ally),
        Wave("ring", 340, 0.35f, Frost).After(0.14f),
        Stamp("shield", 170, 0.5f).After(0.1f),
        Stamp("sparkle", 76, 0.3f).Turned(0, spin: 200).After(0.22f).At(50, -52)
    );

    /// <summary>
    /// The replaced size curve makes the sights close in, from 1.6 times their size to 0.9, where
    /// they hold.
    /// </summary>
    public static readonly VFXTemplate Focus = new(
        Gather("streak", 12, 84, Theme.Focus, Theme.Cream),
        Stamp("sights", 220, 0.55f, Theme.Focus).Turned(-50, spin: 110) with
        {
            SizeOverLife = Curve.Through(1.6f, 1, 0.9f, 0.9f),
        },
        Stamp("sparkle", 100, 0.35f).After(0.22f)
    );

    /// <summary>
    /// Kept by hand: a new template is missing from this list until it is added here. Each call
    /// builds a new array.
    /// </summary>
    public static VFXTemplate[] All => [Heal, Restore, Revive, Buff, GuardOn, Focus];
}
