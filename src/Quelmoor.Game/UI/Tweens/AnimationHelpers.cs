using System.Collections;

namespace Quelmoor.Game;

/// <summary>Short animations to run as routines. They follow the scaled clock unless given another.</summary>
public static class AnimationHelpers
{
    /// <summary>Calls <paramref name="apply"/> with 0 now, with the progress on each frame, and with 1 at the end.</summary>
    /// <param name="delta">The length of the current frame on another clock.</param>
    public static IEnumerator Over(float duration, Action<float> apply, Func<float>? delta = null)
    {
        for (float elapsed = 0; elapsed < duration; elapsed += delta?.Invoke() ?? Time.Delta)
        {
            apply(elapsed / duration);
            yield return null;
        }
        apply(1);
    }

    /// <summary>A wobble about <paramref name="scale"/> that dies away.</summary>
    public static IEnumerator PulseRoutine(Node target, float scale, float ratio, float duration, float speed) =>
        Over(duration, t => target.Scale = new(scale + (1 - t) * scale * ratio * MathF.Sin(t * duration * speed)));

    public static IEnumerator FadeCanvasGroup(Node target, float duration, float startAlpha, float endAlpha) =>
        Over(duration, t => target.Alpha = float.Lerp(startAlpha, endAlpha, t));

    /// <summary>Rises evenly from 0 to 1 at a half and falls back to 0 at 1, and so on.</summary>
    public static float ThereAndBack(float t) => 1 - Math.Abs(2 * (t - MathF.Floor(t)) - 1);

    /// <summary>The part of the remaining way that something easing towards a goal covers in one frame.</summary>
    public static float Approach(float speed, float deltaTime) => Math.Clamp(speed * deltaTime, 0, 1);
}
