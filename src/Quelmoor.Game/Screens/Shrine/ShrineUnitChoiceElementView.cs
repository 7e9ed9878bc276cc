/*
 * Ties one plinth to the offer at its index in the shrine's loot. Refresh either empties the
 * plinth and picks its hover text, or passes the offer on to the base class, and starts the intro
 * if this is the newest offer. Summon then breaks the statue that Refresh raised.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>A plinth, empty or with a unit on it. The newest unit breaks out of its statue as the scene opens.</summary>
public sealed class ShrineUnitChoiceElementView : RecruitView
{
    const float ShakeSeconds = 1;

    readonly Image m_Plinth = new("events/shrine/plinth");
    readonly ShrineStatueView m_Statue;
    /// <summary>
    /// Set for good by the first intro, so that later refreshes don't raise the statue again.
    /// </summary>
    bool m_HasShownIntro;
    LocalizedString? m_EmptyText;

    public ShrineUnitChoiceElementView(int index, Action onPressed)
        : base(buttonAt: Ground + 92)
    {
        (Index, ComparesShiny, m_Statue) = (index, true, new(index));
        RecruitButton.OnPressedCallback = onPressed;
        Figure.Add(new PointerEventWrapper { OnClick = RecruitButton.Press });
        Insert(0, m_Plinth.CenteredOn(SlotWidth / 2, Ground + 68).With(new HoverDescription(DescribeEmptyPlinth)));
        Insert(1, m_Statue.StandingOn(SlotWidth / 2, Ground + 14));
    }

    public int Index { get; }

    public void Refresh(ShrineData shrine)
    {
        if (shrine.UnitLoot.ElementAtOrDefault(Index) is not { } offer)
        {
            m_EmptyText =
                shrine.ShrineStatus == ShrineStatus.Collected ? EventText.InactiveShrine : EventText.ActiveShrine;
            HideUnit();
            return;
        }

        Refresh(offer, isOnOffer: shrine.ShrineStatus == ShrineStatus.Uncollected);
        // The last offer is the newest: of three offers, just the plinth with index 2 goes on.
        if (m_HasShownIntro || Index != shrine.UnitLoot.Count - 1)
            return;
        m_HasShownIntro = true;
        // Comes before the intro, or the statue would shake and crumble unseen.
        m_Statue.Raise();
        PlayIntro();
    }

    protected override IEnumerator Summon()
    {
        SoundSFXType.SHOP_SHRINE_STATUEBREAK.Play();
        m_Statue.Break(ShakeSeconds);
        // Break runs as a routine of its own, so this wait covers the shaking alone. The crumbling
        // overlaps what follows.
        return Wait.Seconds(ShakeSeconds);
    }

    DescriptionPanelRequest? DescribeEmptyPlinth() =>
        m_EmptyText is { } text
            ? DescriptionPanelRequest.CreateGenericRequest("", "", text.GetLocalizedString())
            : null;
}
