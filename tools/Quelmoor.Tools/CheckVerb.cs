/*
 * Loads a content folder and logs as an error each mistake and each gap found in it, then returns
 * the counts. Run times the load, opens a HeadlessHost on the same folder, and logs the mistakes
 * in texts and sounds. Next it asks the host for its art and builds the game definition. The
 * helpers below then work out the silent sounds, bare stages and single-layered music, which are
 * logged too. The host has to outlive all of this, as its errors are counted last.
 */
using System.Diagnostics;

namespace Quelmoor.Tools;

sealed class CheckVerb : Verb
{
    readonly Option<DirectoryInfo> m_Content = new("--content")
    {
        Description = "The content folder, in place of the one that the tools were built with.",
        HelpName = "DIR",
    };
    readonly Option<bool> m_Gaps = new("--gaps")
    {
        Description = "Also lists what is still to be drawn and recorded, one key to a line.",
    };

    public CheckVerb()
        : base("check", "Loads all content, and reports every mistake with its file and line.")
    {
        Add(m_Content);
        Add(m_Gaps);
    }

    protected override object Run(ParseResult arguments)
    {
        // FullName makes a relative folder absolute, and the trim makes "content/" and "content"
        // one path for the loader, the host and both checks.
        string folder = Path.TrimEndingDirectorySeparator(
            arguments.GetValue(m_Content)?.FullName ?? ContentLoader.DefaultFolder
        );
        var clock = Stopwatch.StartNew();
        var content = ContentLoader.Load(folder);
        // Taken before the host starts, so LoadMs covers the loading alone.
        long loadMs = clock.ElapsedMilliseconds;

        using var host = new HeadlessHost(contentFolder: folder);
        // The translations are read again with the English tables, so a mistake in those may be found twice.
        var groups = new Dictionary<string, IReadOnlyCollection<string>>
        {
            [InputNames.Group] = InputNames.Placeholders,
        };
        var texts = content
            .Errors.Concat(TranslationCheck.Run(folder, content.DataTexts, groups))
            .Concat(GlossaryCheck.Run(folder, content.DataTexts))
            .Distinct();
        // The sound errors join after Distinct, so a repeat among them is logged each time.
        foreach (object mistake in texts.Concat<object>(host.Stage.Sounds.Errors))
            Log.Error(mistake.ToString()!);
        ReadArt(host.Stage.Art);
        // The definition itself is dropped: only what goes wrong in building it matters here.
        // Without a game the step is skipped.
        content.Game?.CreateGameDefinition();

        // These three are arrays because each is walked or counted several times, and a lazy query
        // would do its lookups again each time.
        string[] silent = [.. SilentSounds(host.Stage.Sounds)];
        string[] bare = [.. BareStages(content)];
        // Maps that share a track give one key. A track with one clip is listed and one with two
        // is not; a key missing from Tracks is left out.
        string[] unlayered = [.. UnlayeredMusic(content, host.Stage.Sounds)];
        // The option only adds this plain listing; the same gaps are logged as errors and counted
        // without it.
        if (arguments.GetValue(m_Gaps))
        {
            foreach (
                string gap in content
                    .Undrawn.Keys.Select(key => $"undrawn: {key}")
                    .Concat(bare.Select(map => $"bare stage: {map}"))
                    .Concat(silent.Select(key => $"silent: {key}"))
                    .Concat(unlayered.Select(key => $"no combat layer: {key}"))
            )
                Console.WriteLine(gap);
        }

        // What the game would stand in for is a mistake too: a placeholder should never reach a player.
        foreach (var (key, place) in content.Undrawn)
            Log.Error($"{place}: nothing is drawn for '{key}'");
        foreach (string map in bare)
            Log.Error($"{map} has no country of its own to fight in, so its fights stand on a bare stage");
        foreach (string key in silent)
            Log.Error($"nothing in {SoundLibrary.FolderName}/ is named '{key}', so the game is silent there");
        foreach (string key in unlayered)
            Log.Error($"'{key}' has no second layer, so a map's fights add nothing to its music");

        return new
        {
            Errors = host.Errors.Count(),
            content.Counts,
            // An entry that cannot be obtained is a mistake, and then there is no game.
            ObtainableCompendiumEntries = content.Game?.GetCompendiumEntries().Length,
            Undrawn = content.Undrawn.Count,
            BareStages = bare.Length,
            Silent = silent.Length,
            Unlayered = unlayered.Length,
            LoadMs = loadMs,
        };
    }

    /// <summary>The engine logs whatever it cannot read.</summary>
    static void ReadArt(ArtLibrary art)
    {
        foreach (string key in art.Resources.Manifest.Elements.Select(element => element.Reference.Guid))
        {
            // The results are dropped, since asking is what gets the art read.
            art.GetSprite(key);
            if (key.StartsWith("creatures/", StringComparison.Ordinal))
                art.GetRig(key);
        }
    }

    /// <summary>The maps whose backdrop has no scene of its own, and falls back to the plain one.</summary>
    static IEnumerable<string> BareStages(LoadedContent content) =>
        from map in content.Assets.OfType<MapScriptable>()
        where BaseCombatSceneView.Create(map.CombatSceneRef) is PlaceholderCombatSceneView
        select map.AssetName;

    /// <summary>The tracks of maps that have nothing for a fight to bring in.</summary>
    static IEnumerable<string> UnlayeredMusic(LoadedContent content, SoundLibrary sounds) =>
        content
            .Assets.OfType<MapScriptable>()
            .Select(map => SoundDatabaseScriptable.KeyOf(map.MusicType))
            .Distinct()
            .Where(key => sounds.Tracks.TryGetValue(key, out var track) && track.Clips.Count < 2);

    /// <summary>
    /// Except compares exactly, case included. A name missing from both cues and tracks comes out
    /// twice, once from each half.
    /// </summary>
    static IEnumerable<string> SilentSounds(SoundLibrary sounds) =>
        Keys<SoundSFXType>().Except(sounds.Cues.Keys).Concat(Keys<SoundMusicType>().Except(sounds.Tracks.Keys));

    /// <summary>
    /// NONE is matched as text, so it is left out of either enum. A member named DOOR_OPEN would
    /// give "door_open", whatever the machine's culture.
    /// </summary>
    static IEnumerable<string> Keys<T>()
        where T : struct, Enum =>
        Enum.GetNames<T>().Where(name => name != nameof(SoundSFXType.NONE)).Select(name => name.ToLowerInvariant());
}
