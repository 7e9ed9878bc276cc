/*
 * Checks the text of descriptions, from the localized strings up to the labels a player reads.
 * Some tests call LocalizationHelpers directly, while others build a DescriptionCard from a
 * request and read its live labels back through Read. Tests that depend on a run enter a fight
 * first and use the card of the running game's own panel. Content comes from the real game data,
 * so new units, items or actions are covered by the sweep without being listed here.
 */
using System.Text;
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game.Tests;

public sealed class DescriptionTextTests : GameTest
{
    static GameScriptable Content => GamePilot.Content;

    /// <summary>
    /// Built afresh on each access, and status and modifier texts are formatted right then. Read it
    /// after the language is selected, or those texts come out in the previous one.
    /// </summary>
    static IEnumerable<DescriptionPanelRequest> EveryDescription =>
        [
            .. Content.Units.Select(unit => CreateUnitRequest(new(unit, Shiny: false, 2))),
            .. Content.Units.Select(unit => CreateUnitRequest(new(unit, Shiny: true, 12))),
            .. Content.Items.Select(item =>
                CreateItemRequest(ItemDescriptionContext.Of(item, EquipmentAlteration.Cursed))
            ),
            .. Content.Actions.Select(CreateActionRequest),
            .. Content.Actions.Select(action =>
                CreateDieFaceRequest(Content.Dice[0], 0, [new() { Action = action }], bossDie: true)
            ),
            .. Content.Dice.Select(die => CreateDieRequest(die)),
            .. Content.Activables.Select(CreateActivableRequest),
            .. Content.Statuses.Select(status => CreateAlterationRequest(status.GetFormattedDescription())),
            .. Enum.GetValues<StatType>().Select(CreateStatRequest),
            .. Enum.GetValues<CombatModifierType>()
                .Select(kind =>
                    CreateGenericRequest("Modifier", null, Content.DatabaseScriptable.GetModifierDescription(kind))
                ),
        ];

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void Every_description_in_the_game_formats_fits_and_finds_its_icons(string language)
    {
        SelectLanguage(language);
        var card = Pilot.ShowAlone(new DescriptionCard());
        foreach (var request in EveryDescription)
        {
            card.BuildContent(request);
            // Without this, a request that produced no labels would pass, since the loop below
            // would have nothing to check.
            Assert.NotEmpty(Pilot.All<Label>().FindAll(label => label.IsWithin(card)));
            foreach (var label in card.FindAll<Label>().Where(label => label.IsLive))
                AssertReadable(label);
        }

        // Walks the laid-out characters rather than the raw string, because mark-up that was
        // understood leaves no character of its own, except for a sprite.
        void AssertReadable(Label label)
        {
            Assert.False(label.Overflows, label.Text);
            foreach (var character in label.Characters)
            {
                // SourceIndex leads back to the place in the raw text. For <sprite name="Arrow"
                // tint=1> the split at quotes gives Arrow, which must have a real sprite; any
                // other character that is a bracket or brace is a tag or placeholder left
                // unresolved.
                string rest = label.Text[character.SourceIndex..];
                if (rest.StartsWith("<sprite name=\""))
                    Assert.NotSame(Sprite.Placeholder, (Sprite?)Host.Stage.Fonts.SpriteKey(rest.Split('"')[1]));
                else
                    Assert.False("<>{}".Contains(rest[0]), $"Mark-up shows in: {label.Text}");
            }
        }
    }

    /// <summary>
    /// Both GOLD and Gold are listed because each spelling has to resolve.
    /// </summary>
    [Theory]
    [InlineData("STR")]
    [InlineData("MAXHP")]
    [InlineData("INT")]
    [InlineData("SLOT")]
    [InlineData("GOLD")]
    [InlineData("Gold")]
    public void The_icons_that_screens_write_into_texts_exist(string name) =>
        Assert.NotSame(Sprite.Placeholder, (Sprite?)Host.Stage.Fonts.SpriteKey(name));

    /// <summary>
    /// A charge of 0 and a chance of 0 or 100 add nothing to the text. A charge of 3 puts "x3 "
    /// before the trigger, and a chance of 50 puts " (50%)" after the effect.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "", "")]
    [InlineData(0, 0, "", "")]
    [InlineData(3, 50, "x3 ", " (50%)")]
    public void A_block_shows_its_charge_and_its_chance_only_when_they_matter(
        int charge,
        int probability,
        string before,
        string after
    )
    {
        var (trigger, effect) = (
            new LocalizedString("Descriptions", "DieType"),
            new LocalizedString("Descriptions", "StatType")
        );
        var block = new EffectBlockLocalization
        {
            TriggerCharge = charge,
            Probability = probability,
            Trigger = trigger,
            Effect = effect,
        };
        var (panel, compendium) = (new StringBuilder(), new StringBuilder());

        LocalizationHelpers.GetFormattedDescription(panel, block, power: 1);
        // The second block has an effect but no trigger, so it must come out as a bare "Stat" on
        // its own line, without bold or arrow.
        LocalizationHelpers.GetCompendiumDescription(compendium, [block, new() { Effect = effect }], power: 1);

        const string Arrow = "<sprite name=\"Arrow\" tint=1>";
        Assert.Equal($"<font=\"OpenSans\">{before}Die</font> {Arrow} Stat{after}", panel.ToString());
        Assert.Equal($"<b>{before}Die {Arrow}</b> Stat{after}\nStat", compendium.ToString());
    }

    [Fact]
    public void Legends_and_the_power_highlight_belong_to_one_description_only()
    {
        var card = Pilot.ShowAlone(new DescriptionCard());
        var tooth = Content.Items.Single(item => item.AssetName == "Item_AdderTooth");
        var unit = new UnitDescriptionContext(
            Content.Units.First(unit => unit.UnitLocalization.EffectBlocks.Count > 0),
            false,
            1
        );
        string poison = GameDatabase
            .Instance.GetStatusScriptable(UnitEffectStatusType.Poison)!
            .GetFormattedDescription();

        // Two identical items are worn so that a repeated legend would show. Splitting at the
        // poison text gives two parts exactly when it occurs once.
        string plain = Read(
            card,
            CreateUnitRequest(unit, [new(tooth, 77), new(tooth, 77)], disablePowerFormatting: true)
        );
        // The spaces around 77 show that the number stands bare, with no tags around it, while
        // power formatting is disabled.
        Assert.Contains(" 77 ", plain);
        Assert.Equal(2, plain.Split(poison).Length);
        Assert.DoesNotContain(Pilot.All<TextLinkHighlighter>(), block => block.HasHighlight);

        // The same card is used again on purpose: the legend must appear anew and the highlight
        // return, so neither may be remembered from the unit's description.
        Assert.Contains(poison, Read(card, CreateItemRequest(new(tooth, 77))));
        Assert.Contains(Pilot.All<TextLinkHighlighter>(), block => block.HasHighlight);

        // The whole joined text is compared, so a leftover label or an empty title that stays live
        // would add a separator and fail.
        Assert.Equal("Plain", Read(card, CreateGenericRequest("", null, "Plain")));
    }

    [Fact]
    public void A_repeating_face_names_the_last_action_only_in_a_fight()
    {
        var repeat = CreateActionRequest(
            Content.Actions.First(action => action is ActionScriptable { ActionData: RepeatActionData })
        );

        // Must come before ReadInRun, which takes its card from the running GameManager. The same
        // request is read twice, so the added line can only come from the state of the fight at
        // build time.
        Pilot.EnterFight();
        Assert.DoesNotContain("Last action", ReadInRun(repeat));
        Pilot.WaitForTurn();
        Assert.Contains("\n(Last action: <b>...</b>)", ReadInRun(repeat));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_that_grants_power_warns_a_squad_that_has_no_use_for_it(bool hasPower)
    {
        var unit = Content.Units.First(unit =>
            !unit.Definition.Boss && unit.Definition.HasPower(shiny: false) == hasPower
        );
        // The squad is cut down to one unit before the fight starts, so whether anyone can use
        // power depends on that unit alone.
        Pilot.EnterFight(prepare: run =>
        {
            run.PlayerSquad.Units.Clear();
            run.PlayerSquad.AddUnit(unit.Definition, level: 1, shiny: false);
        });

        string shown = ReadInRun(CreateItemRequest(ItemDescriptionContext.Of(Content.PowerInstant)));

        Assert.Contains("<sprite name=\"INT\"><b>Power</b>: ", shown);
        Assert.Equal(!hasPower, shown.Contains("No one in your squad"));
    }

    [Fact]
    public void A_die_is_laid_out_by_the_weights_of_its_faces()
    {
        var strip = Pilot.ShowAlone(new DescriptionPanelDieFacesView());
        var (a, b) = (Content.Actions[0], Content.Actions[1]);

        // Weights 2 and 4 give six tiles, and the index counts tiles, not faces: index 2 is the
        // first tile of b. Comparing by reference matters because four tiles share that action.
        strip.Refresh([new() { Action = a, Weight = 2 }, new() { Action = b, Weight = 4 }], index: 2);

        Assert.Equal([a, a, b, b, b, b], strip.Faces.Select(tile => tile.Action));
        Assert.Same(strip.Faces[2], Assert.Single(strip.Faces, tile => tile.IsHighlighted));
    }

    [Fact]
    public void A_text_that_does_not_exist_gives_its_fallback_in_silence()
    {
        // A default element gives an empty string when no fallback is passed; a key that cannot be
        // found gives the fallback.
        Assert.Equal("", LocalizationHelpers.GetLocalizedElement(default));
        Assert.Equal(
            "Hm",
            LocalizationHelpers.GetLocalizedElement(new LocalizedString("No", "Such").ToLocalizedElement(), "Hm")
        );
    }

    string ReadInRun(DescriptionPanelRequest request) => Read(GameManager.Instance.DescriptionPanel.Card, request);

    /// <summary>
    /// Activates the card first because only live labels are read, then steps two frames before
    /// collecting them. Labels are joined with a bar, so a single label comes back as its plain
    /// text.
    /// </summary>
    string Read(DescriptionCard card, DescriptionPanelRequest request)
    {
        card.Active = true;
        card.BuildContent(request);
        Host.Step(2);
        return string.Join('|', card.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text));
    }
}
