namespace Quelmoor.Game;

public enum PlayerUnlockContextType
{
    None,
    Level,
}

/// <summary>What earned an unlock: a starter's level, counted from 1, or by default anything else.</summary>
public readonly record struct PlayerUnlockContext(PlayerUnlockContextType Type, int Level)
{
    public static PlayerUnlockContext None => default;

    public static PlayerUnlockContext OfLevel(int level) => new(PlayerUnlockContextType.Level, level);
}

/// <summary>An unlock that has been granted, and waits for its popup.</summary>
public readonly record struct PlayerUnlock(PlayerUnlockScriptable Granted, PlayerUnlockContext Context)
{
    /// <summary>The key of the first run opens nothing that could be shown.</summary>
    public bool HasPopup => Granted is not { Type: PlayerUnlockType.Key, Key: PlayerUnlockKeyType.FirstRun };
}

/// <summary>The popup that shows one unlock until the player closes it.</summary>
public interface IUnlockView
{
    void Request(PlayerUnlockScriptable unlock);

    bool IsActive();
}
