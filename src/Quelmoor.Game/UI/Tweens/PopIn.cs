namespace Quelmoor.Game;

/// <summary>Fades its node in, with a little bounce, each time it is shown. It also does so while the game is paused.</summary>
/// <param name="startScale">1 for a plain fade.</param>
public sealed class PopIn(float startScale = 0.9f) : Behaviour
{
    const float Seconds = 0.22f;

    protected override void OnEnable() =>
        StartRoutine(AnimationHelpers.Over(Seconds, Apply, static () => Time.UnscaledDelta));

    void Apply(float t) =>
        (Node.Alpha, Node.Scale) = (Easing.Cubic.Out(t), new(float.Lerp(startScale, 1, Easing.Back.Out(t))));
}
