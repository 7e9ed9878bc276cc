/*
 * Layers the shrine's picture and puts its lights out at the end. The constructor stacks the fixed
 * art, then Dress adds what depends on the run: a combat scene at the very back, if there is a
 * template for one, and the starter's symbol. GoOut stops the particles and starts a routine that
 * hands its progress to Darken.
 */
using static Quelmoor.Game.VisitStage;

namespace Quelmoor.Game;

/// <summary>Old stones in the map's own country at dusk, lit by the starter's emblem until the shrine has given its unit.</summary>
sealed class ShrineSceneView : Node
{
    const string Art = "events/shrine/";
    const float EmblemAt = 150;
    const float GoOutSeconds = 1.2f;

    static readonly Color s_Light = Color.Hex(0x8ff0e0);
    static readonly Color s_Unlit = Color.Hex(0x8d8799);

    readonly Image m_StarterImage = new() { Size = new(92) };
    readonly SkeletalPropView m_Protagonist = new("map/wayfarer", size: 190);
    /// <summary>
    /// Holds the runes and their glow in one node, so that a single alpha fades both.
    /// </summary>
    readonly Node m_Lights = new() { Anchor = Anchor.Fill };
    readonly Particles m_Motes = Always(Motes with { Rate = 9, Colors = [s_Light, Theme.Cream] });
    readonly Particles m_StarterParticles = Always(Motifs.Linger("sparkle", 2, 30, 30, s_Light).Within(130, 110));

    public ShrineSceneView()
    {
        Anchor = Anchor.Fill;
        var runes = new Image(Art + "runes").StandingOn(Middle, 1080);
        m_Lights.Add(
            runes,
            Glow(1000, s_Light.WithAlpha(0.4f))
                .CenteredOn(Middle, 520)
                .With(new Flicker(speed: 1.5f, randomness: 2) { Wall = runes })
        );
        Add(
            new Image(Art + "dusk") { Anchor = Anchor.TopLeft, MirroredOnward = true },
            new Image(Art + "stones").StandingOn(Middle, 1080),
            m_Lights,
            m_StarterImage.CenteredOn(Middle, EmblemAt),
            m_StarterParticles.CenteredOn(Middle, EmblemAt),
            m_Protagonist.StandingOn(Left + 130, 1046),
            m_Motes.CenteredOn(Middle, 560)
        );
    }

    public void Dress(GameManager run)
    {
        if (GameDatabase.Instance.GetCombatSceneTemplate() is { } template)
        {
            // Goes in as the first child, behind the dusk and the stones. Each call that finds a
            // template inserts another one, so dress a view once.
            var backdrop = BaseCombatSceneView.Create(template);
            Insert(0, backdrop);
            run.ResolutionAdapter.SetCombatScene(backdrop);
        }
        m_StarterImage.Sprite = run.StarterScriptable.Symbol.ToSprite();
    }

    public void GoOut()
    {
        m_Motes.Stop();
        m_StarterParticles.Stop(clear: true);
        StartRoutine(AnimationHelpers.Over(GoOutSeconds, Darken));
    }

    /// <summary>
    /// At t = 0.5 the lights are at half alpha and the emblem is tinted halfway from white to
    /// s_Unlit. The protagonist takes the emblem's tint, so the two dim in step.
    /// </summary>
    void Darken(float t)
    {
        (m_Lights.Alpha, m_StarterImage.Tint) = (1 - t, Color.Lerp(Color.White, s_Unlit, t));
        m_Protagonist.SetTint(m_StarterImage.Tint);
    }
}
