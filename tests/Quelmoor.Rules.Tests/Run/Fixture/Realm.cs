namespace Quelmoor.Rules.Tests;

/// <summary>A very small game. A test changes what it cares about, then begins a run in it.</summary>
sealed record Realm
{
    /// <summary>One layout for each world.</summary>
    public MapGraphDefinition[] Worlds { get; init; } = [Stops.Road()];
    public StarterModifierDefinition[] Modifiers { get; init; } = [];
    public Action<GameStartDefinition>? Start { get; init; }
    public int Seed { get; init; } = 7;
    public int Gold { get; init; } = 20;
    public int SquadCapacity { get; init; } = 3;
    public string[] Squad { get; init; } = ["fox", "owl", "elk"];

    /// <summary>The loot table called "own".</summary>
    public LootDefinition[] Loot { get; init; } = [];

    /// <summary>The encounter called "own".</summary>
    public GenericEncounterPageDefinition[] Story { get; init; } = [];

    public static Realm Along(params NodeContentDefinition[] stops) => new() { Worlds = [Stops.Road(stops)] };

    public static LocalizedElement Text(string key) => new LocalizedString("Tests", key).ToLocalizedElement();

    public static LootDefinition Drop(LootType type, string guid) =>
        new()
        {
            Type = type,
            SourceType = LootSourceType.Specific,
            LootGuid = guid,
        };

    public static LootDefinition Face(bool choice = false) => new() { Type = LootType.DieFace, IsChoice = choice };

    public Realm With(params StarterModifierDefinition[] modifiers) => this with { Modifiers = modifiers };

    public Journey Begin() => new(this);

    /// <summary>Begins, and walks to the first stop.</summary>
    public Journey Arrive() => Begin().Walk();

    /// <summary>The modifiers are those of the first trial level.</summary>
    public GameStartDefinition CreateStart()
    {
        var start = new GameStartDefinition
        {
            Seed = $"{Seed}",
            SeedInt = MD5Hash.GetStableHashCode($"{Seed}"),
            StarterGuid = "scouts",
            Difficulty = Modifiers.Length > 0 ? 0 : -1,
        };
        Start?.Invoke(start);
        return start;
    }

    public GameDefinition CreateDefinition()
    {
        List<BaseUnitDefinition> units =
        [
            .. "fox elk hare mole newt toad wren yeti rat".Split(' ').Select(guid => Unit(guid)),
            Unit("owl", power: 2),
            Unit("ogre", boss: true),
        ];
        List<DieDefinition> dice =
        [
            Die("sword", "strike", "strike", "idle"),
            Die("claw", "strike"),
            Die("blank", "idle", "idle"),
        ];
        var items = CreateItems(dice[2]);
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
            Starters =
            [
                new()
                {
                    Guid = "scouts",
                    Squad = [.. Squad.Select(guid => units.Single(unit => unit.Guid == guid))],
                    Dice = [dice[0], dice[0]],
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
            ],
            TrialModifierLists = [new() { Guid = "ladder", Modifiers = [new(), StartingGold(1)] }],
            SpecialRuns =
            [
                new()
                {
                    Identifier = SpecialRunIdentifier.GoldRush,
                    Difficulty = SpecialRunDifficulty.TwoStar,
                    Modifiers = StartingGold(99),
                },
            ],
            SeasonBeasts = ["yeti"],
            MapContainers =
            [
                .. Worlds.Select(
                    (graph, world) =>
                        new MapContainerDefinition
                        {
                            Maps =
                            [
                                new() { Guid = $"map{world}", Graphs = [graph] },
                                new()
                                {
                                    Guid = $"secret{world}",
                                    Unlockable = true,
                                    Graphs = [graph],
                                },
                            ],
                        }
                ),
            ],
            CombatPools =
            [
                new() { Guid = "rats", Pool = [Combat("rats", dice[1], Enemy("rat", 6), Enemy("rat", 3))] },
                new()
                {
                    Guid = "ogre",
                    DiscoverBoss = true,
                    Pool = [Combat("ogre", dice[1], Enemy("ogre", 8)), Combat("old ogre", dice[1], Enemy("ogre", 9))],
                },
                new() { Guid = "doom", Pool = [Combat("doom", dice[1], Enemy("rat", 999, strength: 99))] },
                new()
                {
                    Guid = "lesson",
                    StarterOverride = true,
                    DefaultStarterCombat = Combat("any lesson", dice[1], Enemy("rat", 1)),
                    StarterCombatPool =
                    [
                        new() { StarterGuid = "scouts", Combat = Combat("scout lesson", dice[1], Enemy("rat", 1)) },
                    ],
                },
            ],
            TutorialCombatGuid = "lesson",
            TutorialLootGuid = "spoils",
            Encounters = CreateEncounters(),
            GenericLootTables = CreateLootTables(),
            GenericLootPools =
            [
                new() { Guid = "gear", LootPool = new(["ring", "helm", "belt", "cape", "crown", "idol"]) },
                new() { Guid = "relics", LootPool = new(["idol"]) },
                new()
                {
                    Guid = "snacks",
                    Type = GenericLootPoolType.Consumable,
                    LootPool = new(["salve", "bomb"]),
                },
                new()
                {
                    Guid = "charms",
                    Type = GenericLootPoolType.Instant,
                    LootPool = new(["spark", "feast"], forceSequential: true),
                },
                new() { Guid = "nothing" },
            ],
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

    static List<BaseItemDefinition> CreateItems(DieDefinition die) =>
        [
            .. "ring helm belt cape crown idol"
                .Split(' ')
                .Select(guid => new TraitEquipmentItemDefinition
                {
                    Guid = guid,
                    Name = guid,
                    IsRelic = guid == "idol",
                    Traits = [new() { TraitType = UnitEffectTraitType.ClashAttack_Immunity }],
                }),
            new SimpleConsumableItemDefinition
            {
                Guid = "salve",
                Stackable = true,
                AllowOutOfCombat = true,
                Effect = Effect(UnitEffectType.Heal, 3),
            },
            new ActionConsumableItemDefinition { Guid = "bomb", ActionGuid = "strike" },
            new ActionConsumableItemDefinition
            {
                Guid = "sling",
                ActionGuid = "strike",
                Repeatable = true,
            },
            new DieItemDefinition
            {
                Guid = "pebble",
                DieDefinition = die,
                IsDicelet = true,
            },
            new InstantItemDefinition { Guid = "feast", Effects = [Effect(UnitEffectType.Heal, 4)] },
            new InstantItemDefinition
            {
                Guid = "spark",
                UnitChoice = UnitChoiceType.Alive,
                Effects = [Effect(UnitEffectType.Heal, 2)],
            },
        ];

    List<GenericLootTableDefinition> CreateLootTables()
    {
        LootDefinition gear = new() { Type = LootType.Equipment, LootGuid = "gear" };
        LootDefinition snack = new() { Type = LootType.Consumable, LootGuid = "snacks" };
        LootDefinition charm = new()
        {
            Type = LootType.Instant,
            LootGuid = "charms",
            VariablePercentage = LootVariablePercentage.Custom1,
        };
        return
        [
            new() { Guid = "own", Loot = [.. Loot] },
            new() { Guid = "spoils", Loot = [new() { GoldMin = 5, GoldMax = 15 }, Face(choice: true), charm] },
            new() { Guid = "treasure", Loot = [gear, snack, new() { Type = LootType.Unit, Percentage = 50 }] },
            new() { Guid = "wares", Loot = [gear, snack, Face(), new() { Type = LootType.Die }] },
            new() { Guid = "recruit", Loot = [new() { Type = LootType.Unit }] },
        ];
    }

    List<BaseEncounterDefinition> CreateEncounters() =>
        [
            new GenericEncounterDefinition { Guid = "own", Pages = [.. Story] },
            new GenericEncounterDefinition { Guid = "tale", Pages = [new() { Options = [new()] }] },
            new AltarEncounterDefinition
            {
                Guid = "altar",
                LootGuid = "gear",
                IntroSacrificeOption = Text("sacrifice"),
                IntroSquadSizeLeaveOption = Text("leave"),
            },
            new TrainerEncounterDefinition
            {
                Guid = "trainer",
                StrengthUpgrade = 1,
                MaxHealthUpgrade = 2,
                PowerUpgrade = 3,
                ManaUpgrade = 4,
                RegenOption = Text("regen"),
                StatStrengthOption = Text("strength"),
                StatMaxHealthOption = Text("health"),
                StatItemSlotOption = Text("slot"),
                StatPowerOption = Text("power"),
                StatManaOption = Text("mana"),
            },
            new RecyclerEncounterDefinition
            {
                Guid = "recycler",
                RecycleMinGold = 5,
                RecycleMaxGold = 6,
                RecycleLootGuid = "relics",
                IntroRecycleRerollOption = Text("reroll"),
                IntroRecycleMoneyOption = Text("sell"),
                IntroLeaveOption = Text("leave"),
            },
            new WretchEncounterDefinition
            {
                Guid = "wretch",
                MinPrice = 10,
                MaxPrice = 15,
                StrLootGuid = "gear",
                MaxHPLootGuid = "gear",
                DamageDealingLootGuid = "gear",
                ActivationLootGuid = "gear",
                HealingLootGuid = "gear",
                IntroStrOption = Text("STR"),
                IntroMaxHPOption = Text("MaxHP"),
                IntroDamageDealingOption = Text("Damage"),
                IntroActivationOption = Text("Activation"),
                IntroHealingOption = Text("Heal"),
            },
        ];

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

    static DieDefinition Die(string guid, params string[] faces) =>
        new() { Guid = guid, Faces = [.. faces.Select(face => new DieFaceDefinition { Guid = face })] };

    static AttackActionData Slash(string guid) =>
        new()
        {
            Guid = guid,
            DieFaceCount = 2,
            DieFaceMinPrice = 3,
            DieFaceMaxPrice = 5,
        };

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

    static UnitDefinitionPoolElement Enemy(string guid, int health, int strength = 1) =>
        new()
        {
            UnitGuid = guid,
            MaxHealth = health,
            Strength = strength,
        };

    static CombatDefinition Combat(string guid, DieDefinition die, params UnitDefinitionPoolElement[] enemies) =>
        new()
        {
            Guid = guid,
            EnemyDice = [die],
            Units = [.. enemies],
            RandomEnemyCount = enemies.Length,
        };

    static StarterModifierListDefinition StartingGold(int gold) =>
        new() { Modifiers = [new() { Type = StarterModifierType.Starter_OverrideGold, Value = gold }] };
}
