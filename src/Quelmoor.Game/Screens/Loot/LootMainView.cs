namespace Quelmoor.Game;

/// <summary>The list of the loot, beside a picture of where it was found.</summary>
public sealed class LootMainView : Row
{
    const float ListWidth = 580;
    const float DealSeconds = 0.07f;

    readonly ViewList<LootMainElementView> m_Elements;

    /// <param name="collect">Tries to take the entry at an index.</param>
    public LootMainView(Func<int, bool> collect, Node footer)
    {
        (Active, Spacing) = (false, Theme.Gap);
        var list = new Column
        {
            Width = ListWidth,
            Spacing = 12,
            ChildAnchor = Anchor.FillWidth,
        };
        m_Elements = new(
            list,
            index => new LootMainElementView(() => collect(index)).With(new SlideIn(new(70, 0), index * DealSeconds))
        );
        Add(
            Hoard,
            new MenuBoard(
                LootView.Text("Title"),
                new Column { Spacing = Theme.LargeGap, Padding = new(Top: Theme.Gap) }.With(list, footer)
            )
        );
    }

    public LootHoardView Hoard { get; } = new();
    public IReadOnlyList<LootMainElementView> Elements => m_Elements;

    /// <summary>Something is left that there is room for.</summary>
    public bool CanCollectLoot { get; private set; }

    public void Refresh(GameData game)
    {
        var loot = game.LootManager.GetCurrentLootList();
        Hoard.Refresh(game.Map.CurrentNode);
        m_Elements.Show(loot, static (row, entry) => row.Refresh(entry));
        CanCollectLoot = loot.Exists(entry => entry.CanCollect() && (!entry.IsChoice || entry.CanCollectOneChoice()));
    }
}
