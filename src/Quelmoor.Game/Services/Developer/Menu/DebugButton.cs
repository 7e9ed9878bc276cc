namespace Quelmoor.Game;

/// <summary>A button of the developer menu, which is in English only.</summary>
public sealed class DebugButton : GenericButtonView
{
    public static readonly TextStyle Lettering = Theme.SmallNumber with { Size = 24 };

    /// <param name="when">Asked every frame, but only while the button's group can be used.</param>
    public DebugButton(string label, Action press, Func<bool>? when = null)
    {
        (Slim, Grow, Content.Padding) = (true, 1, Insets.Symmetric(Theme.Gap, 0));
        (Name, Text.Text, Text.Style, When) = (label, label, Lettering, when);
        OnPressedCallback = () =>
        {
            // Whether it could be pressed was last asked on the frame before, and the game may have moved on since.
            if (When?.Invoke() == false)
                return;
            press();
            SoundSFXType.MENU_BUTTON_PRESS.Play();
        };
    }

    public Func<bool>? When { get; }
}
