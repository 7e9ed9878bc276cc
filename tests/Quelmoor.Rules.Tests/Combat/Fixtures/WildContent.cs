/*
 * Generates random but repeatable fights and inputs from a single seeded generator. CreateFight
 * builds actions first, then the dice, gear and creatures that refer to them; AnyInput goes on
 * drawing from the same generator while the fight is played. The order of draws is therefore part
 * of the result: adding, removing or moving one changes what a given seed produces. The small
 * helpers at the end turn raw draws into ranges, chances, picks and lists.
 */
using static Quelmoor.Rules.Tests.Troupe;

namespace Quelmoor.Rules.Tests;

/// <summary>Makes up whole fights from a seed, out of every kind of action, effect and ability.</summary>
sealed class WildContent(int seed)
{
    readonly System.Random m_Whim = new(seed);

    public FightSetup CreateFight()
    {
        // Fourteen actions: six fixed ones and eight made up. They are kept apart from the
        // compound ones so that those can refer to them without nesting.
        ActionData[] plain =
        [
            Face.Attack,
            Face.Strong,
            Face.Critical,
            Face.Clash,
            Face.Lock,
            Face.Idle,
            .. Some(8, 8, PlainAction),
        ];
        // Both kinds draw their parts from the plain actions, which keeps them one level deep
        // apart from Face.Repeat. The two picks of the choice may be the same action, and the
        // gamble may have no entries or only entries of weight 0.
        ActionData[] compound =
        [
            Face.Choice(Any<ChoiceActionCondition>(), Any(plain), Any(plain), Face.Repeat),
            Face.Named(
                "Gamble",
                new RandomActionData
                {
                    RandomActionList =
                    [
                        .. Some(0, 3, () => new RandomAction { Guid = Any(plain).Guid, Weight = Number(0, 3) }),
                    ],
                }
            ),
        ];
        ActionData[] faces = [.. plain, .. compound, Face.Repeat, Face.Spell];
        // Made before the creatures and hardships, which point at these dice by Guid; SpareDice
        // puts them in the content so that the Guids can be found.
        DieDefinition[] spareDice = Some(2, 2, () => AnyDie(faces));
        // One piece of gear serves the whole fight: it is the sole entry in Items, and about half
        // the creatures start with it.
        GenericEquipmentDefinition gear = Gear(Some(1, 2, Ability));

        // The initialisers run from top to bottom, so their order also fixes the order of draws.
        // The bag holds exactly two items, matching the IDs 1 and 2 that AnyInput tries. Both
        // sides get at least one unit and the player at least one die, while the reserve and the
        // enemy dice may be empty.
        return new()
        {
            Actions = faces,
            SpareDice = spareDice,
            Items = [gear],
            Bag =
            [
                new ActionConsumableItemDefinition { ActionGuid = Any(faces).Guid, Repeatable = OneIn(2) },
                new SimpleConsumableItemDefinition { Effect = AnyEffect(), TargetSelf = OneIn(2) },
            ],
            Allies = Some(1, 4, Creature),
            Enemies = Some(1, 3, Creature),
            Reserve = Some(0, 4, Creature),
            PlayerDice = Some(1, 4, () => AnyDie(faces)),
            EnemyDice = Some(0, 3, () => AnyDie(faces)),
            Modifier = Any<CombatModifierType>(),
            Difficulty = Some(0, 3, () => Hardship(spareDice)),
            Power = new()
            {
                ActionGuid = Any(faces).Guid,
                ChargeCount = 1,
                ChargeType = Any<ChargeActivableBehaviour>(),
            },
            PaysGold = true,
            Seed = m_Whim.Next(),
        };

        // Captures the actions, dice and gear made above. Every creature gets a boss die, boss or
        // not, and the spell draws work out at about half effects, a quarter actions and a quarter
        // no spell, because Unit prefers the effect when both are present.
        GenericUnitDefinition Creature()
        {
            GenericUnitDefinition unit = Unit(
                $"U{Number(0, 999)}",
                Number(1, 25),
                Number(1, 6),
                Number(0, 3),
                Number(0, 2),
                OneIn(6),
                Any<UnitType>(),
                Any([null, "tide", "ember"]),
                OneIn(2) ? AnyEffect() : null,
                OneIn(2) ? Any([.. plain, .. compound]) : null,
                Some(0, 3, Ability)
            );
            // Up to two traits, which may be the same type twice, with values that can be harmful
            // as well as helpful.
            unit.StartingTraits.AddRange(
                Some(
                    0,
                    2,
                    () => new StartingTraitElement { TraitType = Any<UnitEffectTraitType>(), Value = Number(-20, 50) }
                )
            );
            (unit.BossDieGuid, unit.EquipmentGuid) = (Any(spareDice).Guid, OneIn(2) ? gear.Guid : null);
            return unit;
        }
    }

    /// <summary>Mostly what a player might do now, and sometimes what they cannot.</summary>
    public InputData AnyInput(Fight fight)
    {
        ActionResolverData actions = fight.Combat.ActionResolver;
        DieData[] dice = [.. fight.Combat.PlayerDice.Dice, .. fight.Combat.EnemyDice.Dice];
        // Four times in five the pick is among unused dice, if there are any; otherwise it is
        // among all dice of both sides, used ones included. With no unused die the OneIn draw is
        // skipped, so the fight's state influences the generator too.
        InstanceID die = Any(Array.FindAll(dice, each => !each.Used) is [_, ..] unused && !OneIn(5) ? unused : dice).ID;
        InstanceID unit = Any([.. fight.Allies, .. fight.Enemies]).ID;
        // The die input is listed twice to double its share to two in six. All moves and answers
        // are built before one is picked, so their draws happen whichever list wins.
        InputData[] moves =
        [
            InputData.ResolveDieInput(die),
            InputData.ResolveDieInput(die),
            InputData.EndTurnInput(),
            InputData.ResolveSpellInput(unit),
            InputData.ResolveActivableInput(),
            InputData.ResolveItemCombatInput(new((ulong)Number(1, 2))),
        ];
        // With no action choice open, the one-entry fallback keeps Any from indexing an empty
        // array.
        InputData[] answers =
        [
            InputData.ResolveDieChoiceInput(die),
            InputData.ResolveUnitChoiceInput(unit),
            InputData.CancelChoiceInput(),
            InputData.ResolveActionChoiceInput(Any(actions.ActionChoice?.ChoiceGuids.ToArray() ?? [""])),
        ];
        // The inequality acts as an exclusive or: nine times in ten the input suits the state, an
        // answer for an open choice and a move otherwise, and one time in ten it is the wrong
        // sort.
        return Any((actions.State == ActionResolverState.Choice) != OneIn(10) ? answers : moves);
    }

    /// <summary>
    /// Rolls 0 to 5 give a tenth each to the special kinds, and 6 to 9 leave four tenths to the
    /// default effect. Roll 4 is split evenly between three actions.
    /// </summary>
    ActionData PlainAction() =>
        Face.Named(
            "Wild",
            Number(0, 9) switch
            {
                0 => new AfterAttackActionData { ApplyToSelf = OneIn(2), AfterAttackEffect = AnyEffect() },
                1 => new DoubleEffectActionData
                {
                    ApplyToSelf = OneIn(2),
                    FirstEffect = AnyEffect(),
                    SecondEffect = AnyEffect(),
                },
                2 => new UnitChoiceEffectActionData
                {
                    TargetType = Any<UnitChoiceTargetType>(),
                    ConditionType = Any<UnitChoiceConditionType>(),
                    ChoiceIsEffectSource = OneIn(2),
                    ActionEffect = AnyEffect(),
                },
                3 => new RerollActionData { Type = Any<RerollType>(), Modifier = Any<RerollModifier>() },
                4 => Any<ActionData>([
                    new BlessActionData(),
                    new ForceUseDieActionData(),
                    new RerollSingleActionData { Modifier = Any<RerollModifier>() },
                ]),
                5 => new AttackActionData { DieConstraint = Any<DieConstraintType>() },
                _ => new DefaultEffectActionData
                {
                    ApplyToSelf = OneIn(2),
                    ForceMissCondition = Rarely<ForceMissCondition>(),
                    ActionEffect = AnyEffect(),
                },
            }
        );

    /// <summary>
    /// Die is called just to turn actions into faces. Its own Guid is discarded, so each die made
    /// here uses up two numbers of the counter. A permanent status is drawn even when the die does
    /// not have one.
    /// </summary>
    DieDefinition AnyDie(ActionData[] faces) =>
        new()
        {
            Guid = NewGuid("die"),
            Faces = Die(Some(1, 6, () => Any(faces))).Faces,
            HasPermanentStatus = OneIn(5),
            PermanentStatus = Any<DieEffectStatusType>(),
        };

    // Abilities fire once to a cascade: a field of them answering each other sixteen deep would never finish.
    GenericEffectDefinition Ability() =>
        new()
        {
            Event = Any<EventData.EventType>(),
            SelfCondition = Rarely<GenericUnitCondition>(),
            EventSourceCondition = Rarely<GenericUnitCondition>(),
            EventTargetCondition = Rarely<GenericUnitCondition>(),
            EventInstanceCondition = Rarely<GenericInstanceCondition>(),
            EventDieCondition = Rarely<GenericDieCondition>(),
            Source = Any<GenericUnitRetarget>(),
            Target = Any<GenericUnitRetarget>(),
            TriggerCharge = Number(1, 2),
            Effect = AnyEffect(oncePerResolution: true),
        };

    EffectDefinition AnyEffect(bool oncePerResolution = false)
    {
        // Statuses get a third of the draws outright, plus their even share of the rest.
        UnitEffectType kind = OneIn(3) ? UnitEffectType.Status : Any<UnitEffectType>();

        // A stat that feeds on stats would outgrow its 32 bits.
        ContextValueType valueType = kind is UnitEffectType.Damage or UnitEffectType.Heal
            ? Any<ContextValueType>()
            : ContextValueType.RawValue;
        // The unit and squad parts are both filled in, whichever one Type selects. Base values
        // from -2 to 6 cover negative and zero amounts, and a quarter of the effects get a
        // probability from 0 to 100, where the rest are certain.
        return new()
        {
            Type = OneIn(4) ? EffectType.Squad : EffectType.Unit,
            UnitEffect = new()
            {
                Type = kind,
                TargetType = OneIn(2) ? UnitTargetType.Single : Any<UnitTargetType>(),
                DamageType = Any<UnitEffectDamageType>(),
                AlterationType = Any<UnitEffectAlterationType>(),
                StatusType = Any<UnitEffectStatusType>(),
                TraitType = Any<UnitEffectTraitType>(),
                StatAlterationType = Any<UnitEffectStatAlterationDurationType>(),
                BaseValue = new(Number(-2, 6))
                {
                    Type = valueType,
                    UnitStats = Any<ContextValueUnitStats>(),
                    CombatStats = Any<ContextValueCombatStats>(),
                    PercentageValue = Number(10, 120),
                },
            },
            SquadEffect = new()
            {
                Type = Any<SquadEffectType>(),
                DieEffectType = Any<DieEffectType>(),
                DieStatusType = Any<DieEffectStatusType>(),
                GeneratedDieType = Any<GeneratedDieType>(),
                BaseValue = new(Number(-2, 6)),
            },
            OncePerResolution = oncePerResolution,
            OncePerTurn = OneIn(8),
            OncePerCombat = OneIn(8),
            Probability = OneIn(4) ? Number(0, 100) : 100,
        };
    }

    /// <summary>
    /// The type comes from these four combat modifiers, not from the whole enum. The Guid is drawn
    /// for each type, whether or not the type uses a die.
    /// </summary>
    StarterModifierDefinition Hardship(DieDefinition[] dice) =>
        new()
        {
            Type = Any([
                StarterModifierType.Combat_Stats,
                StarterModifierType.Combat_Status,
                StarterModifierType.Combat_AddEnemyDie,
                StarterModifierType.Combat_OverrideEnemyDieStatus,
            ]),
            TargetType = Any<StarterModifierTargetType>(),
            TargetRandom = OneIn(2),
            StatsType = Any<StarterModifierStatsType>(),
            StatusType = Any<UnitEffectStatusType>(),
            DieStatusType = Any<DieEffectStatusType>(),
            ValueType = Any<StarterModifierValueType>(),
            Value = Number(-5, 5),
            Guids = [Any(dice).Guid],
        };

    /// <summary>
    /// Both ends are included, hence the + 1: Number(0, 3) can give 0, 1, 2 or 3.
    /// </summary>
    int Number(int least, int most) => m_Whim.Next(least, most + 1);

    bool OneIn(int cases) => m_Whim.Next(cases) == 0;

    /// <summary>
    /// Needs at least one option; an empty array ends in an index error.
    /// </summary>
    T Any<T>(T[] options) => options[m_Whim.Next(options.Length)];

    /// <summary>
    /// Takes in new enum members by itself, which also shifts what existing seeds produce.
    /// </summary>
    T Any<T>()
        where T : struct, Enum => Any(Enum.GetValues<T>());

    /// <summary>
    /// Gives the enum's zero value at least three times in four, so that most conditions stay at
    /// their default.
    /// </summary>
    T Rarely<T>()
        where T : struct, Enum => OneIn(4) ? Any<T>() : default;

    /// <summary>
    /// Draws the count first and then makes the items at once, not lazily, which keeps the draws in
    /// a fixed order.
    /// </summary>
    T[] Some<T>(int least, int most, Func<T> make) => [.. Enumerable.Range(0, Number(least, most)).Select(_ => make())];
}
