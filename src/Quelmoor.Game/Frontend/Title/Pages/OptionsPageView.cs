/*
 * Connects the shared options view to the title scene, supplying what its Back and reset buttons
 * do here.
 */
namespace Quelmoor.Game;

/// <summary>The options as the title shows them: only here can the progress be erased.</summary>
public sealed class OptionsPageView : PageView
{
    public OptionsPageView()
    {
        OptionsView.OnBackPressedAction = OnOptionsBackPressed;
        OptionsView.OnResetProgressAction = OnResetProgressClicked;
        Add(OptionsView);
    }

    public OptionsView OptionsView { get; } = new();

    protected override void OnShow(bool enable)
    {
        if (enable)
            OptionsView.Show(LayerType.OptionsPage, LayerType.OptionsPage_Bindings);
    }

    static void OnResetProgressClicked()
    {
        Profile.ResetProgress();
        ConfirmationMessage.Show(new("Title", "ProgressReset"));
        // Replaces both saves in memory and on disk. The title page is hidden now, so its Continue
        // button is brought up to date when it is next shown.
        Menu.ResetGameSave();
        Menu.ResetSummarySave();
    }

    void OnOptionsBackPressed()
    {
        // OnShow does nothing on hiding, so the view is closed here before the page changes.
        OptionsView.Hide();
        Menu.ShowTitle();
    }
}
