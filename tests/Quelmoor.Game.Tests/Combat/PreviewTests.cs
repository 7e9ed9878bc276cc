/*
 * Checks that what a preview shows on the life bars matches what playing the die then does, and
 * that previewing changes neither the run nor the screen for good. Tests set up the rules through
 * Give and RulesOf, point at a control, and read the texts through HealthTexts. A preview leaves
 * its numbers on the bars until it is cleared or the control is left, so the moment of each
 * reading matters.
 */
using System.Text.Json;
using Status = Quelmoor.Rules.UnitEffectStatusType;

namespace Quelmoor.Game.Tests;

public sealed class PreviewTests : FightTest
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this a change to a field would
    /// go unnoticed in the snapshot.
    /// </summary>
    static readonly JsonSerializerOptions s_WithFields = new() { IncludeFields = true };

    ActionPreviewManager Preview => Combat.ActionPreviewManager;

    IEnumerable<UnitView> Units => Combat.PlayerSquad.Units.Concat(Combat.EnemySquad.Units);

    [Theory]
    [InlineData("Attack", null, null, 1)]
    [InlineData("Wallop", null, Status.Vulnerable, 1)]
    [InlineData("Attack", Status.Focus, Status.Frozen, 1)]
    [InlineData("Attack", Status.Weak, Status.Target, 1)]
    [InlineData("Attack", Status.Blind, null, 1)]
    [InlineData("Attack", null, Status.Guard, 1)]
    [InlineData("Wallop", Status.Focus, Status.Relentless, 1)]
    [InlineData("Sweep", null, null, 2)]
    [InlineData("Bash", null, null, 1)]
    [InlineData("Clash", null, Status.Sleep, 2)]
    [InlineData("Brace", null, null, 0)]
    public void The_life_bars_foretell_what_the_die_then_does(string face, Status? mine, Status? theirs, int lines)
    {
        Start(Plain with { Dice = [face], FoeHealth = 8 });
        Give(Leader, mine);
        Give(Foe, theirs);
        // One point of defence on the foe makes every case pass through armour as well. The leader
        // gets defence only for "Bash".
        RulesOf(Foe).AlterDefense(1);
        RulesOf(Leader).AlterDefense(face == "Bash" ? 5 : 0);
        // The statuses and defence went into the rules alone, and the views have to take them in
        // before the preview is compared with them.
        Pilot.RefreshSquads();

        Pilot.PointAt(Pilot.Die(face));
        Assert.Equal(lines, Preview.TargetLines.Count);
        // These texts are read while the preview is up; the same bars are read again once the die
        // has been played.
        var (health, defense) = (HealthTexts(), Leader.Lifebar.DefenseBadge.Text.Text);
        Pilot.Play(Pilot.Die(face));

        Assert.Equal(health, HealthTexts());
        // "Brace" draws no target line, so its forecast is checked on the defence badge, against
        // the rules after the play.
        if (face == "Brace")
            Assert.Equal($"{RulesOf(Leader).Defense}", defense);
    }

    [Fact]
    public void A_clash_that_kills_foretells_no_answer_and_a_taunt_draws_the_line_away()
    {
        Start(Plain with { Dice = ["Clash", "Attack"], FoeHealth = 2 });
        Pilot.PointAt(Pilot.Die("Clash"));
        // The three allies come first, then the two foes. The struck foe drops from 2 to 0, and
        // the leader stays at 13 because a dead foe does not strike back.
        Assert.Equal(["13/13", "13/13", "13/13", "0/2", "2/2"], HealthTexts());

        // No refresh follows, so the preview must take the taunt from the rules and not from the
        // view.
        Give(Combat.EnemySquad.Units[1], Status.Taunt);
        Pilot.PointAt(Pilot.Die("Attack"));
        Assert.Equal(["13/13", "13/13", "13/13", "2/2", "0/2"], HealthTexts());
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_preview_waits_out_the_replay_and_goes_when_the_die_is_left(Device hand)
    {
        Start(Plain, hand);
        Pilot.Press(Pilot.Die("Attack"));
        Pilot.PointAt(FoeDie);
        Assert.False(Preview.IsPreviewActive);

        // The foe's die is still pointed at, so its preview appears when the replay ends: 13 - 3 =
        // 10.
        Pilot.WaitForTurn();
        Assert.Equal("10/13", Leader.Lifebar.HealthText.Text);
        Pilot.PointAt(Combat.EndTurnView);
        Assert.Equal(("13/13", 0), (Leader.Lifebar.HealthText.Text, Preview.TargetLines.Count));
    }

    [Theory, MemberData(nameof(Hands))]
    public void A_creature_on_offer_shows_what_choosing_it_would_do(Device hand)
    {
        Start(Plain with { Dice = ["Mend"] }, hand);
        // The leader must be hurt first, or mending would have nothing to show: 13 - 3 = 10, and
        // the offer raises it to 12.
        Pilot.Play(FoeDie);
        Pilot.Play(Pilot.Die("Mend"));
        Pilot.PointAt(Leader);
        Assert.Equal("12/13", Leader.Lifebar.HealthText.Text);
    }

    [Fact]
    public void Previewing_everything_in_the_game_leaves_the_run_and_the_screen_as_they_were()
    {
        Start(new Skirmish());
        var (run, content) = (GameManager.Instance.GameData, GamePilot.Content);
        var before = (Snapshot(run), string.Join(' ', HealthTexts()));

        foreach (var control in Pilot.AllDice.Concat<Node>(Units))
            Pilot.PointAt(control);
        // These requests skip the pointer, so actions, target types and items that no die in this
        // fight offers are previewed too.
        foreach (
            var request in Units
                .SelectMany(RequestsOf)
                .Concat(content.Items.Select(ActionPreviewRequest.CreateItemRequest))
        )
            Preview.RequestPreview(request);
        // The last preview would otherwise still be on the bars when the texts are compared.
        Preview.ClearPreview();

        Assert.Equal(before, (Snapshot(run), string.Join(' ', HealthTexts())));
    }

    /// <summary>
    /// Each actor, friend or foe, gets the actions without a chosen target, the same actions aimed
    /// at Foe, and one bare effect for each target type.
    /// </summary>
    IEnumerable<ActionPreviewRequest> RequestsOf(UnitView actor) =>
        [
            .. GamePilot.Content.Actions.Select(action => ActionPreviewRequest.CreateActionRequest(actor, action)),
            .. GamePilot.Content.Actions.Select(action =>
                ActionPreviewRequest.CreateUnitChoiceTargetRequest(actor, Foe, action)
            ),
            .. Enum.GetValues<UnitTargetType>()
                .Select(target => new EffectDefinition
                {
                    Type = EffectType.Unit,
                    UnitEffect = new() { TargetType = target },
                })
                .Select(effect =>
                    ActionPreviewRequest.CreateEffectRequest(actor, effect, false, EffectSourceType.Self)
                ),
        ];

    // A save holds the four random streams and the player's side.
    string Snapshot(GameData run) =>
        JsonSerializer.Serialize(run.SaveGame(SaveStep.CombatBeforeLoot), s_WithFields)
        + string.Join(' ', Rules.EnemySquad.Units.Select(unit => (unit.Health, unit.Defense, unit.Status.HasAny())));

    string[] HealthTexts() => [.. Units.Select(unit => unit.Lifebar.HealthText.Text)];

    /// <summary>
    /// Alters the rules only, so a caller who reads the status from a view must refresh the squads.
    /// Null leaves the unit as it is.
    /// </summary>
    void Give(UnitView unit, Status? status)
    {
        if (status is not null)
            RulesOf(unit).Status.Alter(status.Value, 1);
    }
}
