/*
 * Plays fights through the pilot and compares what the tray shows (dice, the end-turn button, the
 * squad's power, the focus) with the rules underneath. Tests that need to look inside a replay use
 * Pilot.Press, which returns while the replay still runs, and then Pilot.WaitForTurn to let it
 * finish. Where a test changes the rules directly, the views learn of it only later, and several
 * assertions depend on that gap.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public sealed class DiceTrayTests : FightTest
{
    [Theory, MemberData(nameof(Hands))]
    public void The_turn_ends_only_once_the_enemys_dice_are_used(Device hand)
    {
        // "Attack" has to be used and "Dawdle" is optional. The fight needs exactly one die that
        // is not optional, because Single throws otherwise.
        Start(Plain with { FoeDice = ["Attack", "Dawdle"] }, hand);
        Pilot.Play(Combat.EndTurnView);
        // The enemy's required die is still unused, so playing the button must leave the turn at
        // 0.
        Assert.Equal((0, false), (Rules.TurnIndex, Combat.EndTurnView.Interactable));

        Pilot.Play(Combat.EnemyDice.Dice.Single(die => !die.Optional));
        Assert.True(Combat.EndTurnView.Interactable);
        // Nothing points at the button again, so the validate action alone has to end the turn.
        Pilot.Act(ValidateAction);
        Pilot.WaitForTurn();

        Assert.Equal(1, Rules.TurnIndex);
        Assert.All(Pilot.AllDice, die => Assert.True(die.IsRolling && !die.Used));
    }

    [Fact]
    public void An_optional_die_spins_in_its_own_colours_and_settles_a_quarter_as_bright()
    {
        Start(Plain with { FoeDice = ["Attack", "Dawdle"] });
        var due = Combat.EnemyDice.Dice.Single(die => !die.Optional);
        var optional = Combat.EnemyDice.Dice.Single(die => die.Optional);
        Assert.Equal(Colors(due.DieScriptable), (due.DieColor, due.FaceColor));
        Assert.Equal(Dimmed(Colors(optional.DieScriptable)), (optional.DieColor, optional.FaceColor));

        Pilot.Play(due);
        Pilot.Play(Combat.EndTurnView);
        // The view is looked up again by ID, so the test does not depend on the same view
        // outliving the change of turn.
        optional = Combat.EnemyDice.Dice.Single(die => die.ID == optional.ID);
        List<(Color, Color)> seen = [];
        // Colours are recorded only while the die still rolls, so both pairs must appear before
        // IsRolling drops. Distinct yields them in the order first seen: full colours, then
        // dimmed.
        for (Host.Step(); optional.IsRolling; Host.Step())
            seen.Add((optional.DieColor, optional.FaceColor));

        Assert.True(optional.Optional);
        Assert.Equal([Colors(optional.DieScriptable), Dimmed(Colors(optional.DieScriptable))], seen.Distinct());

        static (Color, Color) Colors(DieScriptable die) => (die.DieColor, die.FaceColor);

        // A quarter of each colour is left, and what was transparent becomes three quarters opaque.
        static (Color, Color) Dimmed((Color Die, Color Face) colors) => (Quarter(colors.Die), Quarter(colors.Face));

        // Opacity moves towards 1 while the colour darkens: an alpha of 0.5 becomes 1 - 0.5 / 4 =
        // 0.875, and an opaque colour stays at 1.
        static Color Quarter(Color color) => new(color.R / 4, color.G / 4, color.B / 4, 1 - (1 - color.A) / 4);
    }

    // A hit's highlight, lunge and blow wait 0.35, 0.05 and 0.5 seconds, each from the frame after it begins.
    [Theory]
    [InlineData(CombatSpeed.Normal, 0.5f, 30)]
    [InlineData(CombatSpeed.Fast, 0.5f, 10)]
    [InlineData(CombatSpeed.Normal, 0.35f, 21)]
    [InlineData(CombatSpeed.Normal, 0.05f, 3)]
    [InlineData(CombatSpeed.Fast, 0.05f, 1)]
    public void A_wait_of_the_replay_lasts_its_whole_time_on_the_combat_clock(
        CombatSpeed speed,
        float seconds,
        int frames
    )
    {
        Start(Plain);
        OptionsManager.Instance.SetCombatSpeed(speed);
        Host.Step();
        // The expected counts are sixtieths of a second: 0.5 * 60 = 30 and 0.35 * 60 = 21. Fast
        // takes a third of that, so 30 becomes 10 and 3 becomes 1.
        var wait = new WaitForResolutionTime(seconds);
        int waited = 0;
        // MoveNext is asked once before any step, so the count is of the frames between the start
        // of the wait and the poll that returns false.
        for (bool waiting = wait.MoveNext(); waiting; waiting = wait.MoveNext())
        {
            Host.Step();
            waited++;
        }
        Assert.Equal(frames, waited);
    }

    [Fact]
    public void During_a_replay_the_screen_lags_the_rules_and_takes_no_input()
    {
        Start(Plain);
        Pilot.Press(FoeDie);
        Host.Step();

        // The rules have already taken the 3 damage while the view still shows full health.
        Assert.Equal((Leader.MaxHealth, Leader.MaxHealth - 3), (Leader.Health, RulesOf(Leader).Health));
        // The rules would let the turn end, so the refusal below comes from the replay and not
        // from an unused die.
        Assert.True(Rules.CanEndTurn());
        Assert.False(Combat.EndTurnView.Interactable || Combat.CanProcess(InputData.EndTurnInput()));
        Assert.True(Combat.CanOpenPauseMenu());
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_first_press_during_a_replay_is_kept_for_after_it(Device hand)
    {
        Start(Plain with { Dice = ["Attack", "Brace", "Parry"] }, hand);
        var (kept, refused) = (Pilot.Die("Brace"), Pilot.Die("Parry"));
        Pilot.Press(Pilot.Die("Attack"));
        Pilot.Press(kept);
        Pilot.Press(refused);
        // Only one press is held: the second die is refused, and the kept one is not yet used in
        // the rules.
        Assert.Equal((true, false, false), (kept.IsBuffered, refused.IsBuffered, IsUsed(kept)));

        Pilot.WaitForTurn();
        Assert.Equal((true, false, false), (IsUsed(kept), IsUsed(refused), kept.IsBuffered));
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_grey_end_turn_button_keeps_a_press_too(Device hand)
    {
        Start(Plain, hand);
        Pilot.Press(FoeDie);
        Pilot.Press(Combat.EndTurnView);
        Assert.True(Combat.EndTurnView is { IsBuffered: true, Interactable: false });

        Pilot.WaitForTurn();
        // Plain gives the foe a single die, already used by the first press, so the kept press is
        // able to end the turn.
        Assert.Equal((1, false), (Rules.TurnIndex, Combat.EndTurnView.IsBuffered));
    }

    [Fact]
    public void A_kept_press_is_dropped_if_its_die_has_rolled_since()
    {
        Start(Plain);
        var die = Pilot.Die("Attack");
        Pilot.Press(FoeDie);
        Pilot.Press(die);
        // The reroll goes straight to the rules, so the view keeps its press until the replay is
        // over and the press is checked against the die again.
        Rules.GetDieFromID(die.ID)!.Reroll(null, RerollModifier.None);
        Assert.True(die.IsBuffered);

        Pilot.WaitForTurn();
        Assert.False(IsUsed(die) || die.Used || die.IsBuffered);
        // Nothing is pointed at after the press, so the preview has to appear by itself once the
        // press is dropped.
        Assert.True(Combat.ActionPreviewManager.IsPreviewActive);
    }

    [Fact]
    public void A_die_comes_to_rest_showing_the_face_that_was_rolled()
    {
        Pilot.StartFight("CombatPool_MeadowBoss");
        for (int turn = 0; turn < 3; turn++)
        {
            // The faces can be compared only at rest, since a rolling die is still turning.
            Pilot.WaitUntil(() => !Pilot.AllDice.Any(die => die.IsRolling));
            foreach (var die in Pilot.AllDice)
            {
                var mesh = die.FindAll<DieMesh>().Single();
                var face = Rules.GetDieFromID(die.ID)!.GetCurrentFace()!;
                // Faces[0] with an identity orientation is the face at rest, so the rolled face
                // must have been put on that side of the mesh.
                Assert.Same(GameDatabase.Instance.GetActionSprite(face.Guid), mesh.Faces[0]);
                Assert.True(mesh.Orientation.IsIdentity && mesh.Visible);
            }
            // Using the enemy's dice directly in the rules frees the turn to end without any of
            // their attacks being played.
            Rules.EnemyDice.Dice.ForEach(die => die.ForceUse());
            GameManager.Instance.InputManager.SetInput(InputData.EndTurnInput());
            Pilot.WaitForTurn();
        }
    }

    [Fact]
    public void A_row_follows_the_dice_that_come_and_go_and_keeps_them_in_its_well()
    {
        Start(
            Plain with
            {
                Dice = ["Attack", "Brace", "Parry"],
                FoeDice = ["Attack", "Attack", "Attack", "Attack"],
                HasPower = true,
            }
        );
        var (row, dice) = (Combat.PlayerDice, Rules.PlayerDice);
        var (kept, gone) = (row.Dice[0], row.Dice[1]);
        dice.Dice.RemoveAt(1);
        // Three dice less one leaves two, so eight dicelets are added to fill the row to ten.
        while (dice.Dice.Count < 10)
            dice.AddDie(dice.Dice[0].Definition, isDicelet: true);
        // The dice were changed only in the rules; playing a die is what makes the row catch up.
        Pilot.Play(FoeDie);
        Host.Step();

        Assert.True(gone.IsDestroyed && kept == row.Dice[0]);
        // The row runs from right to left: the first die in the rules has the greatest X. That
        // makes the kept die the rightmost, so checking it and Leftmost against the edges covers
        // the whole row.
        Assert.Equal(
            dice.Dice.Select(die => die.ID),
            row.Dice.OrderByDescending(die => die.CanvasRect.X).Select(die => die.ID)
        );
        Assert.True(
            row.Leftmost!.CanvasRect.Left > row.CanvasRect.Left && kept.CanvasRect.Right < row.CanvasRect.Right
        );
    }

    [Theory, MemberData(nameof(Hands))]
    public void The_squads_power_is_spent_by_the_charge_and_a_cancel_gives_the_charge_back(Device hand)
    {
        Start(Plain with { HasPower = true }, hand);
        var power = Combat.ActivableView;
        int charges = power.Charge;
        Pilot.Play(power);
        Pilot.Play(Combat.ChoiceGridView.CancelButton);
        Assert.Equal(charges, power.Charge);

        // With two charges, left runs 1 then 0, and the button must stop being interactable
        // exactly when the last charge goes.
        for (int left = charges - 1; left >= 0; left--)
        {
            Pilot.Play(power);
            // The target is looked up anew on each pass, so it is a unit that does not lead at
            // that moment.
            Pilot.Play(Combat.PlayerSquad.Units.First(unit => !unit.IsLeader));
            Assert.Equal((left, left > 0), (power.Charge, power.Interactable));
        }
    }

    [Theory]
    [InlineData(CombatModifierType.None)]
    [InlineData(CombatModifierType.Rage)]
    public void The_focus_goes_round_the_tray_and_up_to_the_badge_if_there_is_one(CombatModifierType modifier)
    {
        Start(Plain with { Modifier = modifier }, Device.Pad);
        Pilot.TakeTheLead();
        Pilot.Move(Direction.Left);
        Assert.Same(Combat.EndTurnView.Selectable, Pilot.Focused);

        // Where Up leads is judged by what Cancel does next, since the badge itself is not
        // asserted.
        Pilot.Move(Direction.Up);
        Pilot.Act(CancelAction);

        // Cancel brings the focus home from the badge, but leaves it on a creature.
        Assert.Same(
            modifier == CombatModifierType.None ? Foe.Selectable : Pilot.Die("Attack").Selectable,
            Pilot.Focused
        );
    }
}
