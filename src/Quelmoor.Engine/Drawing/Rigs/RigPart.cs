namespace Quelmoor.Engine;

/// <summary>One moving piece of a rig. Its sprites are as large as the whole creature, and empty but for the piece.</summary>
sealed class RigPart(string name, Vector2 pivot, Sprite awake, Sprite? asleep = null)
{
    public string Name { get; } = name;

    public RigPart? Parent { get; set; }
    public Dictionary<string, Motion> Moves { get; } = [];
    public float Lag { get; set; }

    public Sprite SpriteFor(bool eyesShut) => eyesShut ? asleep ?? awake : awake;

    public bool HangsOn(RigPart part) => this == part || (Parent?.HangsOn(part) ?? false);

    public PartPose PoseAt(string animation, float phase)
    {
        var own = Moves.GetValueOrDefault(animation)?.PoseAt(phase, Lag, pivot) ?? new(Matrix3x2.Identity, 1);
        return Parent?.PoseAt(animation, phase) is { } above
            ? new(own.Transform * above.Transform, own.Alpha * above.Alpha)
            : own;
    }
}
