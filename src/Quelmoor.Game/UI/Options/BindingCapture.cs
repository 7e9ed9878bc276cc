using System.Collections;

namespace Quelmoor.Game;

/// <summary>Waits for the button that a slot is to have. While it listens no action fires, and it never listens unseen.</summary>
sealed class BindingCapture(Action onMapped) : Behaviour
{
    // Lets the press that asked for the capture pass first.
    const float DelaySeconds = 0.1f;
    const float TimeoutSeconds = 5;

    Routine m_Routine;
    OptionsBindingsActionButtonView? m_Listening;

    public void Begin(OptionsBindingsActionButtonView button)
    {
        Stop();
        m_Routine = StartRoutine(ListenDelayed(button));
    }

    public void Stop()
    {
        m_Routine.Stop();
        if (m_Listening is null)
            return;
        m_Listening.StopAnimation();
        m_Listening = null;
        Stage.Input.Pressed -= OnPressed;
        if (!ApplicationManager.Quitting)
            ControllerManager.Instance.EnableMaps(true);
    }

    protected override void OnDisable() => Stop();

    IEnumerator ListenDelayed(OptionsBindingsActionButtonView button)
    {
        yield return Wait.UnscaledSeconds(DelaySeconds);
        m_Listening = button;
        Stage.Input.Pressed += OnPressed;
        ControllerManager.Instance.EnableMaps(false);
        button.PlayAnimation();

        yield return Wait.UnscaledSeconds(TimeoutSeconds);
        Stop();
    }

    void OnPressed(Press press)
    {
        if (press.Button.Device != m_Listening?.Device)
            return;
        press.Handled = true;
        if (!ControllerManager.Instance.Rebind(m_Listening.Slot, press.Button))
        {
            SoundSFXType.MENU_FORBIDDEN_GENERIC.Play();
            return;
        }
        Stop();
        onMapped();
    }
}
