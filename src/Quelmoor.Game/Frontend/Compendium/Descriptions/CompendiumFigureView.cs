/*
 * Shows a creature on its plate as an animated rig, or as a still portrait when no rig can be had.
 * Show clears the last creature, asks the database for the new one and starts a routine that waits
 * for the load to end, then shows the rig or sketches the portrait. SetPalette may be called
 * before the rig is there: the choice is kept in m_Shiny and applied once the rig is up. Poke
 * plays the cry and the hurt animation, and works only for a creature that has been seen.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>A creature standing on its plate. Its rig may take some frames to arrive; without one, it is a portrait.</summary>
public sealed class CompendiumFigureView : Node
{
    public enum SkeletalLoadingState
    {
        /// <summary>
        /// The default before the first Show, and also the outcome of a load that ends without a
        /// rig.
        /// </summary>
        Invalid,
        Loading,
        Loaded,
    }

    const float HurtSeconds = 0.6f;
    const float DevelopSeconds = 0.3f;

    // A boss is shrunk to this.
    static readonly Vector2 s_LargestExtent = new(420, 340);

    static readonly ParticleEffect s_Iridescence = new()
    {
        Loops = true,
        Rate = 9,
        Lifetime = (0.6f, 1.1f),
        Emitter = EmitterShape.Box,
        Area = new(320, 280),
        Shape = ParticleShape.Sparkle,
        Size = (22, 44),
        SizeOverLife = new((0, 0), (0.4f, 1), (1, 0)),
        Colors = [Theme.Gold, Theme.Ally, Theme.Enemy, Color.White],
    };

    readonly Particles m_IridescentParticles = new(s_Iridescence);
    readonly SkeletalCanvasViewColorLerp m_ColorLerp;
    readonly ScaleLerp m_ScaleLerp;
    UnitScriptable? m_Unit;
    SkeletalRigScriptable? m_Rig;
    Routine m_Flinch;
    bool m_Seen;
    bool m_Shiny;

    public CompendiumFigureView(ScaleLerp entrance)
    {
        m_ScaleLerp = entrance;
        m_ColorLerp = new(SkeletalCanvas) { StartColor = Color.Black, Duration = DevelopSeconds };
        ChildAnchor = Anchor.Bottom;
        Add(SkeletalCanvas.With(m_ScaleLerp, m_ColorLerp), Portrait, m_IridescentParticles);
        m_IridescentParticles.Anchor = Anchor.Center;
    }

    public SkeletalCanvasView SkeletalCanvas { get; } = new(size: 330);
    public Image Portrait { get; } = new() { Size = new(270) };
    public SkeletalLoadingState LoadingState { get; private set; }

    static GameDatabase Database => GameDatabase.Instance;

    public void Show(UnitScriptable unit, bool seen)
    {
        // Stops the wait for an earlier creature, which would otherwise put its rig on this page
        // when its load ended. A flinch under way stops too.
        StopAllRoutines();
        (m_Unit, m_Rig, m_Seen) = (unit, null, seen);
        SkeletalCanvas.Active = Portrait.Active = false;
        SetPalette(shiny: false);
        Database.TryLoadUnitResourceAsync(unit.Guid);
        LoadingState = SkeletalLoadingState.Loading;
        StartRoutine(AppearOnceLoaded(unit));
    }

    public void SetPalette(bool shiny)
    {
        m_Shiny = shiny;
        // Without a rig the shiny look is only remembered; ShowRig calls this again with m_Shiny
        // when the rig arrives.
        if (shiny && m_Rig is not null && m_Unit is { } unit)
        {
            m_IridescentParticles.Play();
            SkeletalCanvas.SetHSVShiftParameters(unit.HSVShift);
            SkeletalCanvas.SetHoloParameters(unit.Holo);
            return;
        }
        m_IridescentParticles.Stop(clear: true);
        SkeletalCanvas.ResetHSVShiftParameters();
        SkeletalCanvas.ResetHoloParameters();
    }

    /// <summary>Makes a creature that has been seen cry out and flinch, unless it is doing so already.</summary>
    public void Poke()
    {
        if (m_Seen && !m_Flinch.IsRunning)
            m_Flinch = StartRoutine(Flinch());
    }

    IEnumerator Flinch()
    {
        if (m_Rig is not null)
            SkeletalCanvas.PlayAnimation(m_Rig.HurtAnimation, smoothTick: true);
        SoundManager.Instance.PlayCrySFX(m_Unit, ignoreDelay: true);
        yield return Wait.Seconds(HurtSeconds);
        // Checked again because the rig can arrive during the wait.
        if (m_Rig is not null)
            SkeletalCanvas.PlayAnimation(m_Rig.IdleAnimation);
    }

    IEnumerator AppearOnceLoaded(UnitScriptable unit)
    {
        yield return Wait.Until(() => !Database.IsUnitResourceLoading(unit.Guid));
        m_Rig = Database.IsUnitResourceLoaded(unit.Guid) ? Database.GetUnitResource(unit.Guid).SkeletalRig : null;
        LoadingState = m_Rig is null ? SkeletalLoadingState.Invalid : SkeletalLoadingState.Loaded;
        Portrait.Active = m_Rig is null;
        if (m_Rig is null)
            FieldBook.Sketch(Portrait, Database.GetUnitPortraitSprite(unit), m_Seen);
        else
            ShowRig(m_Rig);
    }

    void ShowRig(SkeletalRigScriptable rig)
    {
        var (scale, offset) = rig.OverrideCompendiumSize
            ? (rig.CompendiumScale, rig.CompendiumOffset)
            : (rig.Scale, rig.Offset);
        SkeletalCanvas.Active = true;
        SkeletalCanvas.SetFillColor(m_Seen ? default : Theme.Ink);
        SkeletalCanvas.SetSkeleton(rig.Skeleton);
        SkeletalCanvas.SetOriginOffset(offset);
        SkeletalCanvas.SetScale(scale);
        // The extent is read after the rig's own scale is set, so the room is measured at that
        // scale. An extent of 840 by 340 gives 0.5 and 1, and the scale is halved; one of 210 by
        // 170 gives 2 and 2, and the cap of 1 keeps a small creature from being enlarged.
        var room = s_LargestExtent / SkeletalCanvas.Extent;
        SkeletalCanvas.SetScale(scale * Math.Min(1, Math.Min(room.X, room.Y)));
        SkeletalCanvas.PlayAnimation(rig.IdleAnimation);
        // An unseen creature is held still, filled with ink.
        SkeletalCanvas.SetPause(!m_Seen);
        SetPalette(m_Shiny);

        m_ScaleLerp.Play();
        if (m_Seen)
            m_ColorLerp.Play();
        else
            m_ColorLerp.Init(0);
    }
}
