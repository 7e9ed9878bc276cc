namespace Quelmoor.Game;

/// <summary>Develops a picture out of a flat wash: at 0 there is only its shape, at 1 its own colours.</summary>
public sealed class ImageUIFadeLerp(Image target) : BaseLerp
{
    public float StartAlpha { get; set; }
    public float EndAlpha { get; set; } = 1;
    public Color Wash { get; set; } = Theme.Cream;

    protected override void OnEvaluate(float t) =>
        target.FillColor = Wash.WithAlpha(1 - float.Lerp(StartAlpha, EndAlpha, t));
}
