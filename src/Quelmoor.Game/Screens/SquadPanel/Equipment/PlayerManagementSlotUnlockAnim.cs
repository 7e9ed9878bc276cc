/*
 * Plays a short light effect over a slot and is active only while it runs. Play switches the node
 * on and restarts the routine, which fades the flash, sweeps the glint across and switches the
 * node off again.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The flash on a slot that has just been gained, and the glint that crosses it afterwards.</summary>
public sealed class PlayerManagementSlotUnlockAnim : Node
{
    const float FlashSeconds = 0.5f;
    const float HighlightDelay = 0.35f;
    const float GlintSeconds = 0.4f;
    const float Reach = PlayerManagementSlotView.Side;

    readonly Panel m_Flash = new(new PanelStyle { Radius = Theme.Well.Radius, Fill = Theme.Focus })
    {
        Anchor = Anchor.Fill,
    };
    readonly Panel m_Glint = new(Color.White.WithAlpha(0.8f))
    {
        Floating = true,
        Size = new(18, 2 * Reach),
        Rotation = 25,
    };
    readonly CanvasGroupLerp m_FlashFade = new()
    {
        StartAlpha = 1,
        EndAlpha = 0,
        Duration = FlashSeconds,
    };
    Routine m_Sequence;

    public PlayerManagementSlotUnlockAnim()
    {
        (Active, Anchor, Floating, Clips, Margin) = (false, Anchor.Fill, true, true, Theme.Well.Outline.Width);
        Add(m_Flash.With(m_FlashFade), m_Glint);
    }

    public void Play()
    {
        Active = true;
        RestartRoutine(ref m_Sequence, Sequence());
    }

    /// <summary>
    /// Keeps a half-played effect from showing again when the slots are next shown.
    /// </summary>
    protected override void OnDisable() => Active = false;

    IEnumerator Sequence()
    {
        MoveGlint(0);
        m_FlashFade.Play();
        // Shorter than the 0.5 second fade, so the glint sets off while the flash is still going;
        // the whole takes about 0.75 seconds.
        yield return Wait.Seconds(HighlightDelay);
        yield return AnimationHelpers.Over(GlintSeconds, MoveGlint);
        Active = false;
    }

    /// <summary>
    /// As t goes from 0 to 1 the glint moves from -72 to 72, passing 0 at half time.
    /// </summary>
    void MoveGlint(float t) => m_Glint.Position = new(float.Lerp(-Reach, Reach, t), 0);
}
