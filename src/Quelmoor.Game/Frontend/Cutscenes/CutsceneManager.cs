using System.Collections;

namespace Quelmoor.Game;

/// <summary>A scene that tells a piece of the story in pictures and murmured subtitles, and then loads the next.</summary>
public abstract partial class CutsceneManager : Node
{
    protected const float FadeSeconds = 1;

    const float SnapshotSeconds = 1.5f;

    /// <param name="Label">What the screen is called in reports.</param>
    /// <param name="NextScene">Unless it is a replay, which goes back to the title.</param>
    protected sealed record Billing(
        CutsceneType Type,
        string Label,
        LayerType Layer,
        SoundMusicType Music,
        string NextScene
    );

    readonly Billing m_Billing;
    readonly Node m_Picture = new() { Anchor = Anchor.Fill, Clips = true };

    // Framed, the page is seen whole on a mat of its own colour; unframed, the picture covers the screen.
    readonly Scenery m_Page = new() { CoversCell = false };
    readonly Panel m_Mat = new(Theme.Cream) { Anchor = Anchor.Fill };

    // The lines keep to the reference canvas, which a covering picture would cut off.
    readonly Node m_Captions = new() { Size = new(Viewport.ReferenceWidth, Viewport.ReferenceHeight) };
    CutsceneShot? m_Shot;
    bool m_ReplayCutscene;

    protected CutsceneManager(Billing billing)
    {
        m_Billing = billing;
        Add(m_Mat, m_Page.With(m_Picture, Frame), ScreenFade, m_Captions.With(SubtitleManager));
        Add(m_SkipGate = new(billing.Layer, OnSkipPressed, SkipButtonSeconds), m_SkipFade);
    }

    public SubtitleManager SubtitleManager { get; } = new();

    protected ScreenCover ScreenFade { get; } = new(Theme.Ink, covers: true);

    /// <summary>The page that a picture is printed on, while it is only being told of.</summary>
    Node Frame { get; } = new Node { Anchor = Anchor.Fill }.With(new Vignette(), CutsceneShot.Backdrop("borders"));

    /// <summary>From here on the picture fills the screen, as the story has left the teller.</summary>
    protected void Unframe() => (Frame.Active, m_Mat.Active, m_Page.CoversCell) = (false, false, true);

    /// <summary>The shots in their order. It calls <see cref="EndSkipping"/> before the last seconds.</summary>
    protected abstract IEnumerator PlayShots();

    protected override void Start()
    {
        ApplicationManager.Instance.SetSceneName(m_Billing.Label);
        m_ReplayCutscene = ApplicationManager.Instance.ConsumeReplayCutscene();
        PlayerProgressManager.Instance.NotifyCutsceneShown(m_Billing.Type);
        SoundManager.Instance.SetSnapshot(SnapshotType.DEFAULT, SnapshotSeconds);
        StartRoutine(MainRoutine());
    }

    /// <summary>Puts a shot in place of the one before, at once.</summary>
    protected CutsceneShot CutTo(CutsceneShot shot)
    {
        m_Shot?.Destroy();
        m_Picture.Add(m_Shot = shot);
        return shot;
    }

    protected CutsceneShot FadeIn(CutsceneShot shot)
    {
        ScreenFade.Reveal(FadeSeconds);
        return CutTo(shot);
    }

    protected IEnumerator FadeOut(float seconds = FadeSeconds) => ScreenFade.Cover(seconds).Finish();

    protected void Say(string line, float delay, float duration, SoundSFXType voice = SoundSFXType.NONE) =>
        SubtitleManager.Request(Stage.Localization.Get(new LocalizedString("Cutscenes", line)), delay, duration, voice);

    IEnumerator MainRoutine()
    {
        m_SkipGate.Allow();
        // The scene's first frame stays dark, for it is the one in which the last scene's leavings are collected. The
        // music and the story start together on the next.
        yield return null;
        SoundManager.Instance.PlayMusic(m_Billing.Music);
        yield return PlayShots();
        SoundManager.Instance.StopMusic();
        if (!m_Skipped)
            LoadNextScene();
    }

    void LoadNextScene() => Stage.Scenes.Load(m_ReplayCutscene ? SceneNames.Intro : m_Billing.NextScene);
}
