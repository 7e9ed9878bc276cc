/*
 * Wraps a loaded save with lookups by key, so that callers need not search its lists. The sets and
 * indexes are built from the save when the object is created, and a different save needs a new
 * object.
 */
namespace Quelmoor.Game;

/// <summary>A profile record with its indexes, so that the two are only ever replaced together.</summary>
sealed class IndexedProfile(PlayerProgressSave save)
{
    public PlayerProgressSave Save => save;

    /// <summary>
    /// These two sets are copies, so a key or achievement added to one does not reach the save's
    /// list by itself.
    /// </summary>
    public HashSet<PlayerUnlockKeyType> Keys { get; } = [.. save.UnlockedKeys];
    public HashSet<AchievementName> Achievements { get; } = [.. save.UnlockedAchievements];

    /// <summary>
    /// Each index takes the saved records, how to read a record's key and how to make a record for
    /// a new key.
    /// </summary>
    public RecordIndex<string, StarterProgressSave> Starters { get; } =
        new(save.StarterProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, UnitProgressSave> Units { get; } =
        new(save.UnitProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, ItemProgressSave> Items { get; } =
        new(save.ItemProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, LoreFragmentProgressSave> LoreFragments { get; } =
        new(save.LoreFragmentProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, ActionProgressSave> Actions { get; } =
        new(save.ActionProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, ActionItemProgressSave> ActionItems { get; } =
        new(save.ActionItemProgress, record => record.Guid, guid => new(guid));

    public RecordIndex<string, MapProgressSave> Maps { get; } =
        new(save.MapProgress, record => record.Guid, guid => new(guid));

    /// <summary>
    /// Keyed by the run's identifier, where the others use a GUID.
    /// </summary>
    public RecordIndex<SpecialRunIdentifier, SpecialRunProgressSave> SpecialRuns { get; } =
        new(save.SpecialRunProgress, record => record.Identifier, identifier => new(identifier));
}
