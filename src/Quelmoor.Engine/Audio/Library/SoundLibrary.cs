namespace Quelmoor.Engine;

/// <summary>
/// Every cue and track of a folder of sound files. Reading them synthesises nothing: a clip gets its samples on a
/// background thread when it is first heard, and gives them up when newer ones need the memory.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Within the content folder.</summary>
    public const string FolderName = "audio";

    /// <summary>
    /// Room for the cues of a few scenes: a fight's take some megabytes, and all the game's some 65. Those heard often
    /// stay, however old.
    /// </summary>
    const long DefaultBudgetBytes = 24 << 20;

    /// <summary>Tracks, which take some megabytes a minute, are made as they play.</summary>
    const long DefaultStreamedBytes = 4 << 20;

    readonly Dictionary<string, Sound> m_Cues = [];
    readonly Dictionary<string, Sound> m_Tracks = [];
    readonly Dictionary<string, Recording> m_RecordingsByClip = [];
    readonly List<SoundError> m_Errors = [];
    readonly RecordingCache m_Cache;
    readonly long m_StreamedBytes;

    /// <param name="files">What a file defines is told by the folder it is in: instruments, cues or music.</param>
    /// <param name="budgetBytes">For the samples of the clips that are kept whole.</param>
    /// <param name="streamedBytes">An arrangement whose clips would take more than this is made as it plays.</param>
    public SoundLibrary(
        IReadOnlyList<(string Path, string Text)> files,
        long budgetBytes = DefaultBudgetBytes,
        long streamedBytes = DefaultStreamedBytes
    )
    {
        m_Cache = new RecordingCache(budgetBytes);
        m_StreamedBytes = streamedBytes;
        var folders = files.ToLookup(file => Path.GetFileName(Path.GetDirectoryName(file.Path)));
        foreach (
            var (path, _) in folders
                .Where(folder => folder.Key is not ("instruments" or "cues" or "music"))
                .SelectMany(folder => folder)
        )
            m_Errors.Add(new(path, 1, "sound files belong in instruments/, cues/ or music/"));

        var instruments = new InstrumentShelf(Definitions(folders["instruments"], []));
        var cueReader = new CueReader(instruments);
        HashSet<string> keys = [];
        foreach (var (key, cue) in Definitions(folders["cues"], keys))
            m_Cues[key] = Register(key, cueReader.Read(key, cue));
        foreach (var (key, track) in Definitions(folders["music"], keys))
            m_Tracks[key] = Register(key, [new ScoreReader(key, track, instruments).Read()]);
    }

    public IReadOnlyDictionary<string, Sound> Cues => m_Cues;

    public IReadOnlyDictionary<string, Sound> Tracks => m_Tracks;

    /// <summary>Every mistake in the files. Whatever could be read still plays.</summary>
    public IReadOnlyList<SoundError> Errors => m_Errors;

    /// <summary>A folder that does not exist has no sounds.</summary>
    public static SoundLibrary Load(string directory)
    {
        string[] paths = Directory.Exists(directory)
            ? Directory.GetFiles(directory, "*.yaml", SearchOption.AllDirectories)
            : [];
        return new([.. paths.Order(StringComparer.Ordinal).Select(path => (ShortName(path), File.ReadAllText(path)))]);

        // Mistakes are reported from the content folder down, wherever a build has copied it.
        string ShortName(string path) => Path.GetRelativePath(Path.Combine(directory, "..", ".."), path);
    }

    /// <summary>Makes none of the recordings that are still to be made, nor any asked for later.</summary>
    public void Close() => m_Cache.Close();

    /// <summary>A key names a first variant or a main layer; the others are "key.2" and "key.layer".</summary>
    public AudioClip? FindClip(string name) =>
        m_RecordingsByClip.GetValueOrDefault(name)?.Clips.First(clip => clip.Name == name);

    /// <summary>Synthesises a sound on this thread, into clips of the caller's own that are ready at once.</summary>
    public IEnumerable<AudioClip> Render(Sound sound) =>
        sound
            .Clips.Select(clip => m_RecordingsByClip[clip.Name])
            .Distinct()
            .SelectMany(recording => recording.RenderCopies());

    Dictionary<string, SoundValue> Definitions(IEnumerable<(string Path, string Text)> files, HashSet<string> taken)
    {
        Dictionary<string, SoundValue> definitions = [];
        foreach (var (key, value) in files.SelectMany(file => SoundValue.ReadFile(file.Path, file.Text, m_Errors)))
        {
            if (key.Text == "" || !key.Text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
                key.Report($"'{key.Text}' is not a name of letters, digits and underscores");
            else if (!taken.Add(key.Text))
                key.Report($"'{key.Text}' is defined twice");
            else
                definitions[key.Text] = value;
        }
        return definitions;
    }

    Sound Register(string key, List<Arrangement> arrangements)
    {
        List<AudioClip> clips = [];
        foreach (
            var recording in arrangements.Select(arrangement => new Recording(arrangement, m_Cache, m_StreamedBytes))
        )
        {
            clips.AddRange(recording.Clips);
            foreach (var clip in recording.Clips)
                m_RecordingsByClip[clip.Name] = recording;
        }
        return new(key, clips, arrangements[0].Loops);
    }
}
