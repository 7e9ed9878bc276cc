/*
 * Turns the eased progress of BaseLerp into a colour and hands it to a callback. The sealed kinds
 * only choose which property of their target receives it.
 */
namespace Quelmoor.Game;

/// <summary>A tween of any colour.</summary>
public class ColorLerp(Action<Color> apply) : BaseLerp
{
    /// <summary>
    /// Both ends begin white, so a tween with only one end set runs from or to white.
    /// </summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    protected override void OnEvaluate(float t) => apply(Color.Lerp(StartColor, EndColor, t));
}

public sealed class ImageColorLerp : ColorLerp
{
    public ImageColorLerp(Image target)
        : base(color => target.Tint = color) { }

    public ImageColorLerp(Panel target)
        : base(color => target.Tint = color) { }
}

/// <summary>Tints a picture that stands in the world.</summary>
public sealed class SpriteRendererColorLerp(Image target) : ColorLerp(color => target.Tint = color);

public sealed class SplineShapeColorLerp(Band target) : ColorLerp(color => target.Color = color);

public sealed class ParticleSystemRendererMaterialColorLerp(Particles target) : ColorLerp(color => target.Tint = color);
