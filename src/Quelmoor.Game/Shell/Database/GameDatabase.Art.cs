/*
 * Loads the creature rigs and scene pictures that one event needs, and hands them to the screens.
 * Each event's load method passes its creatures' GUIDs down to TryLoadUnitResourceAsync and its
 * pictures to an ArtSlot, and the handles join the caller's LoadOperationsContext to be waited
 * for. The getters then read what has arrived, and a rig that is missing is loaded on the spot.
 * ClearResources lets it all go between events. Init must have filled the tables first, as each
 * rig is found through its unit's asset.
 */
namespace Quelmoor.Game;

/// <summary>A creature's rig. Without one, the creature is drawn as a plain sprite.</summary>
public readonly record struct UnitResource(AssetReference SkeletalRigRef, SkeletalRigScriptable? SkeletalRig);

// The heavy art of the current event: loaded while the screen is covered, released before the next event.
public sealed partial class GameDatabase
{
    /// <summary>
    /// GUIDs whose rig has been asked for and has not yet arrived or failed. It keeps two requests
    /// from loading the same rig.
    /// </summary>
    readonly HashSet<string> m_UnitResourcesLoading = [];
    /// <summary>
    /// An entry means that the rig has been dealt with, not that there is one: LoadUnitResource
    /// also files a null rig, so that the attempt is not repeated at each drawing.
    /// </summary>
    readonly Dictionary<string, UnitResource> m_UnitResourcesDictionary = [];

    public ArtSlot CombatSceneResource { get; } = new("combat scene");
    public ArtSlot MapSceneResource { get; } = new("map scene");
    public ArtSlot EncounterResource { get; } = new("encounter");
    public ArtSlot TravelerResource { get; } = new("traveler");

    static AsyncAssetLoader AssetLoader => Stage.Current.Art.Loader;

    /// <summary>
    /// Null while the slot is loading, after a failure and after a release, as for the other slots
    /// read below.
    /// </summary>
    public ArtKey? GetCombatSceneTemplate() => CombatSceneResource.Loaded;

    public ArtKey? GetMapSceneTemplate() => MapSceneResource.Loaded;

    public Sprite? GetEncounterSprite() => EncounterResource.Loaded.ToSprite();

    public Sprite? GetTravelerBackgroundSprite() => TravelerResource.Loaded.ToSprite();

    public void LoadCombat(MapScriptable? map, CombatData combat, LoadOperationsContext context)
    {
        LoadSquad(GameData.Instance.PlayerSquad, context);
        LoadSquad(combat.EnemySquad, context);
        // A creature that is in several of these groups is loaded once, since a GUID already
        // loading or loaded is skipped.
        LoadUnits(combat.SwarmUnits.Select(unit => unit.UnitGuid), context);
        // Without a map the key is null, which empties the slot and loads nothing.
        CombatSceneResource.LoadAsync(map?.CombatSceneRef, context);
    }

    public void LoadShop(LoadOperationsContext context) => LoadSquad(GameData.Instance.PlayerSquad, context);

    public void LoadMap(MapScriptable? map, LoadOperationsContext context)
    {
        LoadSquad(GameData.Instance.PlayerSquad, context);
        MapSceneResource.LoadAsync(map?.MapSceneRef, context);
    }

    public void LoadAdventure(AdventureData adventure, MapScriptable? map, LoadOperationsContext context)
    {
        var encounter = GetEncounterScriptable(adventure.Encounter.Definition);
        LoadSquad(GameData.Instance.PlayerSquad, context);
        EncounterResource.LoadAsync(encounter.SpriteRef, context);
        // Only this type of encounter shows the traveler's background. For the others the slot is
        // left as it was.
        if (encounter.Type == EncounterType.Wretch)
            TravelerResource.LoadAsync(map?.TravelerBackgroundRef, context);
    }

    public void LoadShrine(ShrineData shrine, MapScriptable? map, LoadOperationsContext context)
    {
        LoadSquad(GameData.Instance.PlayerSquad, context);
        LoadOffers(shrine.UnitLoot, context);
        CombatSceneResource.LoadAsync(map?.CombatSceneRef, context);
    }

    public void LoadScrollmaster(ScrollmasterData scrollmaster, LoadOperationsContext context)
    {
        LoadSquad(GameData.Instance.PlayerSquad, context);
        LoadOffers([scrollmaster.Persistent.UnitLoot], context);
    }

    /// <summary>
    /// Only the first creature of the compendium is loaded, or nothing if the compendium is empty.
    /// </summary>
    public void LoadMenu(LoadOperationsContext context) =>
        LoadUnits(PlayerProgressManager.Instance.CompendiumUnits.Take(1).Select(unit => unit.Guid), context);

    public void LoadOutro(GameOverSave summary, LoadOperationsContext context) =>
        LoadUnits(summary.Squad.Units.Select(unit => unit.Guid), context);

    public bool IsUnitResourceLoading(string guid) => m_UnitResourcesLoading.Contains(guid);

    public bool IsUnitResourceLoaded(string guid) => m_UnitResourcesDictionary.ContainsKey(guid);

    /// <summary>
    /// Says that the content names a skeleton, not that it is loaded or can be.
    /// </summary>
    public bool HasValidUnitResource(UnitScriptable unit) => unit.SkeletalRigRef?.Skeleton is not null;

    /// <summary>Null where there is nothing to wait for.</summary>
    public AssetHandle? TryLoadUnitResourceAsync(string guid)
    {
        var unit = GetUnitScriptable(guid);
        // The order matters: Add both tests and marks the GUID, so it comes last. Were it first, a
        // creature without a rig would be marked as loading and nothing would ever unmark it.
        if (IsUnitResourceLoaded(guid) || !HasValidUnitResource(unit) || !m_UnitResourcesLoading.Add(guid))
            return null;

        var reference = new AssetReference(unit.SkeletalRigRef?.Skeleton);
        var handle = AssetLoader.LoadAsync<Rig>(reference);
        handle.Completed += load =>
        {
            // Unmarked on success and failure alike, so a failed rig can be asked for again.
            // TryAdd keeps the entry that LoadUnitResource may have filed while this load was
            // running.
            m_UnitResourcesLoading.Remove(guid);
            if (load.Succeeded)
                m_UnitResourcesDictionary.TryAdd(guid, new(reference, unit.SkeletalRigRef));
            else
                ArtSlot.LogFailure("unit", guid);
        };
        return handle;
    }

    public UnitResource GetUnitResource(BaseUnitDefinition unit) => GetUnitResource(unit.Guid, unit.Name);

    public UnitResource GetUnitResource(string guid) => GetUnitResource(guid, guid);

    /// <summary>
    /// Loads in the calling thread and always leaves an entry, with a null rig if there is no
    /// skeleton or the load fails, so the creature is drawn as a plain sprite. A GUID that the
    /// content lacks throws.
    /// </summary>
    public void LoadUnitResource(string guid)
    {
        var rig = GetUnitScriptable(guid).SkeletalRigRef;
        if (IsUnitResourceLoaded(guid))
            return;
        var reference = new AssetReference(rig?.Skeleton);
        bool loaded = reference.HasValidKey && AssetLoader.Load<Rig>(reference) is not null;
        m_UnitResourcesDictionary[guid] = new(reference, loaded ? rig : null);
    }

    /// <summary>
    /// Meant for when loading has ended: a slot still loading ignores the release, and a rig still
    /// loading has no entry yet, so either one fills after this call.
    /// </summary>
    public void ClearResources()
    {
        foreach (var slot in new[] { EncounterResource, TravelerResource, CombatSceneResource, MapSceneResource })
            slot.Release();
        // Released before the table is cleared, because the entries are what holds these
        // references.
        foreach (var resource in m_UnitResourcesDictionary.Values)
            resource.SkeletalRigRef.Release();
        m_UnitResourcesDictionary.Clear();
    }

    UnitResource GetUnitResource(string guid, string name)
    {
        if (!IsUnitResourceLoaded(guid))
        {
            Log.Warning($"[GameDatabase] Cache miss for unit resource: {name}");
            LoadUnitResource(guid);
        }
        // Cannot miss, since LoadUnitResource files an entry even when it finds no rig.
        return m_UnitResourcesDictionary[guid];
    }

    void LoadSquad(SquadData squad, LoadOperationsContext context) =>
        LoadUnits(squad.Units.Select(unit => unit.Definition.Guid), context);

    /// <summary>
    /// An offer without a creature yields a null GUID, which OfType drops.
    /// </summary>
    void LoadOffers(IEnumerable<LootData> offers, LoadOperationsContext context) =>
        LoadUnits(offers.Select(loot => loot.Unit?.Guid).OfType<string>(), context);

    void LoadUnits(IEnumerable<string> guids, LoadOperationsContext context)
    {
        foreach (string guid in guids)
            context.TryAdd(TryLoadUnitResourceAsync(guid));
    }
}
