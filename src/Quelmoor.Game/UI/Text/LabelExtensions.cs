namespace Quelmoor.Game;

public static class LabelExtensions
{
    /// <summary>Sets the text; without one the label takes no room.</summary>
    public static void ShowText(this Label label, string? text) =>
        (label.Text, label.Active) = (text, !string.IsNullOrEmpty(text));
}
