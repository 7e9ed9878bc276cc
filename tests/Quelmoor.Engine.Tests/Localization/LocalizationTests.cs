/*
 * Runs localization on a headless stage against YAML files on disk. The constructor gives the host
 * a temporary content folder, then fills its `text` folder with a sound English and French locale
 * and a German and an Italian one that cannot be shown. Tests pick a locale with `Select`, build
 * keys and arguments with `Menu` and `Count`, and read results through `Texts` or through labels
 * on the stage. Mistakes are read back from the host's errors, and some tests write further files
 * of their own before asking for an entry in them.
 */
using System.Globalization;

namespace Quelmoor.Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    static readonly TextStyle s_Style = new(FontWeight.SemiBold, 24, Color.White);

    readonly string m_Content = Directory.CreateTempSubdirectory("texts-").FullName;
    readonly HeadlessHost m_Host;

    public LocalizationTests()
    {
        m_Host = new(contentFolder: m_Content);
        // The host already exists when these files are written, so the tests rely on the texts
        // being read from the folder after its construction.
        Write("en/Locale", "Name: English");
        Write("en/Menu/title", "Play: Play\nNo: No");
        // The first plural form is for one and the second for the rest, with `{}` standing for the
        // count: 1 gives "one die" and 0 gives "0 dice".
        Write("en/Menu/dice", "Dice: '{Count:plural:one die|{} dice}'\nTurns: '{Count} {Count:plural:turn|turns}'");
        Write("en/Menu/empty", "# Nothing yet.");
        Write("fr/Locale", "Name: Français");
        // French keeps its whole table in one file while English spreads "Menu" over a folder;
        // both answer to the same table name. "No" and "Turns" are left out here because the
        // fallback tests need them missing.
        Write("fr/Menu", "Play: Jouer\nDice: '{Count} {Count:plural:dé|dés}'");
        // YAML turns the escape into U+0378, a code point with no character assigned, so fonts
        // have no letter for it. Having it in the name (German) or in the sample (Italian) is
        // enough to keep a locale off the list of available ones.
        Write("de/Locale", "Name: \"Unwritable \\u0378\"");
        Write("it/Locale", "Name: Italiano\nSample: \"Unwritable \\u0378\"");
    }

    Localization Texts => m_Host.Stage.Localization;

    public void Dispose()
    {
        // The host works on this folder, so it is disposed before the folder is deleted.
        m_Host.Dispose();
        Directory.Delete(m_Content, recursive: true);
    }

    /// <summary>
    /// A regional code settles for its language, so "fr-CA" selects "fr". "it" is passed over
    /// because it cannot be shown, and "FR_fr" still matches despite its case and underscore. With
    /// "de" alone nothing liked is left, and English is taken.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr-CA", "en")]
    [InlineData("fr", "it", "FR_fr")]
    [InlineData("en", "en-GB", "fr")]
    [InlineData("en", "de")]
    [InlineData("en")]
    public void The_first_locale_is_the_best_liked_that_can_be_shown(string selected, params string[] preferred)
    {
        m_Host.PreferredLocales = preferred;
        Assert.Equal(selected, Texts.SelectedLocale.Code);
        Assert.Equal(["English", "Français"], Texts.AvailableLocales.Select(locale => locale.Name));
    }

    [Fact]
    public void A_missing_entry_falls_back_to_English_and_then_to_its_key()
    {
        Select("fr");
        Assert.Equal(["Jouer", "No", ""], [Texts.Get(Menu("Play")), Texts.Get(Menu("No")), Texts.Get(Menu(""))]);
        Assert.Empty(m_Host.Errors);

        // The key stands in for the text both times, but the second request adds no error: a
        // missing entry is reported once.
        Assert.Equal(["Quit", "Quit"], [Texts.Get(Menu("Quit")), Texts.Get(Menu("Quit"))]);
        Assert.Contains("Menu/Quit", Assert.Single(m_Host.Errors));
    }

    /// <summary>
    /// Looking up by element differs from looking up by string: a missing entry gives null instead
    /// of its key, and nothing is logged. The fallback to English still applies, as "No" shows.
    /// </summary>
    [Theory]
    [InlineData("Menu", "Play", "Jouer")]
    [InlineData("Menu", "No", "No")]
    [InlineData("Menu", "Quit", null)]
    [InlineData("Other", "Play", null)]
    [InlineData(null, null, null)]
    public void An_element_finds_its_entry_or_quietly_nothing(string? table, string? key, string? text)
    {
        Select("fr");
        Assert.Equal(text, Texts.Get(new LocalizedString(table, key).ToLocalizedElement()));
        Assert.Empty(m_Host.Errors);
    }

    /// <summary>
    /// The plural rule belongs to the language of the text found, not to the selected locale.
    /// French treats 0 as singular ("0 dé"), yet "Turns" falls back to English and so reads "0
    /// turns". A count given as a string is still understood as a number.
    /// </summary>
    [Theory]
    [InlineData("en", "Dice", 1, "one die")]
    [InlineData("en", "Dice", "1", "one die")]
    [InlineData("en", "Dice", 0, "0 dice")]
    [InlineData("fr", "Dice", 0, "0 dé")]
    [InlineData("fr", "Dice", "2", "2 dés")]
    [InlineData("fr", "Turns", 0, "0 turns")]
    [InlineData("en", "Turns", 2.5, "2.5 turns")]
    public void Plurals_follow_the_text_and_nothing_follows_the_system(
        string locale,
        string key,
        object count,
        string text
    )
    {
        var culture = CultureInfo.CurrentCulture;
        // With a comma as the system's decimal separator, 2.5 would come out as "2,5" if
        // formatting followed the current culture.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Select(locale);
        string formatted = Texts.Get(Menu(key), Count(count));
        // Restored before the assertion, so that a wrong text does not leave the comma culture
        // behind.
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(text, formatted);
    }

    /// <summary>
    /// A formatter sees the whole path as selectors, hence "Word/Play". One that returns null
    /// declines, and the value is written as usual: "3". In the last case 3 picks the second plural
    /// form, whose own placeholders are then formatted too.
    /// </summary>
    [Theory]
    [InlineData("{Count:mark} and {Word.Play:mark}", "[Count=3] and [Word/Play=Play]")]
    [InlineData("{Count:plain}, {Word.Dice}", "3, 2 dice")]
    [InlineData("{Count:plural:{Count:mark} {Word.No}|{Count:mark} {Word.Play}s}", "[Count=3] Plays")]
    public void The_game_adds_formatters_and_values_of_its_own(string format, string text)
    {
        Write("en/Own", $"Text: '{format}'");
        // This looks up and formats another entry while the outer text is still being formatted,
        // with its own count of 2, so `{Word.Dice}` gives "2 dice" although the outer count is 3.
        Texts.Formatter.AddValues("Word", key => Texts.Get(Menu(key), Count(2)));
        Texts.Formatter.AddFormatter("mark", found => $"[{string.Join('/', found.Selectors)}={found.Value}]");
        Texts.Formatter.AddFormatter("plain", _ => null);
        Assert.Equal(text, Texts.Get(new LocalizedString("Own", "Text"), Count(3)));
    }

    /// <summary>
    /// A broken or unknown placeholder leaves the text as written. Of two equal keys the first
    /// wins, and a list is skipped without losing its neighbours; both errors name the file and the
    /// line, counted from 1.
    /// </summary>
    [Theory]
    [InlineData("Text: 'a {Count'", "a {Count", "a {Count")]
    [InlineData("Text: a {Other}", "a {Other}", "Other")]
    [InlineData("Text: first\nText: second", "first", "Bad.yaml:2")]
    [InlineData("Text: kept\nList: [a, b]", "kept", "Bad.yaml:2")]
    public void A_mistake_is_logged_and_what_can_be_shown_is(string file, string text, string error)
    {
        Write("en/Bad", file);
        Assert.Equal(text, Texts.Get(new LocalizedString("Bad", "Text"), Count(3)));
        Assert.Contains(error, Assert.Single(m_Host.Errors));
    }

    [Fact]
    public void Labels_follow_the_locale_wherever_they_are_until_given_a_plain_text()
    {
        Label hidden = new(s_Style, Menu("Play")) { Active = false };
        Label late = new(s_Style, Menu("Play"));
        Label plain = new(s_Style, Menu("Play")) { Text = "Mine" };
        Label counted = new(s_Style);
        var arguments = Count(2);
        counted.Format(Menu("Dice"), arguments);
        // The label is formatted again when the locale changes. It can still show "2 dés" only if
        // it kept the arguments apart from this emptied dictionary.
        arguments.Clear();
        m_Host.Stage.Root.Add(hidden, plain, counted);
        List<string> heard = [];
        // Reading the label inside the handler checks that even an inactive label has its new text
        // by the time this listener is called.
        Texts.SelectedLocaleChanged += locale => heard.Add($"{locale} {hidden.Text}");

        Select("fr");
        // Selecting the current locale again must stay silent, which is why a single entry is
        // expected in `heard`.
        Select("fr");
        m_Host.Stage.Root.Add(late);
        Assert.Equal(["fr Jouer"], heard);
        Assert.Equal(["Jouer", "Mine", "2 dés"], [late.Text, plain.Text, counted.Text]);
    }

    static LocalizedString Menu(string key) => new("Menu", key);

    static Dictionary<string, object> Count(object count) => new() { ["Count"] = count };

    void Select(string code) => Texts.SelectedLocale = Texts.FindLocale(code)!;

    /// <summary>
    /// Slashes in the name become folders: "en/Menu/title" is written to text/en/Menu/title.yaml.
    /// The folders are created first because writing a file does not create them.
    /// </summary>
    void Write(string name, string yaml)
    {
        string path = Path.Combine(m_Content, "text", name + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, yaml);
    }
}
