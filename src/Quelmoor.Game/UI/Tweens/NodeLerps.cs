namespace Quelmoor.Game;

/// <summary>A tween of a node: the one it is attached to, unless it is given another.</summary>
public abstract class NodeLerp : BaseLerp
{
    public Node Target
    {
        get => field ?? Node;
        set;
    }
}

/// <summary>Fades in, unless told otherwise.</summary>
public sealed class CanvasGroupLerp : NodeLerp
{
    public float StartAlpha { get; set; }
    public float EndAlpha { get; set; } = 1;

    protected override void OnEvaluate(float t) => Target.Alpha = float.Lerp(StartAlpha, EndAlpha, t);
}

public class PositionLerp : NodeLerp
{
    public Vector2 StartPosition { get; set; }
    public Vector2 EndPosition { get; set; }

    protected override void OnEvaluate(float t) => Target.Position = Vector2.Lerp(StartPosition, EndPosition, t);
}

/// <summary>A slide within the interface, where a position counts from the node's anchor.</summary>
public sealed class AnchoredPositionLerp : PositionLerp;

/// <summary>Grows from nothing, unless told otherwise.</summary>
public sealed class ScaleLerp : NodeLerp
{
    public Vector2 StartScale { get; set; }
    public Vector2 EndScale { get; set; } = Vector2.One;

    protected override void OnEvaluate(float t) => Target.Scale = Vector2.Lerp(StartScale, EndScale, t);
}

public sealed class SpriteRendererSizeLerp : NodeLerp
{
    public Vector2 StartSize { get; set; }
    public Vector2 EndSize { get; set; }

    protected override void OnEvaluate(float t) => Target.Size = Vector2.Lerp(StartSize, EndSize, t);
}

/// <summary>Sweeps through every degree between its ends: from 0 to 350 is nearly a whole turn.</summary>
public class RotationEulerLerp : NodeLerp
{
    public float StartRotation { get; set; }
    public float EndRotation { get; set; }

    protected override void OnEvaluate(float t) => Target.Rotation = float.Lerp(StartRotation, EndRotation, t);
}

/// <summary>Turns the short way round.</summary>
public sealed class RotationLerp : RotationEulerLerp
{
    internal static float Turn(float from, float to, float t) => from + MathF.IEEERemainder(to - from, 360) * t;

    protected override void OnEvaluate(float t) => Target.Rotation = Turn(StartRotation, EndRotation, t);
}

/// <summary>Moves between two other nodes, following them if they move meanwhile.</summary>
public sealed class TransformLerp : NodeLerp
{
    public required Node StartTransform { get; set; }
    public required Node EndTransform { get; set; }

    protected override void OnEvaluate(float t)
    {
        Target.Position = Vector2.Lerp(StartTransform.Position, EndTransform.Position, t);
        Target.Rotation = RotationLerp.Turn(StartTransform.Rotation, EndTransform.Rotation, t);
        Target.Scale = Vector2.Lerp(StartTransform.Scale, EndTransform.Scale, t);
    }
}
