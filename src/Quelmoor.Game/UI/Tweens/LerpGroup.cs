namespace Quelmoor.Game;

/// <summary>Tweens driven as one. Each still has to be attached to a node.</summary>
public sealed class LerpGroup(params BaseLerp[] lerps)
{
    public IReadOnlyList<BaseLerp> Lerps => lerps;

    public bool IsPlaying => Array.Exists(lerps, static lerp => lerp.IsPlaying);

    public void Play() => Array.ForEach(lerps, static lerp => lerp.Play());

    public void PlayReverse() => Array.ForEach(lerps, static lerp => lerp.PlayReverse());

    public void Init(float t) => Array.ForEach(lerps, lerp => lerp.Init(t));

    public void Stop() => Array.ForEach(lerps, static lerp => lerp.Stop());
}
