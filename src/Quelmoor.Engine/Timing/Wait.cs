using System.Collections;

namespace Quelmoor.Engine;

/// <summary>Waits for a routine to yield. One that is already over costs no frame.</summary>
public static class Wait
{
    public static IEnumerator Seconds(float seconds) => Seconds(seconds, static () => Time.Delta);

    public static IEnumerator UnscaledSeconds(float seconds) => Seconds(seconds, static () => Time.UnscaledDelta);

    /// <summary>A wait on any clock, given as the length of its current frame.</summary>
    public static IEnumerator Seconds(float seconds, Func<float> delta)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += delta())
            yield return null;
    }

    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());

    public static IEnumerator For(SceneRequest request) => Until(() => request.IsDone);

    /// <summary>
    /// Until what has come into sight can be drawn with all its pictures, or for at most so long on the real clock:
    /// behind a cover, so that it hides the frames that make them.
    /// </summary>
    public static IEnumerator ForPictures(float mostSeconds)
    {
        var stage = Stage.Current;
        for (float elapsed = 0; elapsed < mostSeconds && !stage.IsCaughtUp; elapsed += Time.UnscaledDelta)
            yield return null;
    }

    /// <summary>Until the work has ended, well or badly. A stepped clock stands still for it, so that play is repeatable.</summary>
    public static IEnumerator For(Task work)
    {
        if (!Stage.Current.Host.IsRealTime)
            Task.WaitAny(work);
        return Until(() => work.IsCompleted);
    }
}
