/*
 * Builds what stands on each page of the developer menu. CreatePages gives one array of nodes for
 * each page, and Build wraps each array in a column. The factory methods make one group each, with
 * a condition for the whole group and, where needed, narrower ones for single buttons. Cheats on
 * the run are expressed as InputData, while speed, tutorials, profile, files and auto-play act
 * directly when pressed.
 */
using static Quelmoor.Rules.InputData;

namespace Quelmoor.Game;

// What is on each page, and when it can be used.
public sealed partial class DebugMenuView
{
    const int IridescenceStep = 5;

    /// <summary>
    /// Zero stops scaled time; what runs on unscaled time goes on.
    /// </summary>
    static readonly float[] s_SpeedValues = [0, 0.25f, 1, 2, 5, AutoTester.FastTimescale];

    /// <summary>
    /// Shared by the start buttons and Stop, so that one bot at a time is started from here.
    /// </summary>
    Routine m_AutoPlayRoutine;

    static GameScriptable Content => ApplicationManager.Instance.GameScriptable;

    /// <summary>
    /// The order here is the page order. There is one unit page for each place in the squad, so
    /// with a capacity of 4 there are 2 + 4 + 2 = 8 pages.
    /// </summary>
    IEnumerable<Node[]> CreatePages() =>
        [
            [SpeedGroup(), GameGroup(), MapGroup(), AutoPlayGroup()],
            [CombatGroup(), TriggerActionGroup(), LoadCombatGroup(), LoadLootGroup(), LoadUnitGroup(), LoadItemGroup()],
            .. Enumerable
                .Range(0, Content.MaxSquadCapacity)
                .Select(index => new Node[] { new DebugMenuUnitView(index) }),
            [ProfileGroup(), FilesGroup(), new DebugRollGroup()],
            [new DebugMenuAchievementListView()],
        ];

    /// <summary>
    /// The button of the current speed is disabled, which also shows which speed is on. Invariant
    /// formatting keeps x0.25 from becoming x0,25 in some cultures.
    /// </summary>
    static DebugGroup SpeedGroup() =>
        new DebugGroup("Speed").Line([
            .. s_SpeedValues.Select(speed => new DebugButton(
                FormattableString.Invariant($"x{speed}"),
                () => Time.Scale = speed,
                () => Time.Scale != speed && !Cheats.IsPaused()
            )),
        ]);

    static DebugGroup GameGroup() =>
        new DebugGroup("Run", Cheats.InRun)
            .Steps("Gold", [-10, -1, 1, 10], amount => Cheats.Offer(CheatGoldInput(amount)))
            .Line(
                Cheats.Button($"Iridescence +{IridescenceStep}", CheatShinyIncreaseInput(IridescenceStep)),
                new DebugButton(
                    "Tutorials off",
                    () => TutorialManager.Instance.ForceDisable(),
                    () => TutorialManager.Instance.EnableTutorials
                )
            );

    /// <summary>
    /// The first button's condition reads GameData.Instance without a check of its own. It can,
    /// because the group asks InRun first and skips its buttons' conditions when that fails.
    /// </summary>
    static DebugGroup MapGroup() =>
        new DebugGroup("Map", () => Cheats.InRun() && GameManager.Instance.State == GameManagerState.Map).Line(
            Cheats.Button("Move freely", CheatMapFreeMove(), () => !GameData.Instance.MapFreeMove),
            Cheats.Button("Show shrines", CheatShowShrines()),
            Cheats.Button("End the map", CheatForceMapEnd(), Cheats.IsNavigating)
        );

    static DebugGroup CombatGroup() =>
        new DebugGroup("Combat", Cheats.CanResolve)
            .Line(
                Cheats.Button("Death", ResolveActionInput(Content.DeathAction.Guid)),
                Cheats.Button("Stronger squad", CheatStrongerPlayerSquad())
            )
            .Line(
                Cheats.Button("Invulnerable squad", CheatInvulnerablePlayerSquad()),
                Cheats.Button("Invulnerable enemies", CheatInvulnerableEnemySquad())
            );

    /// <summary>
    /// The group needs only a combat, so an action can be picked while the combat is busy. Trigger
    /// alone waits until input can be resolved.
    /// </summary>
    static DebugGroup TriggerActionGroup()
    {
        var picker = new DebugPicker(Content.Actions.Select(action => (action.GetLocalizedName(), action.Guid)));
        return new DebugGroup("Action (in a combat)", () => CombatManager.Exists).Line(
            picker.Dropdown,
            picker.Button("Trigger", ResolveActionInput, Cheats.CanResolve)
        );
    }

    static DebugGroup LoadCombatGroup()
    {
        var picker = new DebugPicker(Content.CombatPools.Select(pool => (WithoutKind(pool), pool.Guid)));
        return new DebugGroup("Fight (on the map)", Cheats.IsNavigating).Line(
            picker.Dropdown,
            picker.Button("Load combat", CheatLoadCombat)
        );
    }

    static DebugGroup LoadLootGroup()
    {
        var picker = new DebugPicker(Content.GenericLootTables.Select(table => (WithoutKind(table), table.Guid)));
        return new DebugGroup("Loot (on the map)", Cheats.IsNavigating).Line(
            picker.Dropdown,
            picker.Button("Load loot", CheatLoadLoot)
        );
    }

    /// <summary>
    /// One picker serves both buttons; the lambdas differ only in the shiny flag.
    /// </summary>
    static DebugGroup LoadUnitGroup()
    {
        var picker = new DebugPicker(Content.Units.Select(unit => (unit.Definition.Name, unit.Guid)));
        return new DebugGroup("Unit (in the squad panel)", IsPanelFree).Line(
            picker.Dropdown,
            picker.Button("Load unit", guid => CheatLoadUnit(guid, shiny: false), IsPanelFree),
            picker.Button("Shiny", guid => CheatLoadUnit(guid, shiny: true), IsPanelFree)
        );

        // The rules ask their question before the panel shows it, and take only one at a time.
        static bool IsPanelFree() =>
            Cheats.InRun()
            && GameManager.Instance.PlayerManagement is var panel
            && panel.IsActive()
            && !panel.ChoiceView.IsActive
            && !GameData.Instance.PlayerChoiceManager.IsActive();
    }

    static DebugGroup LoadItemGroup()
    {
        var picker = new DebugPicker(Content.Items.Select(item => (item.GetLocalizedName(), item.Guid)));
        return new DebugGroup("Item", Cheats.InRun).Line(
            picker.Dropdown,
            picker.Button("Load item", CheatLoadItem, Fits)
        );

        // Each step needs the one before: a selected guid, then an item known by it, then room in
        // the inventory for that item's type.
        bool Fits() =>
            picker.SelectedGuid is { } guid
            && GameDatabase.Instance.TryGetItemScriptable(guid, out var item)
            && GameData.Instance.CanAddToInventory(item.GetItemType(), guid);
    }

    /// <summary>
    /// The first two buttons bind to the progress manager that exists when the page is built, so it
    /// must exist by then. ResetAll looks it up at the press.
    /// </summary>
    static DebugGroup ProfileGroup() =>
        new DebugGroup("Profile").Line(
            new DebugButton("Unlock all", PlayerProgressManager.Instance.UnlockAll),
            new DebugButton("Door almost open", PlayerProgressManager.Instance.DoorAlmostUnlocked),
            new DebugButton("Reset all", ResetAll) { Style = Theme.CriticalButton }
        );

    /// <summary>
    /// The dump switches this menu off partway through, so its routine belongs to the application
    /// instead.
    /// </summary>
    DebugGroup FilesGroup() =>
        new DebugGroup("Files").Line(
            new DebugButton("Dump files", () => ApplicationManager.Instance.StartRoutine(DebugDump.Write(this))),
            new DebugButton("Open the dump folder", DebugDump.Open)
        );

    /// <summary>
    /// The four start buttons combine two choices, normal or fast time and with or without cheats.
    /// Stop can be used only while a bot runs.
    /// </summary>
    DebugGroup AutoPlayGroup() =>
        new DebugGroup("Auto-play", Cheats.InRun)
            .Line(
                AutoPlayButton("Normal", timescale: 1, cheats: false),
                AutoPlayButton("Fast", AutoTester.FastTimescale, cheats: false),
                AutoPlayButton("Cheat", timescale: 1, cheats: true),
                AutoPlayButton("Fast cheat", AutoTester.FastTimescale, cheats: true)
            )
            .Line(new DebugButton("Stop", () => m_AutoPlayRoutine.Stop(), () => m_AutoPlayRoutine.IsRunning));

    /// <summary>
    /// The condition reads the field each time it is asked, so one running bot disables all the
    /// start buttons.
    /// </summary>
    DebugButton AutoPlayButton(string label, float timescale, bool cheats)
    {
        return new(label, StartBot, () => !m_AutoPlayRoutine.IsRunning);

        // On the application's root, which outlives both the scene and the showing of the menu.
        void StartBot()
        {
            // Each start gets a fresh bot, set up before its routine is created. The cheats flag
            // turns on both invulnerability and the stronger squad.
            var bot = new AutoTester();
            bot.Setup(timescale, invulnerable: cheats, stronger: cheats, onDone: null);
            ApplicationManager.Instance.RestartRoutine(ref m_AutoPlayRoutine, bot.GameAutoTest());
        }
    }

    /// <summary>
    /// Cuts up to and including the first underscore: Pool_Dark_Wood gives Dark_Wood. Without an
    /// underscore IndexOf gives -1, so the cut starts at 0 and the whole name stays.
    /// </summary>
    static string WithoutKind(Scriptable asset) => asset.AssetName[(asset.AssetName.IndexOf('_') + 1)..];

    /// <summary>
    /// Resets the progress and overwrites both saves with empty ones. If the main menu exists it
    /// must read them again, or it would go on showing the old run and summary.
    /// </summary>
    static void ResetAll()
    {
        PlayerProgressManager.Instance.ResetProgress();
        SaveHelpers.SaveJsonBase64(GameSave.FileName, new GameSave());
        SaveHelpers.SaveJsonBase64(GameOverSave.FileName, new GameOverSave());
        if (!MainMenuView.Exists)
            return;
        MainMenuView.Instance.LoadGameSave();
        MainMenuView.Instance.LoadSummarySave();
    }
}
