namespace Quelmoor.Game;

/// <summary>An arrow that moves a unit up or down the squad. It pales where there is no further to go.</summary>
public sealed class PlayerManagementUnitMoveView : Control
{
    const float PaleAlpha = 0.2f;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.2f, LerpSpeed: 25);

    readonly Image m_Arrow = new("squad/arrow") { Size = new(48) };

    public PlayerManagementUnitMoveView(Direction direction)
        : base(Theme.Well.Radius)
    {
        (Size, m_Arrow.FlipY) = (new(Theme.SmallestTarget), direction == Direction.Down);
        Add(m_Arrow);
    }

    public void SetInteractable(bool enable) =>
        (Selectable.Interactable, m_Arrow.Alpha) = (enable, enable ? 1 : PaleAlpha);

    protected override void Update() =>
        s_Hover.Update(m_Arrow, PointerWrapper.IsHovered && Selectable.Interactable, Time.UnscaledDelta);
}
