/*
 * Routes the pointer, focus and shortcut events of a die to three things: the press, the preview
 * of its action and the description panel. The constructor calls Listen, which wires the handlers.
 * A click and a submit both end in the well's OnDiePressed, which decides what the press means.
 * Hovering or focusing asks for a preview, and leaving or losing focus clears it.
 */
namespace Quelmoor.Game;

// What a die does under the pointer or with the focus.
public sealed partial class DieView
{
    readonly DieLabel m_Label = new();

    public VrellSelectable Selectable => m_Control.Selectable;

    /// <summary>Opens and closes the description of the die that has the focus.</summary>
    public VrellSelectableShortcut ContextShortcut { get; } = new();

    /// <summary>The pointer is on the die or its label, or it has the focus.</summary>
    public bool IsHighlighted => m_Control.IsHighlighted || m_Label.PointerWrapper.IsHovered;

    static CombatManager Combat => CombatManager.Instance;
    static ControllerManager Controller => ControllerManager.Instance;
    static DescriptionPanelView DescriptionPanel => GameManager.Instance.DescriptionPanel;

    public void RefreshContextShortcut()
    {
        // The shortcut is registered by layer and action, not by die, so only the selected die may
        // claim it. OnDeselect clears it again.
        if (Selectable.IsSelected && Controller.HasLayer(LayerType.Combat))
            Controller.SetShortcut(LayerType.Combat, ControllerManager.ContextAction, ContextShortcut);
    }

    /// <summary>A die that was pointed at all through a replay gets its preview now.</summary>
    public void TryRestorePostResolution()
    {
        // This asks the control alone, so a pointer that rests on the label does not bring the
        // preview back.
        if (!Used && m_Control.IsHighlighted)
            RequestPreview();
    }

    void Listen()
    {
        var pointer = m_Control.PointerWrapper;
        (pointer.OnEnter, pointer.OnExit, pointer.OnClick) = (OnEnter, OnExit, PressDie);
        (Selectable.OnSelectAction, Selectable.OnDeselectAction) = (OnSelect, OnDeselect);
        (Selectable.OnSubmitAction, ContextShortcut.Callback) = (OnSubmit, OnContext);
        // Describe runs when it is asked for, so it picks up the face and status of that moment.
        // The label sets it off, but its target is the die's control, as in OnContext.
        m_Label.Add(new HoverDescription(() => Describe()) { Target = m_Control });
    }

    void PressDie() => ParentView.OnDiePressed(this);

    void RequestPreview()
    {
        // A request made while resolution input is barred is dropped, not queued.
        // TryRestorePostResolution is there to ask again afterwards.
        if (Combat.CanProcessResolutionInput())
            Combat.ActionPreviewManager.RequestPreview(ActionPreviewRequest.CreateDieRequest(this));
    }

    DescriptionPanelRequest Describe() =>
        DescriptionPanelRequest.CreateDieFaceRequest(DieScriptable, CurrentFaceIndex, FaceScriptables, IsBoss, Status);

    void OnEnter()
    {
        if (!Used)
            SoundSFXType.COMBAT_DIE_HOVER.Play();
        m_TargetHoverScale = HoverScale;
        RequestPreview();
    }

    void OnExit()
    {
        m_TargetHoverScale = 1;
        ActionPreviewManager.TryClear();
    }

    void OnSubmit()
    {
        DescriptionPanel.Hide();
        PressDie();
    }

    void OnSelect()
    {
        TryRestorePostResolution();
        RefreshContextShortcut();
    }

    void OnDeselect()
    {
        if (Controller.HasLayer(LayerType.Combat))
            Controller.ClearShortcut(LayerType.Combat, ControllerManager.ContextAction);
        DescriptionPanelView.Current?.Hide();
        ActionPreviewManager.TryClear();
    }

    void OnContext(LayerType layer)
    {
        if (!Combat.CanProcessResolutionInput() && !Combat.CanProcessDieChoiceInput())
            return;
        // The same action opens and closes: a second press finds this die as the active source and
        // hides the panel. If the panel belongs to another source, a request for this die goes out
        // instead.
        if (DescriptionPanel.IsActiveSource(this))
            DescriptionPanel.Hide();
        else
            DescriptionPanel.Request(Describe(), m_Control, delayed: false, source: this);
        SoundSFXType.MENU_SHORTCUT_SELECT.Play();
    }
}
