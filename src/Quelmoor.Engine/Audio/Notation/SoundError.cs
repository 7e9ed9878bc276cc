namespace Quelmoor.Engine;

/// <summary>A mistake in a sound file.</summary>
/// <param name="IsMissing">Whether it is a reference to something that is not defined.</param>
public sealed record SoundError(string File, long Line, string Message, bool IsMissing = false)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
