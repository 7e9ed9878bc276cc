namespace Quelmoor.Game;

/// <summary>A tween that only holds its value, for its owner to read each frame.</summary>
public sealed class Vector3Lerp : BaseLerp
{
    public Vector3 StartVector { get; set; }
    public Vector3 EndVector { get; set; }
    public Vector3 Target { get; private set; }

    protected override void OnEvaluate(float t) => Target = Vector3.Lerp(StartVector, EndVector, t);
}
