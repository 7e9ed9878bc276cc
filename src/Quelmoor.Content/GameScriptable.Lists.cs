/*
 * Sorts the loaded assets into typed lists and supplies the compendium's contents. Gather does the
 * work once the assets are read: it fills the lists by type, then those compendium lists that are
 * still empty, narrowing die faces and equipment to what belongs there. GetCompendiumEntries joins
 * the compendium lists, so it is complete only after Gather has run.
 */
namespace Quelmoor.Content;

// Nobody writes these lists. Each holds every asset of its kind, in the order of the files' paths and then of their lines.
public sealed partial class GameScriptable
{
    public List<StarterScriptable> Starters { get; } = [];
    public List<SpecialRunScriptable> SpecialRuns { get; } = [];
    public List<CombatScriptable> Combats { get; } = [];
    public List<ShopScriptable> Shops { get; } = [];
    public List<UnitScriptable> Units { get; } = [];
    public List<DieScriptable> Dice { get; } = [];
    public List<BaseActionScriptable> Actions { get; } = [];
    public List<BaseItemScriptable> Items { get; } = [];
    public List<ElementScriptable> Elements { get; } = [];
    public List<StatusScriptable> Statuses { get; } = [];
    public List<ActivableScriptable> Activables { get; } = [];
    public List<GenericLootTableScriptable> GenericLootTables { get; } = [];
    public List<GenericLootPoolScriptable> GenericLootPools { get; } = [];
    public List<CombatPoolScriptable> CombatPools { get; } = [];
    public List<BaseEncounterScriptable> Encounters { get; } = [];
    public List<BaseVrellScriptable> VrellScriptables { get; } = [];
    public List<TrialModifierListScriptable> TrialModifierLists { get; } = [];

    /// <summary>All that must be discovered to fill the compendium.</summary>
    public Scriptable[] GetCompendiumEntries() =>
        [
            .. CompendiumUnitList.Units,
            .. CompendiumEquipmentList.Equipment,
            .. CompendiumActionList.DieFaces,
            .. CompendiumActionList.ActionItems,
            .. CompendiumLoreFragment.LoreFragmentGroups.SelectMany(group => group.LoreFragments),
        ];

    /// <summary>
    /// Starters must be filled before the die faces, because CollectableFaces reads that list. A
    /// second call with other assets changes no list that already has entries.
    /// </summary>
    internal void Gather(IReadOnlyList<Scriptable> assets)
    {
        Fill(Starters);
        Fill(SpecialRuns);
        Fill(Combats);
        Fill(Shops);
        Fill(Units);
        Fill(Dice);
        Fill(Actions);
        Fill(Items);
        Fill(Elements);
        Fill(Statuses);
        Fill(Activables);
        Fill(GenericLootTables);
        Fill(GenericLootPools);
        Fill(CombatPools);
        Fill(Encounters);
        Fill(VrellScriptables);
        Fill(TrialModifierLists);

        // An author writes a list of the compendium only to leave something out or to order it.
        Fill(CompendiumUnitList.Units);
        Fill(CompendiumActionList.ActionItems);
        // The set is built once, before Fill runs, and its Contains then tests each action; it is
        // built even when the author wrote the list and it goes unused.
        Fill(CompendiumActionList.DieFaces, CollectableFaces(assets).Contains);
        Fill(CompendiumEquipmentList.Equipment, item => item.GetItemType() == ItemType.Equipment);
        Fill(CompendiumLoreCutscene.LoreCutscenes);

        // Takes each asset that is a T or derives from it, in the order of assets, so an altar
        // encounter lands in Encounters. A list with entries is left alone, while one written as
        // empty looks the same as one left out and is filled.
        void Fill<T>(List<T> list, Func<T, bool>? belongs = null)
        {
            if (list.Count == 0)
                list.AddRange(assets.OfType<T>().Where(belongs ?? (_ => true)));
        }
    }

    /// <summary>
    /// The actions that a player can come by as die faces: those in the die face loot tables and
    /// those on the starters' dice. An action found in both counts once. The set only decides
    /// membership; the order of DieFaces comes from the assets.
    /// </summary>
    HashSet<BaseActionScriptable> CollectableFaces(IReadOnlyList<Scriptable> assets) =>
        [
            .. assets.OfType<DieFaceLootTableScriptable>().SelectMany(table => table.AllFaces),
            .. Starters.SelectMany(starter => starter.Dice).SelectMany(die => die.Faces).Select(face => face.Action),
        ];
}
