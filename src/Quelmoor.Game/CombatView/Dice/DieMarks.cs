/*
 * Lays marks over a die, driven in two ways. ShowStatus sets the status icon and the auras when it
 * is called, while IsDue is only a flag that Update reads to grow, shrink and bob the due sign.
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

    public DieMarks()
    {
        (Floating, Anchor) = (true, Anchor.Fill);
        Add(m_Blessed, m_Boss, m_Due, StatusIcon.With(StatusWrapper));
    }

    public Image StatusIcon { get; } =
        new()
        {
            Size = new(48),
            Anchor = Anchor.TopLeft,
            Origin = new(0.3f),
            Active = false,
        };

    public PointerEventWrapper StatusWrapper { get; } = new();

    /// <summary>The turn cannot end before this die is used.</summary>
    public bool IsDue { get; set; }

    public void ShowStatus(DieStatusData status, bool isBoss)
    {
        Switch(m_Boss, isBoss);
        // The boss aura wins, so a blessed boss does not show the blessing.
        Switch(m_Blessed, !isBoss && status.Has(DieEffectStatusType.Blessed));
        StatusIcon.Sprite = status.TryGetFirstStatus(out var first)
            ? GameDatabase.Instance.Scriptable.GetDieStatusSprite(first).ToSprite()
            : null;
        // This follows the sprite and not the status, so a status without a sprite shows no icon
        // either.
        StatusIcon.Active = StatusIcon.Sprite is not null;
    }

    protected override void Update()
    {
        // The sign eases towards 1 or 0 from its current scale, so a change of IsDue halfway
        // causes no jump.
        m_Due.Scale = Vector2.Lerp(m_Due.Scale, new(IsDue ? 1 : 0), AnimationHelpers.Approach(PopSpeed, Time.Delta));
        // Easing only creeps towards zero, so a scale of 0.05 or less counts as gone.
        m_Due.Visible = m_Due.Scale.X > 0.05f;
        m_Due.Position = new(0, BobHeight * MathF.Sin(Time.Now * BobSpeed));
    }

    static void Switch(Particles aura, bool on)
    {
        if (on)
            aura.Play();
        else
            aura.Stop(clear: true);
    }
}
