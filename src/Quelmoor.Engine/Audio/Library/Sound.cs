namespace Quelmoor.Engine;

/// <summary>A cue, whose clips are its variants, or a track, whose clips are its layers with the main one first.</summary>
public sealed record Sound(string Key, IReadOnlyList<AudioClip> Clips, bool Loops);
