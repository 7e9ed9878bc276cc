/*
 * Shows the unit for sale in front of a scroll that bears its portrait, and puts the price on the
 * recruit button. Refresh fills both from the rules. Two fades then tell the story: Summon pales
 * the portrait as the unit appears, and PlayOutro dims the whole scroll once the unit is sold.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The unit for sale, which steps out of its own picture on a hanging scroll.</summary>
public sealed class ScrollmasterUnitView : RecruitView
{
    const float InkFadeSeconds = 0.5f;
    const float FaintInk = 0.1f;
    const float SpentScroll = 0.35f;

    readonly Image m_ScrollPortrait = new() { Size = new(280), FlipX = true };
    readonly Label m_Price = new(Theme.ButtonText);
    readonly CanvasGroupLerp m_ScrollPortraitLerp = new()
    {
        StartAlpha = 1,
        EndAlpha = FaintInk,
        Duration = InkFadeSeconds,
    };
    readonly CanvasGroupLerp m_ScrollLerp = new()
    {
        StartAlpha = 1,
        EndAlpha = SpentScroll,
        Duration = InkFadeSeconds,
    };

    public ScrollmasterUnitView()
        : base(buttonAt: Ground + 150, medalPrefersDoor: true)
    {
        RecruitButton.Content.Add(m_Price);
        RecruitButton.Content.Spacing = Theme.Gap;
        var scroll = new Image("events/study/scroll").With(m_ScrollPortrait.With(m_ScrollPortraitLerp), m_ScrollLerp);
        // Index 0 puts the scroll before the children the base class has added, so it lies behind
        // the unit.
        Insert(0, scroll.StandingOn(SlotWidth / 2, Ground + 80));
    }

    public void Refresh(ScrollmasterData scrollmaster)
    {
        // The unit is on offer only while Uncollected; in UnitChoice the purchase is already under
        // way.
        Refresh(scrollmaster.Persistent.UnitLoot, isOnOffer: scrollmaster.Status == ScrollmasterStatus.Uncollected);
        m_Price.Text = EventText.Price(scrollmaster.NodeDefinition.Price);
        m_ScrollPortrait.Sprite = GameDatabase.Instance.GetUnitPortraitSprite(Unit);
    }

    public void PlayOutro()
    {
        PlayRecruited();
        m_ScrollLerp.Play();
    }

    protected override IEnumerator Summon()
    {
        m_ScrollPortraitLerp.Play();
        // Ends without waiting for the half-second fade, so whatever follows the summoning
        // overlaps with it.
        yield break;
    }
}
