/*
 * Lays out one line of the bindings page: the name of a slot, then one button for each device. The
 * constructor makes both buttons for the same slot, and the page wires their callbacks and
 * navigation. Columns is shared with the page's heading, so a change to widths or spacing there
 * moves both alike.
 */
namespace Quelmoor.Game;

/// <summary>A slot's name, with its key and its controller button.</summary>
public sealed class OptionsBindingsActionRowView : Panel
{
    const float RowHeight = 84;

    static readonly PanelStyle s_Stripe = new() { Radius = Theme.Well.Radius, Fill = Theme.Deep };

    /// <summary>
    /// The index only sets the striping: rows 0, 2, 4 get an opaque tint, rows 1, 3, 5 a
    /// transparent one.
    /// </summary>
    internal OptionsBindingsActionRowView(ActionSlot slot, int index)
        : base(s_Stripe)
    {
        (Height, Tint) = (RowHeight, Color.White.WithAlpha(index % 2 == 0 ? 1 : 0));
        (KeyboardAction, JoystickAction) = (new(slot, Device.Keyboard), new(slot, Device.Pad));
        var name = new Label(Theme.Lead, ControllerResourceScriptable.GetActionLocalizedName(slot));
        Add(Columns(name, KeyboardAction, JoystickAction));
    }

    public OptionsBindingsActionButtonView KeyboardAction { get; }
    public OptionsBindingsActionButtonView JoystickAction { get; }

    /// <summary>The columns of a row, which the heading above the rows has too.</summary>
    internal static Row Columns(Label name, Node keyboard, Node joystick)
    {
        (name.Grow, name.Align, name.SmallestSize) = (1, Anchor.Left, Theme.SmallestText);
        // Fixed widths here, while the name takes the space that is left, keep the buttons of all
        // rows in line.
        keyboard.Width = joystick.Width = OptionsBindingsActionButtonView.ButtonWidth;
        return new Row
        {
            Anchor = Anchor.FillWidth,
            Spacing = Theme.ScreenMargin,
            Padding = Insets.Symmetric(Theme.ScreenMargin, 0),
        }.With(name, keyboard, joystick);
    }
}
