/*
 * Lays out the plinths and links those that hold an offer. Refresh adds missing plinths, fits the
 * row to the stage and passes the shrine's data to each. Two orders live side by side: m_Elements
 * follows the offers, while Children follows the places from left to right. RefreshNavigation
 * relies on the count that Refresh stores, so it has to come after it.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>A plinth for each shrine of the map. The first unit found stands in the middle, the others to either side.</summary>
public sealed class ShrineUnitChoiceView(Action<int> onRecruit) : Row
{
    readonly List<ShrineUnitChoiceElementView> m_Elements = [];
    int m_UnitLootCount;

    public VrellSelectableGroup SelectableGroup { get; } = new();

    /// <summary>In the order of the offers, with the empty plinths last.</summary>
    public IReadOnlyList<ShrineUnitChoiceElementView> Elements => m_Elements;

    public IEnumerable<ShrineUnitChoiceElementView> Offers => m_Elements.Take(m_UnitLootCount);
    public bool HasMana => FindFirstManaElement() is not null;

    public void Refresh(ShrineData shrine, int shrinesOnMap)
    {
        m_UnitLootCount = shrine.UnitLoot.Count;
        // The row only grows. One offer on a map with three shrines gives three plinths, two of
        // them empty.
        while (m_Elements.Count < Math.Max(m_UnitLootCount, shrinesOnMap))
            AddElement(m_Elements.Count);
        // Shrinks a row that is wider than the stage and leaves a narrower one at full size.
        Scale = new(Math.Min(1, VisitStage.Width / (m_Elements.Count * RecruitView.SlotWidth)));
        m_Elements.ForEach(element => element.Refresh(shrine));
    }

    public void PlayRecruited(int index)
    {
        foreach (var offer in Offers)
        {
            if (offer.Index == index)
                offer.PlayRecruited();
            else
                offer.PlayFadeOut();
        }
    }

    public void RefreshNavigation(VrellSelectable below)
    {
        SelectableGroup.Clear();
        foreach (var offer in Offers)
        {
            offer.RefreshNavigation();
            offer.Selectable.NavigationDown = below;
            SelectableGroup.Add(offer.SelectableGroup);
        }
        // Intersect keeps the order of Children, so this is the order on screen and not that of
        // the offers. Pairing the list with itself shifted by one links neighbours; a single offer
        // gives no pair.
        var leftToRight = Children.OfType<ShrineUnitChoiceElementView>().Intersect(Offers).ToList();
        foreach (var (left, right) in leftToRight.Zip(leftToRight.Skip(1)))
            HorizontalNavigation(left.Selectable, right.Selectable);
    }

    public VrellSelectable? GetLastUnitSelectable() => Offers.LastOrDefault()?.Selectable;

    public ShrineUnitChoiceElementView? FindFirstShinyElement() => Offers.FirstOrDefault(offer => offer.IsShiny);

    public ShrineUnitChoiceElementView? FindFirstManaElement() => Offers.FirstOrDefault(offer => offer.HasMana);

    public void DisableInteractables() => m_Elements.ForEach(element => element.DisableInteractables());

    void AddElement(int index)
    {
        m_Elements.Add(new(index, () => onRecruit(index)));
        // Odd indices go to the left end and even ones to the right, so five plinths stand as 3,
        // 1, 0, 2, 4.
        Insert(int.IsOddInteger(index) ? 0 : Children.Count, m_Elements[index]);
    }
}
