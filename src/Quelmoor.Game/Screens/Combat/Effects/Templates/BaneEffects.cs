/*
 * Assembles the debuff and blame effects from layers that Motifs supplies, and lists them in All.
 */
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>What does a unit harm without a blow is purple, and sinks.</summary>
static class BaneEffects
{
    /// <summary>
    /// The counterpart of BoonEffects.Buff, with arrows of the same number and size. The negative
    /// speed sends them down, and the half turn makes them point that way.
    /// </summary>
    public static readonly VFXTemplate Debuff = new(
        Wave("ripple", 260, 0.55f, Theme.Magic).Sliding(Down, 180, drag: 4).At(Head),
        Rise("arrow", 8, 76, -300, Theme.Magic, Lilac).Turned(180).At(0, -70)
    );

    public static readonly VFXTemplate Blame = new(
        Spray("puff", 7, 80, 130, Theme.Rim, Theme.Magic).Tumbling(90),
        Toss("arrow", 5, 52, Stone),
        Stamp("cross", 200, 0.55f).Turned(-8)
    );

    public static VFXTemplate[] All => [Debuff, Blame];
}
