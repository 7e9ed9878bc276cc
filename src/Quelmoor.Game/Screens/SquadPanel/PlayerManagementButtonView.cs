/*
 * Draws a book that opens or closes the squad panel when pressed. The press only runs the action
 * that was set from outside; which book is seen is read from the GameManager on each Update, so it
 * also follows a panel opened or closed by other means. The button starts out inactive and appears
 * through Show.
 */
namespace Quelmoor.Game;

/// <summary>The journal in the corner of the map, which opens and closes the squad panel.</summary>
public sealed class PlayerManagementButtonView : BaseButtonView
{
    const float Side = 104;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.12f, LerpSpeed: 25);

    /// <summary>
    /// Takes the hover scale, while the press animation scales the button as a whole, so the two do
    /// not overwrite each other.
    /// </summary>
    readonly Node m_Visual = new() { Anchor = Anchor.Fill };
    readonly Image m_OpenedBook = new("squad/book-open")
    {
        Anchor = Anchor.Fill,
        Floating = true,
        Visible = false,
    };
    readonly Image m_ClosedBook = new("squad/book-closed") { Anchor = Anchor.Fill, Floating = true };
    readonly ScaleLerp m_ScaleAnim = new()
    {
        StartScale = new(0.75f),
        Duration = 0.25f,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };
    /// <summary>
    /// Null while the panel is open, as the tip speaks only of opening it.
    /// </summary>
    readonly HoverDescription m_Description = new(() =>
        GameManager.Instance.IsPlayerManagementActive()
            ? null
            : DescriptionPanelRequest.CreateGenericRequest(null, null, SquadPanelText.Open.GetLocalizedString())
    );

    public PlayerManagementButtonView()
        : base(Theme.Radius)
    {
        (Active, Anchor, Size, DrawLayer) = (false, Anchor.BottomLeft, new(Side), DrawOrder.RunPanels);
        Margin = new(Left: 42, Bottom: 28);
        OnPressedCallback = OnPressed;
        Add(m_Visual.With(m_OpenedBook, m_ClosedBook), m_ScaleAnim, m_Description);
    }

    /// <summary>Toggles the panel. The map sets it for as long as it is on screen.</summary>
    public Action? OnPressedAction { get; set; }

    public void Show(bool enable) => Active = enable;

    public bool IsActive() => Active;

    /// <summary>
    /// Puts the press animation at its end, so that a button hidden halfway through does not come
    /// back small.
    /// </summary>
    protected override void OnEnable() => m_ScaleAnim.Init(1);

    protected override void Update()
    {
        s_Hover.Update(m_Visual, PointerWrapper.IsHovered, Time.UnscaledDelta);
        m_OpenedBook.Visible = GameManager.Instance.IsPlayerManagementActive();
        m_ClosedBook.Visible = !m_OpenedBook.Visible;
    }

    void OnPressed()
    {
        m_Description.Hide();
        // With no action set, a press still animates but toggles nothing.
        OnPressedAction?.Invoke();
        m_ScaleAnim.Play();
    }
}
