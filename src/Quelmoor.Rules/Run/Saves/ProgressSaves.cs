/*
 * Defines the entries that fill the lists of PlayerProgressSave. Each is created with its key, a
 * GUID or a special run identifier, and its other fields start as not yet achieved until play
 * changes them.
 */
namespace Quelmoor.Rules;

// The profile's entries, one for each piece of content that the player has met.

[Flags]
public enum CompletionState
{
    None = 0,
    Seen = 2,
    Door = 4,
    Neutral = 8,
    Shiny = 32,
    /// <summary>
    /// 2 + 4 + 8 + 32 = 46. The bits 1 and 16 belong to no state, so compare with All rather than
    /// with a full mask.
    /// </summary>
    All = Seen | Door | Neutral | Shiny,
}

/// <summary>
/// The JSON reader matches the constructor's parameter to the field by name, ignoring case, so
/// renaming only one of the two breaks loading; the other entries work alike.
/// </summary>
public sealed class StarterProgressSave(string guid)
{
    public string Guid = guid;
    public int Level;
    public int XP;
    public bool Unlocked;
    public int TrialLevel = -1;
    public CompletionState Completion;
    public bool SpecialRunCompleted;
}

public sealed class UnitProgressSave(string guid)
{
    public string Guid = guid;
    public bool Unlocked;
    public CompletionState Completion;
    public int Picked;
    public int DoorCount;
    public int NeutralCount;
}

public sealed class ItemProgressSave(string guid)
{
    public string Guid = guid;
    public CompletionState Completion;
    public bool Unlocked;
}

public sealed class LoreFragmentProgressSave(string guid)
{
    public string Guid = guid;
    public bool Unlocked;
}

public sealed class ActionProgressSave(string guid)
{
    public string Guid = guid;
    public CompletionState Completion;
}

public sealed class ActionItemProgressSave(string guid)
{
    public string Guid = guid;
    public CompletionState Completion;
}

public sealed class MapProgressSave(string guid)
{
    public string Guid = guid;
    public bool Unlocked;
    public MapDiscoverType Discover;
    public int Finished;
}

public sealed class SpecialRunProgressSave(SpecialRunIdentifier identifier)
{
    public SpecialRunIdentifier Identifier = identifier;
    public bool Unlocked;
    public bool Completed;
}
