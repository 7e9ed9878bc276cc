namespace Quelmoor.Game;

/// <summary>The pictures of controller buttons.</summary>
public static class ControllerResourceScriptable
{
    /// <summary>The art key of a button as a family prints it, or of the generic one where the family has none.</summary>
    public static string? GetSpriteGamepadTemplate(PadFamily family, PadButton button) =>
        Find(family, button) ?? Find(PadFamily.Generic, button);

    static string? Find(PadFamily family, PadButton button)
    {
        string key = $"glyphs/{family}/{button}".ToLowerInvariant();
        return Stage.Current.Art.Resources.Contains(key) ? key : null;
    }
}
