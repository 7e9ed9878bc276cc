using System.Collections;

namespace Quelmoor.Game;

/// <summary>
/// The bot that plays a run by itself. It picks at random among the inputs that make sense, and offers them as a screen
/// would. One that is refused is simply picked anew on a later frame.
/// </summary>
public sealed partial class AutoTester
{
    public const float FastTimescale = 100;

    /// <param name="Source">The die or entry that the input presses, where that can lead to a choice.</param>
    readonly record struct Candidate(InputData Input, object? Source = null);

    readonly HashSet<InstanceID> m_PlayerIDs = [];

    // What has led to a choice with nothing to choose, in this turn or at this place.
    readonly HashSet<object> m_DeadEnds = [];
    object? m_LastSource;

    float m_Timescale = 1;
    bool m_Invulnerable;
    bool m_Stronger;
    Action? m_OnDone;
    Random m_TestRNG = new(0);

    /// <summary>The kinds of place that it goes to first, whenever one is open on the map.</summary>
    public IReadOnlySet<NodeType> Seeks { get; init; } = new HashSet<NodeType>();

    /// <summary>Leaves the tutorials on, as a newcomer has them, for someone else to read.</summary>
    public bool KeepsTutorials { get; init; }

    static GameManager Run => GameManager.Instance;
    static GameData Game => Run.GameData;
    static bool IsRunOver => !GameManager.Exists || Run.HasEnded();
    static bool IsHeld => Run.IsHeld() || Run.TutorialManager.IsVisible();
    static bool HasLostCombat => CombatManager.Exists && Combat.CombatStatus == CombatStatus.EnemyWon;

    /// <param name="timescale">Stays in force when the bot is done.</param>
    /// <param name="onDone">Called when the run is over or a combat is lost, but not when the routine is stopped.</param>
    public void Setup(float timescale, bool invulnerable, bool stronger, Action? onDone) =>
        (m_Timescale, m_Invulnerable, m_Stronger, m_OnDone) = (timescale, invulnerable, stronger, onDone);

    /// <summary>To be started on something that outlives the run's scenes.</summary>
    /// <remarks>While the run is held by the pause menu, a confirmation or a tutorial page, it waits with the player.</remarks>
    public IEnumerator GameAutoTest()
    {
        yield return Wait.Until(() => GameManager.Exists && Run.IsActive() && !Run.IsHeld());
        Time.Scale = m_Timescale;
        if (!KeepsTutorials)
            Run.TutorialManager.ForceDisable();
        m_TestRNG = new(Game.SeedInt);

        while (!IsRunOver)
        {
            if (IsHeld)
            {
                yield return null;
                continue;
            }
            yield return TryRefreshCheats();
            if (!IsRunOver && PickSituation() is { } situation)
                yield return situation;
            if (HasLostCombat)
                break;
            yield return null;
        }
        m_OnDone?.Invoke();
    }

    IEnumerator? PickSituation() =>
        Run.IsMapNavigation() ? Once(MapNavigationAutoTest)
        : Run.IsCombatActive() ? While(Run.IsCombatActive, CombatAutoTest)
        : Run.IsShopActive() ? While(Run.IsShopActive, ShopAutoTest)
        : Run.LootView.CanInputLoot ? While(() => Run.LootView.CanInputLoot, LootAutoTest)
        : Run.DieFaceManagement.IsActive() ? While(Run.DieFaceManagement.IsActive, DieFaceManagementAutoTest)
        : Run.PlayerManagement.ChoiceView.IsActive ? Once(PlayerChoiceAutoTest)
        : Run.IsShrineActive() ? Once(ShrineAutoTest)
        : Run.IsScrollmasterActive() ? Once(ScrollmasterAutoTest)
        : Run.DialogView.IsActive() ? Once(DialogAutoTest)
        : null;

    static IEnumerator Once(Action play)
    {
        play();
        yield return null;
    }

    static IEnumerator While(Func<bool> holds, Action play)
    {
        while (!IsRunOver && holds())
            yield return Once(play);
    }

    /// <summary>Cheats at the start, and again whenever a unit has joined.</summary>
    IEnumerator TryRefreshCheats()
    {
        var units = Game.PlayerSquad.Units;
        int known = m_PlayerIDs.Count;
        m_PlayerIDs.UnionWith(units.Select(unit => unit.ID));
        if (m_PlayerIDs.Count == known)
            yield break;

        if (m_Invulnerable)
        {
            foreach (var unit in units.Where(unit => !unit.IsInactive))
                unit.Cheat_SetInvulnerable(true);
        }
        if (m_Stronger)
            yield return Wait.Until(() => IsRunOver || Offer(InputData.CheatStrongerPlayerSquad()));
    }

    static bool Offer(InputData input) => Run.IsActive() && !IsHeld && Run.InputManager.SetInput(input);

    /// <returns>Whether there was anything to pick.</returns>
    bool OfferOneOf(IEnumerable<Candidate> candidates)
    {
        var open = candidates.Where(candidate => candidate.Source is null || !m_DeadEnds.Contains(candidate.Source));
        if (open.ToList() is not { Count: > 0 } choices)
            return false;
        var (input, source) = Draw(choices);
        if (Offer(input))
            m_LastSource = source ?? m_LastSource;
        return true;
    }

    bool OfferOneOf(IEnumerable<InputData> inputs) => OfferOneOf(inputs.Select(input => new Candidate(input)));

    /// <summary>With no answer to give, takes the question back and leaves alone whatever asked it.</summary>
    void Answer(IEnumerable<InputData> answers, InputData cancel)
    {
        if (!OfferOneOf(answers) && Offer(cancel) && m_LastSource is { } asker)
            m_DeadEnds.Add(asker);
    }

    /// <summary>Takes one out of the list.</summary>
    T Draw<T>(List<T> candidates)
    {
        int index = m_TestRNG.Next(0, candidates.Count);
        var drawn = candidates[index];
        candidates.RemoveAt(index);
        return drawn;
    }
}
