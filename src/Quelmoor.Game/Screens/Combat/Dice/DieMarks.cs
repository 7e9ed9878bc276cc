/*
 * Draws the overlays of one die. DieView calls ShowStatus when its own copy of the status is
 * refreshed or altered, which switches auras and icon at once. It also sets IsDue every frame, and
 * Update here eases the sign's size towards that. The icon's hover description reads the status
 * that ShowStatus stored last.
 */
namespace Quelmoor.Game;

/// <summary>What a die wears: the icon of its first status, the aura of a boss or a blessing, and the sign that it is due.</summary>
sealed class DieMarks : Node
{
    const float BobHeight = 3;
    const float BobSpeed = 5;
    const float PopSpeed = 18;

    readonly Particles m_Blessed = new(DieEffects.Blessed);
    readonly Particles m_Boss = new(DieEffects.Boss);

    readonly Image m_Due = new("combat/due")
    {
        Size = new(44),
        Anchor = Anchor.TopRight,
        Origin = new(0.65f, 0.35f),
        Scale = Vector2.Zero,
    };

    readonly Image m_StatusIcon = new()
    {
        Size = new(48),
        Anchor = Anchor.TopLeft,
        Origin = new(0.3f),
        Active = false,
    };
    DieEffectStatusType m_FirstStatus;

    public DieMarks()
    {
        (Floating, Anchor) = (true, Anchor.Fill);
        Add(m_Blessed, m_Boss, m_Due, m_StatusIcon.With(new HoverDescription(DescribeStatus)));
    }

    /// <summary>The turn cannot end before this die is used.</summary>
    public bool IsDue { get; set; }

    static DatabaseScriptable Database => GameDatabase.Instance.Scriptable;

    public void ShowStatus(DieStatusData status, bool isBoss)
    {
        Switch(m_Boss, isBoss);
        // A boss shows only its own aura: if it is blessed as well, m_Boss plays and m_Blessed is
        // stopped and cleared.
        Switch(m_Blessed, !isBoss && status.Has(DieEffectStatusType.Blessed));
        m_StatusIcon.Sprite = status.TryGetFirstStatus(out m_FirstStatus)
            ? Database.GetDieStatusSprite(m_FirstStatus).ToSprite()
            : null;
        // Off when there is no status, and also when the status has no sprite. The hover
        // description hangs on this icon, and DescribeStatus does not itself check whether
        // m_FirstStatus was found.
        m_StatusIcon.Active = m_StatusIcon.Sprite is not null;
    }

    protected override void Update()
    {
        m_Due.Scale = Vector2.Lerp(m_Due.Scale, new(IsDue ? 1 : 0), AnimationHelpers.Approach(PopSpeed, Time.Delta));
        // The easing can linger just above zero, so the sign is hidden from a scale of 0.05 down.
        m_Due.Visible = m_Due.Scale.X > 0.05f;
        m_Due.Position = new(0, BobHeight * MathF.Sin(Time.Now * BobSpeed));
    }

    DescriptionPanelRequest? DescribeStatus() =>
        DescriptionPanelRequest.CreateGenericRequest(
            null,
            null,
            Database.GetDieStatusDesc(m_FirstStatus).GetLocalizedString()
        );

    static void Switch(Particles aura, bool on)
    {
        if (on)
            aura.Play();
        else
            aura.Stop(clear: true);
    }
}
