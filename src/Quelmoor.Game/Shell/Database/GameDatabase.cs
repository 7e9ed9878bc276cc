/*
 * Indexes the game's content so that rules objects, which carry only GUIDs or other keys, can be
 * matched to their assets. Init fills each table from the loaded GameScriptable and must run
 * before any lookup, which ApplicationManager sees to as it starts. Most tables go through File,
 * while statuses, triggers and story texts have fillers of their own because their keys or
 * duplicates need other care. The lookups only read the tables, and the sprite and art methods of
 * this class build on them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelmoor.Game;

/// <summary>
/// Finds the asset behind a rules object. A lookup that cannot answer null throws for a GUID that the content lacks.
/// Of two assets with one key, the first holds.
/// </summary>
public sealed partial class GameDatabase
{
    /// <summary>
    /// This table and those below stay empty until Init, so before it a lookup by indexer throws
    /// KeyNotFoundException.
    /// </summary>
    readonly Dictionary<string, StarterScriptable> m_StarterDictionary = [];
    readonly Dictionary<string, MapScriptable> m_MapDictionary = [];
    readonly Dictionary<string, CombatScriptable> m_CombatDictionary = [];
    readonly Dictionary<string, ShopScriptable> m_ShopDictionary = [];
    readonly Dictionary<string, UnitScriptable> m_UnitDictionary = [];
    readonly Dictionary<string, DieScriptable> m_DieDictionary = [];
    readonly Dictionary<string, BaseActionScriptable> m_ActionDictionary = [];
    readonly Dictionary<string, BaseItemScriptable> m_ItemDictionary = [];
    readonly Dictionary<string, ElementScriptable> m_ElementDictionary = [];
    /// <summary>
    /// Keyed by the status itself and not by a GUID, so there is room for one asset per status.
    /// </summary>
    readonly Dictionary<UnitEffectStatusType, StatusScriptable> m_StatusDictionary = [];
    readonly Dictionary<string, ActivableScriptable> m_ActivableDictionary = [];
    readonly Dictionary<string, BaseEncounterScriptable> m_EncounterDictionary = [];
    readonly Dictionary<string, BaseVrellScriptable> m_VrellScriptables = [];
    readonly Dictionary<string, TrialModifierListScriptable> m_TrialModifierLists = [];
    readonly Dictionary<string, ArtKey> m_NodeIcons = [];
    readonly Dictionary<SpecialRunIdentifier, SpecialRunScriptable> m_SpecialRunDictionary = [];
    readonly Dictionary<LocalizedString, TriggerVisual> m_TriggerToVisual = [];
    /// <summary>
    /// From a story's English text to its translation entry. The match is ordinal, so a difference
    /// in case or spacing finds nothing.
    /// </summary>
    readonly Dictionary<string, LocalizedString> m_StoryTranslations = new(StringComparer.Ordinal);

    /// <summary>
    /// Throws before the application has started and after it has gone, as
    /// ApplicationManager.Instance does.
    /// </summary>
    public static GameDatabase Instance => ApplicationManager.Instance.GameDatabase;

    /// <summary>The presentation tables.</summary>
    public DatabaseScriptable Scriptable { get; private set; } = new();

    /// <summary>
    /// Each table is cleared before it is filled, so a second call with other content leaves no old
    /// entries behind. Loaded art is not touched.
    /// </summary>
    public void Init(GameScriptable game)
    {
        // Assigned first, because the triggers and node icons below are read from it.
        Scriptable = game.DatabaseScriptable;
        File(m_StarterDictionary, game.Starters);
        // The maps of all containers share one table, so a map's GUID must be unique across them:
        // if two have the same one, the map in the earlier container is found.
        File(m_MapDictionary, game.MapContainers.SelectMany(world => world.Maps));
        File(m_CombatDictionary, game.Combats);
        File(m_ShopDictionary, game.Shops);
        File(m_UnitDictionary, game.Units, unit => unit.Guid);
        File(m_DieDictionary, game.Dice);
        File(m_ActionDictionary, game.Actions, action => action.Guid);
        File(m_ItemDictionary, game.Items, item => item.Guid);
        File(m_ElementDictionary, game.Elements);
        FileStatuses(game.Statuses);
        File(m_ActivableDictionary, game.Activables, activable => activable.Guid);
        File(m_EncounterDictionary, game.Encounters);
        File(m_VrellScriptables, game.VrellScriptables);
        File(m_TrialModifierLists, game.TrialModifierLists);
        FileTriggers(Scriptable.TriggerCategories);
        File(m_NodeIcons, Scriptable.NodeIcons, icon => icon.Name);
        File(m_SpecialRunDictionary, game.SpecialRuns, run => run.Identifier);
        FileStories(game.Encounters.OfType<GenericEncounterScriptable>());
    }

    /// <summary>
    /// Null both for an unknown GUID and for an asset of another type, so the caller cannot tell
    /// the two apart.
    /// </summary>
    public T? GetScriptable<T>(string guid)
        where T : BaseVrellScriptable => m_VrellScriptables.GetValueOrDefault(guid) as T;

    public StarterScriptable GetStarterScriptable(string guid) => m_StarterDictionary[guid];

    public MapScriptable GetMapScriptable(string guid) => m_MapDictionary[guid];

    public CombatScriptable GetCombatScriptable(CombatDefinition combat) => m_CombatDictionary[combat.Guid];

    /// <summary>For a fight that was not drawn from the content, as a developer's or a test's may be.</summary>
    public CombatScriptable? FindCombatScriptable(CombatDefinition combat) =>
        m_CombatDictionary.GetValueOrDefault(combat.Guid);

    /// <summary>
    /// A dictionary does not accept a null key, so a definition without a GUID is looked up under
    /// an empty text.
    /// </summary>
    public ShopScriptable GetShopScriptable(ShopDefinition shop) => m_ShopDictionary[shop.Guid ?? ""];

    public UnitScriptable GetUnitScriptable(string guid) => m_UnitDictionary[guid];

    public UnitScriptable GetUnitScriptable(BaseUnitDefinition unit) => GetUnitScriptable(unit.Guid);

    public UnitScriptable GetUnitScriptable(IUnitInterface unit) => GetUnitScriptable(unit.Guid);

    /// <summary>For a GUID from a saved file, which the content may no longer have.</summary>
    public UnitScriptable? FindUnitScriptable(string guid) => m_UnitDictionary.GetValueOrDefault(guid);

    public DieScriptable GetDieScriptable(DieDefinition die) => m_DieDictionary[die.Guid];

    public BaseActionScriptable GetActionScriptable(string guid) => m_ActionDictionary[guid];

    public BaseActionScriptable GetActionScriptable(ActionData action) => GetActionScriptable(action.Guid);

    public BaseItemScriptable GetItemScriptable(string guid) => m_ItemDictionary[guid];

    public BaseItemScriptable GetItemScriptable(BaseItemDefinition item) => GetItemScriptable(item.Guid);

    /// <summary>
    /// The attribute tells the compiler that the item is not null after a true result.
    /// </summary>
    public bool TryGetItemScriptable(string guid, [NotNullWhen(true)] out BaseItemScriptable? item) =>
        m_ItemDictionary.TryGetValue(guid, out item);

    /// <summary>
    /// Null means no element and gives null back, but a GUID that is given must exist, or this
    /// throws.
    /// </summary>
    public ElementScriptable? GetElementScriptable(string? guid) => guid is null ? null : m_ElementDictionary[guid];

    /// <summary>
    /// Null for a status that has no asset, so callers must allow for one without presentation.
    /// </summary>
    public StatusScriptable? GetStatusScriptable(UnitEffectStatusType status) =>
        m_StatusDictionary.GetValueOrDefault(status);

    public ActivableScriptable GetActivableScriptable(ActivableDefinition power) => m_ActivableDictionary[power.Guid];

    public BaseEncounterScriptable GetEncounterScriptable(BaseEncounterDefinition encounter) =>
        m_EncounterDictionary[encounter.Guid];

    public TrialModifierListScriptable GetTrialModifierList(string guid) => m_TrialModifierLists[guid];

    public SpecialRunScriptable? GetSpecialRunScriptable(SpecialRunIdentifier identifier) =>
        m_SpecialRunDictionary.GetValueOrDefault(identifier);

    public bool GetTriggerVisual(LocalizedString trigger, [NotNullWhen(true)] out TriggerVisual? visual) =>
        m_TriggerToVisual.TryGetValue(trigger, out visual);

    public LocalizedString GetUnitTypeLocalization(UnitType type) => Scriptable.GetUnitTypeName(type);

    /// <summary>The entry that translates a text of a story, which the rules know only in English.</summary>
    public LocalizedString? FindStoryTranslation(string text) =>
        m_StoryTranslations.TryGetValue(text, out var entry) ? entry : null;

    /// <summary>
    /// Does not use File, because a duplicate here is also logged. If two assets claim one status,
    /// the first stays, the second is reported and filing goes on.
    /// </summary>
    void FileStatuses(List<StatusScriptable> statuses)
    {
        m_StatusDictionary.Clear();
        foreach (var status in statuses)
        {
            if (!m_StatusDictionary.TryAdd(status.Status, status))
                ZorvelError.Log($"Duplicate status scriptable for type: {status.Status}.");
        }
    }

    /// <summary>
    /// The text itself is the key, as it is all that the rules can offer. If a dialog with key
    /// "a.1" says "Hello", then "Hello" leads to the entry "a.1". Two dialogs with the same text
    /// share the entry of the first.
    /// </summary>
    void FileStories(IEnumerable<GenericEncounterScriptable> stories)
    {
        m_StoryTranslations.Clear();
        foreach (var (key, dialog) in stories.SelectMany(story => story.Texts()))
            m_StoryTranslations.TryAdd(dialog.Text, new(GenericEncounterScriptable.TranslationTable, key));
    }

    void FileTriggers(TriggerVisualCategory[] categories)
    {
        m_TriggerToVisual.Clear();
        foreach (var category in categories)
        {
            // Empty triggers are skipped, or the first category with one would lend its visual to
            // every empty trigger looked up. A trigger listed in two categories takes the visual
            // of the earlier one.
            foreach (var trigger in category.Triggers.Where(trigger => !trigger.IsEmpty))
                m_TriggerToVisual.TryAdd(trigger, category.Visual);
        }
    }

    /// <summary>
    /// For assets that derive from IdentifiedScriptable. Others must pass their key to the overload
    /// below.
    /// </summary>
    static void File<T>(Dictionary<string, T> table, IEnumerable<T> assets)
        where T : IdentifiedScriptable => File(table, assets, asset => asset.Guid);

    /// <summary>
    /// The order of the assets decides between duplicates: TryAdd ignores a key that is already
    /// there, so the later asset is dropped without a message.
    /// </summary>
    static void File<TKey, T>(Dictionary<TKey, T> table, IEnumerable<T> assets, Func<T, TKey> key)
        where TKey : notnull
    {
        table.Clear();
        foreach (var asset in assets)
            table.TryAdd(key(asset), asset);
    }
}
