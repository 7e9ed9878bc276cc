/*
 * Lets combat change the holo strength alone and freeze the pose, by stopping the base view's
 * frame clock.
 */
namespace Quelmoor.Game;

/// <summary>A creature on the combat stage.</summary>
public sealed class SkeletalUnitView() : SkeletalView(OrdinarySize)
{
    public void SetHoloIntensity(float intensity) => SetHoloParameters(Figure.Holo with { HoloIntensity = intensity });

    public void FreezeAnim(bool freeze) => ShouldUpdate = !freeze;

    public bool IsAnimFrozen() => !ShouldUpdate;
}
