namespace Quelmoor.Game;

/// <summary>Escape on the title page asks whether to quit. Anywhere else it is Cancel, and only that.</summary>
public sealed class QuitInteraction : Behaviour
{
    const float DebounceSeconds = 0.2f;

    bool m_CanQuit = true;

    // Since Escape last meant something else, so that the press which closes a page does not also ask.
    float m_Timer;

    public static QuitInteraction? Instance { get; private set; }

    static bool IsTitleOnTop => ControllerManager.Instance.CurrentLayerType == LayerType.TitlePage;

    public void SetCanQuit(bool enable) => (m_CanQuit, m_Timer) = (enable, 0);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null;

    protected override void Update()
    {
        if (m_CanQuit && IsTitleOnTop && m_Timer > DebounceSeconds && Stage.Input.WasPressed(Key.Escape))
        {
            Log.Info("SE ESTA CERRANDO LA APLICACION");
            ConfirmationDialogView.Instance.Request(new(new("Title", "QuitConfirmation"), QuitAplication));
        }
        m_Timer = IsTitleOnTop ? m_Timer + Time.Delta : 0;
    }

    static void QuitAplication()
    {
        try
        {
            MainMenuView.Instance.OnQuit();
            SoundSFXType.MENU_BUTTON_PRESS.Play();
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, "Failed to fade out before quitting");
            Stage.Host.Quit();
        }
    }
}
