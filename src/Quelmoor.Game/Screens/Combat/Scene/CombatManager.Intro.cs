/*
 * Opens the combat scene. Activate stores the fight's data, places the backdrop, hides the tray
 * and top HUD, then either starts IntroRoutine or, for a fight resumed at its loot, calls
 * IntroResume. The routine brings in the enemies, the allies and the controls in turn, with
 * lessons between them, and plays the spawn resolution before the player may act. CurrentState
 * stays Intro until then, which keeps the input gates shut.
 */
using System.Collections;
using static Quelmoor.Rules.TutorialIdentifier;

namespace Quelmoor.Game;

// From the curtains opening to the first die that may be pressed.
public sealed partial class CombatManager
{
    const float SnapshotSeconds = 1.5f;
    const float EnemiesAloneSeconds = 0.25f;
    const float SpawnSeconds = 0.5f;

    // On the real clock: a slow machine shows its first frames a little late, rather than halting in them.
    const float MostPictureWait = 0.4f;

    public void Activate(GameScriptable gameScriptable, CombatScriptable combatScriptable, CombatData combatData)
    {
        ApplicationManager.Instance.SetSceneName(SceneNames.Combat);
        (CurrentState, LastRepeatableAction) = (CombatManagerState.Intro, null);
        // Set ahead of the steps below, as the intro routines read the squads and the spawn
        // resolution through CombatData.
        m_CombatData = combatData;
        Stage.Localization.SelectedLocaleChanged += OnLocaleChanged;
        Active = true;
        PlaceBackdrop();
        m_CombatNameText.Text = combatScriptable.AssetName;
        // SetTurnShortcuts later reads this flag to decide whether to bind the activable's
        // shortcut.
        ActivableView.Active = combatData.HasActivable;
        // The routine tests Tray.IsShown to tell whether the controls have been shown yet, so the
        // tray has to start hidden.
        Tray.Show(false);
        Run.TopHUD.Show(false);
        Run.DescriptionPanel.KeptInSight = CurrentActionView;
        ResolutionLog.Instance.Clear();
        m_DebugActionManager.Init(gameScriptable.Actions);

        Profile.NotifyCombatStart(combatData);
        SoundManager.Instance.SetSnapshot(SnapshotType.DEFAULT, SnapshotSeconds);
        PlayMusic();
        Controller.AddLayer(LayerType.Combat);
        if (combatData.IsResumingLoot())
            IntroResume();
        else
            StartRoutine(IntroRoutine());
    }

    void PlaceBackdrop()
    {
        // The scene must exist before the adapter, the highlight manager and the squad floors
        // below are given it or its parts.
        CombatScene = BaseCombatSceneView.Create(GameDatabase.Instance.GetCombatSceneTemplate());
        CombatCamera.Insert(0, CombatScene);
        Run.ResolutionAdapter.SetCommonScene(m_CommonScene);
        Run.ResolutionAdapter.SetCombatScene(CombatScene);
        HighlightManager.Init(CombatScene.SceneSprites);
        foreach (var squad in new[] { PlayerSquad, EnemySquad })
        {
            if (CombatScene.SquadFloorSprite is { } floor)
                squad.SetFloorSprite(floor);
            else
                squad.SetFloorColor(CombatScene.SquadFloor);
        }
    }

    void PlayMusic()
    {
        // The boss is tested first, so a neutral ending map without one still plays the map's own
        // music.
        var (music, layer) =
            !HasBoss() ? (Run.MapScriptable.MusicType, MusicLayerState.First)
            : Run.IsNeutralEndingMap() ? (SoundMusicType.MUSIC_BOSS_FINAL, MusicLayerState.First)
            : (SoundMusicType.MUSIC_BOSS, MusicLayerState.None);
        SoundManager.Instance.PlayMusic(music, layer);
    }

    IEnumerator IntroRoutine()
    {
        AnalyticsManager.Instance.NotifyCombatStart(Run);
        // Only the enemies are placed at first; the player's squad is refreshed after the boss or
        // leader has been presented.
        EnemySquad.Refresh(CombatData.EnemySquad, forcePosition: true);
        // Behind the curtains, which hide the frames that make the scene's pictures.
        yield return Wait.ForPictures(MostPictureWait);
        TransitionManager.Instance.StartFadeIn();
        yield return Wait.While(() => TransitionManager.Instance.IsActive);

        // Without a boss, the enemy leader is presented.
        CombatIntro.Play(EnemySquad.FindBossUnitView() ?? EnemySquad.Units[EnemySquad.LeaderUnitIndex]);
        yield return Wait.While(() => CombatIntro.IsActive);
        ShowTopHUD();
        yield return Wait.Seconds(EnemiesAloneSeconds);
        yield return Tutorials.Teach(ShowEnemies);
        PlayerSquad.Refresh(CombatData.PlayerSquad, forcePosition: true);
        PlayerSquad.PlaySpawnAnimation();
        yield return Tutorials.Teach(ShowAllies);
        yield return Wait.Seconds(SpawnSeconds);

        // A newcomer is shown the leaders before the dice.
        if (Profile.TutorialCombatDone)
            ShowControls();
        CurrentState = CombatManagerState.Active;
        // The spawn effects are resolved and replayed like any other action; the wait below lasts
        // until that replay has been ended.
        Resolve(CombatData.ResolveSpawn);
        yield return Wait.Until(CanInput);
        // The scene may have left Active during the spawn resolution, in which case the lessons
        // and the refresh no longer apply.
        if (CurrentState != CombatManagerState.Active)
            yield break;

        yield return Tutorials.Teach(ShowLeaders);
        // True where the tutorial was not done above, so that the controls appear once on either
        // path.
        if (!Tray.IsShown)
            ShowControls();
        yield return TeachControls();
        // The player may have acted during the lesson. If a replay is now running, or the scene
        // has moved on, the closing refresh is skipped.
        if (!CanProcessInteraction())
            yield break;
        Refresh();
        TryRestorePostResolution();
    }

    static void ShowTopHUD()
    {
        Run.TopHUD.Show(true);
        Run.Refresh();
    }

    void ShowControls()
    {
        // SelectIntro comes last because it focuses the rightmost player die, and moves nothing if
        // there is none yet.
        Tray.Show(true);
        RefreshTray();
        RefreshActiveNavigation();
        SelectIntro();
    }

    // The refresh finds the fight already won, and goes straight on to its loot.
    void IntroResume()
    {
        // Unlike the routine, this does not wait for the fade: the squads are placed and the foes
        // hidden in the same call, before the curtains have opened.
        TransitionManager.Instance.StartFadeIn();
        RefreshSquads(forcePosition: true);
        EnemySquad.ShowUnits(false); // The rules have built the beaten foes anew, unhurt.
        ShowTopHUD();
        CurrentState = CombatManagerState.Active;
        Refresh();
    }
}
