namespace Quelmoor.Content;

/// <summary>The "Game" conditions look at the run that has just ended, the "Stats" conditions at the whole profile.</summary>
public enum PlayerUnlockConditionType
{
    Game_Map_Finished = 0,
    Game_Map_Finished_Level1 = 1,
    Game_Map_Finished_Level2 = 2,
    Game_Map_Finished_Level3 = 3,
    Game_Map_Finished_Level4 = 4,
    Stats_Map_Finished = 5,
    Stats_Map_Finished_Level1 = 6,
    Stats_Map_Finished_Level2 = 7,
    Stats_Map_Finished_Level3 = 8,
    Stats_Map_Finished_Level4 = 9,
    Game_Starter = 10,
    Game_Map_Started_Level4 = 11,
}

public sealed class PlayerUnlockConditionScriptable
{
    [Shorthand]
    public required PlayerUnlockConditionType Condition { get; init; }
    public MapScriptable? Map { get; init; }
    public StarterScriptable? Starter { get; init; }
    public int Value { get; init; }
}
