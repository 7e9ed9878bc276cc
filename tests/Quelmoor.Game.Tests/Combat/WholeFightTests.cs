/*
 * Plays whole fights on the headless game and checks both how they end and whether the screen
 * keeps up with the rules. Watch sets the speed option and puts a Witness on the stage; the test
 * then starts a fight and lets Pilot play it out. Meanwhile the Witness notes state changes and
 * compares views with units after the replays, in its LateUpdate. It only collects what it finds,
 * so AssertAgreement has to be called at the end for a mismatch to fail the test.
 */
using static Quelmoor.Game.CombatManagerState;

namespace Quelmoor.Game.Tests;

public sealed class WholeFightTests : FightTest
{
    /// <summary>
    /// Serves both the won and the lost fight, which differ in the foe's strength and in whether
    /// Pilot fights back.
    /// </summary>
    static readonly Skirmish s_Varied = new()
    {
        Dice = ["Attack", "Clash", "Sidestep", "Mend", "Sweep"],
        FoeDice = ["Attack", "Venom", "Brace"],
        FoeHealth = 7,
    };

    public static TheoryData<Device, CombatSpeed> HandsAndSpeeds => EveryHandWith(CombatSpeed.Normal, CombatSpeed.Fast);

    public static TheoryData<string> Pools => [.. GamePilot.Content.CombatPools.Select(pool => pool.AssetName)];

    [Theory, MemberData(nameof(HandsAndSpeeds))]
    public void A_fight_is_won_and_goes_on_to_its_end(Device hand, CombatSpeed speed)
    {
        // The witness goes on the stage before the fight starts, or it would miss the first states
        // and replays.
        var witness = Watch(speed);
        Start(s_Varied, hand);
        Pilot.FightOut();

        Assert.True(Combat.CombatOutro.IsActive && Heard(SoundSFXType.COMBAT_VICTORY));
        Assert.True(PlayerProgressManager.Instance.TutorialCombatDone);
        Pilot.WaitUntil(() => Combat.CurrentState == FadingOut);
        Assert.Equal(CombatStatus.PlayerWon, Combat.CombatStatus);
        witness.AssertAgreement();
    }

    [Theory, MemberData(nameof(HandsAndSpeeds))]
    public void A_fight_is_lost_and_ends_the_run(Device hand, CombatSpeed speed)
    {
        var witness = Watch(speed);
        // The with expression changes a copy, so the shared skirmish stays as it is for the other
        // cases.
        Start(s_Varied with { FoeStrength = 9 }, hand);
        Pilot.FightOut(fightBack: false);

        Assert.True(Combat.CombatOutro.IsActive && Heard(SoundSFXType.JINGLE_DEFEAT));
        Pilot.WaitUntil(() => SaveHelpers.SaveExists(GameOverSave.FileName));
        Assert.True(GameManager.Instance.HasPlayerLost());
        // The witness adds a state only when it changes, so this is the order of the whole fight
        // with nothing skipped and nothing entered twice.
        Assert.Equal([Intro, Active, Outro, FadingOut, End], witness.States);
        witness.AssertAgreement();
    }

    [Theory, MemberData(nameof(Pools))]
    public void The_replay_shows_what_the_rules_did_in_the_games_own_fights(string pool)
    {
        var witness = Watch(CombatSpeed.Fast);
        Pilot.StartFight(pool);
        Pilot.FightOut();
        witness.AssertAgreement();
    }

    [Theory]
    [InlineData(CombatSpeed.Normal, 2.5f)]
    [InlineData(CombatSpeed.Fast, 1.5f)]
    public void Only_the_opening_banners_hold_is_hurried_by_the_speed_option(CombatSpeed speed, float seconds)
    {
        OptionsManager.Instance.SetCombatSpeed(speed);
        var banner = Pilot.EnterFight().CombatIntro;
        Pilot.WaitUntil(() => banner.IsActive);
        float start = Time.Now;
        Pilot.WaitUntil(() => !banner.IsActive);
        // Both times are read when WaitUntil returns, not at the exact change, hence the leeway:
        // at normal speed 2.42 to 2.58 seconds pass.
        Assert.Equal(seconds, Time.Now - start, tolerance: 0.08f);
    }

    Witness Watch(CombatSpeed speed)
    {
        OptionsManager.Instance.SetCombatSpeed(speed);
        var witness = new Witness();
        Host.Stage.Root.Add(witness);
        return witness;
    }

    /// <summary>Compares the screen with the rules in the one frame between a replay's last step and the refresh.</summary>
    sealed class Witness : Behaviour
    {
        readonly List<string> m_Disagreements = [];
        int m_Replays;

        public List<CombatManagerState> States { get; } = [];

        public void AssertAgreement()
        {
            // Without this check a fight in which no replay was compared would pass with an empty
            // list of disagreements.
            Assert.True(m_Replays > 1, "No replay was seen.");
            Assert.True(m_Disagreements.Count == 0, string.Join('\n', m_Disagreements));
        }

        protected override void LateUpdate()
        {
            if (!CombatManager.Exists || CombatManager.Instance is not { CurrentState: not Inactive } combat)
                return;
            // A state held for many frames is noted once. On the empty list LastOrDefault gives
            // the enum's zero value, so the first state is noted only if it is not that one.
            if (States.LastOrDefault() != combat.CurrentState)
                States.Add(combat.CurrentState);
            // Units are compared only when the fight is active and the replay has come to its end.
            // Earlier the views still lag behind the rules, which have already worked out the
            // result. A missing VisualResolutionManager fails the pattern too.
            if (
                combat
                is not {
                    CurrentState: Active,
                    VisualResolutionManager.CurrentState: VisualResolutionManager.ManagerState.End
                }
            )
                return;

            m_Replays++;
            foreach (
                var unit in combat
                    .CombatData.PlayerSquad.Units.Concat(combat.CombatData.EnemySquad.Units)
                    .Where(unit => !unit.IsRemoved)
            )
            {
                // A missing view gives a pair of nulls, which differs from the unit's values and
                // so counts as a disagreement. If a message shows the same health twice, it is the
                // IsDead flags that differ.
                var view = combat.GetUnitView(unit.ID);
                if ((view?.Health, view?.IsDead) != (unit.Health, unit.IsDead))
                    m_Disagreements.Add(
                        $"Replay {m_Replays} leaves {unit.Guid} at {view?.Health} in place of {unit.Health}."
                    );
            }
        }
    }
}
