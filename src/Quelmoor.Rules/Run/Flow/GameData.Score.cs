/*
 * Works out which ending a run has reached and turns the run into a score. GetGameOverSave adds up
 * fights, gold, time and ending, then puts the trial and special run scores on top. The ending
 * follows from how many worlds are finished, and the highest one also from the starter's trials.
 */
namespace Quelmoor.Rules;

/// <summary>An ending that was reached carries the flags of all the lesser ones too.</summary>
[Flags]
public enum EndingType
{
    None = 0,
    Door = 1,
    Neutral = 2,
    True = 4,
}

// The ending and the score.
public sealed partial class GameData
{
    /// <summary>
    /// Both limits are compared with CurrentMapContainerIndex, which goes up by one for each world
    /// finished.
    /// </summary>
    const int WorldsToDoorEnding = 3;
    const int WorldsToNeutralEnding = 4;

    /// <summary>
    /// Time counts only for a win. As an example of the trial bonus, an increment of 5 at
    /// difficulty 1 on a total of 1000 gives 5 * 2 * 1000 / 100 = 100. A negative difficulty earns
    /// none.
    /// </summary>
    public GameOverSave GetGameOverSave(float elapsedTime, bool win)
    {
        var ending = ComputeEnding();
        var score = new GameOverScore
        {
            CombatBossCount = CombatBossWon,
            CombatBossScore = CombatBossWon * Definition.CombatBossScore,
            CombatEliteCount = CombatEliteWon,
            CombatEliteScore = CombatEliteWon * Definition.CombatEliteScore,
            CombatCount = CombatWon,
            CombatScore = CombatWon * Definition.CombatScore,
            EndGold = PlayerGold,
            EndGoldScore = PlayerGold * Definition.EndGoldMultiplierScore,
            TimeScore = win ? ComputeTimeScore((int)elapsedTime) : 0,
            EndingType = ending,
            EndingScore = ComputeEndingScore(ending),
        };

        // The trial bonus is a share of all of the above, but not of the special run's.
        if (Difficulty >= 0)
            score.TrialScore = Definition.TrialScorePercentIncrement * (Difficulty + 1) * score.TotalScore / 100;
        // Must stay below the trial bonus, which is computed from TotalScore as it stands at that
        // point.
        if (SpecialRunIdentifier != SpecialRunIdentifier.None)
            score.SpecialRunScore = ComputeSpecialRunScore();
        return new(this, GameStatus, ending, score, elapsedTime);
    }

    /// <summary>
    /// Index 2 gives None, 3 gives Door, and 4 or more gives Neutral as well. True is added there
    /// only at the starter's last trial or beyond: with 10 trials, from difficulty 9.
    /// </summary>
    EndingType ComputeEnding() =>
        CurrentMapContainerIndex switch
        {
            < WorldsToDoorEnding => EndingType.None,
            < WorldsToNeutralEnding => EndingType.Door,
            _ when Starter.HasTrial && Difficulty >= Starter.TrialCount - 1 => EndingType.Door
                | EndingType.Neutral
                | EndingType.True,
            _ => EndingType.Door | EndingType.Neutral,
        };

    /// <summary>
    /// Only the highest scoring flag counts, so Neutral is tested before Door, which it always
    /// comes with. True adds nothing of its own.
    /// </summary>
    int ComputeEndingScore(EndingType ending) =>
        ending.HasFlag(EndingType.Neutral) ? Definition.NeutralEndingScore
        : ending.HasFlag(EndingType.Door) ? Definition.DoorEndingScore
        : 0;

    int ComputeTimeScore(int seconds)
    {
        int duration = Definition.TimeScoreDurationSeconds;
        // Falls evenly from the maximum to zero: with 1000 points over 3600 seconds, a run of 900
        // gives 1000 * 2700 / 3600 = 750. Multiplying first matters, as the integer fraction alone
        // would be 0. Zero seconds or less, or the full duration or more, scores nothing.
        return seconds > 0 && seconds < duration ? Definition.TimeScoreMaxValue * (duration - seconds) / duration : 0;
    }

    int ComputeSpecialRunScore() =>
        SpecialRunDifficulty switch
        {
            SpecialRunDifficulty.OneStar => Definition.SpecialRunOneStarScore,
            SpecialRunDifficulty.TwoStar => Definition.SpecialRunTwoStarScore,
            SpecialRunDifficulty.ThreeStar => Definition.SpecialRunThreeStarScore,
            SpecialRunDifficulty.FourStar => Definition.SpecialRunFourStarScore,
            SpecialRunDifficulty.FiveStar => Definition.SpecialRunFiveStarScore,
            _ => 0,
        };
}
