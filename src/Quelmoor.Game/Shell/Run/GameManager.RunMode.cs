/*
 * Owns two popups about the run's mode, both opened through ShowRunMode with the current run's own
 * entry preselected.
 */
namespace Quelmoor.Game;

// A reminder of the rules that this run was begun under.
public sealed partial class GameManager
{
    public TrialModeSummaryView TrialView { get; } = new();
    public SpecialRunSummaryView SpecialRunView { get; } = new();

    public void ShowTrial() => ShowRunMode(TrialView, () => TrialView.SetPreselectedIndex(Difficulty));

    public void ShowSpecialRun() =>
        ShowRunMode(SpecialRunView, () => SpecialRunView.SetPreselectedIndex(SpecialRunIdentifier));

    void AddRunModePopups()
    {
        TrialView.Init(LayerType.Game_TrialView);
        SpecialRunView.Init(LayerType.Game_SpecialRunView);
        Add(TrialView, SpecialRunView);
    }

    void ShowRunMode(RunModePopup popup, Action preselect)
    {
        // Refused while an input is pending, without an active scene manager, or when that manager
        // allows no interaction.
        if (!InputManager.CanProcessInteraction())
            return;
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        popup.Show(true);
        // Runs after Show and before Refresh, so that the redraw already has the selected entry.
        preselect();
        popup.Refresh(StarterScriptable);
    }
}
