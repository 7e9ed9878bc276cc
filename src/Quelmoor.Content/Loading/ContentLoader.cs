/*
 * Loads a content folder in a fixed order, with one ContentDraft collecting assets and errors
 * throughout. The texts go in first, AssetReader makes the assets, the game gathers them,
 * Conventions fills the gaps, and ContentCheck runs last so that it sees the completed assets.
 */
namespace Quelmoor.Content;

/// <summary>Reads a content folder and checks it. It never throws over a mistake, and it reports all that it finds.</summary>
public static class ContentLoader
{
    const string DataFolder = "data";

    /// <summary>Where the build puts the content, beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static LoadedContent Load(string folder)
    {
        var (data, texts) = (YamlFile.ReadAll(folder, DataFolder), YamlFile.ReadAll(folder, TextCatalog.Folder));
        var draft = new ContentDraft(folder);
        draft.Texts.Add(texts.Result);
        new AssetReader(draft).Read(data.Result);

        var game = draft.Assets.OfType<GameScriptable>().FirstOrDefault();
        // Loading goes on without a game, so mistakes in other assets are still reported in the
        // same run.
        if (game == null)
            draft.Report(new(YamlFile.Describe(folder, DataFolder), 1), "there is no asset named 'Game'");
        game?.Gather(draft.Assets);
        new Conventions(draft).Apply();
        ContentCheck.RunAll(draft);

        // Sorted by file and line, so the list does not depend on which step found an error.
        ContentError[] errors =
        [
            .. draft
                .Errors.Distinct()
                .OrderBy(error => error.Place.File, StringComparer.Ordinal)
                .ThenBy(error => error.Place.Line),
        ];
        // A single error withholds the game, but the assets are returned even then.
        return new(errors.Length == 0 ? game : null, draft.Assets, errors, draft.Art.Missing, [.. DataTexts(draft)]);
    }

    static IEnumerable<DataText> DataTexts(ContentDraft draft) =>
        from story in draft.All<GenericEncounterScriptable>()
        from text in story.Texts()
        select new DataText(
            GenericEncounterScriptable.TranslationTable,
            text.Key,
            text.Dialog.Text,
            draft.PlaceOf(text.Dialog, nameof(text.Dialog.Text))
        );
}
