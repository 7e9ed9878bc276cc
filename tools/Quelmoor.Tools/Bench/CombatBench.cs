/*
 * Brings a host into a staged fight and leaves it ready to be measured, either waiting for input
 * or playing itself. Busy builds on Idle, then adds a behaviour to the combat manager that presses
 * dice and ends turns from its own Update.
 */
using Quelmoor.Desktop;

namespace Quelmoor.Tools;

/// <summary>Three against three, with shiny creatures and a full tray, in a fight that nobody can win.</summary>
static class CombatBench
{
    const int EndlessHealth = 9999;

    static readonly Skirmish s_Fight = new()
    {
        Allies = ["Cinderkit*", "Capsquire", "Cairnling"],
        Dice = ["Sweep", "Clash", "Venom", "Rally", "Sunwise"],
        FoeDice = ["Attack", "Gash", "Sweep"],
        FoeHealth = EndlessHealth,
        HasPower = true,
        Prepare = run =>
        {
            // The foes' health is set by FoeHealth above; the player's units get theirs here, the
            // maximum first.
            foreach (var unit in run.PlayerSquad.Units)
            {
                unit.AlterMaxHealth(EndlessHealth);
                unit.AlterHealth(EndlessHealth);
            }
        },
    };

    public static void Idle(DesktopHost host)
    {
        host.StartGame();
        GamePilot.OpenFight(host.StepUntil, pool: null, s_Fight.Stage);
        // Returns only once combat takes input, so the steps of opening the fight are over before
        // the caller goes on.
        host.StepUntil(CombatManager.Instance.CanInputCombat);
    }

    /// <summary>At the fast speed, each die pressed the moment that the last has played.</summary>
    public static void Busy(DesktopHost host)
    {
        Idle(host);
        OptionsManager.Instance.SetCombatSpeed(CombatSpeed.Fast);
        CombatManager.Instance.Add(new RestlessPlayer());
    }

    sealed class RestlessPlayer : Behaviour
    {
        protected override void Update()
        {
            var combat = CombatManager.Instance;
            if (!combat.CanProcessResolutionInput())
                return;
            // One press an update at most: the first unused die, the player's before the enemy's,
            // and the end of the turn once none is left.
            if (combat.PlayerDice.Dice.Concat(combat.EnemyDice.Dice).FirstOrDefault(die => !die.Used) is { } die)
                die.ParentView.OnDiePressed(die);
            else
                combat.EndTurnView.Press();
        }
    }
}
