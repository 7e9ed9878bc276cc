namespace Quelmoor.Game;

/// <summary>Thickens or thins a stream of particles; 1 is the effect's own rate.</summary>
public sealed class ParticleSystemEmissionRateLerp(Particles target) : BaseLerp
{
    public float StartRate { get; set; }
    public float EndRate { get; set; } = 1;

    protected override void OnEvaluate(float t) => target.RateScale = float.Lerp(StartRate, EndRate, t);
}
