/*
 * Builds the effects for the outcomes of an attack from the movements in Motifs, each a stack of
 * layers drawn back to front. VFXManager makes a pool for each template in All and later finds
 * that pool by the template object itself, so these shared instances are keys as well as looks. A
 * showing lasts until its longest layer, delay included, has run out.
 */
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>What becomes of a blow. The bursts are brief, so that the attacker's flavour is seen after them.</summary>
static class HitEffects
{
    public static readonly VFXTemplate Hit = new(
        Spray("streak", 8, 80, 170, Theme.Cream),
        Stamp("burst", 200, 0.18f) with
        {
            Rotation = (0, 360),
        }
    );

    public static readonly VFXTemplate CriticalHit = new(
        Wave("ring", 460, 0.35f, Theme.Focus),
        Spray("streak", 12, 120, 270, Theme.Focus, Theme.Strength),
        Stamp("burst-great", 320, 0.24f) with
        {
            Rotation = (0, 360),
        },
        Toss("star", 6, 54, Theme.Focus)
    );

    /// <summary>
    /// The ghost sets the length: 0.25 of delay, 0.01 of emission and 1.2 of life make 1.46
    /// seconds.
    /// </summary>
    public static readonly VFXTemplate Death = new(
        Wave("ripple", 420, 0.5f, Stone).At(Feet),
        Spray("puff", 9, 100, 140, Stone, Theme.Muted).Tumbling(90).After(0.1f).At(0, 40),
        Stamp("ghost", 120, 1.2f).Sliding(Up, 210, drag: 1.8f).Turned(-10, spin: 20).After(0.25f)
    );

    public static readonly VFXTemplate Miss = new(
        Stamp("gust", 190, 0.45f).Sliding(0, 110, drag: 6).At(-50, 10),
        Stamp("gust", 130, 0.4f).Sliding(0, 90, drag: 6).After(0.08f).At(-70, 70),
        Stamp("drop", 52, 0.6f, Frost).Turned(Down).Sliding(Down, 40, drag: 3).At(70, -90)
    );

    public static readonly VFXTemplate Dodge = new([
        .. Stamp("gust", 130, 0.35f).Sliding(0, 80).Paired(70, 20),
        Spray("puff", 5, 56, 90, Theme.Cream).Upright().At(Feet),
    ]);

    /// <summary>
    /// With y pointing down, 205 degrees sends the left half left and a little up, until gravity
    /// pulls it down. The motion is set before Paired, which returns finished layers.
    /// </summary>
    public static readonly VFXTemplate GuardOff = new([
        Toss("shard", 8, 44, Frost, Theme.Ally),
        .. (
            Stamp("shield-half", 104, 0.55f).Turned(0, spin: -70) with
            {
                Direction = 205,
                Speed = 260,
                Gravity = new(0, 700),
            }
        ).Paired(-28, 0),
    ]);

    public static readonly VFXTemplate RelentlessOff = new(
        Wave("ring", 320, 0.35f, Crimson).After(0.12f),
        Stamp("heart-patched", 170, 0.6f).After(0.12f)
    );

    /// <summary>
    /// A template missing here gets no pool, and showing it through VFXManager would throw.
    /// </summary>
    public static VFXTemplate[] All => [Hit, CriticalHit, Death, Miss, Dodge, GuardOff, RelentlessOff];
}
