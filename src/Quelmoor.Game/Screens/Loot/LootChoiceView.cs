/*
 * Shows the offers of a choice as cards in one or two rows above a cancel button. Refresh matches
 * the cards to the current offers and deals them between the rows; RefreshNavigation then links
 * those cards, so it has to run after Refresh. Pressing a card passes its index to the collect
 * callback given at construction.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>The offers of a choice, dealt out as cards in one row or two.</summary>
public sealed class LootChoiceView : Column
{
    /// <summary>
    /// Four offers stay in one row, while five split into three and two, and six into three and
    /// three.
    /// </summary>
    const int MostInOneRow = 4;
    const int TopRowOfTwo = 3;
    const float DealSeconds = 0.09f;

    static readonly ParticleEffect s_Motes = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 9,
        Lifetime = (1.5f, 3),
        Emitter = EmitterShape.Box,
        Area = new(1050, 700),
        Direction = -90,
        Speed = (15, 50),
        Shape = ParticleShape.Sparkle,
        Size = (14, 34),
        SizeOverLife = Curve.Through(0, 1, 0),
        Colors = [Theme.Focus, Theme.Cream],
    };

    readonly Row m_TopRow = new() { Spacing = Theme.LargeGap };
    readonly Row m_BottomRow = new() { Spacing = Theme.LargeGap };
    readonly ViewList<LootChoiceElementView> m_Elements;
    readonly GenericButtonView m_CancelButton;

    /// <param name="collect">Tries to take the offer at an index.</param>
    public LootChoiceView(Func<int, bool> collect, GenericButtonView cancelButton)
    {
        (Active, Spacing, m_CancelButton) = (false, Theme.LargeGap, cancelButton);
        // Cards are created in the top row and bound to their index for good. The index also
        // staggers the slide: the third card, index 2, starts after 0.18 seconds.
        m_Elements = new(
            m_TopRow,
            index =>
                new LootChoiceElementView(() => collect(index)).With(
                    new SlideIn(new(0, 110), index * DealSeconds, tilt: -14)
                )
        );
        Add(
            new Sunburst(diameter: 1150, Theme.Gold.WithAlpha(0.7f)),
            new Particles(s_Motes) { PlaysOnEnable = true, Floating = true },
            new Node { Height = 110 }.With(MenuBoard.Ribbon(LootView.Text("ChoiceTitle")), new PopIn()),
            m_TopRow,
            m_BottomRow,
            cancelButton
        );
    }

    public IReadOnlyList<LootChoiceElementView> Elements => m_Elements;

    public void Refresh(LootManagerData loot)
    {
        var offers = loot.GetCurrentLootList();
        m_BottomRow.Active = offers.Count > MostInOneRow;
        m_Elements.Show(offers, static (card, offer) => card.Refresh(offer));
        // The row of a card depends on the number of offers, so each refresh places all of them
        // again. Going from five offers to four brings the fourth card back to the top row.
        foreach (var (index, card) in m_Elements.All.Index())
            (m_BottomRow.Active && index >= TopRowOfTwo ? m_BottomRow : m_TopRow).Add(card);
    }

    /// <summary>Fills a group with the cards, as one chain that is entered in its middle, and the button below them.</summary>
    public void RefreshNavigation(VrellSelectableGroup group)
    {
        var cancel = m_CancelButton.Selectable;
        // The group holds only cards while the horizontal chain is built; the cancel button is
        // added last, which keeps it out of that chain.
        group.Refill(m_Elements);
        HorizontalNavigation(group, wrap: false);
        RefreshNavigationDown(group, cancel);
        // Integer division picks the left of two middle cards: index 1 of four, index 2 of five.
        // With no cards the index is 0 and the lookup yields null.
        cancel.NavigationUp = group.Default = group.Selectables.ElementAtOrDefault((m_Elements.Count - 1) / 2);
        group.Add(cancel);
    }
}
