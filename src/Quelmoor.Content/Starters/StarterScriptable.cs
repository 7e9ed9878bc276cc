/*
 * Holds the authored data of a starter and turns it into the rules' StarterDefinition.
 * CreateDefinition replaces pool units and the trial ladder by their Guids, while the squad, dice,
 * items and trial modifiers become definitions of their own. XPUnlocks feeds both the level
 * lookups and the locked pools: what its levels grant is gathered through Unlocks and handed over
 * as locked.
 */
namespace Quelmoor.Content;

/// <summary>A squad to begin a run with, its recruits, its trials and what playing it unlocks.</summary>
public sealed class StarterScriptable : BaseVrellScriptable
{
    [Art("starters/{0}")]
    public ArtKey? Symbol { get; init; }

    [Art("starters/{0}-relief")]
    public ArtKey? BasRelief { get; init; }
    public Color MenuBackgroundColor { get; init; }
    public Color MenuBackgroundIconsColor { get; init; }
    public LocalizedString Name { get; init; }

    [Text("DESC")]
    public LocalizedString Description { get; init; }

    [Text("HINT", Optional = true)]
    public LocalizedString UnlockHint { get; init; }
    public string AnalyticsName
    {
        // Falls back only on null, so an empty name that was written is kept.
        get => field ?? ShortName;
        init;
    }

    public bool GenerateUnitPoolFromOtherStarters { get; init; }
    public List<UnitScriptable> UnitPool { get; init; } = [];
    public List<UnitScriptable> Squad { get; init; } = [];
    public List<DieScriptable> Dice { get; init; } = [];
    public List<BaseItemScriptable> Items { get; init; } = [];
    public int Gold { get; init; }
    public DoorCompletion DoorCompletion { get; init; }

    /// <summary>Not listed until it is unlocked.</summary>
    public bool Hidden { get; init; }
    public SpecialRunIdentifier ExcludedSpecialRun { get; init; }
    public TrialModifierListScriptable? TrialBaseModifiers { get; init; }

    /// <summary>What each trial level adds for this starter alone.</summary>
    public List<StarterModifierListScriptable> TrialSpecificModifiers { get; init; } = [];
    public List<XPUnlockScriptable> XPUnlocks { get; init; } = [];
    public AchievementName DoorAchievement { get; init; }

    public bool HasTrial => TrialBaseModifiers != null;
    /// <summary>
    /// A ladder without levels also gives 0, though HasTrial is then true.
    /// </summary>
    public int TrialCount => TrialBaseModifiers?.TrialCount ?? 0;

    /// <summary>
    /// Walks the levels anew at each enumeration, in the order they are listed.
    /// </summary>
    public IEnumerable<PlayerUnlockScriptable> Unlocks => XPUnlocks.SelectMany(level => level.PlayerUnlocks);

    /// <summary>
    /// A level can equal this count, but the last index is one lower, which is why GetNextUnlock
    /// clamps. With 3 levels, level 1 gives index 1, the second entry, and level 3 gives index 2,
    /// so a finished starter keeps getting its last entry.
    /// </summary>
    public int GetMaxLevel() => XPUnlocks.Count;

    /// <summary>Needs at least one level.</summary>
    public XPUnlockScriptable GetNextUnlock(int level) => XPUnlocks[Math.Clamp(level, 0, GetMaxLevel() - 1)];

    /// <summary>
    /// Builds a new definition at each call. When the pool is generated from other starters, the
    /// UnitPool written here is ignored and an empty one is passed. Locked units are listed beside
    /// the pool and are not taken out of it here.
    /// </summary>
    public StarterDefinition CreateDefinition() =>
        new()
        {
            Guid = Guid,
            GenerateUnitPoolFromOtherStarters = GenerateUnitPoolFromOtherStarters,
            UnitPool = GenerateUnitPoolFromOtherStarters ? new() : new(UnitPool.ConvertAll(unit => unit.Guid)),
            UnitPoolLocked = [.. Unlocks.SelectMany(unlock => unlock.GrantedUnitGuids)],
            EquipmentPoolLocked = [.. Unlocks.SelectMany(unlock => unlock.GrantedEquipmentGuids)],
            Squad = Squad.ConvertAll(unit => unit.CreateDefinition()),
            Dice = Dice.ConvertAll(die => die.CreateDefinition()),
            Items = Items.ConvertAll(item => item.CreateDefinition()),
            Gold = Gold,
            DoorCompletion = DoorCompletion,
            TrialBaseModifiersGuid = TrialBaseModifiers?.Guid,
            TrialSpecificModifiers = TrialSpecificModifiers.ConvertAll(level => level.CreateDefinition()),
        };
}

/// <summary>One experience level of a starter.</summary>
public sealed class XPUnlockScriptable
{
    public int XP { get; init; }
    public List<PlayerUnlockScriptable> PlayerUnlocks { get; init; } = [];

    /// <summary>The picture of the first unlock that is of a kind with a picture.</summary>
    public ArtKey? GetUnlockSprite(DatabaseScriptable database)
    {
        // The first unlock of the three kinds below decides, even if its picture is null: a lore
        // unlock without a fragment ends the search, though a unit with a portrait may follow. A
        // Key, then an EquipmentBatch, then a Unit gives the batch icon.
        foreach (var unlock in PlayerUnlocks)
        {
            switch (unlock.Type)
            {
                case PlayerUnlockType.LoreFragment:
                    return unlock.LoreFragment?.Icon;
                case PlayerUnlockType.EquipmentBatch:
                    return database.EquipmentBatchIcon;
                case PlayerUnlockType.Unit:
                    return database.GetUnitPortraitSprite(unlock.Unit);
            }
        }
        // Reached when the level is empty or grants only other kinds, such as a Map or a Trial.
        return null;
    }
}
