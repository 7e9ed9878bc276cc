/*
 * Shows the squad's power as a button and sends its use to the input manager. Refresh must run to
 * give it a name, a charge and its enabled state; until then hovering describes nothing.
 */
namespace Quelmoor.Game;

/// <summary>The button of the squad's own power, with the charges that it has left.</summary>
public sealed class ActivableView : GenericButtonView
{
    readonly CounterBadge m_Charge = new(Theme.Gold);
    ActivableScriptable? m_Scriptable;

    public ActivableView()
    {
        (Style, Size, OnPressedCallback) = (Theme.MagicButton, new(220, 112), OnPressed);
        (Content.Padding, Text.Wraps) = (Insets.Symmetric(Theme.Gap, 0), true);
        Add(
            m_Charge,
            new HoverDescription(() =>
                m_Scriptable is null ? null : DescriptionPanelRequest.CreateActivableRequest(m_Scriptable)
            )
        );
    }

    public int Charge => m_Charge.Count;

    public void Refresh(ActivableData activable)
    {
        m_Scriptable = GameDatabase.Instance.GetActivableScriptable(activable.Definition);
        Text.Localized = m_Scriptable.LocalizedName;
        (m_Charge.Active, m_Charge.Count) = (m_Scriptable.ShowCharge, activable.Charge);
        SetInteractable(activable.CanBeUsed());
    }

    void OnPressed()
    {
        // A refused input leaves the button as it was, without a sound.
        if (!GameManager.Instance.InputManager.SetInput(InputData.ResolveActivableInput()))
            return;
        // Greyed at once, so it cannot be pressed again before Refresh asks the rules whether the
        // power is still usable.
        SetInteractable(false);
        SoundSFXType.COMBAT_DIE_PRESS.Play();
    }
}
