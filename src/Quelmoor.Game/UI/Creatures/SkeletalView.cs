namespace Quelmoor.Game;

/// <summary>
/// A creature that moves like a flip book: a few poses a second, each with a freshly wobbled line. It takes the room of
/// an ordinary creature, and stands on the middle of its lower edge.
/// </summary>
public abstract class SkeletalView : Node
{
    /// <summary>The side of the box that an ordinary creature is drawn in.</summary>
    public const float OrdinarySize = 256;

    const float OrdinaryFeet = 236;
    const float StandardUpdateTick = 0.1f;
    const float SmoothUpdateTick = 0.032f;
    const int MaxFrame = 24;

    static readonly Vector2 s_Feet = new(0.5f, OrdinaryFeet / OrdinarySize);

    readonly Node m_Ground = new()
    {
        Floating = true,
        Anchor = Anchor.Bottom,
        Size = Vector2.Zero,
    };

    readonly Image m_Still = new()
    {
        Floating = true,
        Size = new(OrdinarySize),
        Origin = s_Feet,
        Active = false,
    };

    readonly float m_Magnification;
    float m_Scale = 1;
    float m_ElapsedUpdate;

    /// <param name="size">How large an ordinary creature is to appear.</param>
    protected SkeletalView(float size)
    {
        m_Magnification = size / OrdinarySize;
        (Size, Pivot) = (new(size, size * s_Feet.Y), new(0.5f, 1));
        m_Ground.Scale = new(m_Magnification);
        Add(m_Ground.With(Figure, m_Still));
    }

    public Figure Figure { get; } =
        new()
        {
            Floating = true,
            DoodleNoiseIntensity = new(0.003f),
            DoodleNoiseScale = new(7.5f),
        };

    public ArtKey? Skeleton { get; private set; }

    /// <summary>The picture shown in place of a rig, if any.</summary>
    public Sprite? Sprite => m_Still.Active ? m_Still.Sprite : null;

    public float Timescale { get; set; } = 1;

    /// <summary>Multiplies the creature's colours, alpha included.</summary>
    public Color Tint => Figure.Tint;

    /// <summary>The width of the creature's box, and its height above the ground.</summary>
    public Vector2 Extent =>
        (Figure.Rig is { } rig ? new Vector2(rig.Size.X, rig.Feet.Y) : new(OrdinarySize, OrdinaryFeet))
        * m_Scale
        * m_Magnification;

    protected float UpdateTick { get; set; } = StandardUpdateTick;
    protected bool ShouldUpdate { get; set; } = true;

    /// <summary>Shows a creature at rest, in its shiny colours or not. One without a rig is a still picture.</summary>
    /// <returns>Its rig, if it has one.</returns>
    public SkeletalRigScriptable? ShowUnit(UnitScriptable unit, bool shiny, bool flipX = false)
    {
        var database = GameDatabase.Instance;
        var rig = database.HasValidUnitResource(unit) ? database.GetUnitResource(unit.Definition).SkeletalRig : null;
        if (rig is null)
            ShowSprite(database.GetUnitIdleSprite(unit), flipX);
        else if (rig.Skeleton != Skeleton || flipX != Figure.FlipX)
            SetSkeleton(rig.Skeleton, flipX);

        SetOriginOffset(rig?.Offset ?? Vector2.Zero);
        SetScale(rig?.Scale ?? SkeletalRigScriptable.DefaultScale);
        SetHSVShiftParameters(shiny ? unit.HSVShift : HSVShiftParameters.Default);
        SetHoloParameters(shiny ? unit.Holo : HoloParameters.Default);
        if (rig is not null && !IsPlayingAnim(rig.IdleAnimation))
            PlayAnimation(rig.IdleAnimation);
        return rig;
    }

    /// <summary>Leaves the creature as it was drawn until an animation is played.</summary>
    public void SetSkeleton(ArtKey? skeleton, bool flipX = false)
    {
        (Skeleton, m_Still.Active) = (skeleton, false);
        Figure.Rig = skeleton is null ? null : Stage.Art.GetRig(skeleton.Name);
        Figure.FlipX = m_Still.FlipX = flipX;
    }

    public void ShowSprite(Sprite? sprite, bool flipX = false)
    {
        SetSkeleton(null, flipX);
        (m_Still.Sprite, m_Still.Active) = (sprite, true);
    }

    /// <param name="offset">In the units of the drawing, and mirrored with it.</param>
    public void SetOriginOffset(Vector2 offset) =>
        m_Ground.Position = offset * new Vector2(Figure.FlipX ? -1 : 1, 1) * m_Magnification;

    /// <param name="scale">As rigs give it: <see cref="SkeletalRigScriptable.DefaultScale"/> is the size it was drawn at.</param>
    public void SetScale(float scale)
    {
        m_Scale = scale / SkeletalRigScriptable.DefaultScale;
        m_Ground.Scale = new(m_Scale * m_Magnification);
    }

    public void SetTint(Color color) => Figure.Tint = m_Still.Tint = color;

    /// <summary>Covers the creature in one flat colour, as strongly as its alpha says.</summary>
    public void SetFillColor(Color color) => Figure.FillColor = m_Still.FillColor = color;

    public void SetHSVShiftParameters(HSVShiftParameters parameters) => Figure.HSVShift = m_Still.HSVShift = parameters;

    public void SetHoloParameters(HoloParameters parameters) => Figure.Holo = parameters;

    /// <summary>Loops an animation. Its first pose shows at once, even while the creature stands still.</summary>
    public void PlayAnimation(string animation, bool smoothTick = false)
    {
        Figure.Play(animation);
        UpdateTick = smoothTick ? SmoothUpdateTick : StandardUpdateTick;
    }

    public bool IsPlayingAnim(string animation) => Figure.Animation == animation;

    protected void RestartClock() => (m_ElapsedUpdate, Figure.DoodleTimeValue) = (0, 0);

    protected override void Update()
    {
        m_ElapsedUpdate = ShouldUpdate && Skeleton is not null ? m_ElapsedUpdate + Time.Delta : 0;
        if (UpdateTick <= 0 || m_ElapsedUpdate <= UpdateTick)
            return;
        Figure.Advance(m_ElapsedUpdate * Timescale);
        m_ElapsedUpdate %= UpdateTick;
        Figure.DoodleTimeValue = (Figure.DoodleTimeValue + 1) % MaxFrame;
    }
}
