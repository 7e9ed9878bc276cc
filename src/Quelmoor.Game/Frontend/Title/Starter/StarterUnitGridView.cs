using System.Collections;

namespace Quelmoor.Game;

/// <summary>
/// The units that a starter can recruit, in tiles as large as their number allows. For a starter that borrows from all
/// the others it is a sample, which keeps changing.
/// </summary>
public sealed class StarterUnitGridView : Grid
{
    const int FewestColumns = 5;
    const int SampleSize = 18;
    const float AnimationTimespan = 1;
    const int MostPicks = 5;

    readonly Vector2 m_Room;
    readonly ViewList<StarterUnitView> m_Units;
    readonly VrellSelectableGroup m_SelectableGroup = new();
    bool m_StarterLocked;
    float m_AnimatedElapsed;

    public StarterUnitGridView(Vector2 room)
        : base(FewestColumns) => (m_Room, m_Units) = (room, new(this, _ => new()));

    public IReadOnlyList<StarterUnitView> Units => m_Units;

    /// <summary>It shuffles, and its tiles can be neither hovered nor focused.</summary>
    public bool Animated { get; private set; }

    static PlayerProgressManager Profile => PlayerProgressManager.Instance;

    public void Refresh(StarterScriptable starter, bool starterLocked)
    {
        (m_StarterLocked, Animated, m_AnimatedElapsed) = (starterLocked, starter.GenerateUnitPoolFromOtherStarters, 0);
        StopAllRoutines();
        m_Units.Show(
            Animated ? SampleOfUnlocked() : RecruitsOf(starter),
            (tile, recruit) => RefreshUnit(tile, recruit.Unit, recruit.Unlocked)
        );
        FitTiles();
    }

    /// <summary>Links the tiles, and returns their first and last rows; both are empty when no tile can take the focus.</summary>
    public (VrellSelectable[] Top, VrellSelectable[] Bottom) RefreshNavigation()
    {
        VrellSelectableHelpers.GridNavigation(m_SelectableGroup, m_Units.All, Animated ? 0 : m_Units.Count, Columns);
        VrellSelectable[][] rows = [.. m_SelectableGroup.Selectables.Chunk(Columns)];
        return rows is [] ? ([], []) : (rows[0], rows[^1]);
    }

    protected override void Update()
    {
        if (!Animated || (m_AnimatedElapsed += Time.Delta) < AnimationTimespan)
            return;
        m_AnimatedElapsed = 0;
        SwapOneUnit();
    }

    // Loops rather than queries: the queries' iterators over these pairs were compiled as the page first showed, eleven
    // methods in its first frame, where loops are compiled ahead with the rest of the game.
    static List<(UnitScriptable Unit, bool Unlocked)> RecruitsOf(StarterScriptable starter)
    {
        List<(UnitScriptable Unit, bool Unlocked)> recruits = [];
        foreach (var unit in starter.UnitPool)
            recruits.Add((unit, true));
        foreach (var unlock in starter.Unlocks)
        {
            if (unlock.Type == PlayerUnlockType.Unit)
                recruits.Add((unlock.Unit!, Profile.HasUnlockedUnit(unlock.Unit!.Guid)));
        }
        return recruits;
    }

    static List<(UnitScriptable Unit, bool Unlocked)> SampleOfUnlocked()
    {
        var units = ShuffleUnlockedUnits();
        List<(UnitScriptable Unit, bool Unlocked)> sample = [];
        for (int i = 0; i < Math.Min(SampleSize, units.Count); i++)
            sample.Add((units[i], true));
        return sample;
    }

    static List<UnitScriptable> ShuffleUnlockedUnits()
    {
        List<UnitScriptable> units = [];
        Profile.ComputeAllUnlockedUnits(units);
        ShuffleUtils.Shuffle(units);
        return units;
    }

    void RefreshUnit(StarterUnitView tile, UnitScriptable unit, bool unlocked)
    {
        tile.ResetAnim();
        tile.Refresh(unit, m_StarterLocked || !unlocked, interactable: !Animated, Profile.GetCompletionUnit(unit.Guid));
    }

    void FitTiles()
    {
        Columns = Enumerable.Range(FewestColumns, Math.Max(m_Units.Count, 1)).MaxBy(TileSide);
        foreach (var tile in m_Units)
            tile.Size = new(TileSide(Columns));

        float TileSide(int columns) =>
            MathF.Floor(Math.Min(m_Room.X / columns, m_Room.Y / MathF.Ceiling((float)m_Units.Count / columns)));
    }

    void SwapOneUnit()
    {
        var newcomer = ShuffleUnlockedUnits().Except(m_Units.Select(tile => tile.UnitScriptable)).FirstOrDefault();
        for (int pick = 0; pick < MostPicks && newcomer is not null && m_Units.Count > 0; pick++)
        {
            if (m_Units[GlobalRandom.Range(0, m_Units.Count)] is { AnimationPlaying: false } tile)
            {
                StartRoutine(FadeUnitRoutine(tile, newcomer));
                return;
            }
        }
    }

    IEnumerator FadeUnitRoutine(StarterUnitView tile, UnitScriptable unit)
    {
        tile.PlayFadeOut();
        yield return Wait.While(() => tile.AnimationPlaying);
        RefreshUnit(tile, unit, unlocked: true);
        tile.PlayFadeIn();
    }
}
