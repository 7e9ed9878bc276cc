/*
 * Draws one die as a picture with a small status mark in the corner, and describes it on hover.
 * Refresh replaces picture, mark and description together, and the hover part reads the stored
 * request through a lambda, so it picks up whatever the latest Refresh left there.
 */
namespace Quelmoor.Game;

/// <summary>One of the player's dice, which shows its faces when it is looked at.</summary>
public sealed class PlayerManagementDieView : Control
{
    public const float Side = Theme.SmallestTarget;

    static readonly HoverScaleHelper s_Hover = new();

    readonly Image m_Image = new() { Size = new(Side) };
    readonly Image m_Status = new()
    {
        Size = new(Side / 2),
        Floating = true,
        Anchor = Anchor.BottomRight,
        Margin = -4,
    };
    DescriptionPanelRequest? m_Description;

    public PlayerManagementDieView()
        : base(Theme.Well.Radius) =>
        Add(m_Image, m_Status, new HoverDescription(() => m_Description), new PopIn(startScale: 0.5f));

    public void Refresh(DieData die)
    {
        var database = GameDatabase.Instance;
        var asset = database.GetDieScriptable(die.Definition);
        m_Image.Sprite = database.GetDieSprite(die.Definition);
        // Null for a die without a permanent status, so that a view given another die does not
        // keep the old mark.
        m_Status.Sprite = asset.HasPermanentStatus
            ? database.Scriptable.GetDieStatusSprite(asset.PermanentStatus).ToSprite()
            : null;
        m_Description = DescriptionPanelRequest.CreateDieRequest(
            asset,
            die.Dicelet,
            DescriptionPanelRequest.FacesOf(die)
        );
    }

    protected override void Update() => s_Hover.Update(m_Image, PointerWrapper.IsHovered, Time.UnscaledDelta);
}
