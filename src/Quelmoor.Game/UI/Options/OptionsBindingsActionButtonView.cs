/*
 * Shows the binding of one slot on one device and doubles as the prompt while a new one is
 * awaited. The page calls Refresh with the current controller; BindingCapture calls PlayAnimation
 * when it starts to listen and StopAnimation when it ends. The binding is not stored here but read
 * from ControllerManager each time the animation is stopped. The look of the cap follows from the
 * button's state on every update.
 */
namespace Quelmoor.Game;

/// <summary>What one slot is bound to on one device: a key's name, or a controller's glyph.</summary>
public sealed class OptionsBindingsActionButtonView : BaseButtonView
{
    public const float ButtonWidth = 300;

    const float GlyphSize = 54;

    /// <summary>
    /// Must stay above the styles below, which copy from it: static fields are initialised in the
    /// order they are written.
    /// </summary>
    static readonly PanelStyle s_Cap = Theme.Button with { Radius = 16, Side = default, Gloss = default };
    static readonly PanelStyle s_Hovered = s_Cap with { Fill = Theme.Magic };
    static readonly PanelStyle s_Listening = s_Cap with { Fill = Theme.GoldButton.Fill };
    static readonly PanelStyle s_Empty = new() { Radius = s_Cap.Radius, Fill = Theme.Ink.WithAlpha(0.35f) };

    readonly Panel m_Cap = new(s_Cap) { Anchor = Anchor.Fill };
    readonly Image m_Image = new() { Size = new(GlyphSize) };
    readonly ImageColorLerp m_ColorLerp;

    readonly Label m_Text = new(Theme.ButtonText with { Size = Theme.Body.Size })
    {
        ReadsTags = false,
        SmallestSize = Theme.SmallestText,
        Margin = Insets.Symmetric(Theme.SmallGap, 0),
    };

    /// <summary>
    /// Kept from the last refresh, so that the glyph can be restored when a capture ends.
    /// </summary>
    Pad? m_Pad;

    internal OptionsBindingsActionButtonView(ActionSlot slot, Device device)
        : base(s_Cap.Radius)
    {
        (Slot, Device, Size) = (slot, device, new(ButtonWidth, Theme.SmallestTarget));
        m_ColorLerp = new(m_Cap)
        {
            EndColor = Theme.Muted,
            Duration = 0.9f,
            PingPong = true,
            Loop = true,
            UnscaledTime = true,
        };
        Add(m_Cap, m_Text, m_Image, m_ColorLerp);
    }

    public ActionSlot Slot { get; }
    public Device Device { get; }
    /// <summary>
    /// The animation itself is the state; there is no separate flag to keep in step.
    /// </summary>
    public bool IsListening => m_ColorLerp.IsPlaying;

    public string Text => m_Text.Text;
    public string? Glyph { get; private set; }

    string Prompt =>
        Device == Device.Keyboard ? "PressKey"
        : Slot.Range == AxisRange.Full ? "MoveStick"
        : "PressButton";

    /// <param name="pad">The controller whose glyphs to show, if one is connected.</param>
    internal void Refresh(Pad? pad)
    {
        m_Pad = pad;
        // A controller button needs a connected controller. A slot that spans the full range of an
        // axis takes no key, so its keyboard side is disabled.
        SetInteractable(Device == Device.Pad ? pad is not null : Slot.Range != AxisRange.Full);
        // Called even when nothing plays, because it also writes the bound key or glyph.
        StopAnimation();
    }

    internal void PlayAnimation()
    {
        m_ColorLerp.Play();
        Show(Stage.Localization.Get(new LocalizedString("Bindings", Prompt)), glyph: null);
    }

    internal void StopAnimation()
    {
        m_ColorLerp.Init(0);
        m_ColorLerp.Stop();
        // An unbound key shows as empty text; without a controller the other side shows nothing.
        var button = ControllerManager.GetMainButton(Slot, Device);
        if (Device == Device.Keyboard)
            Show(button is { } key ? KeyNames.Of((Key)key.Code) : "", glyph: null);
        else
            Show("", m_Pad is null ? null : FindGlyph(m_Pad.Family, button));
    }

    /// <summary>
    /// The order decides: listening wins over disabled, and disabled over highlighted.
    /// </summary>
    protected override void Update() =>
        m_Cap.Style =
            IsListening ? s_Listening
            : !Interactable ? s_Empty
            : IsHighlighted ? s_Hovered
            : s_Cap;

    /// <summary>
    /// With no main button bound, an action that sits on a stick shows the glyph of that stick's
    /// axis. Anything else has no glyph.
    /// </summary>
    string? FindGlyph(PadFamily family, DeviceButton? button) =>
        button is { } main ? ControllerResourceScriptable.GetSpriteGamepadTemplate(family, (PadButton)main.Code)
        : ControllerManager.GetStickAxis(Slot.Action) is { } stick
            ? ControllerResourceScriptable.GetSpriteGamepadTemplate(family, stick.Axis)
        : null;

    void Show(string text, string? glyph) => (m_Text.Text, Glyph, m_Image.Sprite) = (text, glyph, glyph);
}
