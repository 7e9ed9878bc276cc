/*
 * Shows a unit's portrait over a strip of scenery and describes the unit on hover. Refresh
 * compares the new unit with the one it last showed and reloads the picture only if the likeness
 * differs. Fading in takes no routine: whoever sets the picture's alpha to 0 can leave it to
 * Update to bring it back.
 */
namespace Quelmoor.Game;

/// <summary>A unit's likeness in its frame, which tells of the unit when it is looked at.</summary>
public sealed class PlayerManagementUnitPortraitView : Control
{
    const float FadeSpeed = 4;

    static readonly Vector2 s_Size = new(148, 172);
    static readonly Color s_FallenTint = Color.Hex(0x8d8799);
    static readonly PanelStyle s_Frame = new() { Radius = 16, Outline = new(Theme.Ink, Theme.Line) };

    readonly Image m_Scenery = new("squad/portrait-ground")
    {
        Anchor = Anchor.Fill,
        Floating = true,
        KeepAspect = false,
    };
    readonly HoverDescription m_Description;
    /// <summary>
    /// The hover text reads this when it is asked for, and checks IsValid because nothing is set
    /// before the first Refresh.
    /// </summary>
    UnitDescriptionContext m_Unit;

    public PlayerManagementUnitPortraitView()
        : base(s_Frame.Radius)
    {
        Size = s_Size;
        m_Description = new(() => m_Unit.IsValid ? DescriptionPanelRequest.CreateUnitRequest(m_Unit) : null);
        Add(
            new Node
            {
                Anchor = Anchor.Fill,
                Margin = Theme.Line,
                Clips = true,
            }.With(m_Scenery, Picture),
            new Panel(s_Frame) { Anchor = Anchor.Fill },
            m_Description
        );
    }

    /// <summary>
    /// As high as the frame less its outline at top and bottom. What sticks out at the sides is
    /// clipped by the node around it.
    /// </summary>
    public Image Picture { get; } =
        new()
        {
            Floating = true,
            Anchor = Anchor.Bottom,
            Size = new(s_Size.Y - 2 * Theme.Line),
        };

    /// <param name="fadeIn">If it is another likeness than before.</param>
    public void Refresh(BaseUnitData unit, bool fadeIn)
    {
        // Taken before m_Unit is overwritten, as the comparison below needs the old unit.
        var previous = m_Unit;
        var asset = GameDatabase.Instance.GetUnitScriptable(unit);
        m_Unit = UnitDescriptionContext.Of(unit);
        // Comes before the early return, because a unit can become inactive while its likeness
        // stays the same.
        Picture.Tint = m_Scenery.Tint = unit.IsInactive ? s_FallenTint : Color.White;
        // Shininess counts too, since it shifts the picture's hues though the asset is the same.
        if (previous.Scriptable == asset && previous.Shiny == unit.IsShiny)
            return;

        Picture.Sprite = GameDatabase.Instance.GetUnitPortraitSprite(asset);
        Picture.HSVShift = unit.IsShiny ? asset.PortraitHSVShift : HSVShiftParameters.Default;
        if (fadeIn)
            Picture.Alpha = 0;
        m_Description.Refresh();
    }

    /// <summary>
    /// At a speed of 4 a full fade takes a quarter of a second. The cap keeps the alpha at 1
    /// afterwards.
    /// </summary>
    protected override void Update() => Picture.Alpha = Math.Min(Picture.Alpha + Time.Delta * FadeSpeed, 1);
}
