/*
 * Lists the files that the trials spoil, block and compare, each as a path relative to the data
 * folder with the wrapping needed to reach its JSON.
 */
namespace Quelmoor.Pilot;

/// <summary>A file that the game keeps in its data folder, by its path in there.</summary>
public sealed record DataFile(string Name, FileWrapping Wrapping)
{
    public const string Recording = "Records/Record_kept.txt";

    /// <summary>
    /// A seed picks from this by index, so adding or moving an entry changes which file it spoils.
    /// </summary>
    public static IReadOnlyList<DataFile> All { get; } =
    [
        new(GameSave.FileName, FileWrapping.Base64),
        new(PlayerProgressSave.FileName, FileWrapping.Base64),
        new(GameOverSave.FileName, FileWrapping.Base64),
        new(OptionsSave.FileName, FileWrapping.Json),
        new(BindingsSave.FileName, FileWrapping.Json),
        new(Preferences.FileName, FileWrapping.Json),
        new(Recording, FileWrapping.CompressedBase64),
    ];

    public string PathIn(string folder) => Path.Combine(folder, Name);

    public override string ToString() => Name;
}
