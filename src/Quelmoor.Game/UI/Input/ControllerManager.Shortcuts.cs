/*
 * Maps a layer and an action to the shortcut that a press of that action reaches. TryShortcut
 * looks entries up under CurrentLayerType, so a shortcut on a lower layer lies idle until
 * PromoteLayer makes its layer current and shows its glyph. A layer has to be present before it
 * takes shortcuts, and removing it forgets them.
 */
namespace Quelmoor.Game;

// Each layer binds actions to shortcuts. Only the current layer's are pressed, or show their glyphs.
public sealed partial class ControllerManager
{
    readonly Dictionary<(LayerType Layer, int Action), VrellSelectableShortcut> m_Shortcuts = [];

    public void SetShortcut(LayerType type, int actionId, VrellSelectableShortcut? shortcut)
    {
        const string Operation = "set shortcut";
        if (!IsLayer(type, Operation))
            return;
        if (shortcut is null)
        {
            LogFailure($"Failed to {Operation}: invalid shortcut.");
            return;
        }
        if (!IsPresent(type, Operation))
            return;

        // Hides the glyph of the shortcut being replaced, which could not be reached through the
        // dictionary once overwritten.
        Unbind(type, actionId);
        m_Shortcuts[(type, actionId)] = shortcut;
        if (type == CurrentLayerType && CurrentMode == InputMode.Controller)
            shortcut.Show(GetActionButtonSprite(m_LastActiveController.Pad, actionId));
    }

    public void ClearShortcuts(LayerType type)
    {
        if (IsPresent(type, "clear shortcuts"))
            ForgetShortcuts(type);
    }

    public void ClearShortcut(LayerType type, int actionId)
    {
        if (IsPresent(type, "clear shortcuts"))
            Unbind(type, actionId);
    }

    /// <summary>The art key of the controller's first button for an action. The keyboard has no glyphs.</summary>
    public static string? GetActionButtonSprite(Pad? pad, int actionId) =>
        pad is not null && GetMainButton(new(actionId), Device.Pad) is { } button
            ? ControllerResourceScriptable.GetSpriteGamepadTemplate(pad.Family, (PadButton)button.Code)
            : null;

    /// <summary>
    /// Show receives null while the keyboard leads, so WatchController calls this again when the
    /// leading device changes.
    /// </summary>
    void ShowShortcutsHelper(LayerType type)
    {
        if (CurrentMode != InputMode.Controller)
            return;
        foreach (int actionId in BoundActions(type))
            m_Shortcuts[(type, actionId)].Show(GetActionButtonSprite(m_LastActiveController.Pad, actionId));
    }

    void HideShortcutsHelper(LayerType type) => BoundActions(type).ForEach(id => m_Shortcuts[(type, id)].Hide());

    void ForgetShortcuts(LayerType type) => BoundActions(type).ForEach(id => Unbind(type, id));

    /// <summary>
    /// Glyphs show only on the current layer, as AddLayer hides the outgoing one's, so there is
    /// nothing to hide elsewhere.
    /// </summary>
    void Unbind(LayerType type, int actionId)
    {
        if (m_Shortcuts.Remove((type, actionId), out var shortcut) && type == CurrentLayerType)
            shortcut.Hide();
    }

    /// <summary>
    /// A fresh list, so that ForgetShortcuts can unbind while walking it.
    /// </summary>
    List<int> BoundActions(LayerType type) => [.. m_Shortcuts.Keys.Where(k => k.Layer == type).Select(k => k.Action)];
}
