/*
 * Checks the glossary check, which reports texts that use a word the glossary forbids in favour of
 * another. Check puts a few fixed texts and one test's glossary into a folder, runs GlossaryCheck
 * there and returns the errors, which the tests compare as strings with file and line. Texts from
 * data files are passed in directly with their places. The last test runs the same check on the
 * game's own content.
 */
namespace Quelmoor.Content.Tests;

public sealed class GlossaryCheckTests
{
    const string Glossary = "text/Glossary.yaml";

    /// <summary>
    /// Each text holds a trap: a hyphen after a forbidden word, both forms of a plural, a word
    /// inside a sprite tag, a no-break space within a phrase, an accent, and kana with no spaces
    /// around it.
    /// </summary>
    static readonly (string, string)[] s_Texts =
    [
        (
            "text/en/ScriptableText/actions.yaml",
            """
            ACTION_SPIN_NAME: Sunwise
            ACTION_SPIN_DESC: Turns the squad clockwise, not sunwise-ish, and deals 2 damage to every enemy.
            ACTION_BLOT_DESC: It misses while an enemy die is still waiting.
            """
        ),
        (
            "text/en/Tutorials.yaml",
            "Dice: '{Count:plural:one unit|{} UNITS} <sprite name=\"Sunwise\">. An enemy acts.'"
        ),
        ("text/fr/Tutorials.yaml", "Dice: Tourne dans le SENS DU\u00a0SOLEIL, avec une unité."),
        ("text/ja/Title.yaml", "Quit: クエルムーアを離れますか？"),
    ];

    [Fact]
    public void A_variant_is_found_as_a_word_in_any_case_but_in_kana_wherever_it_stands()
    {
        var errors = Check(
            """
            en:
              clockwise: [sunwise]
              creature: [unit, units]
            fr:
              sens horaire: [sens du soleil]
              créature: [unite]
            ja:
              クエルモア: [クエルムーア]
            """,
            new DataText("Stories", "Ferry.Bank", "The units row across.", new("content/data/stories.yaml", 7))
        );

        // The hyphen in "sunwise-ish" ends the word, so it is reported, and both branches of the
        // plural are searched. The Sunwise inside the sprite tag is not reported, nor is "unité",
        // because "unite" lacks the accent. Ordinal order makes the list independent of the order
        // in which the check finds things, and puts 'UNITS' before 'unit'.
        Assert.Equal(
            [
                "content/data/stories.yaml:7: the text 'Ferry.Bank' writes 'units', where the glossary has 'creature'",
                "content/text/en/ScriptableText/actions.yaml:1: the text 'ACTION_SPIN_NAME' writes 'Sunwise', where the glossary has 'clockwise'",
                "content/text/en/ScriptableText/actions.yaml:2: the text 'ACTION_SPIN_DESC' writes 'sunwise', where the glossary has 'clockwise'",
                "content/text/en/Tutorials.yaml:1: the text 'Dice' writes 'UNITS', where the glossary has 'creature'",
                "content/text/en/Tutorials.yaml:1: the text 'Dice' writes 'unit', where the glossary has 'creature'",
                "content/text/fr/Tutorials.yaml:1: the text 'Dice' writes 'SENS DU\u00a0SOLEIL', where the glossary has 'sens horaire'",
                "content/text/ja/Title.yaml:1: the text 'Quit' writes 'クエルムーア', where the glossary has 'クエルモア'",
            ],
            errors.Select(error => error.ToString()).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_term_may_hold_only_some_keys_and_spare_one_that_says_why()
    {
        // In limits the term to certain keys, so the enemy in the tutorial text 'Dice' goes
        // unreported. An exception may name its key with or without the table in front.
        var errors = Check(
            """
            en:
              opponent:
                Not: [enemy]
                In: [ACTION_, UNIT_]
                Except:
                  ScriptableText.ACTION_BLOT_DESC: An enemy die is one of the red dice, whoever uses the action.
                  ACTION_SPIN_NAME: It was once worded so.
            """
        );

        // An exception that spares nothing is itself an error, at its own line in the glossary:
        // ACTION_SPIN_NAME reads "Sunwise" and has no enemy in it. The exception for
        // ACTION_BLOT_DESC is used, so that text does not appear.
        Assert.Equal(
            [
                "content/text/Glossary.yaml:7: 'ACTION_SPIN_NAME' is spared 'opponent', but writes none of the words that it forbids",
                "content/text/en/ScriptableText/actions.yaml:2: the text 'ACTION_SPIN_DESC' writes 'enemy', where the glossary has 'opponent'",
            ],
            errors.Select(error => error.ToString()).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// A blank word is refused like a missing list, and two spaces count as one, so a term cannot
    /// forbid its own spelling. 'Nots' is one letter away from 'Not', within the 1 + 4 / 4 = 2 that
    /// Spelling.Hint allows for four letters.
    /// </summary>
    [Theory]
    [InlineData("de:\n  Uhrzeigersinn: [Sonnenlauf]", "1: no language 'de' in text/")]
    [InlineData("en:\n  clockwise: sunwise", "2: expected a list of the words that 'clockwise' forbids")]
    [InlineData("en:\n  clockwise: [sunwise, ' ']", "2: expected a list of the words that 'clockwise' forbids")]
    [InlineData("en:\n  clockwise: { Nots: [sunwise] }", "2: no field 'Nots' (did you mean 'Not'?)")]
    [InlineData("en:\n  clock wise: [clock  wise]", "2: 'clock wise' forbids 'clock  wise', which it is written with")]
    [InlineData(
        "en:\n  clockwise: { Not: [sunwise], Except: { ACTION_SPIN_NAME: '' } }",
        "2: say why 'ACTION_SPIN_NAME' is spared 'clockwise'"
    )]
    public void A_glossary_that_cannot_be_held_is_reported_where_it_stands(string glossary, string error) =>
        Assert.Contains($"content/{Glossary}:{error}", Check(glossary).Select(found => found.ToString()));

    [Fact]
    public void The_games_own_texts_keep_to_their_glossaries() =>
        Assert.Empty(GlossaryCheck.Run(ContentLoader.DefaultFolder, Sketch.Real.DataTexts));

    /// <summary>
    /// The glossary goes in beside the shared texts, so the line numbers in the errors are those of
    /// the string that the test passed.
    /// </summary>
    static IReadOnlyList<ContentError> Check(string glossary, params DataText[] dataTexts) =>
        Sketch.InFolder([.. s_Texts, (Glossary, glossary)], folder => GlossaryCheck.Run(folder, dataTexts));
}
