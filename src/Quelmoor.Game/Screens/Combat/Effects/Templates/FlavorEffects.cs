/*
 * Maps damage flavours to effect templates, each put together from Motifs layers such as stamps,
 * sprays and waves. The keys are enum members brought in by the static using, which is why they
 * stand bare in the brackets. The table is built once, when the class is initialised, and its
 * templates are then shared by whoever looks them up in ByFlavor. Layers of a template start
 * together unless After holds one back.
 */
using static Quelmoor.Content.UnitEffectDamageFlavorType;
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>The mark that each kind of attacker leaves. Each has a shape of its own as well as a colour.</summary>
static class FlavorEffects
{
    /// <summary>
    /// Every stamp and wave in the table takes its duration from here, so one change retimes them
    /// together. Sprays, tosses and rises do not use it and may need adjusting alongside. A delay
    /// comes on top: the ice crystals held back by 0.08 are gone at 0.5.
    /// </summary>
    const float Seconds = 0.42f;

    /// <summary>
    /// Indexing with a flavour that has no entry throws, so a new enum member needs an entry here
    /// or a lookup with TryGetValue. Entries that use Paired are written as collections, because it
    /// yields several layers to spread. A with expression changes a copy of one layer: the bolt
    /// keeps its size and flickers by dipping to 0.3 alpha, and the drops of Custom1 drop their own
    /// rotation and spin to face along their path. In Bite, two jaws start 135 either side of the
    /// middle and slide towards each other.
    /// </summary>
    public static readonly IReadOnlyDictionary<UnitEffectDamageFlavorType, VFXTemplate> ByFlavor = new Dictionary<
        UnitEffectDamageFlavorType,
        VFXTemplate
    >
    {
        [Slash_Claw] = new(
            Spray("streak", 5, 60, 170, Crimson).After(0.05f),
            Stamp("claws", 250, Seconds).Turned(24).Sliding(114, 80, drag: 18).At(32, -72)
        ),
        [Slash_Single] = new(
            Stamp("slash", 360, Seconds).Turned(-44, spin: 30).Sliding(140, 90, drag: 18).At(66, -60),
            Spray("sparkle", 4, 54, 170, Frost).Upright().After(0.06f)
        ),
        [BlackMagic] = new(
            Gather("wisp", 8, 96),
            Spray("puff", 6, 84, 110, Theme.Rim, Theme.Magic).Tumbling(90).After(0.1f),
            Stamp("skull", 150, Seconds).Sliding(Up, 30, drag: 3).After(0.05f).At(0, 10)
        ),
        [Slash_Leaf] = new([
            .. Stamp("slash", 280, Seconds, Lime).Turned(42).Sliding(42, 70, drag: 18).Paired(-44, -52),
            Spray("leaf", 10, 62, 200).Tumbling(500) with
            {
                Gravity = new(0, 700),
                Lifetime = (0.5f, 0.75f),
            },
        ]),
        [Bite] = new(
            Stamp("jaw", 230, Seconds).Turned(180).Sliding(Up, 112, drag: 16).At(0, 135),
            Stamp("jaw", 250, Seconds).Sliding(Down, 112, drag: 16).At(0, -135)
        ),
        [Fire] = new(
            Rise("flame", 9, 96, 260).Within(190, 50).At(0, 60),
            Stamp("flame", 170, Seconds).Sliding(Up, 50, drag: 5).At(0, 30),
            Toss("shard", 7, 28, Theme.Focus, Theme.Strength)
        ),
        [Thunder] = new(
            Wave("ripple", 320, Seconds, Theme.Focus).At(Feet),
            (
                Stamp("bolt", 170, Seconds) with
                {
                    SizeOverLife = Curve.One,
                    AlphaOverLife = Curve.Through(1, 1, 0.3f, 1, 1, 1, 0),
                }
            ).At(14, -110),
            Spray("zap", 7, 60, 170, Theme.Focus, Theme.Cream).Tumbling(200).At(0, 30)
        ),
        [Ice] = new([
            .. Stamp("crystal", 64, Seconds).Turned(48).Sliding(-42, 40).After(0.08f).Paired(70, 85),
            .. Stamp("crystal", 84, Seconds).Turned(22).Sliding(-68, 50).After(0.04f).Paired(38, 75),
            Stamp("crystal", 110, Seconds).Sliding(Up, 70).At(0, 70),
            Spray("snowflake", 7, 50, 190).Tumbling(200),
        ]),
        [Bludgeoning] = new(
            Spray("puff", 6, 70, 150, Theme.Cream).Upright().Within(120, 10).After(0.06f).At(Feet),
            Toss("pebble", 7, 42, Stone).After(0.06f),
            Stamp("mallet", 260, Seconds).Turned(-4, spin: -30).Sliding(Down, 130, drag: 24).At(46, -190)
        ),
        [Psychic] = new(
            Wave("ring", 380, Seconds, Pink),
            Wave("ring", 300, Seconds, Lilac).After(0.12f),
            Spray("spiral", 5, 62, 170, Pink).Tumbling(500),
            Stamp("eye", 210, Seconds)
        ),

        // Water, venom and moonlight.
        [Custom1] = new(
            Wave("ripple", 340, Seconds, Frost).At(Feet),
            Stamp("splash", 260, Seconds).Turned(-8, spin: 30).Sliding(0, 70, drag: 7).At(-60, 10),
            Toss("drop", 10, 50, Frost, Theme.Ally) with
            {
                FacesMotion = true,
                Rotation = 0,
                Spin = 0,
            }
        ),
        [Custom2] = new(
            Spray("drop", 8, 54, 200, Lime),
            Stamp("splat", 230, Seconds).Sliding(Down, 30, drag: 2),
            Rise("bubble", 6, 40, 170, Lime, Lilac)
        ),
        [Custom3] = new(
            Spray("star", 8, 52, 200, Lilac, Theme.Cream).Tumbling(300),
            Stamp("moon", 200, Seconds).Turned(-50, spin: 170)
        ),
    };
}
