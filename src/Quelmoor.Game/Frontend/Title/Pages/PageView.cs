namespace Quelmoor.Game;

/// <summary>One page of the title scene. It covers the screen, and loses its routines when it is hidden.</summary>
public abstract class PageView : Node
{
    const float SnapshotSeconds = 1.5f;

    protected PageView() => (Active, Anchor) = (false, Anchor.Fill);

    protected static MainMenuView Menu => MainMenuView.Instance;
    protected static ControllerManager Controller => ControllerManager.Instance;
    protected static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public bool IsActive() => Active;

    public void Show(bool enable)
    {
        Active = enable;
        OnShow(enable);
    }

    protected virtual void OnShow(bool enable) { }

    /// <summary>Names the screen for analytics, and eases the sound into its mood.</summary>
    protected static void Announce(string label, SnapshotType snapshot)
    {
        ApplicationManager.Instance.SetSceneName(label);
        SoundManager.Instance.SetSnapshot(snapshot, SnapshotSeconds);
    }
}
