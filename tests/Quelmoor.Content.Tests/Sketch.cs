/*
 * Builds throwaway content folders for the tests and runs a reader over them. Load sets a test's
 * text beside fixed props, while LoadReal copies the game's own content into memory and edits it
 * there, so the real files stay untouched. Both hand a map of paths and texts to InFolder, which
 * writes it to disk, calls the reader and deletes the folder again. Real reads the game's folder
 * directly, once, and keeps the result for later callers.
 */
namespace Quelmoor.Content.Tests;

/// <summary>A content folder made for one test: a few props to refer to, and the files that the test writes.</summary>
static class Sketch
{
    /// <summary>
    /// Errors name this path with "content/" before it, and the tests compare whole places, so a
    /// rename must reach the expected messages too.
    /// </summary>
    public const string DataFile = "data/test.yaml";
    public const string TextFile = "text/en/ScriptableText/test.yaml";

    /// <summary>
    /// Line order matters: tests expect Die_Plain at props.yaml:5 and the Guid of Unit_Rat at
    /// props.yaml:6, so new props belong at the end.
    /// </summary>
    const string Props = """
        Action_Attack: { Guid: attack, Kind: Attack }
        Action_Repeat: { Guid: repeat, Kind: Repeat }
        Action_Spell: { Guid: spell, Kind: Spell }
        Action_Revive: { Guid: revive, Kind: UnitChoiceEffect, ConditionType: Dead, ActionEffect: { UnitEffect: Revive, BaseValue: 1 } }
        Die_Plain: { Guid: plain, Faces: [{ Action: Action_Attack, Weight: 6 }] }
        Unit_Rat: { Guid: rat, BaseMaxHealth: 3, BaseStrength: 1 }
        Unit_Bat: { Guid: bat, BaseMaxHealth: 2, BaseStrength: 1 }
        Item_Ring: { Guid: ring, Kind: TraitEquipment }
        Item_Sword: { Guid: sword, Kind: TraitEquipment, Sprite: icons/sword }
        Item_Potion: { Guid: potion, Kind: ActionConsumable, Action: Action_Attack }
        Item_Cake: { Guid: cake, Kind: Instant, Effects: [{ UnitEffect: ItemSlot }] }
        Pool_Gear: { Guid: gear, Kind: Equipment, Equipment: [Item_Ring] }
        Loot_Unit: { Guid: unit-loot, Loot: [Unit] }
        Combat_Rat: { Guid: rat-fight, EnemyPool: [{ Unit: Unit_Rat, Fixed: true }], Dice: [Die_Plain] }
        CombatPool_Rats: { Guid: rats, Pool: [Combat_Rat] }
        Unit_King: { Guid: king, BaseMaxHealth: 9, BaseStrength: 2, Boss: true }
        Combat_King: { Guid: king-fight, EnemyPool: [{ Unit: Unit_King, Fixed: true }], Dice: [Die_Plain] }
        CombatPool_Kings: { Guid: kings, Pool: [Combat_King] }
        Branch_Boss: { Guid: boss, Content: [{ Type: Combat, CombatPool: CombatPool_Kings, CombatNode: { IsBoss: true } }] }
        """;

    /// <summary>The game's own content.</summary>
    public static LoadedContent Real => field ??= ContentLoader.Load(ContentLoader.DefaultFolder);

    /// <summary>There is no root asset and most texts are missing, so there are always mistakes; the assets are there.</summary>
    public static LoadedContent Load(string data, string texts = "") =>
        Load(
            new Dictionary<string, string>
            {
                ["data/props.yaml"] = Props,
                [DataFile] = data,
                [TextFile] = texts,
                ["art/icons/sword.svg"] = "<svg/>",
                ["art/nodes/die-smith.svg"] = "<svg/>",
                ["art/creatures/fire-fox.svg"] = """<svg><view id="portrait"/></svg>""",
            }
        );

    /// <summary>The game's own content with some files changed. A file that is not there begins empty.</summary>
    public static LoadedContent LoadReal(params (string Path, Func<string, string> Edit)[] edits)
    {
        string root = ContentLoader.DefaultFolder;
        // The keys use forward slashes on every platform, so that an edit's path finds its file.
        var files = Directory
            .GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText);
        // Edits run in the order given, and a second edit of one path gets the text that the first
        // one left.
        foreach (var (path, edit) in edits)
            files[path] = edit(files.GetValueOrDefault(path, ""));
        return Load(files);
    }

    /// <summary>
    /// Single makes this throw unless exactly one asset of type T has the name.
    /// </summary>
    public static T Get<T>(this LoadedContent content, string name = "Test")
        where T : Scriptable => content.Assets.OfType<T>().Single(asset => asset.ShortName == name);

    static LoadedContent Load(Dictionary<string, string> files) =>
        InFolder(files.Select(pair => (pair.Key, pair.Value)), ContentLoader.Load);

    /// <summary>Writes the files, by their paths within a content folder, and reads that folder while it lasts.</summary>
    public static T InFolder<T>(IEnumerable<(string Path, string Text)> files, Func<string, T> read)
    {
        // Each call gets a folder of its own, so tests that run side by side cannot overwrite each
        // other's files.
        var scratch = Directory.CreateTempSubdirectory("sketch-");
        try
        {
            string folder = Path.Combine(scratch.FullName, "content");
            foreach (var (path, text) in files)
            {
                var file = new FileInfo(Path.Combine(folder, path));
                // The paths are nested and WriteAllText creates no folders; Create does nothing if
                // the folder exists.
                file.Directory!.Create();
                File.WriteAllText(file.FullName, text);
            }
            // The reader must finish with the files before it returns: a lazy result would look
            // for them after the deletion below.
            return read(folder);
        }
        finally
        {
            // Runs when the reader throws as well, so a failing test leaves no folder behind.
            scratch.Delete(recursive: true);
        }
    }
}
