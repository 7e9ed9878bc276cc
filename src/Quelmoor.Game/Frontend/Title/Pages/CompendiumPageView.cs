/*
 * Wraps the compendium view as a title page: showing it adds the input layer and then initialises
 * and refreshes the view, and hiding it removes the layer. Replaying a cutscene locks the view and
 * fades the lantern's motes out over half a second.
 */
namespace Quelmoor.Game;

/// <summary>The compendium, open by lantern light.</summary>
public sealed class CompendiumPageView : PageView
{
    const LayerType Layer = CompendiumView.Layer;

    readonly ParticleSystemRendererMaterialColorLerp m_ParticleLerp;

    public CompendiumPageView()
    {
        var lantern = new ReadingLantern { Anchor = Anchor.BottomLeft, Position = new(40, 0) };
        m_ParticleLerp = new(lantern.Motes) { EndColor = Color.White.WithAlpha(0), Duration = 0.5f };
        // Menu is looked up when Back is pressed, not here: the pages are built before
        // MainMenuView sets its Instance.
        CompendiumView.OnBackAction += () => Menu.ShowTitle();
        Add(CompendiumView.With(lantern), m_ParticleLerp);
    }

    public CompendiumView CompendiumView { get; } = new();

    public bool Interactable => CompendiumView.Interactable;

    public void OnReplayCutscene()
    {
        CompendiumView.DisableInteractables();
        m_ParticleLerp.Play();
    }

    protected override void OnShow(bool enable)
    {
        if (!enable)
        {
            Controller.TryRemoveLayer(Layer);
            return;
        }
        Announce("Compendium", SnapshotType.FADED);
        Controller.TryAddLayer(Layer);
        CompendiumView.Init();
        CompendiumView.Refresh();
    }
}
