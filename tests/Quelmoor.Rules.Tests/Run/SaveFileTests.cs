/*
 * Checks the files that the game writes: the run, the summary, the profile, the options and the
 * recorded inputs. Some tests fix the names and order of the keys, using KeysOf to write a record
 * and list what landed in the file. Others fix how values are written and read back, and the last
 * group damages files or blocks writes to prove that no player data is lost. The constructor
 * points the save helpers at a new folder and collects logged messages, and Dispose undoes this
 * after each test.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Quelmoor.Rules.Tests;

public sealed class SaveFileTests : IDisposable
{
    const string FileName = "Test.sav";

    /// <summary>
    /// xUnit builds a new instance for each test, so the folder and the list of messages start out
    /// empty each time.
    /// </summary>
    readonly string m_Folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<string> m_Logged = [];

    public SaveFileTests()
    {
        SaveHelpers.UseFolder(m_Folder);
        // The hook is static, so it outlives this instance unless Dispose clears it.
        ZorvelError.LogExceptionWithContextAction = (_, message) => m_Logged.Add(message);
    }

    /// <summary>
    /// Worked out on each use, because the path depends on the folder that the constructor sets.
    /// </summary>
    static string FilePath => SaveStorage.CreatePath(FileName);

    public void Dispose()
    {
        ZorvelError.LogExceptionWithContextAction = null;
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void A_run_file_has_these_keys_in_this_order()
    {
        // The stops and gifts are chosen to fill the lists in the save, since an empty list would
        // hide the keys of its records. The shrine is left without a recruit so that it stays
        // among the discovered ones, and equipment goes both to a unit and to the stash.
        var realm = Realm.Along(Stops.Shrine, Stops.Shop("wares")) with
        {
            Start = start => start.MapProgress = [new()],
        };
        var journey = realm.Arrive().Do(InputData.EndShrineInput()).Walk();
        journey.Give("ring", "fox");
        journey.Give("helm");
        journey.Game.IncrementVariablePercentage(LootVariablePercentage.Custom1);

        Assert.Equal(
            Squeeze(
                """
                {Version Step GameStart{Seed SeedInt StarterGuid Difficulty SpecialRunIdentifier GenerateTutorialCombat
                DoorCompletion UnlockedStarters UnlockedUnits UnlockedItems UnlockedShiny MapProgress{Guid Unlocked Discover}
                UnlockedKeys RecycledEquipment{Guid Alteration}} ShinyChancePercent ForceNextShiny
                ScrollmasterPickedContainerIndex RecycledEquipmentConsumed ElapsedTime CombatWon CombatEliteWon CombatBossWon
                AccumulatedGold ShopItemsBought DieSmithItemsBought ShrineDiscoveredCount ShrineCollectedCount
                ScrollmasterCollectedCount PlayerUnitDeathCount LeaderChangeCount MapPath PlayerSquadCapacity
                PlayerSquad{ID LeaderUnitIndex PreferredLeaderUnitIndex Units{ID Guid Level Shiny Strength Power IsDead Health
                MaxHealth Constitution Mana EquipmentSlotCount Equipments{ID Guid Alteration} Traits{Type Value}}}
                PlayerDice{Dice{ID Guid Faces{Guid Permanent} CurrentFaceIndex HasPermanentStatus PermanentStatus}}
                PlayerInventory{Consumables{ID Guid Stack} Equipments{ID Guid Alteration}} PlayerGold CurrentMapContainerIndex
                CurrentMapIndex MapSave{PlayerPosition{x y} Graph{Nodes{ID Used Seen Discovered Interactable Replaced
                Persistent{Shop{Items{Type Guid ItemAlteration Price Sold}} Scrollmaster{UnitGuid} Shrine{UnitGuid Shiny}}}}
                ShrineCollected ShrineDiscoverList{Position{x y} UnitGuid UnitShiny}} MapVisibilityRange CombatID NodeIDCounter
                SquadIDCounter UnitIDCounter DieIDCounter ItemIDCounter DieFaceLoot{Common{Picked} Uncommon{Picked} Rare{Picked}}
                DieLoot{Picked} UnitLoot{Picked} GenericLootPools{Guid LootPoolSave{Picked}} LootVariablePercentages{Type Value}
                EventRNG DieRNG ResolverRNG LootRNG}
                """
            ),
            KeysOf(journey.Game.SaveGame(SaveStep.MapMove))
        );
    }

    // Each kind of record that a run may hold, found as the records are walked, can be made empty and written.
    [Fact]
    public void Preparing_the_saves_walks_all_that_they_hold()
    {
        SaveHelpers.Prepare(typeof(GameSave), typeof(GameOverSave), typeof(InputData));
        var realm = Realm.Along(Stops.Shrine, Stops.Shop("wares")) with
        {
            Start = start => start.MapProgress = [new()],
        };
        var save = realm.Arrive().Do(InputData.EndShrineInput()).Walk().Game.SaveGame(SaveStep.MapMove);
        // Comparing the text before and after a round trip catches a value that is lost or changed
        // in reading, without comparing the records field by field.
        Assert.Equal(
            SaveHelpers.ToJsonBase64(save),
            SaveHelpers.ToJsonBase64(SaveHelpers.FromJsonBase64<GameSave>(SaveHelpers.ToJsonBase64(save)))
        );
    }

    /// <summary>
    /// French writes a comma as its decimal separator, so a number formatted with the player's
    /// culture would come out differently and might not be read back.
    /// </summary>
    [Theory]
    [InlineData("fr-FR")]
    [InlineData("fa-IR")]
    public void A_run_file_is_written_alike_whatever_the_players_language(string culture)
    {
        var journey = Realm.Along(Stops.Shrine, Stops.Combat("doom")).Arrive().Do(InputData.EndShrineInput()).Walk();
        var save = journey.Game.SaveGame(SaveStep.MapMove);
        // The time has a fraction, so that a decimal separator appears in the file.
        save.SetMetadata("1.0", 1234.5f);
        string Written() => SaveHelpers.ToJsonBase64(save);

        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string invariant = Written();
        CultureInfo.CurrentCulture = new(culture);
        string local = Written();
        string readBack = SaveHelpers.ToJsonBase64(SaveHelpers.FromJsonBase64<GameSave>(local));
        // The culture is restored before the assertions, so a failed one does not leave it
        // changed.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(invariant, local);
        Assert.Equal(invariant, readBack);
    }

    [Fact]
    public void A_summary_file_has_these_keys_and_counts_only_for_a_finished_run_of_this_version()
    {
        var summary = Realm.Along(Stops.Combat("doom")).Arrive().Fight().Game.GetGameOverSave(5, win: false);
        summary.Version = "1.0a";

        Assert.Equal(
            Squeeze(
                """
                {Version GameStatus EndingType Score{CombatBossCount CombatBossScore CombatEliteCount CombatEliteScore CombatCount
                CombatScore EndGold EndGoldScore TimeScore EndingType EndingScore TrialScore SpecialRunScore} ElapsedTime
                StarterGuid Difficulty SpecialRunIdentifier Squad{Units{Guid IsShiny MaxHealth Strength HasPower Power HasMana Mana
                EquipmentGuid}} Dice{Dice{Faces}} MapPath DoorCompletion}
                """
            ),
            KeysOf(summary)
        );
        // Reads the file that KeysOf has just written. The version is compared without regard to
        // case, so 1.0A matches 1.0a. The total score is not among the keys, so it has to come
        // from the parts that were loaded.
        var loaded = SaveHelpers.LoadJsonBase64<GameOverSave>(FileName);
        Assert.Equal((true, false, 40), (loaded.IsValid("1.0A"), loaded.IsValid("1.1"), loaded.Score.TotalScore));
        Assert.False(new GameOverSave().IsValid(""));
    }

    [Fact]
    public void A_profile_has_these_keys_and_reads_back_as_it_was_written()
    {
        // Each list of records gets one entry, so that its keys show up. The largest long and 0.1
        // + 0.2, which is not exactly 0.3 as a double, would reveal any rounding on the way
        // through the file.
        var profile = new PlayerProgressSave
        {
            StarterProgress = [new("scouts") { XP = 5 }],
            UnitProgress = [new("fox") { Completion = CompletionState.All }],
            ItemProgress = [new("ring")],
            LoreFragmentProgress = [new("scrap")],
            ActionProgress = [new("strike")],
            ActionItemProgress = [new("bomb")],
            MapProgress = [new("map0")],
            SpecialRunProgress = [new(SpecialRunIdentifier.GoldRush)],
            BestTimeMs = long.MaxValue,
            PlayTime = 0.1 + 0.2,
        };

        Assert.Equal(
            Squeeze(
                """
                {TutorialCombatDone StarterProgress{Guid Level XP Unlocked TrialLevel Completion SpecialRunCompleted}
                UnitProgress{Guid Unlocked Completion Picked DoorCount NeutralCount} ItemProgress{Guid Completion Unlocked}
                LoreFragmentProgress{Guid Unlocked} ActionProgress{Guid Completion} ActionItemProgress{Guid Completion}
                MapProgress{Guid Unlocked Discover Finished} UnlockedKeys UnlockedTutorials UnlockedCutscenes UnlockedAchievements
                DoorCompletion RecycledEquipment{Guid Alteration} ConfirmationDialogCompletion TrialUnlock
                SpecialRunProgress{Identifier Unlocked Completed} GamesPlayed GamesWon GamesLost GamesFinished BestTrial BestScore
                BestTimeMs PlayTime}
                """
            ),
            KeysOf(profile)
        );
        // An unset guid does not come back as null, so the expected profile is adjusted before the
        // strict comparison.
        profile.RecycledEquipment.Guid = "";
        Assert.Equivalent(profile, SaveHelpers.LoadJsonBase64<PlayerProgressSave>(FileName), strict: true);
    }

    [Fact]
    public void Options_are_plain_indented_text_without_a_byte_order_mark()
    {
        SaveHelpers.SaveJson(
            FileName,
            new OptionsSave
            {
                Resolution = new(800, 600),
                LocaleId = null!,
                CombatSpeed = CombatSpeed.Fast,
            }
        );

        // Decoding the raw bytes keeps a byte order mark as a character, where File.ReadAllText
        // would drop it. Squeeze turns each line break and indent into one space, so text written
        // without indentation would not match. The speed is stored as a number, and the null
        // locale as text.
        Assert.Equal(
            """{ "Resolution": { "x": 800, "y": 600 }, "Fullscreen": false, "VSync": false, "LocaleId": "", "MasterVolume": 0, "MusicVolume": 0, "EffectsVolume": 0, "CombatSpeed": 1 }""",
            Squeeze(Encoding.UTF8.GetString(File.ReadAllBytes(FilePath)))
        );
        Assert.Equal(new(800, 600), SaveHelpers.LoadJson<OptionsSave>(FileName).Resolution);
    }

    [Fact]
    public void Missing_keys_keep_their_defaults_unknown_keys_are_ignored_and_nothing_reads_as_null()
    {
        File.WriteAllText(
            FilePath,
            """{ "Later": [1], "MapProgress": null, "StarterProgress": [{ "XP": 3 }, null], "RecycledEquipment": {} }"""
        );

        var profile = SaveHelpers.LoadJson<PlayerProgressSave>(FileName);
        // The null entry in the list becomes a record with default values instead of being
        // dropped, and a trial level that is missing reads as -1 and not 0.
        Assert.Equal(
            [("", 3, -1), ("", 0, -1)],
            profile.StarterProgress.Select(starter => (starter.Guid, starter.XP, starter.TrialLevel))
        );
        Assert.Equal((-1, 0, ""), (profile.BestTrial, profile.MapProgress.Count, profile.RecycledEquipment.Guid));
    }

    [Fact]
    public void Recorded_inputs_are_raw_deflate_with_ids_as_records()
    {
        // The largest ulong does not fit a signed long or a double exactly, so it shows that IDs
        // are written in full.
        var input = InputData.SetDieFacesInput([new(new(ulong.MaxValue), 2)]);
        string text = SaveHelpers.ToCompressedJson(input);

        // DeflateStream expects no zlib or gzip header, so reading succeeds only if the text is
        // base64 over bare deflate data.
        using var reader = new StreamReader(
            new DeflateStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress)
        );
        Assert.EndsWith(
            """MapNodeID":{"ID":0},"Faces":[{"DieID":{"ID":18446744073709551615},"FaceIndex":2}]}""",
            reader.ReadToEnd()
        );
        Assert.Equal(input.Faces, SaveHelpers.FromCompressedJson<InputData>(text).Faces);
        // An input without faces reads back with an empty list and not with null.
        Assert.Empty(
            SaveHelpers.FromCompressedJson<InputData>(SaveHelpers.ToCompressedJson(InputData.EndTurnInput())).Faces!
        );
        Assert.Throws<FormatException>(() => SaveHelpers.FromCompressedJson<InputData>("?"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("eyJWZXJzaW9uIjoiMSIsIlN0")] // cut short
    [InlineData("eyJTdGVwIjoieCJ9")] // a text where a number belongs
    [InlineData("bnVsbA==")] // null
    public void A_damaged_file_is_logged_and_kept_under_another_name(string contents)
    {
        File.WriteAllText(FilePath, contents);

        Assert.False(SaveHelpers.TryLoadJsonBase64(FileName, out GameSave save, out string? movedTo));
        // Saving under the same name right after the failed load must not destroy the damaged
        // contents, which are by then in the file named by movedTo. Only the load is logged, so
        // this write went through.
        SaveHelpers.SaveJsonBase64(FileName, save);

        Assert.False(save.IsValid());
        Assert.Equal(["Failed to load json from file \"Test.sav\""], m_Logged);
        Assert.Equal(contents, File.ReadAllText(movedTo!));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first()
    {
        foreach (string contents in new[] { "first", "second" })
        {
            File.WriteAllText(FilePath, contents);
            Assert.Equal(-1, SaveHelpers.LoadJson<PlayerProgressSave>(FileName).BestTrial);
        }
        // Exactly two files remain, so each damaged one was moved away and the second got a name
        // of its own.
        Assert.Equal(["first", "second"], Directory.GetFiles(m_Folder).Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_not_written_over()
    {
        // The name fits the file system, and so does the temporary one, but the name it would be moved to does not.
        string longName = new('n', 250);
        // With ".tmp" added the name has 254 characters, just below the usual limit of 255, so a
        // write could succeed if it were tried. A longer suffix goes over the limit.
        File.WriteAllText(SaveStorage.CreatePath(longName), "precious");

        Assert.False(SaveHelpers.TryLoadJson(longName, out OptionsSave options, out string? movedTo));
        SaveHelpers.SaveJson(longName, options);

        // A null movedTo tells the caller that the damaged file is still in place. The save that
        // follows is then refused, and the old contents survive.
        Assert.Equal((null, "precious", 2), (movedTo, SaveStorage.ReadAllText(longName), m_Logged.Count));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_last_good_save()
    {
        SaveHelpers.SaveJsonBase64(FileName, new GameSave { Version = "1", PlayerGold = 5 });
        // A folder with the name of the temporary file makes it impossible to create that file.
        // Since the save is written there first, the real file is not touched when this fails.
        Directory.CreateDirectory(FilePath + ".tmp");

        SaveHelpers.SaveJsonBase64(FileName, new GameSave());

        Assert.Equal(["Failed to save json to file \"Test.sav\""], m_Logged);
        Assert.Equal(5, SaveHelpers.LoadJsonBase64<GameSave>(FileName).PlayerGold);
    }

    /// <summary>
    /// Writes the record to the test's file and lists the keys found there, nested in braces, with
    /// values left out: {"Guid":"x","Dice":[{"ID":1}]} gives {Guid Dice{ID}}. The file stays
    /// behind, and some callers load it afterwards.
    /// </summary>
    static string KeysOf<T>(T record)
    {
        SaveHelpers.SaveJsonBase64(FileName, record);
        return Keys(JsonNode.Parse(Convert.FromBase64String(File.ReadAllText(FilePath))));

        static string Keys(JsonNode? node) =>
            node switch
            {
                JsonObject members =>
                    $"{{{string.Join(' ', members.Select(member => member.Key + Keys(member.Value)))}}}",
                JsonArray elements => elements
                    .Select(Keys)
                    .MaxBy(keys => keys.Contains("null") ? int.MaxValue : keys.Length)
                    ?? "",
                null => "=null",
                _ => "",
            };
    }

    /// <summary>
    /// Reduces each run of white space to one space, so expected texts can be wrapped over several
    /// lines. A null separator array makes Split use white space, and the typed default selects
    /// that overload.
    /// </summary>
    static string Squeeze(string text) =>
        string.Join(' ', text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
}
