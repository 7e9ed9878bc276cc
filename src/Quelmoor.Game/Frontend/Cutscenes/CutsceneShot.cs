namespace Quelmoor.Game;

/// <summary>One picture of a cutscene: its layers, back to front, and the moves that a camera would make over it.</summary>
public sealed class CutsceneShot : Node
{
    public CutsceneShot(params ReadOnlySpan<Node> layers)
    {
        (Anchor, ChildAnchor) = (Anchor.Fill, Anchor.TopLeft);
        foreach (var layer in layers)
            Add(layer);
    }

    /// <summary>A drawing whose top left is the shot's.</summary>
    public static Image Backdrop(string art) => new($"cutscenes/{art}");

    public static Image Centred(string art, Vector2 middle) =>
        new($"cutscenes/{art}") { Position = middle, Origin = new(0.5f) };

    /// <summary>A drawing that turns and grows about its feet.</summary>
    public static Image Standing(string art, Vector2 feet) =>
        new($"cutscenes/{art}")
        {
            Position = feet,
            Origin = new(0.5f, 1),
            Pivot = new(0.5f, 1),
        };

    public static SkeletalPropView Creature(string name, Vector2 feet, float size, bool flipX = false) =>
        new($"creatures/{name}", size: size, flipX: flipX) { Position = feet, Origin = new(0.5f, 1) };

    /// <summary>Leaves a drawing a flat wash until the tween plays.</summary>
    public static BaseLerp Undeveloped(Image image, Color wash)
    {
        var develop = new ImageUIFadeLerp(image) { Wash = wash, Duration = 1.2f };
        image.Add(develop);
        develop.Init(0);
        return develop;
    }

    /// <summary>Slides the picture from where it is.</summary>
    public BaseLerp Pan(Vector2 to, float seconds) =>
        Move(new PositionLerp { StartPosition = Position, EndPosition = to }, seconds);

    /// <summary>Scales the picture from what it is, about its pivot.</summary>
    public BaseLerp Zoom(float to, float seconds) =>
        Move(new ScaleLerp { StartScale = Scale, EndScale = new(to) }, seconds);

    public BaseLerp Turn(float to, float seconds) =>
        Move(new RotationEulerLerp { StartRotation = Rotation, EndRotation = to }, seconds);

    BaseLerp Move(BaseLerp lerp, float seconds)
    {
        (lerp.Duration, lerp.EasingMethod, lerp.EasingType) = (seconds, EasingMethod.Sinusoidal, EasingType.InOut);
        Add(lerp);
        lerp.Play();
        return lerp;
    }
}
