/*
 * Leads from the title scene to a run, a cutscene or the end of the program. The On methods each
 * choose a destination and timing and hand them to StartFade, which checks the destination, sets
 * State to Fade and starts FadeRoutine. The routine darkens the screen and lowers the music
 * together, and only then quits or loads the next scene.
 */
using System.Collections;

namespace Quelmoor.Game;

public enum MainMenuSceneTransition
{
    Game,
    Quit,
    Cutscene,
}

// The ways out of the title scene.
public sealed partial class MainMenuView
{
    const float FadeSeconds = 1;
    const float NewRunFadeSeconds = 3;
    const float NewRunDelaySeconds = 0.5f;

    // Once it is opaque, nothing of the title is drawn beneath it.
    readonly ScreenCover m_Fade = new(Theme.Ink, covers: false)
    {
        Active = false,
        Floating = true,
        BlocksPointer = true,
        DrawLayer = DrawOrder.Transition,
    };

    /// <summary>
    /// Null marks a cutscene that has no scene to load. StartFade turns such a request away.
    /// </summary>
    public static string? GetCutsceneSceneName(CutsceneType cutscene) =>
        cutscene switch
        {
            CutsceneType.Intro => SceneNames.IntroCutscene,
            CutsceneType.Neutral => SceneNames.EndingCutscene,
            CutsceneType.True => SceneNames.TrueEndingCutscene,
            _ => null,
        };

    public void OnStarterEnd()
    {
        SoundSFXType.JINGLE_STARTRUN.Play();
        // The load follows 3.5 seconds after this call: 3 of fading and 0.5 in the dark.
        StartFade(MainMenuSceneTransition.Game, NewRunFadeSeconds, NewRunDelaySeconds);
    }

    public void OnContinue() => StartFade(MainMenuSceneTransition.Game, FadeSeconds);

    public void OnQuit()
    {
        Log.Info("om quit");
        StartFade(MainMenuSceneTransition.Quit, FadeSeconds);
    }

    public void OnReplayCutscene(CutsceneType cutscene)
    {
        ApplicationManager.Instance.SetReplayCutscene();
        CompendiumPage.OnReplayCutscene();
        StartFade(MainMenuSceneTransition.Cutscene, FadeSeconds, cutscene: cutscene);
    }

    /// <param name="delay">Seconds in the dark, after the fade.</param>
    public void StartFade(
        MainMenuSceneTransition transition,
        float duration,
        float delay = 0,
        CutsceneType cutscene = CutsceneType.None
    )
    {
        // Checked before State changes, so a refused request leaves the menu as it was.
        // FadeRoutine depends on this check when it loads the cutscene.
        if (transition == MainMenuSceneTransition.Cutscene && GetCutsceneSceneName(cutscene) is null)
        {
            Log.Warning(
                cutscene == CutsceneType.None
                    ? "Trying to fade to a cutscene with an invalid cutscene type."
                    : $"Trying to fade to a cutscene with an unsupported scene name for {cutscene}."
            );
            return;
        }
        State = MainMenuState.Fade;
        StartRoutine(FadeRoutine(transition, duration, delay, cutscene));
    }

    IEnumerator FadeRoutine(MainMenuSceneTransition transition, float duration, float delay, CutsceneType cutscene)
    {
        ControllerManager.Instance.ClearLayers();
        SoundManager.Instance.StopMusic();
        var music = SplashAnimation.Source;
        // The starting volume is kept because each step overwrites music.Volume. From 0.8, a t of
        // 0.25 gives 0.6; multiplying the current value instead would compound the drop at every
        // step.
        float volume = music.Volume;
        // The cover is created inactive, so it must be switched on before its alpha is animated.
        // From here it also blocks the pointer.
        m_Fade.Active = true;
        yield return AnimationHelpers.Over(duration, t => (m_Fade.Alpha, music.Volume) = (t, volume * (1 - t)));
        if (transition == MainMenuSceneTransition.Quit)
        {
            Stage.Host.Quit();
            // Ends the routine so that no scene is loaded while the program closes.
            yield break;
        }

        yield return Wait.Seconds(delay);
        // Left until the cover is opaque, when nothing of the title is drawn any more.
        GameDatabase.Instance.ClearResources();
        // The null-forgiving mark holds because StartFade has already turned away cutscenes
        // without a scene name.
        if (transition == MainMenuSceneTransition.Cutscene)
            Stage.Scenes.Load(GetCutsceneSceneName(cutscene)!);
        else
            LoadRun();
    }

    /// <summary>
    /// Shared by new and continued runs, as both use the Game transition.
    /// </summary>
    void LoadRun()
    {
        // GameSave may still hold a valid run while the application reports no save. That run is
        // being left behind, and analytics hears of it before the scene changes.
        bool abandonsRun = !ApplicationManager.Instance.HasSave() && GameSave.IsValid();
        if (abandonsRun)
            AnalyticsManager.Instance.NotifyRunQuitStart(GameSave);
        // Until a combat has been won, the way into a run leads through the intro cutscene, for a
        // continued run too.
        Stage.Scenes.Load(
            PlayerProgressManager.Instance.TutorialCombatDone ? SceneNames.Game : SceneNames.IntroCutscene
        );
    }
}
