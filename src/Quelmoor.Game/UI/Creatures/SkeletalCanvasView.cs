namespace Quelmoor.Game;

/// <summary>A creature on a card or a page. <see cref="SkeletalView.ShowUnit"/> is all that most screens need.</summary>
public sealed class SkeletalCanvasView(float size = SkeletalView.OrdinarySize) : SkeletalView(size)
{
    public void ResetHSVShiftParameters() => SetHSVShiftParameters(HSVShiftParameters.Default);

    public void ResetHoloParameters() => SetHoloParameters(HoloParameters.Default);

    public void SetPause(bool enabled) => ShouldUpdate = !enabled;

    protected override void OnEnable() => RestartClock();
}

public sealed class SkeletalCanvasViewColorLerp(SkeletalCanvasView target) : ColorLerp(target.SetTint);
