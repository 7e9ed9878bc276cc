/*
 * Renders the chosen cues and tracks to clips, writes each as a WAV file and prints a row of its
 * measurements. Given a recording, it then searches that for dropouts. Faults are logged as errors
 * rather than thrown, so the work goes on to the end and the figures still come out, while the
 * base class turns the errors into a failing exit code.
 */
namespace Quelmoor.Tools;

sealed class SoundsVerb : Verb
{
    readonly Argument<DirectoryInfo> m_Folder = new("DIR") { Description = "Where the WAV files go." };
    readonly Option<string?> m_Only = new("--only") { Description = "Only the sounds whose keys contain this." };
    readonly Option<FileInfo?> m_Recording = new("--recording")
    {
        Description = "Also looks for dropouts in what the game played, as the disk audio driver wrote it.",
        HelpName = "FILE",
    };

    public SoundsVerb()
        : base("sounds", "Writes every cue and track as WAV, and measures them.")
    {
        Add(m_Folder);
        Add(m_Only);
        Add(m_Recording);
    }

    protected override object Run(ParseResult arguments)
    {
        var folder = arguments.GetRequiredValue(m_Folder);
        string only = arguments.GetValue(m_Only) ?? "";
        folder.Create();

        using var host = new HeadlessHost();
        var library = host.Stage.Sounds;
        // The match is case-sensitive and may be anywhere in the key.
        Sound[] cues = [.. library.Cues.Values.Where(cue => cue.Key.Contains(only))];
        Sound[] tracks = [.. library.Tracks.Values.Where(track => track.Key.Contains(only))];
        if (cues.Length + tracks.Length == 0)
            Log.Error($"No sound has '{only}' in its key.");

        Console.WriteLine($"{"clip", -36} {"seconds", 7} {"peak", 6} {"LUFS", 6} {"seam", 5}");
        // A sound can render to several clips, so Clips may exceed Cues plus Tracks. ToList runs
        // the exports here, once, before the recording is examined and before the library's errors
        // are counted.
        var measurements = cues.Concat(tracks).SelectMany(library.Render).Select(clip => Export(clip, folder)).ToList();
        // Stays null without a recording, which tells "not looked for" from a count of 0.
        var dropouts = arguments.GetValue(m_Recording) is { } recording ? Listen(recording) : null;
        return new
        {
            Cues = cues.Length,
            Tracks = tracks.Length,
            Clips = measurements.Count,
            Missing = library.Errors.Count(error => error.IsMissing),
            Errors = library.Errors.Count,
            Faulty = measurements.Count(measured => measured.Fault is not null),
            Dropouts = dropouts?.Count,
        };
    }

    /// <summary>The driver writes the mixer's own format: 32-bit float, interleaved.</summary>
    static List<Dropout> Listen(FileInfo recording)
    {
        // Four bytes make one sample, so a file of 8 bytes gives 2 floats, one for each channel.
        float[] stereo = new float[recording.Length / sizeof(float)];
        using (var file = recording.OpenRead())
            file.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(stereo.AsSpan()));

        // Silence is its own error; an empty file counts as silent too.
        if (!stereo.AsSpan().ContainsAnyExcept(0f))
            Log.Error($"{recording.Name}: nothing was heard");
        var dropouts = Dropouts.Find(stereo);
        // Two samples make one frame, hence the division by 2.0 before the sample rate.
        Console.WriteLine(
            $"{recording.Name}: {stereo.Length / 2.0 / AudioMixer.SampleRate:0.0} s, {dropouts.Count} dropouts"
        );
        foreach (var dropout in dropouts)
            Log.Error($"{recording.Name}: {dropout}");
        return dropouts;
    }

    static ClipMeasurement Export(AudioClip clip, DirectoryInfo folder)
    {
        // An existing file of that name is overwritten. The block closes the file before the clip
        // is measured.
        using (var file = File.Create(Path.Combine(folder.FullName, $"{clip.Name}.wav")))
            WavFile.Write(clip, file);

        var measured = ClipMeasurement.Of(clip);
        Console.WriteLine(
            $"{clip.Name, -36} {measured.Seconds, 7:0.00} {measured.Peak, 6:0.0} {measured.Loudness, 6:0.0} {measured.Seam, 5:0.0}"
        );
        // The measurement is returned even so, because Run counts the faulty ones from it.
        if (measured.Fault is { } fault)
            Log.Error($"{clip.Name}: {fault}");
        return measured;
    }
}
