/*
 * Keeps the set of open layers and hands the focus to the one with the highest LayerType value.
 * Adding a layer above the current one, or removing the current one while others remain, ends in
 * PromoteLayer, which moves CurrentLayerType, picks a control and shows the layer's shortcuts. A
 * layer must be added before its default is set, since an absent one is only logged as a failure.
 * Controls are selected only in controller mode; in mouse mode the layers still change, and
 * SetInputMode asks for the default later.
 */
namespace Quelmoor.Game;

// Focus layers. A screen adds its layer when it opens, sets its default and shortcuts, and removes it when it closes.
public sealed partial class ControllerManager
{
    /// <param name="PreviousSelectable">What had the focus when a higher layer arrived.</param>
    readonly record struct SelectionLayer(
        VrellSelectable? DefaultSelectable,
        VrellSelectable? PreviousSelectable = null
    );

    readonly Dictionary<LayerType, SelectionLayer> m_SelectionLayers = [];

    /// <summary>The highest layer present.</summary>
    public LayerType CurrentLayerType { get; private set; } = LayerType.None;

    public bool HasLayer(LayerType type) =>
        IsLayer(type, "check if layer exists") && m_SelectionLayers.ContainsKey(type);

    public bool HasCurrentLayer(LayerType type) => HasLayer(type) && type == CurrentLayerType;

    public void TryAddLayer(LayerType type)
    {
        if (!HasLayer(type))
            AddLayer(type);
    }

    public void AddLayer(LayerType type)
    {
        if (!IsLayer(type, "add layer"))
            return;
        if (!m_SelectionLayers.TryAdd(type, default))
        {
            LogFailure($"Failed to add layer: layer \"{type}\" already exists.");
            return;
        }
        LogInfo($"Added layer \"{type}\".");
        // A layer added beneath the current one waits without the focus: with Pause (63) open,
        // adding Shop (24) changes nothing else.
        if (CurrentLayerType >= type)
            return;

        // Both steps read CurrentLayerType and the focus as the outgoing layer left them, so they
        // must come before PromoteLayer replaces both.
        HideShortcutsHelper(CurrentLayerType);
        RememberSelection();
        PromoteLayer(type);
    }

    public void TryRemoveLayer(LayerType type)
    {
        if (HasLayer(type))
            RemoveLayer(type);
    }

    /// <summary>Keeps the layer present exactly while <paramref name="held"/>, for a view that comes and goes.</summary>
    public void HoldLayer(LayerType type, bool held)
    {
        if (held)
            TryAddLayer(type);
        else
            TryRemoveLayer(type);
    }

    public void RemoveLayer(LayerType type)
    {
        if (!IsPresent(type, "remove layer"))
            return;
        m_SelectionLayers.Remove(type);
        // Unbind hides glyphs only for the current layer, so this must run before CurrentLayerType
        // moves on.
        ForgetShortcuts(type);
        LogInfo($"Removed layer \"{type}\".");
        if (type != CurrentLayerType)
            return;

        // Max throws on an empty set, hence the count. Closing Pause (63) over Map (21) and Shop
        // (24) promotes Shop.
        if (m_SelectionLayers.Count > 0)
            PromoteLayer(m_SelectionLayers.Keys.Max());
        else
            DropFocus("No layer, cleared selection.");
    }

    /// <summary>Leaves those of the developer's tools, which outlive the scene.</summary>
    public void ClearLayers()
    {
        // The keys are copied because the loop removes entries from the dictionary they come from.
        foreach (var type in m_SelectionLayers.Keys.Where(BelongsToScene).ToList())
        {
            ForgetShortcuts(type);
            m_SelectionLayers.Remove(type);
        }
        // A layer that survives ranks above every scene layer, so it is already current and keeps
        // the focus.
        if (m_SelectionLayers.Count == 0)
            DropFocus("Cleared all layers, cleared selection.");
    }

    /// <summary>Also forgets the layer's remembered control. A layer's first default is selected unforced too.</summary>
    public void SetLayerDefaultSelection(LayerType type, VrellSelectable? selectable, bool forceSelect = false)
    {
        if (!IsPresent(type, "set layer default"))
            return;
        bool isFirst = m_SelectionLayers[type].DefaultSelectable is null && selectable is not null;
        m_SelectionLayers[type] = new(selectable);
        if (type == CurrentLayerType && (forceSelect || isFirst))
            TrySelectDefault();
    }

    /// <summary>Does nothing unless the layer has the focus.</summary>
    public void ForceLayerSelection(LayerType type, VrellSelectable? selectable)
    {
        if (type != CurrentLayerType || CurrentMode != InputMode.Controller || selectable is null)
            return;
        Select(selectable);
        LogInfo($"Forced selection on layer \"{type}\".");
    }

    public void TrySelectDefault()
    {
        if (CurrentMode != InputMode.Controller || !m_SelectionLayers.TryGetValue(CurrentLayerType, out var layer))
            return;
        Select(layer.DefaultSelectable);
        string outcome = layer.DefaultSelectable is null ? "Cleared selection" : "Selected default";
        LogInfo($"{outcome} from layer \"{CurrentLayerType}\".");
    }

    void PromoteLayer(LayerType type)
    {
        CurrentLayerType = type;
        LogInfo($"Promoted layer \"{type}\".");
        var layer = m_SelectionLayers[type];
        // The remembered control is spent on use; a destroyed one, or none, falls back to the
        // default.
        if (CurrentMode == InputMode.Controller && layer.PreviousSelectable is { IsDestroyed: false } previous)
        {
            m_SelectionLayers[type] = layer with { PreviousSelectable = null };
            Select(previous);
            LogInfo($"Selected previous from layer \"{type}\".");
        }
        else
        {
            TrySelectDefault();
        }
        ShowShortcutsHelper(type);
    }

    /// <summary>
    /// With nothing focused the layer keeps what it remembered before; with no layer open there is
    /// no record to write to.
    /// </summary>
    void RememberSelection()
    {
        if (GetSelection()?.Get<VrellSelectable>() is not { } selected)
            return;
        if (m_SelectionLayers.TryGetValue(CurrentLayerType, out var layer))
            m_SelectionLayers[CurrentLayerType] = layer with { PreviousSelectable = selected };
    }

    /// <summary>
    /// None is -1, below every real layer, so the next layer added is promoted whatever its value.
    /// </summary>
    void DropFocus(string reason)
    {
        CurrentLayerType = LayerType.None;
        Select(null);
        LogInfo(reason);
    }

    static bool BelongsToScene(LayerType type) => type < LayerType.DebugMenu;

    static bool IsLayer(LayerType type, string operation)
    {
        if (type == LayerType.None)
            LogFailure($"Failed to {operation}: layer type is None.");
        return type != LayerType.None;
    }

    /// <summary>
    /// IsLayer logs the case of None, so a failed call logs one message, not two.
    /// </summary>
    bool IsPresent(LayerType type, string operation)
    {
        if (m_SelectionLayers.ContainsKey(type))
            return true;
        if (IsLayer(type, operation))
            LogFailure($"Failed to {operation}: layer \"{type}\" doesn't exist.");
        return false;
    }
}
