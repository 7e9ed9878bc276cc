/*
 * Builds the small, fixed game definition that the tests run on. CreateDefinition makes units,
 * dice and items first, because starters, items and combat pools take these objects directly, and
 * then gathers everything else, with the worlds, encounters and loot coming from the record's
 * other methods. Most entries refer to each other by guid, so a renamed guid must change wherever
 * it is named. The short factory methods below fill in the values that many entries share, and
 * tests rely on those numbers.
 */
namespace Quelmoor.Rules.Tests;

// The numbers of the game, its creatures and its starters.
sealed partial record Realm
{
    public GameDefinition CreateDefinition()
    {
        // The order counts: the first unit, the fox, is taken by index for the last starter. The
        // owl alone gets power and mana, which tests use to tell it from units that have neither.
        List<BaseUnitDefinition> units =
        [
            .. "fox elk hare mole newt toad wren yeti rat".Split(' ').Select(guid => Unit(guid)),
            Unit("owl", power: 2),
            Unit("ogre", boss: true),
        ];
        // Later code picks these by position: sword for the starting squad, claw for the combat
        // pools and blank for the items. Insert new dice at the end.
        List<DieDefinition> dice =
        [
            Die("sword", "strike", "strike", "idle"),
            Die("claw", "strike"),
            Die("blank", "idle", "idle"),
        ];
        var items = CreateItems(dice[2]);
        // Several names here must meet: the activables run the strike action, and the die face
        // loot offers the four slash actions by guid. Both rare faces wait for the same key, but
        // only jinx names a replacement, the common slash. The stash capacity of 3 and the slot
        // count of 2 are figures that tests count on.
        return new()
        {
            Actions =
            [
                new AttackActionData { Guid = "strike" },
                new IdleActionData { Guid = "idle" },
                Slash("slash"),
                Slash("cleave"),
                Slash("hex"),
                Slash("jinx"),
            ],
            EndTurnAction = new EndTurnActionData(),
            AttackEffect = new() { Type = EffectType.Unit },
            RestEffect = Effect(UnitEffectType.Heal, 5, UnitTargetType.Squad),
            Activables =
            [
                new() { Guid = "rally", ActionGuid = "strike" },
                new() { Guid = "roar", ActionGuid = "strike" },
            ],
            ActivableGuid = "rally",
            Units = units,
            Dice = dice,
            Items = items,
            Starters = CreateStarters(units, dice[0], items),
            TrialModifierLists = [new() { Guid = "ladder", Modifiers = [new(), StartingGold(1)] }],
            SpecialRuns =
            [
                new()
                {
                    // The starting gold of 99 differs from the amounts used by the trial lists, so
                    // a run's gold shows which modifier was applied. The two-star difficulty goes
                    // with the special run score of 222 below.
                    Identifier = SpecialRunIdentifier.GoldRush,
                    Difficulty = SpecialRunDifficulty.TwoStar,
                    Modifiers = StartingGold(99),
                },
            ],
            SeasonBeasts = ["yeti"],
            MapContainers = CreateWorlds(),
            CombatPools = CreateCombatPools(dice[1]),
            TutorialCombatGuid = "lesson",
            TutorialLootGuid = "spoils",
            Encounters = CreateEncounters(),
            GenericLootTables = CreateLootTables(),
            GenericLootPools = CreateLootPools(),
            EquipmentLootTableGuid = "gear",
            LockedEquipment = [new() { UnlockCondition = PlayerUnlockKeyType.Cursed, EquipmentGuids = ["idol"] }],
            PowerInstantGuid = "spark",
            DieFaceLoot = new()
            {
                Common = new(["slash", "cleave"]),
                Rare = new(["hex", "jinx"]),
                LockedFaces =
                [
                    new() { FaceGuid = "hex", UnlockCondition = PlayerUnlockKeyType.Cursed },
                    new()
                    {
                        FaceGuid = "jinx",
                        UnlockCondition = PlayerUnlockKeyType.Cursed,
                        LockedBehavior = FaceLockedBehavior.Replace,
                        ReplacementGuid = "slash",
                    },
                ],
            },
            DieLoot = new() { Dice = new(["sword", "claw"]) },
            VariablePercentages =
            [
                new()
                {
                    // The steps are large enough to make the outcome plain: one increment lifts 0
                    // to 100, and one decrement from there leaves 40.
                    Type = LootVariablePercentage.Custom1,
                    BasePercentage = 0,
                    Increment = 100,
                    Decrement = 60,
                },
            ],
            Inventory = new() { EquipmentCapacity = 3, ConsumableCapacity = 2 },
            StartSquadCapacity = SquadCapacity,
            MaxSquadCapacity = 4,
            MaxDiceCapacity = 3,
            BaseEquipmentSlotCount = 2,
            ItemSlotCapacity = 4,
            UpgradeItemSlotsAfterWorld = true,
            HealPercentage = 25,
            ReviveHealPercentage = 10,
            MinimumShinyChancePercent = 10,
            IncrementShinyChancePercent = 20,
            DecrementShinyChancePercent = 50,
            CombatScore = 1,
            CombatEliteScore = 10,
            CombatBossScore = 100,
            EndGoldMultiplierScore = 2,
            TimeScoreMaxValue = 1000,
            TimeScoreDurationSeconds = 3600,
            DoorEndingScore = 300,
            NeutralEndingScore = 500,
            TrialScorePercentIncrement = 10,
            SpecialRunTwoStarScore = 222,
        };
    }

    /// <summary>
    /// Only the first starter follows the realm's own settings for squad, gold and modifiers. The
    /// other two exist for their unit pools, the last one also drawing on the pools of the others.
    /// </summary>
    List<StarterDefinition> CreateStarters(
        List<BaseUnitDefinition> units,
        DieDefinition die,
        List<BaseItemDefinition> items
    ) =>
        [
            new()
            {
                // Single throws when a squad guid is unknown or defined twice, so a misspelt name
                // fails here and not later in the run. The realm's modifiers form the first of
                // three trial steps; the next two set gold to 2 and 3, and the shared ladder sets
                // it to 1, which keeps the steps distinguishable.
                Guid = "scouts",
                Squad = [.. Squad.Select(guid => units.Single(unit => unit.Guid == guid))],
                Dice = [die, die],
                Items = [items.Single(item => item.Guid == "salve")],
                Gold = Gold,
                DoorCompletion = DoorCompletion.Pain,
                UnitPool = new(["hare", "mole"]),
                UnitPoolLocked = ["newt"],
                EquipmentPoolLocked = ["crown"],
                TrialBaseModifiersGuid = "ladder",
                TrialSpecificModifiers = [new() { Modifiers = [.. Modifiers] }, StartingGold(2), StartingGold(3)],
            },
            new() { Guid = "waders", UnitPool = new(["toad"]) },
            new()
            {
                Guid = "drifters",
                GenerateUnitPoolFromOtherStarters = true,
                UnitPool = new(["wren"]),
                Squad = [units[0]],
            },
        ];

    /// <summary>
    /// All units share 30 health and 3 strength, the starting point for the sums in the tests. Mana
    /// equals power, so a unit made without power has no mana either.
    /// </summary>
    static GenericUnitDefinition Unit(string guid, int power = 0, bool boss = false) =>
        new()
        {
            Guid = guid,
            BaseMaxHealth = 30,
            BaseStrength = 3,
            BasePower = power,
            Mana = power,
            Boss = boss,
        };

    /// <summary>
    /// A face carries the guid of the action it stands for, so each name passed here should also
    /// appear among the actions.
    /// </summary>
    static DieDefinition Die(string guid, params string[] faces) =>
        new() { Guid = guid, Faces = [.. faces.Select(face => new DieFaceDefinition { Guid = face })] };

    /// <summary>
    /// The slash actions differ only in guid, which lets a test tell which face was offered while
    /// count and price range stay the same.
    /// </summary>
    static AttackActionData Slash(string guid) =>
        new()
        {
            Guid = guid,
            DieFaceCount = 2,
            DieFaceMinPrice = 3,
            DieFaceMaxPrice = 5,
        };

    /// <summary>
    /// Aims at a single unit unless told otherwise; the rest effect passes Squad to heal everyone.
    /// </summary>
    static EffectDefinition Effect(UnitEffectType type, int value, UnitTargetType target = UnitTargetType.Single) =>
        new()
        {
            Type = EffectType.Unit,
            UnitEffect = new()
            {
                Type = type,
                TargetType = target,
                BaseValue = new(value),
            },
        };

    /// <summary>
    /// Wraps one gold override in a list of its own, since trials and special runs take whole
    /// lists. It replaces the starter's gold and does not add to it.
    /// </summary>
    static StarterModifierListDefinition StartingGold(int gold) =>
        new() { Modifiers = [new() { Type = StarterModifierType.Starter_OverrideGold, Value = gold }] };
}
