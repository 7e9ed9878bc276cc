/*
 * Defines the effects for a spawn, a reaction and the end of a turn, which VFXManager pools
 * through All, and the dust that each VFXTrajectoryView plays by itself.
 */
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>Effects that only draw the eye.</summary>
static class StageEffects
{
    public static readonly VFXTemplate Spawn = new(
        Wave("ripple", 360, 0.5f, Theme.Cream).At(Feet),
        Spray("puff", 10, 120, 100, Theme.Cream, Color.White).Tumbling(80).At(0, 20),
        Spray("sparkle", 6, 54, 190, Theme.Focus).Upright().After(0.08f)
    );

    public static readonly VFXTemplate Reaction = new(
        Wave("ring", 300, 0.35f, Theme.Gold),
        Stamp("star", 64, 0.5f, Theme.Focus).Turned(0, spin: 160).Sliding(-15, 60).At(120, -15),
        Stamp("streak", 56, 0.4f, Theme.Focus).Turned(-40).Sliding(-40, 40).At(105, -60),
        Stamp("streak", 48, 0.4f, Theme.Focus).Turned(15).Sliding(15, 40).At(120, 25)
    );

    /// <summary>
    /// Keeps its normal speed whatever the combat timescale, since VFXView then plays it at 1.
    /// </summary>
    public static readonly VFXTemplate EndTurnActivation = new(
        Spray("sparkle", 10, 52, 90, Theme.Focus, Theme.Cream).Upright().Within(230, 90)
    )
    {
        UseCombatTimescale = false,
    };

    /// <summary>
    /// World space leaves the grains behind the moving star. Linger turns the rate of 50 into a
    /// loop of 0.02 seconds with one grain in each.
    /// </summary>
    public static readonly ParticleEffect ProjectileDust = Linger("sparkle", 50, 38, 0, Theme.Focus, Theme.Cream) with
    {
        Area = new(50),
        Lifetime = (0.2f, 0.35f),
        InWorldSpace = true,
    };

    public static VFXTemplate[] All => [Spawn, Reaction, EndTurnActivation];
}
