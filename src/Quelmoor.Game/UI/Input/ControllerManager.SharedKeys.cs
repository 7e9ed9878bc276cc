namespace Quelmoor.Game;

// What a press reaches, decided here alone. A key may work several actions (Escape cancels and pauses); the engine
// offers a press to each of its bindings in the order of the list of bindings until one takes it, and for each this
// decides, in order:
//   1. the focused control's own cancel, such as an open list's, which comes before its screen's;
//   2. unless the key is Pause's own (its first on the keyboard) and the layer pauses, when the press is left for
//      Pause: the layer's shortcut for the action;
//   3. moving or submitting the focus.
// Cancel is listed before Pause, and Escape is only Pause's second key, so Escape cancels where there is something to
// cancel and pauses otherwise.
public sealed partial class ControllerManager
{
    /// <returns>Whether the press was taken.</returns>
    bool Deliver(Binding binding, Device device) =>
        TryCancelFocus(binding)
        || (!(device == Device.Keyboard && KeyBelongsToPause(binding.Action)) && TryShortcut(binding.Action))
        || m_Navigator.TryAct(binding);

    static bool TryCancelFocus(Binding binding)
    {
        if (binding.Action != CancelAction)
            return false;
        var focus = Stage.Current.Focus;
        if (focus.Selected?.Get<VrellSelectable>() is not { IsLive: true, OnCancelAction: not null })
            return false;
        focus.Cancel();
        return true;
    }

    bool KeyBelongsToPause(int actionId) =>
        actionId != PauseAction
        && m_Shortcuts.ContainsKey((CurrentLayerType, PauseAction))
        && GetMainButton(new(actionId), Device.Keyboard) == GetMainButton(new(PauseAction), Device.Keyboard);

    bool TryShortcut(int actionId) =>
        m_Shortcuts.GetValueOrDefault((CurrentLayerType, actionId)) is { IsDestroyed: false } shortcut
        && shortcut.OnPressed(CurrentLayerType);
}
