/*
 * Announces the result of a fight: first sound and, on a win, confetti, then the leader and the
 * title a second later. Play turns the status into won or lost, dresses the banner to match and
 * passes the result on to MainRoutine. That routine calls Announce, brings the leader and title
 * in, holds them and fades them out, while Update keeps the rays turning.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The closing banner: the player's leader in sunbeams and confetti, or asleep under falling leaves.</summary>
public sealed class CombatOutroView : CombatBanner
{
    const float JingleAloneSeconds = 1;
    const float VictorySeconds = 2;
    const float DefeatSeconds = 5;
    const float FadeSeconds = 0.2f;
    const float RaysDegreesPerSecond = 12;

    static readonly Vector2 s_CharacterStart = new(0, 20);
    static readonly Vector2 s_CharacterEnd = new(0, -150);

    static readonly ParticleEffect s_Confetti = new()
    {
        Loops = true,
        Duration = 10,
        Bursts = [new(70)],
        Rate = 45,
        Emitter = EmitterShape.Box,
        Area = new(1920, 20),
        Shape = ParticleShape.Square,
        Direction = (50, 130),
        Speed = (150, 800),
        Gravity = new(0, 420),
        Drag = 1.1f,
        Lifetime = (1.8f, 2.6f),
        Size = (14, 26),
        Rotation = (0, 90),
        Spin = (-420, 420),
        Colors = [Theme.Focus, Theme.Ally, Theme.Enemy, Theme.Health, Theme.Cream, Theme.Magic],
    };

    /// <summary>
    /// Takes the emitter, area, direction, drag and looping from the confetti, so a change there
    /// reaches the leaves as well. It must stay below s_Confetti, because static fields are set in
    /// the order they are written.
    /// </summary>
    static readonly ParticleEffect s_Leaves = s_Confetti with
    {
        Bursts = [new(8)],
        Rate = 9,
        Sprite = "combat/dead-leaf",
        Speed = (60, 200),
        Gravity = new(-40, 190),
        Lifetime = (4, 6),
        Size = (34, 58),
        Spin = (-90, 90),
        Colors = [Color.White, Theme.Muted],
    };

    readonly Image m_Rays = new("combat/rays")
    {
        Floating = true,
        Size = new(1100),
        Position = new(0, -110),
    };
    readonly Particles m_WinParticles = new(s_Confetti) { Anchor = Anchor.Top };
    readonly Particles m_DefeatParticles = new(s_Leaves) { Anchor = Anchor.Top };

    public CombatOutroView()
    {
        TitleBackground.Position = new(0, 170);
        Scenery.Add(m_Rays);
        // These hang on the banner and not on Root, so switching Root off does not switch them
        // off; MainRoutine stops the confetti itself.
        Add(m_WinParticles, m_DefeatParticles);
    }

    /// <param name="leader">Who stands for the player's side.</param>
    public void Play(CombatStatus status, UnitView leader)
    {
        // Any status but an enemy win counts as a victory here.
        bool won = status != CombatStatus.EnemyWon;
        var rig = Character.ShowUnit(leader.CurrentUnitScriptable, leader.IsShiny);
        // A rig without a sleep animation keeps the pose that ShowUnit gave it.
        if (!won && rig is { SleepAnimation.Length: > 0 })
            Character.PlayAnimation(rig.SleepAnimation);
        TitleText.Localized = won ? CombatText.Victory : CombatText.Defeat;
        TitleBackground.Sprite = won ? "combat/ribbon-gold" : "combat/ribbon-torn";
        (m_Rays.Visible, Character.Alpha) = (won, 0);
        Begin(MainRoutine(won));
    }

    protected override void Update() => m_Rays.Rotation += RaysDegreesPerSecond * Time.Delta;

    IEnumerator MainRoutine(bool won)
    {
        Announce(won);
        // Root is awake by now, but the veil, scenery, title and leader are at alpha 0 and the
        // ribbon is flat, so the jingle has this second to itself.
        yield return Wait.Seconds(JingleAloneSeconds);

        if (!won)
            m_DefeatParticles.Play();
        Animate(FadeSeconds, t => Character.Alpha = t);
        // Rises 170 units in half a second, and is fully opaque after the first 0.2 seconds.
        Move(Character, s_CharacterStart, s_CharacterEnd);
        ShowTitle();
        // Counted from the start of the entry, not its end: of a victory's 2 seconds, the move in
        // takes the first half second.
        yield return Wait.Seconds(won ? VictorySeconds : DefeatSeconds);

        HideTitle();
        Animate(FadeSeconds, t => Character.Alpha = 1 - t);
        // HideSeconds is the longer of the two fades, 0.25 against 0.2, so both are done before
        // Root goes off.
        yield return Wait.Seconds(HideSeconds);
        m_WinParticles.Stop();
        Root.Active = false;
    }

    void Announce(bool won)
    {
        // Matters only for a win, since a defeat is picked first below.
        bool wasLastBoss = CombatManager.Instance.HasBoss() && GameManager.Instance.IsNeutralEndingMap();
        var jingle =
            !won ? SoundSFXType.JINGLE_DEFEAT
            : wasLastBoss ? SoundSFXType.JINGLE_LASTBOSSVICTORY
            : SoundSFXType.COMBAT_VICTORY;
        // An ordinary victory sounds over the running music; the two jingles need it silenced
        // first.
        if (jingle != SoundSFXType.COMBAT_VICTORY)
            SoundManager.Instance.StopMusic();
        jingle.Play();
        if (!won)
            return;
        SoundSFXType.COMBAT_VICTORY_CONFETTI.Play();
        m_WinParticles.Play();
    }
}
