/*
 * Keeps the state in IsOn and lets the picture follow it: each update eases the lit track's alpha
 * towards 1 or 0 and places the knob from that same alpha. A press flips IsOn first and then
 * reports the new value, so a listener that reads IsOn sees the new state.
 */
namespace Quelmoor.Game;

/// <summary>A switch. It tells on from off by the knob's side, the track's colour and a mark.</summary>
public sealed class Toggle : BaseButtonView
{
    const float LerpSpeed = 20;
    const float KnobSize = 52;
    const float KnobTravel = 32;

    static readonly Vector2 s_Size = new(128, Theme.SmallestTarget);
    static readonly PanelStyle s_Off = new()
    {
        Radius = s_Size.Y / 2,
        Fill = Theme.Rim,
        Outline = new(Theme.Ink, Theme.Line),
    };

    readonly Panel m_Lit = new(s_Off with { Fill = Theme.Health }) { Anchor = Anchor.Fill };
    readonly Image m_Knob = new("ui/knob") { Size = new(KnobSize) };

    public Toggle()
        : base(s_Off.Radius)
    {
        Size = s_Size;
        OnPressedCallback = () => OnValueChanged?.Invoke(IsOn ^= true);
        Add(
            new Panel(s_Off) { Anchor = Anchor.Fill }.With(Mark("ui/cross", KnobTravel)),
            m_Lit.With(Mark("ui/tick", -KnobTravel)),
            m_Knob
        );
    }

    /// <summary>Setting it tells nobody.</summary>
    public bool IsOn { get; set; }

    public Action<bool>? OnValueChanged { get; set; }

    protected override void Update()
    {
        m_Lit.Alpha = float.Lerp(m_Lit.Alpha, IsOn ? 1 : 0, AnimationHelpers.Approach(LerpSpeed, Time.UnscaledDelta));
        m_Lit.Visible = m_Lit.Alpha > 0.01f;
        // Alpha 0 puts the knob at -32, 0.5 at 0 and 1 at 32, so knob and colour cannot drift
        // apart.
        m_Knob.Position = new(float.Lerp(-KnobTravel, KnobTravel, m_Lit.Alpha), 0);
    }

    /// <summary>
    /// Marks sit opposite the knob: the cross at 0.85 * 32 = 27.2, the tick at -27.2.
    /// </summary>
    static Image Mark(string art, float x) => new(art) { Size = Theme.SmallIcon, Position = new(0.85f * x, 0) };
}
