/*
 * Plays one feedback text over a unit from start to end. Init places the view, picks the label or
 * the golden trigger panel, and starts the lerps that raise, swell and fade the content.
 * LateUpdate watches those lerps and calls Stop once they are done, and disabling the view calls
 * it too. Stop then tells the parent manager, once for each Init. Rise and Shift move the view as
 * a whole, apart from the rise, which the lerps give.
 */
namespace Quelmoor.Game;

/// <summary>One text that pops out of a unit, rises and fades.</summary>
public sealed class EffectFeedbackView : Node
{
    const float Seconds = 1;
    const float FadeSeconds = 0.25f;

    static readonly TextStyle s_Number = Theme.Banner with { Size = 64 };

    readonly EffectFeedbackManager m_Parent;
    readonly Node m_Content = new() { Floating = true };
    readonly Image m_DamageRoot = new("effects/damage") { Floating = true };
    readonly Label m_DefaultText = new(Theme.Number) { Wraps = false };
    /// <summary>
    /// Its hold of 1 s follows a fade-in of 0.2 s, so its own fade-out would begin at 1.2 s. The
    /// lerps end at 1 s, so it is the fade below that hides the trigger text.
    /// </summary>
    readonly EffectTriggerAnimation m_TriggerRoot = new() { AnimationDuration = Seconds };
    readonly LerpGroup m_Lerps;
    bool m_IsPlaying;
    Vector2 m_UnitPosition;

    public EffectFeedbackView(EffectFeedbackManager parent)
    {
        (m_Parent, Size) = (parent, Vector2.Zero);
        m_Lerps = new(
            // It begins at the head, to leave the body to the particles.
            new AnchoredPositionLerp
            {
                StartPosition = new(0, -80),
                EndPosition = new(0, -260),
                Duration = Seconds,
                EasingMethod = EasingMethod.Sinusoidal,
                EasingType = EasingType.Out,
            },
            new ScaleLerp
            {
                StartScale = new(0.4f),
                Duration = 0.2f,
                EasingMethod = EasingMethod.Back,
                EasingType = EasingType.Out,
            },
            new CanvasGroupLerp
            {
                StartAlpha = 1,
                EndAlpha = 0,
                Delay = Seconds - FadeSeconds,
                Duration = FadeSeconds,
            }
        );
        Add(m_Content.With(m_DamageRoot, m_DefaultText, m_TriggerRoot).With([.. m_Lerps.Lerps]));
    }

    public string Feedback { get; private set; } = "";
    public EffectFeedbackType Type { get; private set; }

    public static Color GetColor(EffectFeedbackType type) =>
        type switch
        {
            EffectFeedbackType.Damage => GameDatabase.Instance.Scriptable.EffectFeedbackDamageColor,
            EffectFeedbackType.Heal => GameDatabase.Instance.Scriptable.EffectFeedbackHealColor,
            _ => Color.White,
        };

    /// <summary>
    /// Position is set to the unit's exact spot here; only Rise keeps it within the camera's width.
    /// The spot is kept apart in m_UnitPosition, because Shift changes the position.
    /// </summary>
    public void Init(Vector2 worldPos, string feedback, EffectFeedbackType type)
    {
        (Position, m_UnitPosition, Feedback, Type) = (worldPos, worldPos, feedback, type);
        m_DamageRoot.Active = type == EffectFeedbackType.Damage;
        m_TriggerRoot.Active = type == EffectFeedbackType.Trigger;
        // Every type but Trigger uses the plain label, so exactly one of the two texts is active.
        m_DefaultText.Active = !m_TriggerRoot.Active;
        if (m_TriggerRoot.Active)
        {
            m_TriggerRoot.StartAnimation(feedback);
        }
        else
        {
            m_DefaultText.Style = type == EffectFeedbackType.Default ? Theme.Number : s_Number;
            (m_DefaultText.Text, m_DefaultText.Color) = (feedback, GetColor(type));
        }
        m_Lerps.Play();
        m_IsPlaying = true;
    }

    public void Stop()
    {
        // The flag is cleared before the parent is told, so a parent that disables the view in
        // answer comes back here through OnDisable and goes no further.
        if (!m_IsPlaying)
            return;
        m_IsPlaying = false;
        m_Parent.OnFeedbackEnd(this);
    }

    /// <summary>Where the text is drawn, as of the last layout.</summary>
    public Rect TextRect => (m_TriggerRoot.Active ? (Node)m_TriggerRoot : m_DefaultText).CanvasRect;

    /// <summary>Back over its unit, where its own rise takes it.</summary>
    public void Rise() => Position = m_UnitPosition with { X = ClampedX() };

    /// <summary>Moves the text by a height of the canvas, to make room for another.</summary>
    public void Shift(float canvasY) => CanvasPosition += new Vector2(0, canvasY);

    protected override void LateUpdate()
    {
        if (!m_Lerps.IsPlaying)
            Stop();
    }

    protected override void OnDisable() => Stop();

    // The rearmost units stand nearer to the edge than half of a long text.
    float ClampedX()
    {
        var camera = CombatManager.Instance.CombatCamera;
        // Half of the free width on either side of the camera's centre. A view 1000 wide, a text
        // of 400 and a margin of 20 give (1000 - 400) / 2 - 20 = 280. A text too wide for the view
        // gives 0, which centres it and keeps the lower bound of the clamp from passing the upper
        // one, where Math.Clamp would throw.
        float room = Math.Max(0, (camera.Width / camera.Zoom - m_Content.Width) / 2 - Theme.ScreenMargin);
        return Math.Clamp(m_UnitPosition.X, camera.LookAt.X - room, camera.LookAt.X + room);
    }
}
