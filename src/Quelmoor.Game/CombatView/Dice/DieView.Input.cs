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

    public void RefreshContextShortcut()
    {
        if (Selectable.IsSelected && Controller.HasLayer(LayerType.Combat))
            Controller.SetShortcut(LayerType.Combat, ControllerManager.ContextAction, ContextShortcut);
    }

    void Listen()
    {
        var pointer = m_Control.PointerWrapper;
        (pointer.OnEnter, pointer.OnExit, pointer.OnClick) = (OnEnter, OnExit, PressDie);
        (Selectable.OnSelectAction, Selectable.OnDeselectAction) = (OnSelect, OnDeselect);
        Selectable.OnSubmitAction = OnSubmit;
    }

    void PressDie() => ParentView.OnDiePressed(this);

    void OnEnter()
    {
        if (!Used)
            SoundSFXType.COMBAT_DIE_HOVER.Play();
        m_TargetHoverScale = HoverScale;
    }

    void OnExit()
    {
        m_TargetHoverScale = 1;
    }

    void OnSubmit()
    {
        PressDie();
    }

    void OnSelect()
    {
        RefreshContextShortcut();
    }

    void OnDeselect()
    {
        if (Controller.HasLayer(LayerType.Combat))
            Controller.ClearShortcut(LayerType.Combat, ControllerManager.ContextAction);
    }
}
