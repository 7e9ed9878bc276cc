/*
 * Checks the records that shape a player's progress: starters, trial ladders, modifiers, special
 * runs and unlocks. FieldsOf and FieldOf translate a record's type into the names of the fields it
 * can't do without, and Need then looks for those fields. CheckSquad and CheckLevels hold the size
 * rules that several kinds of record share. Run starts it all, and each record is checked without
 * regard to the order of the others.
 */
using static Quelmoor.Rules.StarterModifierType;

namespace Quelmoor.Content;

/// <summary>Starters, trials, special runs and unlocks.</summary>
sealed class ProgressCheck(ContentDraft draft) : ContentCheck(draft)
{
    protected override void Run()
    {
        Each<StarterScriptable>(Check);
        Each<TrialModifierListScriptable>(ladder =>
        {
            // The ladder is both the record and the measure here: its lists of descriptions must
            // match its own TrialCount.
            CheckLevels(ladder, nameof(ladder.PositiveDescriptions), ladder.PositiveDescriptions.Count, ladder);
            CheckLevels(ladder, nameof(ladder.NegativeDescriptions), ladder.NegativeDescriptions.Count, ladder);
        });
        Each<StarterModifierScriptable>(Check);
        Each<SpecialRunScriptable>(run =>
            Require(
                run.Identifier != SpecialRunIdentifier.None,
                run,
                nameof(run.Identifier),
                "a special run needs an Identifier other than None"
            )
        );
        // Special runs are unlocked by identifier, so two runs that shared one would open
        // together.
        Unique(Draft.All<SpecialRunScriptable>(), nameof(SpecialRunScriptable.Identifier), run => run.Identifier);
        Each<PlayerUnlockScriptable>(unlock => Need(unlock, $"an unlock of Type {unlock.Type}", FieldsOf(unlock)));
        Each<PlayerUnlockConditionScriptable>(condition =>
            Need(condition, $"'{condition.Condition}'", FieldOf(condition))
        );
    }

    /// <summary>
    /// A type that isn't listed requires no field. A new modifier type that depends on a field
    /// needs an arm here, or its absence goes unreported.
    /// </summary>
    static string[] FieldsOf(StarterModifierScriptable modifier) =>
        modifier.Type switch
        {
            Combat_AddEnemyDie or Starter_OverrideDice => [nameof(modifier.Dice)],
            Starter_OverrideSquad => [nameof(modifier.Squad)],
            Starter_OverrideSquadLeader => [nameof(modifier.Unit)],
            Loot_OverrideGenericLootPool =>
            [
                nameof(modifier.EquipmentLootTableToReplace),
                nameof(modifier.EquipmentLootTableReplacement),
            ],
            World_Second_ForceMap or World_Third_ForceMap => [nameof(modifier.Map)],
            Map_BossCombat_OverrideCombatPool => [nameof(modifier.CombatPool)],
            Loot_OverrideBossLootTable => [nameof(modifier.LootTable)],
            Map_OverrideChestNode => [nameof(modifier.NodeContent)],
            Starter_OverrideActivable => [nameof(modifier.Activable)],
            _ => [],
        };

    /// <summary>
    /// Types without an arm of their own are taken to need Value, so a new type that refers to an
    /// asset must be added above the default.
    /// </summary>
    static string[] FieldsOf(PlayerUnlockScriptable unlock) =>
        unlock.Type switch
        {
            PlayerUnlockType.Unit => [nameof(unlock.Unit)],
            PlayerUnlockType.Key => [nameof(unlock.Key)],
            PlayerUnlockType.Map => [nameof(unlock.Map)],
            PlayerUnlockType.Starter => [nameof(unlock.Starter)],
            PlayerUnlockType.MapDiscover => [nameof(unlock.Map), nameof(unlock.MapDiscover)],
            PlayerUnlockType.EquipmentBatch => [nameof(unlock.Equipments)],
            PlayerUnlockType.LoreFragment => [nameof(unlock.LoreFragment)],
            PlayerUnlockType.SpecialRunBatch => [nameof(unlock.SpecialRuns)],
            _ => [nameof(unlock.Value)],
        };

    /// <summary>
    /// Null stands for a condition that names neither a map nor a starter, and so requires no
    /// field.
    /// </summary>
    static string? FieldOf(PlayerUnlockConditionScriptable condition) =>
        condition.Condition switch
        {
            PlayerUnlockConditionType.Game_Map_Finished or PlayerUnlockConditionType.Stats_Map_Finished => nameof(
                condition.Map
            ),
            PlayerUnlockConditionType.Game_Starter => nameof(condition.Starter),
            _ => null,
        };

    void Check(StarterScriptable starter)
    {
        // A starter that borrows its recruits from the others needs no UnitPool. The same flag
        // forbids Unit unlocks at the end of this method.
        bool borrows = starter.GenerateUnitPoolFromOtherStarters;
        Need(starter, "a starter", nameof(starter.Dice), borrows ? null : nameof(starter.UnitPool));
        CheckSquad(starter, starter.Squad.Count);
        // The starter's own modifiers must match the ladder it refers to. If that ladder was
        // misread its TrialCount can't be relied on, and comparing would add a misleading error.
        if (starter.TrialBaseModifiers is { } ladder && !Draft.IsMisread(ladder))
            CheckLevels(starter, nameof(starter.TrialSpecificModifiers), starter.TrialSpecificModifiers.Count, ladder);
        foreach (var unlock in starter.Unlocks.Where(unlock => borrows && unlock.Type == PlayerUnlockType.Unit))
            Report(unlock, null, "a starter that takes its recruits from the others cannot unlock a unit of its own");
    }

    void Check(StarterModifierScriptable modifier)
    {
        Need(modifier, $"'{modifier.Type}'", FieldsOf(modifier));
        // Other modifier types leave the squad unused, and an empty one would fail the size check.
        if (modifier.Type == Starter_OverrideSquad)
            CheckSquad(modifier, modifier.Squad.Units.Length);
    }

    /// <summary>
    /// The caller passes the size because the two kinds of record store their squads differently.
    /// The field name is a literal for the same reason, and must match the field in both.
    /// </summary>
    void CheckSquad(object record, int size) =>
        Require(
            size is > 0 and <= MaxSquadSize,
            record,
            "Squad",
            $"the Squad has {size} units, but a side has 1 to {MaxSquadSize}"
        );

    /// <summary>
    /// The counts must be equal, so extra entries are reported as well as missing ones: with a
    /// TrialCount of 10, both 9 and 11 fail.
    /// </summary>
    void CheckLevels(object record, string field, int count, TrialModifierListScriptable ladder) =>
        Require(
            count == ladder.TrialCount,
            record,
            field,
            $"'{field}' needs one entry for each of the {ladder.TrialCount} trials, and has {count}"
        );
}
