using System.Collections;

namespace Quelmoor.Game;

/// <summary>Brings its node in from an offset each time it is shown. Give neighbours rising delays to deal them out.</summary>
/// <param name="tilt">The degrees that it starts at.</param>
public sealed class SlideIn(Vector2 from, float delay = 0, float tilt = 0) : Behaviour
{
    const float Seconds = 0.3f;

    protected override void OnEnable() => StartRoutine(Arrive());

    IEnumerator Arrive()
    {
        Apply(0);
        yield return Wait.Seconds(delay);
        yield return AnimationHelpers.Over(Seconds, Apply);
    }

    void Apply(float t)
    {
        float away = 1 - Easing.Back.Out(t);
        (Node.Alpha, Node.Position, Node.Rotation) = (Easing.Cubic.Out(t), from * away, tilt * away);
    }
}
