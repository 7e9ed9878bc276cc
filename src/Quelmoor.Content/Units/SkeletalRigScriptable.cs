using System.Numerics;

namespace Quelmoor.Content;

/// <summary>Which rig animates a creature, and how it is placed.</summary>
public sealed class SkeletalRigScriptable
{
    /// <summary>The scale of a creature of ordinary size.</summary>
    public const float DefaultScale = 0.33f;

    /// <summary>Unless it is written, the unit's own drawing.</summary>
    public ArtKey? Skeleton { get; set; }
    public float Scale { get; init; } = DefaultScale;
    public Vector2 Offset { get; init; }
    public bool OverrideCompendiumSize { get; init; }
    public float CompendiumScale { get; init; } = DefaultScale;
    public Vector2 CompendiumOffset { get; init; }
    public string Skin { get; init; } = "";
    public string IdleAnimation { get; init; } = "idle";
    public string HurtAnimation { get; init; } = "hurt";
    public string SleepAnimation { get; init; } = "sleep";
}
