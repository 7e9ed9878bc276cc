/*
 * Gives replay tests a small fight and the means to start and observe a replay. The constructor
 * begins the fight; Cast has the rules resolve an effect, while Replay takes hand-made steps, and
 * both start the visual resolution. Watch must follow one of them, as it runs the game until that
 * resolution reaches its end and gathers what appeared. The properties look up the current
 * CombatManager at each use, so they need a fight under way.
 */
namespace Quelmoor.Game.Tests;

/// <summary>A quiet fight, in which any effect can be resolved and its replay watched.</summary>
public abstract class ReplayTest : GameTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has a fight of its own.
    /// </summary>
    protected ReplayTest()
    {
        Pilot.StartFight(new Skirmish { Dice = ["Attack", "Clash", "Potshot"], FoeDice = ["Dawdle"] });
        // Adding the negated defense brings it to 0, as 3 and -3 would. This changes the data
        // directly and plays no replay, so the views are refreshed afterwards.
        Ally.AlterDefense(-Ally.Defense);
        Pilot.RefreshSquads();
        Host.Run(seconds: 1.5f);
    }

    protected static CombatManager Combat => CombatManager.Instance;
    protected static VisualResolutionManager Resolution => Combat.VisualResolutionManager;

    /// <summary>Has 4 strength.</summary>
    protected static BaseUnitData Ally => Combat.CombatData.PlayerSquad.GetLeaderUnit()!;

    /// <summary>Has 14 health.</summary>
    protected static BaseUnitData Foe => Combat.CombatData.EnemySquad.GetLeaderUnit()!;

    protected static UnitView ViewOf(BaseUnitData unit) => Combat.GetUnitView(unit.ID)!;

    /// <summary>All that a replay may change about a unit.</summary>
    internal static string Figures(IUnitInterface unit) =>
        $"{unit.Guid}: {unit.Health}/{unit.MaxHealth}, strength {unit.Strength}, power {unit.Power}, defense {unit.Defense}, "
        + string.Join(
            ' ',
            UnitStatusData.StatusValues.Where(unit.HasStatus).Select(status => $"{status} {unit.GetStatus(status)}")
        );

    protected static EffectDefinition Effect(
        UnitEffectType type,
        int value = 2,
        UnitEffectStatusType status = default,
        UnitEffectAlterationType stat = default
    ) =>
        new()
        {
            Type = EffectType.Unit,
            UnitEffect = new()
            {
                Type = type,
                BaseValue = new(value),
                StatusType = status,
                AlterationType = stat,
            },
        };

    /// <summary>Has the rules resolve an effect, and starts its replay.</summary>
    protected static void Cast(
        EffectDefinition effect,
        BaseUnitData? source,
        BaseUnitData target,
        ResolutionCallContext context = default
    )
    {
        // Cleared first, so that steps of an earlier effect are not played again. The rules finish
        // resolving before the replay starts, so the data already hold the outcome while the views
        // catch up.
        Resolution.ClearResolution();
        Combat.CombatData.Resolver.Resolve(source, target, effect.CreateEffectData(), context);
        Resolution.StartResolution();
    }

    /// <summary>
    /// Passes the steps straight to the visual side; the rules resolve nothing, so the data do not
    /// follow what is shown.
    /// </summary>
    protected static void Replay(params ResolutionStep[] steps)
    {
        Resolution.ClearResolution();
        Array.ForEach(steps, Resolution.OnResolutionStep);
        Resolution.StartResolution();
    }

    /// <summary>Watches to the last step, and stops short of the refresh.</summary>
    protected Sighting Watch()
    {
        var seen = new Sighting();
        List<EffectFeedbackView> floating = [];
        float start = Time.Now;
        Pilot.WaitUntil(() =>
        {
            var texts = Combat
                .EffectFeedbackManager.Children.OfType<EffectFeedbackView>()
                .Where(text => text.Active)
                .ToList();
            // A text counts when its view is active now but was not at the last poll. One that
            // stays up for many frames is thus listed once, with the time it was first seen.
            seen.Texts.AddRange(texts.Except(floating).Select(text => (text.Feedback, Time.Now - start)));
            floating = texts;
            // Collected at each poll, since particles that have died by the end would otherwise be
            // missed.
            seen.Drawings.UnionWith(LiveDrawings(Combat.VFXManager));
            return Resolution.CurrentState == VisualResolutionManager.ManagerState.End;
        });
        // The copy shares the list and the set with the first record; only Seconds differs.
        return seen with { Seconds = Time.Now - start };
    }

    /// <summary>
    /// Names the sprites of layers that have particles at this moment. A layer without a sprite
    /// gives an empty string.
    /// </summary>
    protected static IEnumerable<string> LiveDrawings(Node host) =>
        host.FindAll<Particles>()
            .Where(layer => layer.Count > 0)
            .Select(layer => Path.GetFileName(layer.Effect.Sprite ?? ""));

    protected sealed record Sighting
    {
        public List<(string Text, float Time)> Texts { get; } = [];
        public HashSet<string> Drawings { get; } = [];
        public float Seconds { get; init; }
    }
}
