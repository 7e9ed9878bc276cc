/*
 * Shows one unit of the squad standing on its shadow. The constructor lays out the shadow, figure
 * and particles, and Refresh then picks the unit and, after a defeat, its frozen pose.
 */
namespace Quelmoor.Game;

/// <summary>One of the squad at the end of the road: at ease after a victory, frozen in its hurt after a defeat.</summary>
public sealed class OutroUnitView : Node
{
    const float FigureSize = 236;

    static readonly PanelStyle s_Shadow = new() { IsEllipse = true, Fill = Theme.Ink.WithAlpha(0.22f) };

    public OutroUnitView()
    {
        Margin = Insets.Symmetric(Theme.Gap, 0);
        Add(
            new Panel(s_Shadow)
            {
                Floating = true,
                Anchor = Anchor.Bottom,
                Origin = new(0.5f, 0.6f),
                Size = new(190, 34),
            },
            SkeletalCanvas,
            IridescentParticles
        );
    }

    public SkeletalCanvasView SkeletalCanvas { get; } = new(FigureSize);
    public Particles IridescentParticles { get; } = new(UnitParticles.Iridescent) { Floating = true };

    public void Refresh(UnitScriptable unit, bool shiny, bool hurt)
    {
        var rig = SkeletalCanvas.ShowUnit(unit, shiny);
        // Comes before the early return, so shiny units sparkle in victory and defeat alike.
        if (shiny)
            IridescentParticles.Play();
        // Without a rig there is no hurt animation to play.
        if (!hurt || rig is null)
            return;
        SkeletalCanvas.PlayAnimation(rig.HurtAnimation);
        // Pausing after the animation has been chosen holds the figure in its hurt.
        SkeletalCanvas.SetPause(true);
    }
}
