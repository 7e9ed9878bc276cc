/*
 * Maps the name of a content entry to the class that represents it, through one table of rows.
 * AssetReader finds the rows for a prefix, uses the Kind field to choose when they are named, and
 * calls Create on the chosen row. Describe goes the other way, from a class to words for a
 * message. A prefix with a single row has no Name, while rows that share a prefix each need a
 * different one, since the reader tells them apart by it.
 */
namespace Quelmoor.Content;

/// <summary>
/// What an asset is. The prefix of its name says so, and where several classes share a prefix, its Kind field chooses.
/// </summary>
sealed record AssetKind(string Prefix, Type Asset, string? Name = null, Type? Embedded = null)
{
    public const string Field = "Kind";

    /// <summary>
    /// ItemScriptable has several rows that differ in the definition they embed, so the class alone
    /// does not identify a row. The action rows come partly from reflection, so a new exported,
    /// concrete subclass of ActionData gets its row without an edit here.
    /// </summary>
    public static readonly AssetKind[] All =
    [
        new("Game", typeof(GameScriptable)),
        new("Database", typeof(DatabaseScriptable)),
        new("Unlocks", typeof(GameUnlockScriptable)),
        new("Starter", typeof(StarterScriptable)),
        new("Trials", typeof(TrialModifierListScriptable)),
        new("SpecialRun", typeof(SpecialRunScriptable)),
        new("Unit", typeof(UnitScriptable)),
        new("Element", typeof(ElementScriptable)),
        new("Status", typeof(StatusScriptable)),
        new("Activable", typeof(ActivableScriptable)),
        new("Die", typeof(DieScriptable)),
        new("Action", typeof(ChoiceActionScriptable), "Choice"),
        new("Action", typeof(RandomActionScriptable), "Random"),
        .. EmbeddedActions(),
        new("Item", typeof(ActionConsumableItemScriptable), "ActionConsumable"),
        new("Item", typeof(DieItemScriptable), "Die"),
        new("Item", typeof(ItemScriptable), "SimpleConsumable", typeof(SimpleConsumableItemDefinition)),
        new("Item", typeof(ItemScriptable), "GenericEquipment", typeof(GenericEquipmentDefinition)),
        new("Item", typeof(ItemScriptable), "TraitEquipment", typeof(TraitEquipmentItemDefinition)),
        new("Item", typeof(ItemScriptable), "Instant", typeof(InstantItemDefinition)),
        new("Pool", typeof(GenericEquipmentLootTableScriptable), "Equipment"),
        new("Pool", typeof(GenericConsumableLootTableScriptable), "Consumable"),
        new("Pool", typeof(GenericInstantLootTableScriptable), "Instant"),
        new("Loot", typeof(GenericLootTableScriptable)),
        new("FaceLoot", typeof(DieFaceLootTableScriptable)),
        new("DieLoot", typeof(DieLootTableScriptable)),
        new("Shop", typeof(ShopScriptable)),
        new("Combat", typeof(CombatScriptable)),
        new("CombatPool", typeof(CombatPoolScriptable)),
        new("Encounter", typeof(AltarEncounterScriptable), "Altar"),
        new("Encounter", typeof(GenericEncounterScriptable), "Generic"),
        new("Encounter", typeof(RecyclerEncounterScriptable), "Recycler"),
        new("Encounter", typeof(TrainerEncounterScriptable), "Trainer"),
        new("Encounter", typeof(WretchEncounterScriptable), "Wretch"),
        new("Map", typeof(MapScriptable)),
        new("Graph", typeof(MapGraphScriptable)),
        new("Branch", typeof(BranchContentScriptable)),
        new("Lore", typeof(LoreFragmentScriptable)),
        new("Cutscene", typeof(LoreCutsceneScriptable)),
    ];

    /// <summary>
    /// Takes what stands before the first underscore: Die_Oak gives Die, and a name without an
    /// underscore, such as Game, gives itself.
    /// </summary>
    public static string PrefixOf(string assetName) => assetName.Split('_')[0];

    /// <summary>What a designer would call the assets of a class: "die", or "pool of Kind Equipment".</summary>
    public static string Describe(Type wanted)
    {
        // At least one row must fit the wanted class, because the next line reads the first. A
        // base class fits the rows of its subclasses too.
        var fitting = Array.FindAll(All, kind => kind.Asset.IsAssignableTo(wanted));
        string noun = Words.Join(fitting[0].Prefix, ' ');
        // When the class covers every row of the prefix, the noun is enough. ItemScriptable fits
        // four of the six Item rows, so its Kinds are listed; BaseItemScriptable fits all six, so
        // they are not.
        return fitting.Length == All.Count(kind => kind.Prefix == fitting[0].Prefix)
            ? noun
            : $"{noun} of {Field} {string.Join(" or ", fitting.Select(kind => kind.Name))}";
    }

    /// <summary>
    /// Sets nothing but the name. The written fields follow later, once the other assets exist to
    /// be referred to.
    /// </summary>
    public Scriptable Create(string assetName)
    {
        // A row with an embedded type passes a new instance of it to the asset's constructor, so
        // two assets never share one.
        object?[] arguments = Embedded == null ? [] : [Activator.CreateInstance(Embedded)];
        var asset = (Scriptable)Activator.CreateInstance(Asset, arguments)!;
        asset.AssetName = assetName;
        return asset;
    }

    // Choice and random actions name other actions, so they have asset classes of their own.
    static IEnumerable<AssetKind> EmbeddedActions() =>
        from type in typeof(ActionData).Assembly.GetExportedTypes()
        where type.IsSubclassOf(typeof(ActionData)) && !type.IsAbstract
        where type != typeof(ChoiceActionData) && type != typeof(RandomActionData)
        select new AssetKind("Action", typeof(ActionScriptable), type.Name.Replace(nameof(ActionData), ""), type);
}
