/*
 * Finds the run's content by GUID. The constructor fills one dictionary for each kind from the
 * definition's lists, so the lookups here need no search through those lists. The Find methods
 * share one generic helper, which turns a null, empty or unknown GUID into null. The end-turn
 * action and the generated dice have no GUID to look up and are read from the definition itself.
 */
namespace Quelmoor.Rules;

// Content is expected to be complete: a Get throws for a GUID that it lacks. A Find is for the rules that can do without.
public sealed partial class GameData
{
    /// <summary>
    /// Built with ToDictionary, which throws on a repeated key, so two actions with one GUID stop
    /// the run from being made.
    /// </summary>
    readonly Dictionary<string, ActionData> m_GuidToActions;
    readonly Dictionary<string, BaseUnitDefinition> m_GuidToUnits;
    readonly Dictionary<string, DieDefinition> m_GuidToDice;
    readonly Dictionary<string, BaseItemDefinition> m_GuidToItems;
    readonly Dictionary<string, ElementDefinition> m_GuidToElements;
    readonly Dictionary<string, GenericLootTableDefinition> m_GuidToGenericLootTables;
    readonly Dictionary<string, CombatPoolDefinition> m_GuidToCombatPools;
    readonly Dictionary<string, BaseEncounterDefinition> m_GuidToEncounter;
    readonly Dictionary<string, StarterDefinition> m_GuidToStarter;
    readonly Dictionary<string, TrialModifierListDefinition> m_GuidToTrialModifierList;
    /// <summary>
    /// The constructor reads the squad's starting power from here, so it must be filled before
    /// that.
    /// </summary>
    readonly Dictionary<string, ActivableDefinition> m_GuidToActivables;

    public ActionData GetActionFromGuid(string guid) => m_GuidToActions[guid];

    public BaseUnitDefinition GetUnitFromGuid(string guid) => m_GuidToUnits[guid];

    public DieDefinition GetDieFromGuid(string guid) => m_GuidToDice[guid];

    public BaseItemDefinition GetItemFromGuid(string guid) => m_GuidToItems[guid];

    public ElementDefinition GetElementFromGuid(string guid) => m_GuidToElements[guid];

    public GenericLootTableDefinition GetGenericLootTableDefinition(string guid) => m_GuidToGenericLootTables[guid];

    public CombatPoolDefinition GetCombatPoolDefinition(string guid) => m_GuidToCombatPools[guid];

    public BaseEncounterDefinition GetEncounterFromGuid(string guid) => m_GuidToEncounter[guid];

    public StarterDefinition GetStarterFromGuid(string guid) => m_GuidToStarter[guid];

    public BaseItemDefinition? FindItem(string? guid) => Find(m_GuidToItems, guid);

    public ActionData? FindAction(string? guid) => Find(m_GuidToActions, guid);

    public DieDefinition? FindDie(string? guid) => Find(m_GuidToDice, guid);

    /// <summary>
    /// Null both when no end-turn action is set and when the one set is of another action type.
    /// </summary>
    public EndTurnActionData? GetEndTurnAction() => Definition.EndTurnAction as EndTurnActionData;

    /// <summary>
    /// These dice need no entry in the GUID table. A type other than the two named gives null, so
    /// callers must handle it.
    /// </summary>
    public DieDefinition? GetGeneratedDieDefinition(GeneratedDieType dieType) =>
        dieType switch
        {
            GeneratedDieType.Offense => Definition.OffenseDie,
            GeneratedDieType.Move => Definition.MoveDie,
            _ => null,
        };

    /// <summary>
    /// The check comes first because a dictionary lookup throws on a null key.
    /// </summary>
    static T? Find<T>(Dictionary<string, T> table, string? guid)
        where T : class => string.IsNullOrEmpty(guid) ? null : table.GetValueOrDefault(guid);
}
