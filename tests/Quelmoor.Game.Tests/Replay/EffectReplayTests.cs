/*
 * Checks how the fight's view replays what the rules have already decided: texts, drawings,
 * sounds, pace and the resulting figures. The rules change their units at once, while the view
 * keeps its own copy that catches up step by step. A test prepares the units, syncs the copy with
 * RefreshSquads where needed, queues steps through Cast or Replay, and lets Watch play them and
 * collect what was seen. Comparing the copy with the rules then shows whether the replay told the
 * same story.
 */
using static Quelmoor.Content.SoundSFXType;
using static Quelmoor.Rules.UnitEffectAlterationType;
using static Quelmoor.Rules.UnitEffectStatusType;
using Kind = Quelmoor.Rules.UnitEffectType;

namespace Quelmoor.Game.Tests;

public sealed class EffectReplayTests : ReplayTest
{
    // Each wait may end up to a frame early or late, and every event of the rules takes one.
    const float Slack = 0.12f;

    /// <summary>
    /// The plain hit is worth 4 against 14 health. A defense of 3 leaves 1 to take, so health ends
    /// at 13; a defense of 4 absorbs it all. Critical doubles it to 8, which leaves 6. Guard and
    /// Sneaky stop it even at zero defense.
    /// </summary>
    [Theory]
    [InlineData(AttackModifierType.None, null, 0, "-4", 10, "burst", COMBAT_EFFECT_HIT)]
    [InlineData(AttackModifierType.None, null, 3, "-1", 13, "burst", COMBAT_EFFECT_HIT)]
    [InlineData(AttackModifierType.None, null, 4, "BLOCKED", 14, "flame", NONE)]
    [InlineData(AttackModifierType.None, Guard, 0, "GUARDED!", 14, "shield-half", COMBAT_GUARD_HIT)]
    [InlineData(AttackModifierType.Critical, null, 0, "-8", 6, "burst-great", COMBAT_EFFECT_HIT)]
    [InlineData(AttackModifierType.None, Sneaky, 0, "HIDDEN!", 14, "flame", NONE)]
    public void A_hit_shows_what_became_of_it(
        AttackModifierType modifier,
        UnitEffectStatusType? held,
        int defense,
        string text,
        int health,
        string drawing,
        SoundSFXType cue
    )
    {
        // AlterDefense takes a change, not a target, so the present value is subtracted to land
        // exactly on the row's figure.
        Foe.AlterDefense(defense - Foe.Defense);
        if (held is { } status)
            Foe.Status.Alter(status, 1);
        Pilot.RefreshSquads();

        Cast(Effect(Kind.Damage), Ally, Foe, new() { AttackModifier = modifier });
        // The cast is already resolved in the rules, but the view must still show the old health
        // until the replay runs.
        Assert.Equal(14, ViewOf(Foe).Health);
        var seen = Watch();

        Assert.Equal(text, seen.Texts[0].Text);
        Assert.Equal((health, 0), (ViewOf(Foe).Health, ViewOf(Foe).Defense));
        Assert.Contains(drawing, seen.Drawings);
        // The hit sound has to be absent whenever no health was lost, not just present when some
        // was.
        Assert.Equal(health < 14, Heard(COMBAT_EFFECT_HIT));
        Assert.True(cue == NONE || Heard(cue));
    }

    [Theory]
    [InlineData("Capsquire", COMBAT_EFFECT_HITDEADLY)]
    [InlineData("Thatchback", COMBAT_EFFECT_HITDEADLYBOSS)]
    public void A_last_blow_has_its_own_sight_and_sound(string creature, SoundSFXType cue)
    {
        GamePilot.Enlist(Foe.ParentSquad, creature, "Capsquire");
        // Taken after Enlist has changed the squad, and kept in a local so that the later checks
        // stay with the unit that was struck.
        var victim = Foe;
        // One health and no defense make the plain hit of 4 deadly.
        victim.AlterHealth(1 - victim.Health);
        victim.AlterDefense(-victim.Defense);
        Pilot.RefreshSquads();

        Cast(Effect(Kind.Damage), Ally, victim);

        Assert.Contains("ghost", Watch().Drawings);
        // The deadly cue replaces the ordinary hit sound; the two must not play together.
        Assert.True(ViewOf(victim).IsDead && Heard(cue) && !Heard(COMBAT_EFFECT_HIT));
    }

    /// <summary>
    /// The stat matters only to Alteration rows; elsewhere Strength is filler. Focus reads as a
    /// bare plus sign, while Poison shows its amount.
    /// </summary>
    [Theory]
    [InlineData(Kind.Heal, 2, Strength, null, "+2", "plus", COMBAT_EFFECT_HEAL)]
    [InlineData(Kind.Alteration, 2, Strength, null, "+2 <sprite name=\"STR\">STRENGTH", "arrow", COMBAT_EFFECT_BUFF)]
    [InlineData(Kind.Alteration, -1, Power, null, "-1 <sprite name=\"INT\">POWER", "arrow", COMBAT_EFFECT_DEBUFF)]
    [InlineData(
        Kind.Alteration,
        3,
        MaxHealth,
        null,
        "+3 <sprite name=\"MAXHP\">MAX HEALTH",
        "arrow",
        COMBAT_EFFECT_BUFF
    )]
    [InlineData(
        Kind.Status,
        1,
        Strength,
        UnitEffectStatusType.Focus,
        "+ <sprite name=\"Focus\">FOCUS",
        "sights",
        COMBAT_FOCUS_ON
    )]
    [InlineData(Kind.Status, 2, Strength, Poison, "+2 <sprite name=\"Poison\">POISON", "sparkle", COMBAT_POISON_ON)]
    [InlineData(Kind.Blame, 1, Strength, null, "DISPELLED", "cross", COMBAT_EFFECT_DEBUFF)]
    [InlineData(Kind.Restore, 1, Strength, null, "CLEANSED", "bubble", COMBAT_EFFECT_HEAL)]
    public void Other_effects_change_the_copy_as_the_rules_did_and_say_so(
        Kind kind,
        int value,
        UnitEffectAlterationType stat,
        UnitEffectStatusType? status,
        string text,
        string drawing,
        SoundSFXType cue
    )
    {
        // Gives the effects something to work on: missing health for Heal, and the Regen and Weak
        // statuses for Blame and Restore.
        Foe.AlterHealth(-5);
        Foe.Status.Alter(Regen, 1);
        Foe.Status.Alter(Weak, 1);
        Pilot.RefreshSquads();

        Cast(Effect(kind, value, status ?? default, stat), Ally, Foe);
        var seen = Watch();

        Assert.Equal(text, Assert.Single(seen.Texts).Text);
        Assert.Contains(drawing, seen.Drawings);
        Assert.True(Heard(cue));
        // The copy must match the rules' unit in its figures after the replay, whatever the text
        // said.
        Assert.Equal(Figures(Foe), Figures(ViewOf(Foe)));
    }

    /// <summary>
    /// Strength is brought to 0 first, so the loss of 2 changes nothing. The sign must come from
    /// the effect's value, since a change of 0 has none of its own.
    /// </summary>
    [Fact]
    public void A_loss_of_strength_that_takes_nothing_still_reads_as_a_loss()
    {
        Foe.AlterStrength(-Foe.Strength, default);
        Cast(Effect(Kind.Alteration, -2, stat: Strength), Ally, Foe);
        Assert.StartsWith("-0 ", Watch().Texts[0].Text);
    }

    /// <summary>
    /// A plain hit takes 0.9 seconds and a third of that at Fast. Naming a unit or modifier as the
    /// cause adds 0.5, giving 1.4. A heal takes 1.4 from another unit but 1.1 on oneself, because
    /// there is no flight of 0.3.
    /// </summary>
    [Theory]
    [InlineData(Kind.Damage, false, EffectContextType.None, CombatSpeed.Normal, 0.9f)]
    [InlineData(Kind.Damage, false, EffectContextType.None, CombatSpeed.Fast, 0.3f)]
    [InlineData(Kind.Damage, false, EffectContextType.Unit, CombatSpeed.Normal, 1.4f)]
    [InlineData(Kind.Damage, false, EffectContextType.Modifier, CombatSpeed.Normal, 1.4f)]
    [InlineData(Kind.Heal, false, EffectContextType.None, CombatSpeed.Normal, 1.4f)]
    [InlineData(Kind.Heal, true, EffectContextType.None, CombatSpeed.Normal, 1.1f)]
    public void An_effect_takes_the_time_of_its_highlight_cause_and_flight(
        Kind kind,
        bool onSelf,
        EffectContextType cause,
        CombatSpeed speed,
        float seconds
    )
    {
        OptionsManager.Instance.SetCombatSpeed(speed);
        Foe.AlterHealth(-3);
        Host.Step();

        Cast(Effect(kind), onSelf ? Foe : Ally, Foe, new() { EffectContextType = cause });

        Assert.Equal(seconds, Watch().Seconds, Slack);
    }

    [Fact]
    public void The_blows_of_a_clash_land_a_quarter_of_a_second_apart_under_one_banner()
    {
        Pilot.Press(Pilot.Die("Clash"));
        // Watching starts only once the banner is up, so the text times belong to the blows of
        // this action.
        Pilot.WaitUntil(() => Combat.CurrentActionView.CurrentAction == GamePilot.Face("Clash"));
        var texts = Watch().Texts;

        Assert.Equal(0.25f, texts[1].Time - texts[0].Time, 0.04f);
        Pilot.WaitForTurn();
        Assert.Null(Combat.CurrentActionView.CurrentAction);
    }

    /// <summary>
    /// Steps with a pace of 0 pass without a text, and so does the undefined value 99, which must
    /// not stall the replay.
    /// </summary>
    [Theory]
    [InlineData(ResolutionStepType.Event, 0, null)]
    [InlineData(ResolutionStepType.PowerAltered, 0, null)]
    [InlineData(ResolutionStepType.StatusAltered, 0.2f, null)]
    [InlineData(ResolutionStepType.MissEffect, 0.5f, "MISS")]
    [InlineData(ResolutionStepType.BrokenItem, 1, "BROKEN!")]
    [InlineData(ResolutionStepType.Gold, 1.2f, "-3 <sprite name=\"GOLD\">GOLD")]
    [InlineData((ResolutionStepType)99, 0, null)]
    public void Each_lesser_step_has_its_own_pace(ResolutionStepType type, float seconds, string? text)
    {
        Replay(
            new ResolutionStep(type, 0)
            {
                SourceUnitID = Ally.ID,
                Value = -3,
                UnitGuid = GamePilot.Content.Items[0].Guid,
            }
        );
        var seen = Watch();

        Assert.Equal(seconds, seen.Seconds, 0.06f);
        // Fails if more than one text appears. With none, the default entry has a null Text, which
        // matches the rows that expect silence.
        Assert.Equal(text, seen.Texts.SingleOrDefault().Text);
    }

    [Fact]
    public void A_step_about_a_unit_or_squad_that_the_fight_does_not_show_is_logged_and_passed_over()
    {
        var stranger = new InstanceID(987654);
        var blow = new EffectInstance(Effect(Kind.Damage).CreateEffectData(), Ally, Foe, default);
        int strength = ViewOf(Ally).Strength;

        // The blow itself names Foe, but its target list names the stranger, and that list decides
        // which view is looked up. The last step is valid and comes after three failures, so the
        // added 2 strength shows that the replay carried on.
        Replay(
            new ResolutionStep(ResolutionStepType.StatusAltered, 0) { SourceUnitID = stranger, Value = 1 },
            new ResolutionStep(ResolutionStepType.Effect, 0)
            {
                SourceUnitID = Ally.ID,
                BaseEffect = blow,
                Effects = [blow],
                EffectTargetIDs = [stranger],
            },
            new ResolutionStep(ResolutionStepType.InactiveLeaderRotate, 0)
            {
                InactiveLeaderRotateSquadID = stranger,
                NewLeaderID = Foe.ID,
            },
            new ResolutionStep(ResolutionStepType.StrengthAltered, 0) { SourceUnitID = Ally.ID, Value = 2 }
        );
        Watch();
        Assert.Equal(strength + 2, ViewOf(Ally).Strength);
        Pilot.WaitForTurn();

        Assert.Equal(
            [
                "Failed to resolve step with type StatusAltered: unit 987654 has no view.",
                "Failed to resolve step with type Effect: unit 987654 has no view.",
                "Failed to resolve step with type InactiveLeaderRotate: squad 987654 has no view.",
            ],
            TakeErrors()
        );
    }

    [Fact]
    public void Sounds_come_from_the_side_of_their_unit()
    {
        // The ally stands left of centre, so its pan is negative but moderate. The origin is the
        // middle, and a point far to the right is held at the limit of 1.
        Assert.InRange(VisualResolutionHelpers.ComputeStereoPan(ViewOf(Ally)), -0.5f, -0.1f);
        Assert.Equal(0, VisualResolutionHelpers.ComputeStereoPan(Vector2.Zero), 0.01f);
        Assert.Equal(1, VisualResolutionHelpers.ComputeStereoPan(new Vector2(5000, 0)));
    }
}
