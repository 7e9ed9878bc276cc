/*
 * Maps effect names to looping templates, which VFXManager looks up once for each status and then
 * pools. Most entries vary Linger, which emits one particle per loop of 1 / rate seconds; the
 * helpers below cover drips, outward bristles and drawings that stay put. Standing restarts at
 * three quarters of a showing: a vine of 2.4 seconds returns every 1.8, and is opaque at 2.09,
 * just before the old one starts to fade at 2.11.
 */
using static Quelmoor.Game.Motifs;

namespace Quelmoor.Game;

/// <summary>
/// What plays on a unit for as long as it has a status, by the names that the statuses' assets use. A unit may have
/// many at once, so each is sparse and keeps to its own part of the body.
/// </summary>
static class StatusLoops
{
    /// <summary>
    /// The keys must match the LoopVFX names exactly, case included; a status whose name is not
    /// found gets an error in the log and no loop. Changes to the particles come before At or
    /// Paired, because those return layers, which lack the other helpers. The rate sets how crowded
    /// a loop is: at 2.2 a second and lives of 1.1 to 1.4 seconds, about three particles show at
    /// once.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, VFXTemplate> ByName = new Dictionary<string, VFXTemplate>
    {
        ["Mending"] = new(Linger("plus", 2.2f, 46, 60, Lime).At(0, 30)),
        ["Dizziness"] = new((Linger("spiral", 2.4f, 68, 15, Pink) with { Spin = 360 }).Within(140, 20).At(Head)),
        ["Bubbles"] = new(Linger("bubble", 3.5f, 46, 70, Lilac, Theme.Magic).At(0, 10)),
        ["Blood"] = new(Dripping(Crimson).Within(130, 50).At(0, 10)),
        ["Vines"] = new([.. Standing("vine", 52, 2.4f).Turned(10, spin: -8).Paired(58, 50)]),
        ["InkCloud"] = new(Linger("puff", 3.2f, 72, 8, Theme.Rim).Within(110, 14).At(0, -45)),
        ["Thorns"] = new(Bristling("thorn", 56)),
        ["Cracks"] = new(Linger("shield-half", 1.6f, 40, -50).Tumbling(90)),
        ["Sweat"] = new(Dripping(Frost).Within(170, 10).At(Head)),
        ["Sights"] = new(Standing("sights", 110, 2, Crimson).Turned(0, spin: 45).At(0, 20)),
        ["Anger"] = new(
            Stamp("anger", 50, 0.6f).Every(0.8f).At(-62, -84),
            Linger("flame", 2.2f, 48, 60).Within(170, 10).At(0, 80)
        ),
        ["Wind"] = new((Linger("gust", 2, 98, 60) with { Direction = 0 }).Within(120, 50).At(-30, 55)),
        ["Chains"] = new(Linger("link", 2.2f, 64, -14).Tumbling(30).Within(160, 30).At(0, 50)),
        ["Drive"] = new(Linger("chevron", 2.2f, 46, 90, Crimson).Turned(Up).At(0, 40)),
        ["Doom"] = new(Linger("skull", 1.2f, 60, 45).At(0, -20)),
        ["Bats"] = new((Linger("bat", 1.5f, 72, 50) with { Direction = (-160, -20) }).At(0, -40)),
        ["Jeers"] = new([.. Stamp("bang", 26, 0.7f, Theme.Strength).Turned(22).Every(1.1f).Paired(92, -70)]),
        ["Smoke"] = new(Linger("puff", 4.1f, 76, 14, Stone, Theme.Muted).Within(170, 10).At(0, 80)),
        ["Ice"] = new([
            .. Standing("crystal", 44, 3).Turned(22).Paired(66, 62),
            Linger("snowflake", 1.9f, 40, -45).Tumbling(60).At(0, -40),
        ]),
        ["Sparks"] = new(Bristling("zap", 50, Theme.Focus).Upright()),
        ["Rubble"] = new(Linger("pebble", 3, 46, -45, Stone).Tumbling(80).At(0, 10)),
        ["Feathers"] = new(Linger("feather", 1.4f, 54, -50).Tumbling(70).At(0, -50)),
    };

    /// <summary>
    /// The drops start at speed 0, so gravity alone moves them. Turned only points the drawing
    /// downward.
    /// </summary>
    static ParticleEffect Dripping(Color color) =>
        Linger("drop", 2.7f, 48, 0, color).Turned(Down) with
        {
            Gravity = new(0, 150),
            Lifetime = 0.9f,
        };

    /// <summary>
    /// Clearing the direction undoes the upward one that Rise sets, so that the ring can send each
    /// particle outward, and FacesMotion then points the drawing the same way.
    /// </summary>
    static ParticleEffect Bristling(string art, float size, params Color[] colors) =>
        Linger(art, 4.5f, size, 14, colors) with
        {
            Emitter = EmitterShape.Ring,
            Area = new(200, 170),
            Direction = null,
            FacesMotion = true,
            Lifetime = 0.8f,
        };

    // Each showing fades in under the end of the last, so that the drawing seems to stay.
    static ParticleEffect Standing(string art, float size, float seconds, params Color[] colors) =>
        Stamp(art, size, seconds, colors).Every(seconds * 0.75f) with
        {
            SizeOverLife = Curve.Through(0.9f, 1, 0.9f),
            AlphaOverLife = new((0, 0), (0.12f, 1), (0.88f, 1), (1, 0)),
        };
}
