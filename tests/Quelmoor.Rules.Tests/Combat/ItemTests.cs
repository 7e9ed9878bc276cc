/*
 * Checks what items do in and out of a fight: stacks, targets, repeat use, refusals, worn traits
 * and abilities that scale with gear. Most consumable tests start a fight through Carrying, then
 * play inputs that name an item by its ID. The equipment tests put gear on the ally with Wear and
 * read the unit or the recorded steps afterwards.
 */
using static Quelmoor.Rules.EventData.EventType;
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

public class ItemTests
{
    /// <summary>
    /// Items enter the inventory in argument order, which is why the tests can rely on their
    /// positions and on IDs 1 and 2.
    /// </summary>
    static Fight Carrying(params ConsumableItemDefinition[] bag) => new FightSetup { Bag = bag }.Start();

    static InputData Use(ConsumableItemData item) => InputData.ResolveItemCombatInput(item.ID);

    /// <summary>
    /// Two copies start as one stack of 2. The first use and its die pick leave 1; the second use
    /// takes the stack to 0 before a die is picked, and cancelling restores the copy, the flag and
    /// the count.
    /// </summary>
    [Fact]
    public void A_stack_is_used_up_copy_by_copy_and_a_cancelled_use_comes_back()
    {
        var definition = new ActionConsumableItemDefinition
        {
            Guid = "glue",
            ActionGuid = Face.Lock.Guid,
            Stackable = true,
        };
        Fight fight = Carrying(definition, definition);
        InputData pick = InputData.ResolveDieChoiceInput(fight.Roll(Face.Attack).ID);
        // Single also proves that both copies share one entry. State reads this live item anew at
        // each call.
        ConsumableItemData glue = fight.Game.PlayerInventory.Consumables.Single();
        (int, bool, int) State() => (glue.Stack, glue.Used, fight.Combat.ItemUsedCount);

        fight.Play(Use(glue));
        fight.Play(pick);
        Assert.Equal((1, false, 1), State());
        // No die is picked yet, so the values below show that the cost is paid when the item is
        // played, not when the choice is answered.
        fight.Play(Use(glue));
        Assert.Equal((0, true, 2), State());
        fight.Play(InputData.CancelChoiceInput());
        Assert.Equal((1, false, 1), State());

        // Using the last copy for good records its consumption under the definition's Guid and
        // removes the entry, so a further use is refused as missing rather than as used.
        fight.Play(Use(glue));
        fight.Play(pick);
        Assert.Equal(new(ResolutionStepType.ItemConsumed, 0) { UnitGuid = "glue" }, fight.Steps.Single());
        Assert.EndsWith("Consumable is missing from the inventory.", fight.Refusal(Use(glue)));
    }

    /// <summary>
    /// The first item hits its own side by default and the second the enemy, so the ally goes 20 -
    /// 1 - 5 + 2 = 16 and the enemy 20 - 2 = 18.
    /// </summary>
    [Fact]
    public void Each_kind_of_item_finds_its_mark()
    {
        Fight fight = Carrying(
            new SimpleConsumableItemDefinition { Effect = Effect.Damage(1) },
            new SimpleConsumableItemDefinition { Effect = Effect.Damage(2), TargetSelf = false },
            new DieItemDefinition { DieDefinition = Die(Face.Attack), IsDicelet = true }
        );

        // ConvertAll makes a separate list of inputs first, so playing them can change the
        // inventory without disturbing the loop.
        fight.Game.PlayerInventory.Consumables.ConvertAll(Use).ForEach(fight.Play);
        // An instant item does not pass through the bag or an input; it is used on the unit
        // directly.
        new InstantItemDefinition { Effects = [Effect.Damage(5), Effect.Heal(2)] }
            .CreateInstantData()
            .Use(fight.Ally);

        Assert.Equal((16, 18), (fight.Ally.Health, fight.Enemy.Health));
        Assert.True(fight.Combat.PlayerDice.Dice is [{ Dicelet: true, RollCount: 1 }]);
    }

    /// <summary>
    /// The repeatable item stays in the bag once used, so its second use is refused as used, not as
    /// missing.
    /// </summary>
    [Fact]
    public void A_repeatable_item_works_once_a_fight_and_a_die_item_needs_room()
    {
        Fight fight = Carrying(
            new ActionConsumableItemDefinition { ActionGuid = Face.Attack.Guid, Repeatable = true },
            new DieItemDefinition()
        );
        List<ConsumableItemData> bag = fight.Game.PlayerInventory.Consumables;
        // Idle dice fill the set until the game reports no room, which makes the die item fail
        // below.
        while (fight.Game.CanAddToPlayerDice())
            fight.Roll(Face.Idle);

        fight.Play(Use(bag[0]));
        Assert.Equal("Failed to resolve item with ID 1: Consumable is already used.", fight.Refusal(Use(bag[0])));
        Assert.Equal(
            "Failed to resolve item with ID 2: Trying to add a die but player diceset is full.",
            fight.Refusal(Use(bag[1]))
        );

        // Killing the only enemy ends the fight, and the post-combat step makes the repeatable
        // item usable again. The refused die item was not spent, so both flags are false.
        fight.Use(Face.Inflict(Effect.Death));
        fight.Combat.ResolvePostCombat();
        Assert.Equal([false, false], bag.Select(item => item.Used));
    }

    /// <summary>
    /// With no combat set, the item is resolved through the game itself. It logs an error but still
    /// counts as used.
    /// </summary>
    [Fact]
    public void An_action_item_is_wasted_out_of_combat()
    {
        Fight fight = Carrying(new ActionConsumableItemDefinition { Name = "Dart", ActionGuid = Face.Attack.Guid });
        ConsumableItemData dart = fight.Game.PlayerInventory.Consumables[0];
        fight.Game.CurrentCombat = null;
        fight.Game.ResolveItem(dart.ID, null);
        Assert.Equal(
            ("Failed to trigger action consumable item Dart: out of combat.", true),
            (fight.Errors.Single(), dart.Used)
        );
    }

    [Fact]
    public void Trait_equipment_lends_its_traits_for_as_long_as_it_is_worn()
    {
        var fight = Fight.Start();
        var clover = new TraitEquipmentItemDefinition
        {
            Traits = [new() { TraitType = UnitEffectTraitType.Luck_AdditivePercent, Value = 10 }],
        };
        // One definition worn twice gives two separate items whose traits add up: 10 + 10 = 20.
        EquipmentItemData[] worn = [fight.Ally.Wear(clover), fight.Ally.Wear(clover)];
        Assert.Equal(20, fight.Ally.GetTrait(UnitEffectTraitType.Luck_AdditivePercent));

        // After both come off the trait list must be empty, not hold an entry of 0.
        Array.ForEach(worn, item => fight.Game.UnequipItem(fight.Ally, item));
        Assert.Empty(fight.Ally.Traits.Traits);
    }

    /// <summary>
    /// Gear has power 3, so the block is 3 * 2 + 1 = 7. Adding before multiplying would give 8.
    /// </summary>
    [Fact]
    public void An_item_s_ability_scales_with_the_item_and_names_it_as_the_cause()
    {
        var fight = Fight.Start();
        var shield = new UnitEffectDefinition
        {
            Type = UnitEffectType.Defense,
            BaseValue = new() { Type = ContextValueType.EquipmentStats },
            ValueMultiplier = new(2),
            ValueAdder = new(1),
        };
        GenericEffectDefinition ability = On(TurnEnd, Effect.OnUnit(shield), GenericUnitRetarget.EventSource);
        ability.TriggerLocalization = new("triggers", 7);
        EquipmentItemData item = fight.Ally.Wear(Gear(ability));

        fight.EndTurn();

        // Single makes the test fail if the turn's end produces a second effect step.
        EffectInstance block = fight.Steps.Single(step => step.StepType == ResolutionStepType.Effect).Effects[0];
        Assert.Equal(
            (7, EffectContextType.Equipment, item.Definition.Guid, ability.TriggerLocalization),
            (fight.Ally.Defense, block.EffectContextType, block.SourceEquipmentGuid, block.SourceTrigger)
        );
    }
}
