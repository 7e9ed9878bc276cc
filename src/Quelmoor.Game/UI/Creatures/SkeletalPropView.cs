namespace Quelmoor.Game;

/// <summary>A rigged piece of scenery, which runs by itself at a lazier pace than a creature.</summary>
public sealed class SkeletalPropView : SkeletalView
{
    const float PropUpdateTick = 0.15f;

    /// <param name="key">Names a drawing that is cut into parts.</param>
    public SkeletalPropView(string key, string animation = "idle", float size = OrdinarySize, bool flipX = false)
        : base(size)
    {
        SetSkeleton(new(key), flipX);
        PlayAnimation(animation);
        UpdateTick = PropUpdateTick;
    }

    protected override void OnEnable() => RestartClock();
}
