/*
 * Checks which analytics events are logged, when, and with what values. WithAnalytics turns the
 * feature's switch on around a test; where the events of a whole session matter, Restart is called
 * inside it, so that the game starts with the switch on. The tests then play through Pilot or call
 * the AnalyticsManager directly, and read the outcome from Events. An event is one log entry, with
 * its name on the first line and a \"key, value\" pair on each further line.
 */
namespace Quelmoor.Game.Tests;

public sealed class AnalyticsTests : ProfileTest
{
    static AnalyticsManager Analytics => AnalyticsManager.Instance;

    /// <summary>
    /// Filtered afresh from the log at each read, so the last element is the newest event.
    /// </summary>
    List<string> Events => [.. Logged.Where(line => line.StartsWith("qm_"))];

    [Fact]
    public void Without_the_flag_nothing_is_built_or_stored()
    {
        Pilot.EnterFight();
        Analytics.OptOut();

        Assert.Empty(Events);
        // OptOut was called with the switch off, so it must not have been stored either.
        Assert.False(Analytics.ConsentChecked || Analytics.HasOptedOut());
        // The privacy address has to be a file URI that leads to an existing file.
        Assert.True(File.Exists(new Uri(Analytics.PrivacyUrl).LocalPath));
    }

    [Theory]
    [InlineData(LootType.Equipment, 1)]
    [InlineData(LootType.Instant, 0)]
    public void A_card_taken_from_the_loot_is_reported_unless_it_is_a_boost(LootType kind, int reports) =>
        WithAnalytics(() =>
        {
            Restart();
            var loot = Pilot.WinLoot([GamePilot.ChoiceOf(kind, 2)]);
            // Taking the loot opens its choice; the next line picks the second of the two cards.
            Pilot.Take(loot.MainView.Elements[0]);
            Pilot.Take(loot.ChoiceView.Elements[1]);

            Assert.Equal(reports, Events.Count(text => text.StartsWith("qm_itemChoice")));
        });

    [Fact]
    public void A_face_from_the_die_smith_counts_as_bought_once_it_is_placed() =>
        WithAnalytics(() =>
        {
            Restart();
            Pilot.Visit("DieSmith", gold: 100);
            // An offer with an action is a die face, which still has to be placed after it is
            // taken.
            Pilot.Take(Pilot.Find<MerchantItemView>(view => view.Offer?.Action is not null));
            Pilot.Take(GameManager.Instance.QuickAction.Buttons[0]);
            var editor = GameManager.Instance.DieFaceManagement;
            // Marks as many faces as the action covers: with a count of 2, the first two of the
            // first die.
            foreach (var face in editor.Dice[0].Faces.Take(editor.FaceActionScriptable!.DieFaceCount))
                Pilot.Press(face);
            // Nothing may be reported while the placement is still unconfirmed.
            Assert.DoesNotContain(Events, text => text.StartsWith("qm_itemBuy"));

            Pilot.Press(editor.ConfirmButton);
            Assert.Single(Events, text => text.StartsWith("qm_itemBuy"));
        });

    [Fact]
    public void The_places_on_the_road_report_what_was_chosen_there() =>
        WithAnalytics(() =>
        {
            Restart();
            // Two shrines are visited and one unit is recruited, so a rejection is expected
            // besides the recruitment.
            Pilot.Recruit(Pilot.VisitShrines(2).UnitChoiceView.Elements[1], inPlaceOf: 0);
            Pilot.Visit("Scrollmaster", gold: 99);
            Pilot.Recruit(ScrollmasterManager.Instance.UnitView, inPlaceOf: 0);
            Pilot.Visit("DieSmith", gold: 99);
            Pilot.Buy(ShopManager.Instance.Merchant.Offers.First());
            Pilot.Buy(ShopManager.Instance.Merchant.Offers.Last());
            foreach (string stranger in (string[])["Pedlar", "Recycler"])
            {
                Pilot.Visit(stranger, gold: 0);
                // Picks the last of the answers, with no gold in hand.
                Pilot.Reply(^1);
            }

            string[] reports =
            [
                "shrineReject",
                "shrineRecruit",
                "chimeraBuy",
                "itemBuy",
                "travelerOption",
                "heroOption",
            ];
            // Turns each event into its name from the list, or into nothing, so \"qm_itemBuy\"
            // gives \"itemBuy\" and a session start drops out. The comparison thus demands each of
            // the six exactly once and in this order.
            Assert.Equal(reports, Events.SelectMany(text => reports.Where(name => text.StartsWith("qm_" + name))));
        });

    [Fact]
    public void A_lost_run_tells_its_story_in_order() =>
        WithAnalytics(() =>
        {
            Restart();
            var combat = Pilot.StartFight();
            string fight = combat.GetCombatName();
            // Copied before the fight is lost, so the expected events do not depend on what
            // becomes of the squad.
            var squad = combat.CombatData.PlayerSquad.Units.ToList();
            Pilot.LoseFight();
            // Five events for session, run and combat, then one for each unit: a squad of three
            // makes eight.
            Pilot.WaitUntil(() => Events.Count >= 5 + squad.Count);

            string[] story =
            [
                "qm_sessionStart",
                "qm_runStart",
                "qm_combatStart",
                "qm_combatEnd",
                "qm_runLose",
                .. squad.Select(_ => "qm_runEndChimera"),
            ];
            Assert.Equal(story, Events.Select(text => text.Split('\n')[0]));
            // The units are reported in squad order, so the last event describes the last unit.
            // The raw string takes its line endings from the source file, hence the conversion.
            Assert.Equal(
                $"""
                qm_runEndChimera
                qm_starter, {Starter.AnalyticsName}
                qm_trial, 0
                qm_world, 1
                qm_map, {Assets.MapContainers[0].Maps[0].AnalyticsName}
                qm_win, False
                qm_chimera, {squad[^1].Definition.Name}
                qm_shiny, False
                qm_combat, {fight}
                qm_combatType, Normal
                """.ReplaceLineEndings("\n"),
                Events[^1]
            );
        });

    [Fact]
    public void Only_doors_that_open_now_are_reported_and_what_is_missing_is_none() =>
        WithAnalytics(() =>
        {
            // Before, all doors but the starter's own were open; afterwards all are. Only that one
            // may be reported.
            Analytics.NotifyDoorCompletion(DoorCompletion.All & ~Starter.DoorCompletion, DoorCompletion.All);
            // No starter has this GUID and no map is given, so both come out as None. Difficulty 2
            // is reported as trial 3.
            Analytics.NotifyRunQuitStart(
                new() { GameStart = { StarterGuid = "starter.gone", Difficulty = 2 }, ElapsedTime = 1.5f }
            );

            Assert.Equal(
                [
                    $"qm_starterDoorUnlock\nqm_starter, {Starter.AnalyticsName}",
                    "qm_runQuitStart\nqm_starter, None\nqm_trial, 3\nqm_world, 0\nqm_map, None\nqm_time, 1.5",
                ],
                Events
            );
        });

    [Fact]
    public void A_purchase_or_a_pick_is_named_by_its_asset_and_its_kind() =>
        WithAnalytics(() =>
        {
            Pilot.EnterFight();
            var run = GameManager.Instance;
            var shop = new ShopData(new(), run.GameData.Map.CurrentNode!, null, new() { ShopType = ShopType.DieSmith });
            var (gear, face) = (Profile.CompendiumEquipment[0], Profile.CompendiumDieFaces[0]);

            // Of the two alterations, only Breakable appears in the report.
            Analytics.NotifyItemBuy(
                run,
                shop,
                new(gear.CreateDefinition(), 12, EquipmentAlteration.Breakable | EquipmentAlteration.Edible)
            );
            Assert.EndsWith(
                $"qm_shopType, DieSmith\nqm_price, 12\nqm_itemType, Equipment\nqm_itemAlteration, Breakable\nqm_item, {gear.AssetName}",
                Events[^1]
            );

            // This offer is a die face and has no alteration, which is reported as None.
            Analytics.NotifyItemBuy(run, shop, new(face.CreateActionData(), 5));
            Assert.EndsWith($"qm_itemType, DieFace\nqm_itemAlteration, None\nqm_item, {face.AssetName}", Events[^1]);

            Analytics.NotifyItemChoice(run, LootData.CreateUnitLoot(Starter.UnitPool[0].Guid, shiny: false));
            // A unit is reported under its localized name, whereas equipment and faces go by their
            // asset names.
            string name = Host.Stage.Localization.Get(Starter.UnitPool[0].LocalizedName);
            Assert.EndsWith(
                $"qm_itemType, Chimera\nqm_itemAlteration, None\nqm_item, {name}\nqm_unknown, False",
                Events[^1]
            );
        });

    /// <summary>
    /// Only the order differs between the first two cases: \"pipl\" requires an opt-in when it
    /// comes first, not when it comes second. The null case makes the task throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { "pipl", "other" }, true, true)]
    [InlineData(new[] { "other", "pipl" }, true, false)]
    [InlineData(null, false, false)]
    public void The_session_starts_once_the_consents_are_known(string[]? consents, bool starts, bool requiresOptIn) =>
        WithAnalytics(() =>
        {
            Analytics.CheckConsent(
                Task.Run<IReadOnlyList<string>>(() => consents ?? throw new IOException("No answer"))
            );

            Assert.Equal((starts, requiresOptIn), (Analytics.ConsentChecked, Analytics.RequiresOptIn));
            // After a failed request the consent stays unchecked and no session start is logged.
            Assert.Equal(starts ? 1 : 0, Events.Count);
        });

    [Fact]
    public void Opting_out_outlives_the_process_and_the_flag()
    {
        // The opt-out is made with the switch on, and the restart happens with it off again.
        WithAnalytics(Analytics.OptOut);
        Restart();

        Assert.True(Analytics.HasOptedOut());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_saved_run_is_reported_as_given_up_only_when_a_new_one_replaces_it(bool startsAnew, int reports) =>
        WithAnalytics(() =>
        {
            SaveRun();
            var title = Pilot.ReloadTitle().TitlePage;

            Pilot.Press(startsAnew ? Pilot.OpenStarterPage().ChooseButton : title.ContinueButton);
            // Waits until the title page is gone, so that a report made on leaving it is in the
            // log before the count.
            Pilot.WaitUntil(() => title.IsDestroyed);

            Assert.Equal(reports, Events.Count(line => line.StartsWith("qm_runQuitStart")));
        });

    /// <summary>
    /// The switch holds for the whole process, so it is turned off even when an assertion throws;
    /// otherwise later tests would run with it on. The test has to be synchronous, since the switch
    /// goes off as soon as the action returns.
    /// </summary>
    static void WithAnalytics(Action test)
    {
        AppContext.SetSwitch("Quelmoor.Analytics", true);
        try
        {
            test();
        }
        finally
        {
            AppContext.SetSwitch("Quelmoor.Analytics", false);
        }
    }
}
