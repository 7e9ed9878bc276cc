/*
 * Answers what is open to the player and opens more of it. UnlockHelper is the announced path: it
 * asks HasUnlockedHelper, calls Grant, queues an entry in m_UnlocksDisplayList and reports keys
 * and starters to analytics. Display later takes entries from that queue by their context. The
 * plain Unlock methods only change the profile, apart from UnlockKey, which also tells
 * AchievementsManager. None of them saves, so the caller must.
 */
using static Quelmoor.Content.PlayerUnlockType;

namespace Quelmoor.Game;

// What is open to the player. The plain operations are silent; UnlockHelper also announces what it grants.
public sealed partial class PlayerProgressManager
{
    public bool HasUnlockedUnit(string guid) => m_Profile.Units.Find(guid) is { Unlocked: true };

    public bool HasUnlockedItem(string guid) => m_Profile.Items.Find(guid) is { Unlocked: true };

    public bool HasUnlockedLoreFragment(string guid) => m_Profile.LoreFragments.Find(guid) is { Unlocked: true };

    /// <summary>
    /// None counts as held, so a requirement of no key is met and UnlockHelper has nothing to grant
    /// for it.
    /// </summary>
    public bool HasUnlockedKey(PlayerUnlockKeyType key) =>
        key == PlayerUnlockKeyType.None || m_Profile.Keys.Contains(key);

    /// <summary>
    /// The first map of the first container is open without a record. Both lists must have an
    /// entry, or the indexing throws.
    /// </summary>
    public bool HasUnlockedMap(string guid) =>
        guid == m_Game.MapContainers[0].Maps[0].Guid || m_Profile.Maps.Find(guid) is { Unlocked: true };

    public bool HasUnlockedStarter(StarterScriptable starter)
    {
        Log.Info($"GUID {starter.Guid}");
        // The default starter is open even when the profile has no record of it.
        return starter == m_Game.DefaultStarter || m_Profile.Starters.Find(starter.Guid) is { Unlocked: true };
    }

    /// <summary>
    /// An empty batch counts as held, because All is true for no items.
    /// </summary>
    public bool HasUnlockedItemBatch(IEnumerable<BaseItemScriptable> items) =>
        items.All(item => HasUnlockedItem(item.Guid));

    public MapDiscoverType GetMapDiscover(string guid) => m_Profile.Maps.Find(guid)?.Discover ?? default;

    /// <summary>Any one of the bits is enough.</summary>
    public bool HasUnlockedMapDiscover(string guid, MapDiscoverType discover) =>
        discover == MapDiscoverType.None || (GetMapDiscover(guid) & discover) != 0;

    public void UnlockUnit(string guid) => m_Profile.Units.GetOrAdd(guid).Unlocked = true;

    public void UnlockItem(string guid) => m_Profile.Items.GetOrAdd(guid).Unlocked = true;

    public void UnlockLoreFragment(string guid) => m_Profile.LoreFragments.GetOrAdd(guid).Unlocked = true;

    public void UnlockMap(string guid) => m_Profile.Maps.GetOrAdd(guid).Unlocked = true;

    public void UnlockStarter(StarterScriptable starter) => m_Profile.Starters.GetOrAdd(starter.Guid).Unlocked = true;

    public void UnlockKey(PlayerUnlockKeyType key)
    {
        // Add is false for a key already in the set, so the key is stored in Save once and the
        // achievements hear of it once.
        if (key == PlayerUnlockKeyType.None || !m_Profile.Keys.Add(key))
            return;
        Save.UnlockedKeys.Add(key);
        AchievementsManager.NotifyKeyUnlock(key);
    }

    public void UnlockMapDiscover(string guid, MapDiscoverType discover)
    {
        // Without this test, None would leave a record for the map with nothing in it.
        if (discover != MapDiscoverType.None)
            m_Profile.Maps.GetOrAdd(guid).Discover |= discover;
    }

    /// <summary>
    /// The cases must stay in step with those of Grant: a type unknown here is reported as not
    /// held. A batch is held only as a whole, so with 2 of its 3 items open the answer is false,
    /// and UnlockHelper grants all three again, which does no harm to the two.
    /// </summary>
    public bool HasUnlockedHelper(PlayerUnlockScriptable unlock) =>
        unlock switch
        {
            { Type: Unit, Unit: { } unit } => HasUnlockedUnit(unit.Guid),
            { Type: PlayerUnlockType.Key } => HasUnlockedKey(unlock.Key),
            { Type: Map, Map: { } map } => HasUnlockedMap(map.Guid),
            { Type: Starter, Starter: { } starter } => HasUnlockedStarter(starter),
            { Type: MapDiscover, Map: { } map } => HasUnlockedMapDiscover(map.Guid, unlock.MapDiscover),
            { Type: EquipmentBatch } => HasUnlockedItemBatch(unlock.Equipments),
            { Type: LoreFragment, LoreFragment: { } lore } => HasUnlockedLoreFragment(lore.Guid),
            { Type: Trial } => HasUnlockedTrial(unlock.Value),
            { Type: SpecialRunBatch } => unlock.SpecialRuns.All(HasUnlockedSpecialRun),
            _ => false,
        };

    /// <summary>Grants an unlock and queues its popup, unless it is held already.</summary>
    /// <returns>Whether it was granted.</returns>
    public bool UnlockHelper(PlayerUnlockScriptable unlock, PlayerUnlockContext context = default)
    {
        // Must be asked before Grant, which would make the answer true.
        if (HasUnlockedHelper(unlock))
            return false;
        Grant(unlock);
        // A map discovery joins the queue only when its value is exactly Units; other discoveries
        // are granted silently. The context is stored so that DisplayUnlocks can pick out this
        // entry later.
        if (unlock is not { Type: MapDiscover, MapDiscover: not MapDiscoverType.Units })
            m_UnlocksDisplayList.Add(new(unlock, context));

        if (unlock.Type == PlayerUnlockType.Key)
            Analytics.NotifyKeyUnlock(unlock.Key);
        else if (unlock is { Type: Starter, Starter: { } starter })
            Analytics.NotifyStarterUnlocked(starter);
        // RestoreFortuneStarter passes this answer on, and NotifyTitleMenu uses it to decide
        // whether to save.
        return true;
    }

    /// <summary>
    /// Makes no check of its own, and relies on UnlockHelper to have asked first. An unlock whose
    /// unit, map, starter or fragment is null matches no case and changes nothing.
    /// </summary>
    void Grant(PlayerUnlockScriptable unlock)
    {
        switch (unlock)
        {
            case { Type: Unit, Unit: { } unit }:
                UnlockUnit(unit.Guid);
                break;
            case { Type: PlayerUnlockType.Key }:
                UnlockKey(unlock.Key);
                break;
            case { Type: Map, Map: { } map }:
                UnlockMap(map.Guid);
                break;
            case { Type: Starter, Starter: { } starter }:
                UnlockStarter(starter);
                break;
            case { Type: MapDiscover, Map: { } map }:
                UnlockMapDiscover(map.Guid, unlock.MapDiscover);
                break;
            case { Type: EquipmentBatch }:
                Array.ForEach(unlock.Equipments, item => UnlockItem(item.Guid));
                break;
            case { Type: LoreFragment, LoreFragment: { } lore }:
                UnlockLoreFragment(lore.Guid);
                break;
            case { Type: Trial }:
                // The level is clamped here and in HasUnlockedTrial alike. With 10 trials, levels
                // 0 to 9, winning level 9 asks for 10, which becomes 9; if 9 is open already,
                // UnlockHelper grants nothing.
                UnlockTrial(unlock.Value);
                break;
            case { Type: SpecialRunBatch }:
                Array.ForEach(unlock.SpecialRuns, UnlockSpecialRun);
                break;
        }
    }
}
