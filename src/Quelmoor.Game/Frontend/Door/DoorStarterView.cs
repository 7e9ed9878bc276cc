using System.Collections;

namespace Quelmoor.Game;

/// <summary>One seal of the door: cold stone until its company has come this far, and then alight.</summary>
public sealed class DoorStarterView : Node
{
    const float Diameter = 180;
    const float AnticipationDuration = 1.2f;
    const float UnlockSeconds = 0.8f;
    const float FlashSeconds = 0.7f;

    static readonly Color s_Stone = Color.Hex(0x54437f).WithAlpha(0.8f);

    static readonly ParticleEffect s_Motes = new()
    {
        Loops = true,
        Rate = 6,
        Lifetime = (1, 1.8f),
        Emitter = EmitterShape.Ring,
        Area = new(Diameter),
        Speed = (10, 36),
        Shape = ParticleShape.Sparkle,
        Size = (16, 34),
        Colors = [Theme.Cream, Theme.Focus],
        AlphaOverLife = new((0, 0), (0.3f, 1), (1, 0)),
    };

    static readonly ParticleEffect s_Gathering = s_Motes with
    {
        Loops = false,
        Duration = AnticipationDuration - 0.4f,
        Rate = 60,
        Lifetime = 0.5f,
        Area = new(3 * Diameter),
        Speed = (-480, -380),
    };

    static readonly ParticleEffect s_Burst = s_Motes with
    {
        Loops = false,
        Rate = 0,
        Bursts = [new(36)],
        Speed = (250, 700),
        Drag = 3,
        Size = (24, 56),
    };

    readonly Image m_Emblem;
    readonly Sunburst m_Fill = new(1.9f * Diameter, Theme.Focus) { Active = false };
    readonly Particles m_IdleParticles = new(s_Motes);
    readonly Particles m_Gathering = new(s_Gathering);
    readonly Particles m_Burst = new(s_Burst);

    public DoorStarterView(DoorCompletion completion, Vector2 middle)
    {
        (Completion, Position, Origin, Size, ChildAnchor) = (
            completion,
            middle,
            new(0.5f),
            new(Diameter),
            Anchor.Center
        );
        m_Emblem = new($"starters/{completion}".ToLowerInvariant()) { Size = new(Diameter), FillColor = s_Stone };
        Add(m_Fill, m_Emblem, m_IdleParticles, m_Gathering, m_Burst);
    }

    public DoorCompletion Completion { get; }
    public bool IsLit => m_Fill.Active;
    public bool IsPlaying { get; private set; }

    public void Init(DoorCompletion completion)
    {
        if (completion.HasFlag(Completion))
            Light();
    }

    public void Unlock(DoorCompletion completion)
    {
        if (completion.HasFlag(Completion) && !IsLit)
            StartRoutine(UnlockAnim());
    }

    public void Flash() =>
        StartRoutine(AnimationHelpers.Over(FlashSeconds, t => m_Emblem.FillColor = Color.White.WithAlpha(1 - t)));

    IEnumerator UnlockAnim()
    {
        IsPlaying = true;
        SoundSFXType.DOOR_UNLOCK_STARTER.Play();
        m_Gathering.Play();
        yield return AnimationHelpers.Over(AnticipationDuration, Strain);

        Strain(0);
        Light();
        Flash();
        m_Burst.Play();
        yield return AnimationHelpers.Over(UnlockSeconds, t => Scale = new(float.Lerp(1.5f, 1, Easing.Back.Out(t))));
        IsPlaying = false;
    }

    void Strain(float t)
    {
        (Scale, Rotation) = (new(1 - 0.15f * t), 7 * t * MathF.Sin(60 * t));
        m_Emblem.FillColor = Color.Lerp(s_Stone, Theme.Cream, t * t);
    }

    void Light()
    {
        (m_Fill.Active, m_Emblem.FillColor) = (true, Color.Clear);
        m_IdleParticles.Play();
    }
}
