using System.Collections;

namespace Quelmoor.Game;

/// <summary>Types a label's text out. Tags take their time too, so a marked-up line lingers a little at its end.</summary>
public sealed class TextAppearAnimation(Label text) : Behaviour
{
    const float CharacterSeconds = 0.015f;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Whether every letter, line feed and inline sprite of the text is visible: what a player takes for a line that
    /// is whole, which it is before <see cref="IsPlaying"/> ends when the text ends in tags.
    /// </summary>
    public bool ShowsAllLetters => text.MaxVisibleCharacters >= text.Characters.Length;

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(PlayRoutine());
    }

    /// <summary>Shows all of the text, and of any that replaces it.</summary>
    public void ForceAnimationEnd()
    {
        StopAllRoutines();
        (IsPlaying, text.MaxVisibleCharacters) = (false, int.MaxValue);
    }

    protected override void OnDisable() => ForceAnimationEnd();

    IEnumerator PlayRoutine()
    {
        IsPlaying = true;
        int length = text.Text.Length;
        for (text.MaxVisibleCharacters = 0; text.MaxVisibleCharacters < length; text.MaxVisibleCharacters++)
            yield return Wait.Seconds(CharacterSeconds);
        ForceAnimationEnd();
    }
}
