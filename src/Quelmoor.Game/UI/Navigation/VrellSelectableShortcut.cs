namespace Quelmoor.Game;

/// <summary>What an action does on a layer, and the glyph of its button. It hangs on its parent's lower left corner.</summary>
public sealed class VrellSelectableShortcut : Node
{
    const float GlyphSize = 52;

    readonly Image m_Image = new() { Size = new(GlyphSize), Active = false };

    public VrellSelectableShortcut()
    {
        (Floating, IgnoresPointer, Anchor, Origin, ZOrder) = (true, true, Anchor.BottomLeft, new(0.35f, 0.6f), 2);
        Add(
            m_Image,
            new SelectionWatcher(selected => m_Image.Visible = SelectableGroup?.HasSelection(selected) != true)
        );
    }

    /// <summary>Works, but never shows a glyph.</summary>
    public bool Invisible { get; init; }

    /// <summary>Submitted by a press.</summary>
    public VrellSelectable? Selectable { get; set; }

    /// <summary>A press moves the focus into it; the glyph hides while the focus is already there.</summary>
    public VrellSelectableGroup? SelectableGroup { get; set; }

    public Action<LayerType>? Callback { get; set; }

    /// <summary>Says when the callback would find nothing to do, so that the press can go on to the key's next action.</summary>
    public Func<bool>? IsIdle { get; set; }

    public void Show(Sprite? sprite) => (m_Image.Sprite, m_Image.Active) = (sprite, sprite is not null && !Invisible);

    public void Hide() => m_Image.Active = false;

    /// <summary>Changes only the look.</summary>
    public void SetInteractable(bool enable) => m_Image.Tint = enable ? Color.White : Color.Grey;

    /// <returns>Whether there was anything to do. One that waits to be seen does nothing, and keeps the press.</returns>
    public bool OnPressed(LayerType layer)
    {
        if (WaitsToBeSeen)
            return true;
        bool acted = Selectable is { Interactable: true } || (Callback is not null && IsIdle?.Invoke() != true);
        Selectable?.OnSubmit();

        var controller = ControllerManager.Instance;
        if (SelectableGroup is { } group && !group.HasSelection(controller.GetSelection()))
        {
            controller.ForceLayerSelection(layer, group.Default);
            SoundSFXType.MENU_SHORTCUT_SELECT.Play();
            acted = true;
        }
        Callback?.Invoke(layer);
        return acted;
    }
}
