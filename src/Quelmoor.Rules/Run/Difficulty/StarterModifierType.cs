/*
 * Names the kinds of modifier; GameData caches the first active modifier of each kind under these
 * values. Members are grouped by prefix, not by number, so neighbours need not have consecutive
 * values. The numbers run from 0 to 32 without a gap or a repeat, so a new member needs a number
 * above 32 wherever it is placed.
 */
namespace Quelmoor.Rules;

/// <summary>The ways in which a trial or a special run bends the rules.</summary>
public enum StarterModifierType
{
    /// <summary>
    /// The zero value, and so the type of a modifier definition that sets none.
    /// </summary>
    Combat_Stats = 0,
    Combat_Status = 1,
    Combat_AddEnemyDie = 2,
    Combat_NoGold = 18,
    Combat_OverrideEnemyDieStatus = 25,

    Starter_OverrideSquad = 3,
    Starter_OverrideDice = 4,
    Starter_OverrideItems = 5,
    Starter_OverrideGold = 6,
    Starter_MoreItemSlots = 11,
    Starter_EnableActivable = 13,
    Starter_OverrideMinimumShinyChance = 17,
    Starter_OverrideSquadLeader = 23,
    Starter_OverrideDiceStatus = 24,
    Starter_OverrideActivable = 32,

    Map_NormalCombat_Shiny = 7,
    Map_EliteCombat_Shiny = 8,
    Map_BossCombat_Shiny = 9,
    Map_AddVisibilityRange = 12,
    Map_OverrideReviveHealPercentage = 14,
    Map_OverrideHealPercentage = 15,
    Map_FinalBossCombat_AllShiny = 16,
    Map_NormalCombat_Equipment = 19,
    Map_NormalCombat_OverrideCombatPool = 20,
    Map_EliteCombat_Equipment = 21,
    Map_BossCombat_Equipment = 22,
    Map_OverrideChestNode = 30,
    Map_BossCombat_OverrideCombatPool = 31,

    Recruitment_MoreItemSlots = 10,

    Loot_OverrideGenericLootPool = 26,
    Loot_OverrideBossLootTable = 29,

    World_Second_ForceMap = 27,
    World_Third_ForceMap = 28,
}
