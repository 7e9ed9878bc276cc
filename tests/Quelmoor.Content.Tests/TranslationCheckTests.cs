/*
 * Tests TranslationCheck.Run, which compares the other languages in a content folder with English
 * and returns a list of errors. Most tests write a small English set and some translations through
 * Sketch.InFolder, then compare the errors as text, place included. Check does this for plain text
 * files; tests that also pass data texts or placeholder groups call Run themselves. The last test
 * runs the same check over the game's own content.
 */
namespace Quelmoor.Content.Tests;

public sealed class TranslationCheckTests
{
    /// <summary>
    /// The English side of most tests. Each text carries something a translation must keep: a tag,
    /// a placeholder, a plural or a sprite. Words is split over two files but counts as one table,
    /// so the messages say 'Words' and not 'Words/a'.
    /// </summary>
    static readonly Dictionary<string, string> s_English = new()
    {
        ["text/en/Loot.yaml"] = """
            Title: <b>Loot!</b>
            OneOf: "One of {Count}"
            Gold: '{Value:plural:one coin|{} coins} <sprite name="Gold">'
            """,
        ["text/en/Map.yaml"] = "Onward: On we go",
        ["text/en/Words/a.yaml"] = "Attack: Hits for {Stat.STR:desc}.",
        ["text/en/Words/b.yaml"] = "Brace: Gains {Power:desc} {Stat.DEF:desc}.",
    };

    [Fact]
    public void A_whole_translation_passes_whatever_its_files_and_plurals()
    {
        // Differs from English only in ways that are allowed: Words is one file instead of two,
        // the plural has other words, and the title gains a no-break space, which YAML writes as
        // \_ within double quotes.
        var errors = Check(
            (
                "text/fr/Loot.yaml",
                """
                Title: "<b>Butin\_!</b>"
                OneOf: "Un parmi {Count}"
                Gold: '{Value:plural:une pièce|{} pièces} <sprite name="Gold">'
                """
            ),
            ("text/fr/Map.yaml", "Onward: En route"),
            (
                "text/fr/Words.yaml",
                "Attack: Frappe avec sa {Stat.STR:desc}.\nBrace: Gagne {Power:desc} {Stat.DEF:desc}."
            )
        );

        Assert.Empty(errors);
    }

    [Fact]
    public void What_a_translation_lacks_adds_or_names_differently_is_reported_where_it_stands()
    {
        // Holds one fault of each sort: Map is missing, Extra is unknown, Title loses its tags,
        // OneOf renames its placeholder, Gold loses its sprite, Attack is misspelt and Brace has
        // one placeholder too many.
        var errors = Check(
            (
                "text/fr/Loot.yaml",
                "Title: Butin\nOneOf: \"Un parmi {Nombre}\"\nGold: \"{Value:plural:une pièce|{} pièces}\""
            ),
            ("text/fr/Words/a.yaml", "Atack: Frappe.\nBrace: Gagne {Power:desc} {Stat.DEF:desc} {Stat.STR:desc}."),
            ("text/fr/Extra.yaml", "Nothing: Rien")
        );

        // Sorted by ordinal value, so the order in which Run finds the faults does not matter.
        // What is missing is reported at the English line, what is wrong or surplus at the French
        // one. The misspelt key therefore gives two errors: 'Attack' is missing and 'Atack' is
        // unknown.
        Assert.Equal(
            [
                "content/text/en/Map.yaml:1: no table 'Map' in text/fr",
                "content/text/en/Words/a.yaml:1: no text 'Attack' in text/fr/Words",
                "content/text/fr/Extra.yaml:1: English has no table 'Extra'",
                "content/text/fr/Loot.yaml:1: the text 'Title' lacks </b>, <b>, unlike English",
                "content/text/fr/Loot.yaml:2: the text 'OneOf' lacks {Count} and adds {Nombre}, unlike English",
                "content/text/fr/Loot.yaml:3: the text 'Gold' lacks <sprite Gold>, unlike English",
                "content/text/fr/Words/a.yaml:1: English has no text 'Atack' in Words (did you mean 'Attack'?)",
                "content/text/fr/Words/a.yaml:2: the text 'Brace' adds {Stat.STR}, unlike English",
            ],
            errors.Select(error => error.ToString()).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void Every_language_but_English_is_held_to_it()
    {
        // Both languages have Map alone, so the one English table Loot must be reported twice,
        // once for each.
        var errors = Check(("text/de/Map.yaml", "Onward: Weiter"), ("text/fr/Map.yaml", "Onward: En route"));

        // Contains leaves room for the other errors, such as those for the missing table Words.
        Assert.Contains(errors, error => error.ToString() == "content/text/en/Loot.yaml:1: no table 'Loot' in text/de");
        Assert.Contains(errors, error => error.ToString() == "content/text/en/Loot.yaml:1: no table 'Loot' in text/fr");
    }

    [Fact]
    public void Texts_of_the_data_are_a_table_whose_alike_texts_must_be_translated_alike()
    {
        Place story = new("content/data/stories.yaml", 3);
        // Ferry.Bank.1 and Ferry.Bell.1 share the English text "Climb in.", which the French below
        // renders as "Monter." and "Embarquer.". Ferry.Bell.2 has no French at all.
        DataText[] stories =
        [
            new("Stories", "Ferry.Bank", "A frog rows.", story),
            new("Stories", "Ferry.Bank.1", "Climb in.", story with { Line = 4 }),
            new("Stories", "Ferry.Bell.1", "Climb in.", story with { Line = 7 }),
            new("Stories", "Ferry.Bell.2", "Walk on.", story with { Line = 8 }),
        ];
        (string, string)[] files =
        [
            .. s_English.Select(pair => (pair.Key.Replace("text/en", "text/fr"), pair.Value)),
            (
                "text/fr/Stories.yaml",
                "Ferry.Bank: Une grenouille rame.\nFerry.Bank.1: Monter.\nFerry.Bell.1: Embarquer."
            ),
        ];

        // The French copies of the English files are still in English, yet raise no error, because
        // their keys, tags and placeholders match. That leaves only the faults in Stories.
        var errors = Sketch.InFolder(
            s_English.Select(pair => (pair.Key, pair.Value)).Concat(files),
            folder => TranslationCheck.Run(folder, stories)
        );

        // Not sorted here, so the order in which Run returns the errors is part of the test. The
        // missing text is placed at its line in the data, since Stories has no English text file.
        Assert.Equal(
            [
                "content/data/stories.yaml:8: no text 'Ferry.Bell.2' in text/fr/Stories",
                "content/text/fr/Stories.yaml:3: the text 'Ferry.Bell.1' is translated unlike 'Ferry.Bank.1', which is the same in English",
            ],
            errors.Select(error => error.ToString())
        );
    }

    [Fact]
    public void A_placeholder_of_a_group_that_the_game_fills_in_names_one_of_its_members_in_every_language()
    {
        // Maps a group to the full names of its members. Stat is not listed, so {Stat.STR:desc}
        // passes unchecked, while {Input.Sumbit} is reported in each language, English included.
        var placeholders = new Dictionary<string, IReadOnlyCollection<string>>
        {
            ["Input"] = ["Input.Submit", "Input.Validate"],
        };
        var errors = Sketch.InFolder(
            [
                ("text/en/Map.yaml", "Go: Press {Input.Submit}.\nStop: Press {Input.Sumbit} or {Stat.STR:desc}."),
                (
                    "text/fr/Map.yaml",
                    "Go: Appuyez sur {Input.Submit}.\nStop: Appuyez sur {Input.Sumbit} ou {Stat.STR:desc}."
                ),
                ("text/ja/Map.yaml", "Go: \"{Input.Valid}を押す\"\nStop: \"{Input.Sumbit}か{Stat.STR:desc}\""),
            ],
            folder => TranslationCheck.Run(folder, placeholders: placeholders)
        );

        // The Japanese 'Go' gets two errors, as {Input.Valid} is no member and also differs from
        // the English {Input.Submit}. 'Stop' gets only one in each language, because the
        // misspelling is the same as in English.
        Assert.Equal(
            [
                "content/text/en/Map.yaml:2: no placeholder 'Input.Sumbit' (did you mean 'Input.Submit'?)",
                "content/text/fr/Map.yaml:2: no placeholder 'Input.Sumbit' (did you mean 'Input.Submit'?)",
                "content/text/ja/Map.yaml:1: no placeholder 'Input.Valid' (did you mean 'Input.Validate'?)",
                "content/text/ja/Map.yaml:1: the text 'Go' lacks {Input.Submit} and adds {Input.Valid}, unlike English",
                "content/text/ja/Map.yaml:2: no placeholder 'Input.Sumbit' (did you mean 'Input.Submit'?)",
            ],
            errors.Select(error => error.ToString()).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// The data texts must be passed along, or those that stand in the data would have no English
    /// side to compare with.
    /// </summary>
    [Fact]
    public void The_games_own_translations_match_English() =>
        Assert.Empty(TranslationCheck.Run(ContentLoader.DefaultFolder, Sketch.Real.DataTexts));

    /// <summary>
    /// Adds the translations to the English files and runs the check without data texts or
    /// placeholder groups.
    /// </summary>
    static IReadOnlyList<ContentError> Check(params (string Path, string Text)[] translations) =>
        Sketch.InFolder(
            s_English.Select(pair => (pair.Key, pair.Value)).Concat(translations),
            folder => TranslationCheck.Run(folder)
        );
}
