/*
 * Pointer presses, drags and focus moves all become a new value through Change, which alone
 * notifies the owner. LateUpdate then places the knob and fill from Value, so code that sets Value
 * directly needs no redraw call.
 */
namespace Quelmoor.Game;

/// <summary>A value from 0 to 1, set by pressing or dragging along the track, or in steps by moving left and right.</summary>
public sealed class CustomSlider : Control, IDragListener
{
    const int Steps = 20;
    const float TrackHeight = 28;
    const float KnobSize = 52;

    static readonly PanelStyle s_Track = Theme.Well with { Fill = Theme.Rim, Outline = new(Theme.Ink, 4) };
    static readonly PanelStyle s_Fill = Theme.GoldButton with
    {
        Side = default,
        Outline = new(Theme.Ink, 4),
        Gloss = default,
    };
    /// <summary>
    /// Can be shared by all sliders because it keeps no state; the current size lives on each knob.
    /// </summary>
    static readonly HoverScaleHelper s_Hover = new(Scale: 1.15f, LerpSpeed: 25);

    readonly Panel m_Fill = new(s_Fill) { Anchor = Anchor.Fill };
    readonly Image m_Knob = new("ui/knob")
    {
        Floating = true,
        Anchor = Anchor.Left,
        Size = new(KnobSize),
    };

    public CustomSlider()
        : base(selectable: new Stepper())
    {
        Height = Theme.SmallestTarget;
        PointerWrapper.OnDown = FollowPointer;
        PointerWrapper.OnUp = () => OnPointerUpDelegate?.Invoke();
        Add(
            new Panel(s_Track)
            {
                Anchor = Anchor.FillWidth,
                Height = TrackHeight,
                Margin = Insets.Symmetric(Theme.SmallGap, 0),
            }.With(m_Fill),
            m_Knob
        );
    }

    /// <summary>Setting it tells nobody.</summary>
    public float Value
    {
        get;
        // Callers may pass values beyond the ends, as FollowPointer and Step do, and rely on this
        // clamp.
        set => field = Math.Clamp(value, 0, 1);
    }

    public Action<float>? OnValueChanged { get; set; }
    public Action? OnPointerUpDelegate { get; set; }

    /// <summary>
    /// The distance the knob's left edge can move: a width of 500 leaves 448, so at 0.5 its middle
    /// stands at 26 + 224 = 250.
    /// </summary>
    float Travel => Width - KnobSize;

    /// <summary>Where on the canvas the knob's middle stands at a value.</summary>
    public Vector2 PointAt(float value) => ToCanvas(new(KnobSize / 2 + value * Travel, Height / 2));

    public void OnDrag(PointerEvent pointer) => FollowPointer();

    protected override void LateUpdate()
    {
        m_Knob.Position = new(Value * Travel, 0);
        // Ends the fill level with the knob's middle: at width 500 and value 0.25 that is (112 +
        // 26) / 500 = 0.276.
        m_Fill.FillAmount = (m_Knob.Position.X + KnobSize / 2) / Width;
        // A press counts as well as a highlight, so the knob stays large when a drag leaves the
        // control. Unscaled time keeps it moving during a pause.
        s_Hover.Update(m_Knob, IsHighlighted || PointerWrapper.IsPressed, Time.UnscaledDelta);
    }

    /// <summary>
    /// The reverse of PointAt: taking off half a knob puts the knob's middle under the pointer.
    /// </summary>
    void FollowPointer() => Change((FromCanvas(Stage.Pointer.Position).X - KnobSize / 2) / Travel);

    // The tick comes after the change, so that a volume is heard at its new level.
    void Step(int steps)
    {
        // Snaps to the nearest twentieth before stepping: 0.33 rounds to 7, and one step right
        // gives 8 / 20 = 0.4.
        if (Change((MathF.Round(Value * Steps) + steps) / Steps))
            SoundSFXType.MENU_BUTTON_SELECT.Play();
    }

    bool Change(float value)
    {
        float before = Value;
        Value = value;
        if (Value != before)
            OnValueChanged?.Invoke(Value);
        // Compared after clamping, so pushing past an end raises no callback and plays no tick.
        return Value != before;
    }

    sealed class Stepper : VrellSelectable
    {
        public override void OnMove(FocusEvent focus)
        {
            // The cast holds because Control adds its selectable to itself, which makes the slider
            // this node. Up and down go to the base class.
            if (focus.Move is Direction.Left or Direction.Right)
                ((CustomSlider)Node).Step(focus.Move == Direction.Left ? -1 : 1);
            else
                base.OnMove(focus);
        }
    }
}
