/*
 * Counts wins, purchases, shrines, deaths and the like as the run goes on. The event methods raise
 * the counters, and some also pass the event on to the map, so calling them does more than count.
 */
namespace Quelmoor.Rules;

// What the run keeps count of, for its score and its summary.
public sealed partial class GameData
{
    public int CombatWon { get; set; }
    public int CombatEliteWon { get; set; }
    public int CombatBossWon { get; set; }
    /// <summary>
    /// AlterGold adds gains here and ignores losses, so spending does not lower it.
    /// </summary>
    public int AccumulatedGold { get; set; }
    public int ShopItemsBought { get; set; }
    public int DieSmithItemsBought { get; set; }
    public int ShrineDiscoveredCount { get; set; }
    public int ShrineCollectedCount { get; set; }
    public int ScrollmasterCollectedCount { get; set; }
    public int PlayerUnitDeathCount { get; set; }
    public int LeaderChangeCount { get; set; }

    public void OnCombatWon()
    {
        // Reads the current combat, so call this before it is cleared: with none set, the win
        // counts as an ordinary one. Boss is tested first, so a boss combat that is also elite
        // counts once, as a boss.
        if (CurrentCombat?.HasBoss() == true)
        {
            CombatBossWon++;
            Map.OnBossDefeated();
        }
        else if (CurrentCombat?.IsElite() == true)
            CombatEliteWon++;
        else
            CombatWon++;
    }

    public void OnPlayerUnitDeath() => PlayerUnitDeathCount++;

    public void OnShrineDiscovered(Vec2Int position, LootData unitLoot)
    {
        ShrineDiscoveredCount++;
        Map.OnShrineDiscovered(position, unitLoot);
    }

    public void OnShrineCollected()
    {
        ShrineCollectedCount++;
        Map.OnShrineCollected();
    }

    public void OnScrollmasterCollected() => ScrollmasterCollectedCount++;

    public void OnItemBuy(ShopType type) => CountPurchases(type, 1);

    public void OnItemBuyCancel(ShopType type) => CountPurchases(type, -1);

    void CountPurchases(ShopType type, int change)
    {
        // A cancelled purchase takes one off the same counter, which stops at 0.
        if (type == ShopType.DieSmith)
            DieSmithItemsBought = Math.Max(0, DieSmithItemsBought + change);
        else
            ShopItemsBought = Math.Max(0, ShopItemsBought + change);
    }
}
