using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Tools;

/// <summary>
/// Tells when the game has left the player nowhere to go. A dead end: for <see cref="DeadEndFrames"/> frames of the
/// monkey's pressing, nothing that a player could notice changed: the scenes, the layer that has the focus, the
/// focused control, or the set of controls that take a press or the focus. Lost focus: with the keyboard or a
/// controller in the lead, nothing live has had the focus for <see cref="LostFocusFrames"/> frames, while a focus
/// layer is open, some control could take it, and the screen waits for the player: no transition runs, an event of the
/// run whose own layer is on top accepts interaction, and the outro has given the player its buttons.
/// </summary>
sealed class MonkeyWatch(Stage stage)
{
    // Well over the longest wait for a fight's animations, a cutscene or a transition, at a few presses a second.
    public const int DeadEndFrames = 7200;

    // A screen that is opening selects its default within a few frames.
    public const int LostFocusFrames = 60;

    // Taking the look of the screen walks the whole tree, so it is done only now and then.
    const int LookEvery = 30;

    static readonly string[] s_SceneNames = MonkeyTally.AllScenes;

    int m_Frame;
    int m_SameFrames;
    int m_UnfocusedFrames;
    bool m_ToldLostFocus;
    Look m_Last;

    /// <summary>Looks at the frame that has just run.</summary>
    /// <returns>What went wrong in it, if anything.</returns>
    public MonkeyFault.Kind? Check()
    {
        m_Frame++;
        var fault = CheckFocus();
        if (m_Frame % LookEvery != 0)
            return fault;

        var look = TakeLook();
        m_SameFrames = look == m_Last ? m_SameFrames + LookEvery : 0;
        m_Last = look;
        if (m_SameFrames < DeadEndFrames)
            return fault;
        m_SameFrames = 0;
        return MonkeyFault.Kind.DeadEnd;
    }

    /// <summary>The scenes, layers, focus and mode at this moment, for a report.</summary>
    public string Describe()
    {
        var manager = Instance;
        return $"scenes {Scenes()}, layers {Layers()}, mode {manager.CurrentMode}, "
            + $"focus {stage.Focus.Selected?.ToString() ?? "none"}, time scale {Time.Scale}, {RunState()}, "
            + $"actions {(stage.Input.Actions.Enabled ? "on" : "off")}, pointer {(stage.Pointer.Enabled ? "on" : "off")}, "
            + $"{LivePressables().Count()} pressable, selectable: {Tally(LiveSelectables())}";
    }

    /// <summary>The scenes loaded, joined by "+".</summary>
    public string Scenes() => string.Join("+", s_SceneNames.Where(stage.Scenes.IsLoaded));

    /// <summary>The focus layers open, joined by "+".</summary>
    public static string Layers() =>
        string.Join("+", Enum.GetValues<LayerType>().Where(type => type != LayerType.None && Instance.HasLayer(type)));

    /// <summary>The layers of the events themselves; those above them are pages and dialogs laid over an event.</summary>
    public static bool IsEventLayer(LayerType layer) => layer is >= LayerType.Combat and <= LayerType.Scrollmaster;

    static bool WaitsForPlayer(LayerType layer)
    {
        // The outro plays its tally and fills the bar before it gives the player its buttons and their focus.
        if (layer == LayerType.Outro && OutroMenuView.Exists)
            return OutroMenuView.Instance.MainMenuButton.Interactable;
        if (!GameManager.Exists)
            return true;
        var run = GameManager.Instance;
        return !run.TransitionManager.IsActive
            && !(IsEventLayer(layer) && run.ActiveManager is { } scene && !scene.CanProcessInteraction());
    }

    static string RunState()
    {
        if (!GameManager.Exists)
            return "no run";
        var run = GameManager.Instance;
        string combat = CombatManager.Exists ? $", combat {CombatManager.Instance.CurrentState}" : "";
        string accepts = run.ActiveManager is { } scene ? $", interaction {scene.CanProcessInteraction()}" : "";
        return $"run {run.State}{combat}{accepts}, transition {run.TransitionManager.IsActive}";
    }

    static string Tally(IEnumerable<Component> selectables) =>
        string.Join(
            ", ",
            selectables
                .GroupBy(selectable => ((Behaviour)selectable).Node.ToString())
                .Select(group => group.Count() == 1 ? group.Key : $"{group.Key} x{group.Count()}")
        );

    MonkeyFault.Kind? CheckFocus()
    {
        var manager = Instance;
        bool unfocused =
            manager.CurrentMode == InputMode.Controller
            && manager.CurrentLayerType != LayerType.None
            && stage.Focus.Selected is not { IsLive: true }
            && WaitsForPlayer(manager.CurrentLayerType);
        m_UnfocusedFrames = unfocused ? m_UnfocusedFrames + 1 : 0;
        if (m_UnfocusedFrames < LostFocusFrames)
        {
            m_ToldLostFocus &= unfocused;
            return null;
        }
        if (m_ToldLostFocus || !LiveSelectables().Any())
            return null;
        m_ToldLostFocus = true;
        return MonkeyFault.Kind.LostFocus;
    }

    Look TakeLook()
    {
        var manager = Instance;
        int scenes = 0;
        for (int i = 0; i < s_SceneNames.Length; i++)
        {
            if (stage.Scenes.IsLoaded(s_SceneNames[i]))
                scenes |= 1 << i;
        }
        var controls = new HashCode();
        foreach (var component in LiveSelectables().Concat(LivePressables()))
            controls.Add(component);
        return new(scenes, manager.CurrentLayerType, stage.Focus.Selected, controls.ToHashCode());
    }

    IEnumerable<Component> LiveSelectables() =>
        stage.Root.FindAll<VrellSelectable>().Where(selectable => selectable.IsLive);

    IEnumerable<Component> LivePressables() =>
        stage.Root.FindAll<IPressListener>().OfType<Component>().Where(component => component.IsLive);

    readonly record struct Look(int Scenes, LayerType Layer, Node? Focus, int Controls);
}
