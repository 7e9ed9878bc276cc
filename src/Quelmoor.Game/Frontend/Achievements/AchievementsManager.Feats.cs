/*
 * Turns single events into achievements. Callers report an event or a running count, and the
 * methods compare it with the constants here and pass the result to Unlock or UnlockIf. No count
 * is kept here, so whoever reports a total for a turn or a combat must also start it again.
 * Reporting past a threshold more than once is fine, because Unlock raises its event only for a
 * name that the profile does not hold yet.
 */
using static Quelmoor.Rules.AchievementName;

namespace Quelmoor.Game;

// Feats of a single moment, turn or combat.
public sealed partial class AchievementsManager
{
    const int DamageInOneHit = 50;
    const int AttacksInOneTurn = 6;
    const int RotationsInOneTurn = 4;
    const int DamageReceivedInOneTurn = 30;
    const int StrengthInOneTurn = 20;
    const int SpellsInOneCombat = 5;
    const int GoldInPurse = 200;
    const int ItemsOnOneUnit = 5;
    /// <summary>
    /// Compared with a container index by less-than, so indexes 0 and 1 pass and 2 does not.
    /// </summary>
    const int WorldsToEquipIn = 2;

    public void NotifyCombatStart(CombatData combat)
    {
        // This query is lazy: the worn items are walked only if the combat has a boss.
        var worn = combat.PlayerSquad.Units.SelectMany(unit => unit.EquippedItems);
        UnlockIf(
            combat.HasBoss() && worn.Any(item => item.HasAlteration(EquipmentAlteration.Edible)),
            ACH_STATS_BOSSEDIBLE
        );
    }

    public void NotifyCombatEnd(CombatData combat, bool won)
    {
        // A lost fight, or one with no matching asset in the database, earns nothing.
        if (won && GameDatabase.Instance.FindCombatScriptable(combat.Definition) is { } asset)
            Unlock(asset.Achievement);
    }

    /// <summary>
    /// A single offer must be both a unit and shiny; a plain unit beside some other shiny offer
    /// does not count.
    /// </summary>
    public void NotifyShrineStart(ShrineData shrine) =>
        UnlockIf(
            shrine.UnitLoot.Exists(offer => offer is { Definition.Type: LootType.Unit, UnitShiny: true }),
            ACH_UNIT_IRIDESCENT
        );

    public void NotifyScrollmasterCapture() => Unlock(ACH_UNIT_SCROLLMASTER);

    public void NotifyBrokenItem() => Unlock(ACH_STATS_BROKENITEM);

    public void NotifyEquippedCursed() => Unlock(ACH_STATS_CURSEDEQUIPPED);

    public void NotifyRecycledRelic() => Unlock(ACH_STATS_RECYCLERELIC);

    public void NotifyAllyFaint() => Unlock(ACH_STATS_ALLYFAINT);

    /// <summary>
    /// The threshold is included, as in the other counts below: 50 damage earns it, 49 does not.
    /// </summary>
    public void NotifyAllyDamage(int damage) => UnlockIf(damage >= DamageInOneHit, ACH_STATS_DAMAGE);

    public void NotifyAllyAttackCount(int attacks) => UnlockIf(attacks >= AttacksInOneTurn, ACH_STATS_ATTACKS);

    public void NotifyAllyRotationCount(int rotations) =>
        UnlockIf(rotations >= RotationsInOneTurn, ACH_STATS_ROTATIONS);

    public void NotifyAllyDamageReceivedTurn(int damage) =>
        UnlockIf(damage >= DamageReceivedInOneTurn, ACH_STATS_DAMAGERECEIVED);

    public void NotifyAllyStrengthGainReceivedTurn(int strength) =>
        UnlockIf(strength >= StrengthInOneTurn, ACH_STATS_STRGAIN);

    public void NotifyAllySpellCountCombat(int spells) => UnlockIf(spells >= SpellsInOneCombat, ACH_STATS_SPELLS);

    public void NotifyGoldAmount(int gold) => UnlockIf(gold >= GoldInPurse, ACH_STATS_GOLDAMOUNT);

    /// <summary>About one unit whose slots are all filled.</summary>
    public void NotifyUnitFullyEquipped(int equippedCount, int mapContainerIndex) =>
        UnlockIf(equippedCount >= ItemsOnOneUnit && mapContainerIndex < WorldsToEquipIn, ACH_STATS_UNITFULLYEQUIPPED);
}
