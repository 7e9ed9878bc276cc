/*
 * Takes a snapshot of a finished run that can be read without the live game. The constructor
 * stores the outcome it is handed, then reads squad, dice, path and settings from GameData, with
 * the Of methods reducing units, equipment and die faces to GUIDs and plain values. It leaves
 * Version to the caller, who must set it because IsValid compares it.
 */
namespace Quelmoor.Rules;

/// <summary>How the last run ended.</summary>
public sealed class GameOverSave
{
    public const string FileName = "Summary.sav";

    public string Version = "";
    public GameStatus GameStatus;
    public EndingType EndingType;
    public GameOverScore Score;
    public float ElapsedTime;
    public string StarterGuid = "";
    public int Difficulty;
    public SpecialRunIdentifier SpecialRunIdentifier;
    /// <summary>
    /// Created here because the constructor fills in Units on this object rather than assigning a
    /// new squad; Dice works the same way.
    /// </summary>
    public GameOverSquad Squad = new();
    public GameOverDice Dice = new();
    public List<int> MapPath = [];
    public DoorCompletion DoorCompletion;

    public GameOverSave() { }

    public GameOverSave(GameData game, GameStatus status, EndingType ending, GameOverScore score, float elapsedTime)
    {
        GameStatus = status;
        EndingType = ending;
        Score = score;
        ElapsedTime = elapsedTime;
        StarterGuid = game.Starter.Guid;
        Difficulty = game.Difficulty;
        SpecialRunIdentifier = game.SpecialRunIdentifier;
        Squad.Units = [.. game.PlayerSquad.Units.Select(GameOverUnit.Of)];
        Dice.Dice = [.. game.PlayerDice.Dice.Select(GameOverDie.Of)];
        MapPath = [.. game.MapPath];
        DoorCompletion = game.DoorCompletion;
    }

    /// <summary>
    /// The two statuses are joined inside the pattern, so the version must match, ignoring case,
    /// for a win and a loss alike. Any other status makes the record invalid.
    /// </summary>
    public bool IsValid(string version) =>
        string.Equals(Version, version, StringComparison.OrdinalIgnoreCase)
        && GameStatus is GameStatus.PlayerWon or GameStatus.EnemyWon;
}

public struct GameOverScore
{
    public int CombatBossCount;
    public int CombatBossScore;
    public int CombatEliteCount;
    public int CombatEliteScore;
    public int CombatCount;
    public int CombatScore;
    public int EndGold;
    public int EndGoldScore;
    public int TimeScore;
    public EndingType EndingType;
    public int EndingScore;
    public int TrialScore;
    public int SpecialRunScore;

    /// <summary>
    /// Adds points, not the counts or EndGold: a CombatCount of 3 with a CombatScore of 30 adds 30.
    /// It has no setter, so RecordJson leaves it out of the file.
    /// </summary>
    public readonly int TotalScore =>
        CombatBossScore
        + CombatEliteScore
        + CombatScore
        + EndGoldScore
        + TimeScore
        + EndingScore
        + TrialScore
        + SpecialRunScore;
}

public sealed class GameOverSquad
{
    public GameOverUnit[] Units = [];
}

public sealed class GameOverUnit
{
    public string Guid = "";
    public bool IsShiny;
    public int MaxHealth;
    public int Strength;
    /// <summary>
    /// Tells a unit with 0 power from one that has no power at all; HasMana does the same for Mana.
    /// </summary>
    public bool HasPower;
    public int Power;
    public bool HasMana;
    public int Mana;
    public string[] EquipmentGuid = [];

    public static GameOverUnit Of(BaseUnitData unit) =>
        new()
        {
            Guid = unit.Guid,
            IsShiny = unit.IsShiny,
            MaxHealth = unit.MaxHealth,
            Strength = unit.Strength,
            HasPower = unit.HasPower,
            Power = unit.Power,
            HasMana = unit.HasMana,
            Mana = unit.Mana,
            EquipmentGuid = [.. unit.EquippedItems.Select(item => item.Definition.Guid)],
        };
}

public sealed class GameOverDice
{
    public GameOverDie[] Dice = [];
}

public sealed class GameOverDie
{
    public string[] Faces = [];

    public static GameOverDie Of(DieData die) => new() { Faces = [.. die.Faces.Select(face => face.Action.Guid)] };
}
