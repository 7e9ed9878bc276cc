/*
 * Reports the player's choices at shrines, scrollmasters, shops, loot and encounters as one event
 * per call. Event comes back null in a build without analytics, and the ?. then skips the rest of
 * the chain, its arguments and Raise included. The chain adds fields to the event and ends in
 * Raise, without which it would not be sent on. Recruit and reject share ShrineEvent, so their
 * common fields stay alike. The methods keep no state: they read the run and the place as they are
 * at the moment of the call.
 */
namespace Quelmoor.Game;

// What the player recruits, buys, picks and uses.
public sealed partial class AnalyticsManager
{
    /// <param name="shrinesRemaining">The map's unused shrines when this one opened, itself not counted.</param>
    public void NotifyShrineRecruit(GameManager run, ShrineData shrine, LootData offer, int shrinesRemaining) =>
        ShrineEvent("qm_shrineRecruit", run, offer, shrinesRemaining)
            ?.Replaced(shrine.ReplacedUnit, shrine.ReplacedUnitHealthPercent)
            .Raise();

    /// <inheritdoc cref="NotifyShrineRecruit"/>
    public void NotifyShrineReject(GameManager run, LootData offer, int shrinesRemaining) =>
        ShrineEvent("qm_shrineReject", run, offer, shrinesRemaining)?.Raise();

    /// <summary>
    /// The collected and replaced units are read from the scrollmaster's data, so the call belongs
    /// after the purchase has filled them in; before that the name goes out as null.
    /// </summary>
    public void NotifyChimeraBuy(GameManager run, ScrollmasterData scrollmaster) =>
        Event("qm_chimeraBuy")
            ?.Run(run)
            .With("qm_price", scrollmaster.NodeDefinition.Price)
            .With("qm_chimera", scrollmaster.JustCollectedUnit?.Name)
            .Replaced(scrollmaster.JustReplacedUnit, scrollmaster.JustReplacedUnitHealthPercent)
            .Raise();

    /// <summary>A die face counts as bought only once it is placed, so the die-face editor reports those.</summary>
    public void NotifyItemBuy(GameManager run, ShopData shop, ShopItemData offer) =>
        Event("qm_itemBuy")
            ?.Run(run)
            .With("qm_shopType", shop.Type)
            .With("qm_price", offer.Price)
            .Item(AnalyticsNames.TypeOf(offer), offer.ItemAlteration, AnalyticsNames.Of(offer))
            .Raise();

    /// <summary>
    /// Takes its event type from the node the run is at now, so it must be called before the run
    /// moves on.
    /// </summary>
    public void NotifyItemChoice(GameManager run, LootData choice) =>
        Event("qm_itemChoice")
            ?.Run(run)
            .With("qm_eventType", run.GetCurrentNodeName())
            .Item(AnalyticsNames.TypeOf(choice), choice.ItemAlteration, AnalyticsNames.Of(choice))
            .With("qm_unknown", choice.IsUnknown)
            .Raise();

    /// <summary>
    /// A null or unknown guid gives null for both item fields, and the event is still raised. The
    /// combat is null unless a fight is on.
    /// </summary>
    public void NotifyConsumableUse(GameManager run, string? itemGuid) =>
        Event("qm_consumableUse")
            ?.Run(run)
            .Combat(CombatOnScreen)
            .With("qm_item", AnalyticsNames.FindItem(itemGuid)?.AssetName)
            .With("qm_itemType", AnalyticsNames.TypeOf(AnalyticsNames.FindItem(itemGuid)))
            .Raise();

    /// <summary>
    /// Called for a visit with or without a purchase: having bought nothing gives price 0 and the
    /// option "Leave".
    /// </summary>
    public void NotifyWretchEnd(GameManager run, WretchEncounterData wretch) =>
        Event("qm_travelerOption")
            ?.Run(run)
            .With("qm_price", wretch.HasBought ? wretch.HasBoughtPrice : 0)
            .With(
                "qm_travelerOption",
                wretch.HasBought ? WretchEncounterData.GetOptionName(wretch.HasBoughtOption) : "Leave"
            )
            .CurrentGold(run)
            .Raise();

    public void NotifyRecyclerEnd(GameManager run, RecyclerEncounterData recycler)
    {
        // A reroll takes precedence over a sale if both flags are set. Null stands for neither,
        // which is sent as "Leave" with no item name.
        string? option =
            recycler.HasRerolled ? "Reroll"
            : recycler.HasSold ? "Sell"
            : null;
        Event("qm_heroOption")
            ?.Run(run)
            .With("qm_heroOption", option ?? "Leave")
            .With("qm_item", option is null ? null : AnalyticsNames.FindItem(recycler.RecycledGuid)?.AssetName)
            .With("qm_itemAlteration", AnalyticsNames.Of(recycler.RecycledAlteration))
            .CurrentGold(run)
            .Raise();
    }

    /// <summary>
    /// The count passed in leaves out the shrine being visited, so it is added back: with two
    /// others unused, 3 is sent.
    /// </summary>
    static AnalyticsEvent? ShrineEvent(string name, GameManager run, LootData offer, int shrinesRemaining) =>
        Event(name)?.Run(run).Chimera(offer.Unit, offer.UnitShiny).With("qm_shrineRemaining", shrinesRemaining + 1);
}
