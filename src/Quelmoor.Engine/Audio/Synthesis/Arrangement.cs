namespace Quelmoor.Engine;

/// <summary>One sound of one instrument. It glides evenly through its pitches, and a voice through its syllable.</summary>
sealed record Note(double Start, double Length, float[] Pitches, float Velocity, string? Syllable);

/// <summary>What one instrument plays. <paramref name="Level"/> is its loudness beside the other parts, in dB.</summary>
sealed record Part(Instrument Instrument, float Level, float Pan, float Room, List<Note> Notes)
{
    public static Part Read(SoundFields fields, Instrument instrument, float room) =>
        new(
            instrument,
            fields.Number("Level", 0, -40, 20),
            fields.Number("Pan", 0, -1, 1),
            fields.Number("Room", room, 0, 1),
            []
        );
}

/// <summary>The parts that end up in one clip.</summary>
sealed record ArrangementLayer(string ClipName, Part[] Parts);

/// <summary>A cue's variant or a track, ready to be synthesised. Its layers are equally long and play together.</summary>
sealed record Arrangement(ArrangementLayer[] Layers, double Seconds, bool Loops, float Loudness, float RoomSeconds)
{
    /// <summary>The share of the room's decay that a clip waits for after its last note has died.</summary>
    const float RoomTail = 0.4f;

    public int Frames { get; } =
        Math.Max(1, Signal.Frames(Loops ? Seconds : LastSound(Layers) + RoomTail * RoomSeconds));

    public int FadeOutFrames => Loops ? 0 : Signal.Frames(RoomTail * RoomSeconds);

    /// <summary>Reads what cues and tracks have in common, given the defaults of either.</summary>
    public static Arrangement Read(
        SoundFields fields,
        ArrangementLayer[] layers,
        double seconds,
        bool loops,
        float roomSeconds
    ) =>
        new(
            layers,
            seconds,
            fields.Flag("Loop", loops),
            fields.Number("Loudness", -20, -50, -8),
            fields.Number("RoomSeconds", roomSeconds, 0.1f, 6)
        );

    static double LastSound(ArrangementLayer[] layers) =>
        layers
            .SelectMany(layer => layer.Parts)
            .SelectMany(part => part.Notes.Select(note => note.Start + part.Instrument.Seconds(note)))
            .DefaultIfEmpty()
            .Max();
}
