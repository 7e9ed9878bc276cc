/*
 * Runs the options screen: it copies the saved options into the controls, and sends each change
 * back through OptionsManager. The opener calls Show with two input layers, one for this page and
 * one for the bindings page, and later Hide, which applies and saves. Refresh is the one place
 * where the controls are filled, and it runs again after a reset or an analytics opt-out. The
 * bindings page replaces the main page while it is open, and its own back action restores it.
 */
namespace Quelmoor.Game;

/// <summary>The options screen, of the title and of the pause menu. Changes take effect at once, and are saved as it closes.</summary>
public sealed partial class OptionsView : Node
{
    readonly MenuBoard m_MainRoot;
    readonly VrellSelectableGroup m_SelectableGroup = new();
    /// <summary>
    /// Holds the sizes in the same order as the dropdown's entries, so that a chosen index can be
    /// turned back into a size. Refresh must set both together.
    /// </summary>
    List<Vec2Int> m_Resolutions = [];
    /// <summary>
    /// The layers are kept from Show, so that Hide removes the one that was added and the bindings
    /// page opens on the one the caller picked.
    /// </summary>
    LayerType m_MainLayer = LayerType.None;
    LayerType m_BindingsLayer = LayerType.None;

    public OptionsView()
    {
        Anchor = Anchor.Fill;
        m_MainRoot = BuildMainPage();
        m_MainRoot.Active = false;
        Add(m_MainRoot, BindingsView);

        // The window's own change is all that a video choice needs to be heard.
        ResolutionDropdown.OnValueChanged = OnResolutionChanged;
        FullscreenToggle.OnValueChanged = OnFullscreenChanged;
        VSyncToggle.OnValueChanged = OnVSyncChanged;
        LanguageDropdown.OnValueChanged = OnLanguageChanged;
        // Plays a sound when the pointer lets go, so the player hears an effect at the new volume
        // without one for every step of the drag.
        EffectsVolume.Slider.OnPointerUpDelegate = PlayPress;

        CustomizeBindingsButton.OnPressedCallback = WithSound(OnCustomizeBindingsPressed);
        Analytics.DisableButton.OnPressedCallback = Asking("DisableAnalyticsConfirmation", OnDisableAnalyticsConfirmed);
        Analytics.PrivacyButton.OnPressedCallback = WithSound(AnalyticsOptionView.OpenPrivacyPolicy);
        ResetButton.OnPressedCallback = WithSound(OnResetPressed);
        // The lambda reads OnResetProgressAction when the player confirms, so the opener may set
        // it after construction.
        ResetProgressButton.OnPressedCallback = Asking(
            "ResetProgressConfirmation",
            () => OnResetProgressAction?.Invoke()
        );
        RestoreProgressButton.OnPressedCallback = Asking("RestoreProgressDescription", OnRestoreProgressConfirmed);
        BackButton.OnPressedCallback = WithSound(() => OnBackPressedAction?.Invoke());
        (BackButton.Shortcut.Selectable, BackButton.Shortcut.Callback) = (null, _ => OnCancelShortcut());
        BindingsView.OnBackPressedAction = OnBindingsBackPressed;
    }

    public OptionsBindingsView BindingsView { get; } = new();

    /// <summary>The opener's way back, which calls <see cref="Hide"/>.</summary>
    public Action? OnBackPressedAction { get; set; }

    /// <summary>Called once the player has confirmed.</summary>
    public Action? OnResetProgressAction { get; set; }

    static OptionsManager Options => OptionsManager.Instance;
    static ControllerManager Controller => ControllerManager.Instance;

    /// <summary>
    /// The layers must be stored before Refresh, which sets the default selection and the cancel
    /// shortcut on the main layer.
    /// </summary>
    public void Show(LayerType mainLayer, LayerType bindingsLayer)
    {
        (m_MainLayer, m_BindingsLayer) = (mainLayer, bindingsLayer);
        Controller.TryAddLayer(mainLayer);
        m_MainRoot.Active = true;
        Refresh();
    }

    /// <summary>
    /// Bindings should be closed before this is called. If they are not, that is logged and they
    /// are closed here, so that their page does not outlive this one.
    /// </summary>
    public void Hide()
    {
        if (BindingsView.IsActive())
        {
            ZorvelError.Log("Trying to hide options view while bindings is still active.");
            BindingsView.Hide();
        }
        Controller.TryRemoveLayer(m_MainLayer);
        Options.ApplyAllAndSaveOptions();
        m_MainRoot.Active = false;
    }

    public void Refresh()
    {
        Options.KeepWindowSize();
        var save = Options.Save;
        // In full screen the window forgets its own size, but the options keep it for the way back.
        var offered = Stage.Host.Window.Resolutions;
        // The last offered size is passed as a separate argument, so the window must offer at
        // least one; an empty list would throw here.
        m_Resolutions = [.. WindowSizes.Offered(offered, save.Resolution, offered[^1])];
        // IndexOf gives -1 when the saved size is not in the list, and Max turns that into the
        // first entry.
        ResolutionDropdown.SetOptions(
            m_Resolutions.ConvertAll(size => $"{size.x}x{size.y}"),
            Math.Max(0, m_Resolutions.IndexOf(save.Resolution))
        );
        (FullscreenToggle.IsOn, VSyncToggle.IsOn) = (save.Fullscreen, save.VSync);
        Analytics.Refresh();

        var locales = Stage.Localization.AvailableLocales.ToList();
        LanguageDropdown.SetOptions(locales.ConvertAll(NameOf), locales.IndexOf(Stage.Localization.SelectedLocale));
        MasterVolume.Refresh(save.MasterVolume);
        MusicVolume.Refresh(save.MusicVolume);
        EffectsVolume.Refresh(save.EffectsVolume);

        // Navigation comes first because it refills the group whose Default is read on the next
        // line.
        RefreshNavigation();
        Controller.SetLayerDefaultSelection(m_MainLayer, m_SelectableGroup.Default);
        Controller.SetShortcut(m_MainLayer, ControllerManager.CancelAction, BackButton.Shortcut);
    }

    public void SetResetProgressInteractable(bool interactable) => ResetProgressButton.SetInteractable(interactable);

    /// <summary>
    /// Raises the first letter only: "français" becomes "Français". A null or empty name gives an
    /// empty string.
    /// </summary>
    static string NameOf(Locale locale) =>
        locale.Name is [char first, .. string rest] ? char.ToUpperInvariant(first) + rest : "";

    static void PlayPress() => SoundSFXType.MENU_BUTTON_PRESS.Play();

    /// <summary>
    /// Joins two delegates that run in order, so the sound follows the handler and is skipped if
    /// the handler throws.
    /// </summary>
    static Action WithSound(Action handler) => handler + PlayPress;

    /// <summary>
    /// The press only opens the dialog, with its sound; the confirmed action is handed to the
    /// dialog to call.
    /// </summary>
    static Action Asking(string question, Action confirmed) =>
        WithSound(() => ConfirmationDialogView.Instance.Request(new(Text(question), confirmed)));

    // One chain runs down both columns; left and right are a short cut between them.
    void RefreshNavigation()
    {
        // Refilled on each refresh because a button's IsLive can differ from the last time.
        m_SelectableGroup.Refill([.. Settings, .. Buttons.Where(button => button.IsLive)]);
        VrellSelectableHelpers.VerticalNavigation(m_SelectableGroup, wrap: true);
        // Volume sliders get no jump to the right here; from them the buttons are reached along
        // the vertical chain.
        foreach (var setting in Settings.Where(setting => setting is not VolumeSlider))
            setting.Selectable.NavigationRight = CustomizeBindingsButton.Selectable;
        foreach (var button in Buttons)
            button.Selectable.NavigationLeft = ResolutionDropdown.Selectable;
    }

    void OnResolutionChanged(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)index >= (uint)m_Resolutions.Count)
        {
            ZorvelError.Log("Failed to change resolution: invalid index");
            return;
        }
        Options.SetResolution(m_Resolutions[index].x, m_Resolutions[index].y);
        Options.ApplyVideoOptions();
    }

    static void OnFullscreenChanged(bool enable)
    {
        Options.SetFullscreen(enable);
        Options.ApplyVideoOptions();
    }

    static void OnVSyncChanged(bool enable)
    {
        Options.SetVSync(enable);
        Stage.Host.Window.VSync = enable;
    }

    static void OnLanguageChanged(int index)
    {
        var locales = Stage.Localization.AvailableLocales;
        // Rejects a null entry as well as an index outside the list, so the code below has a real
        // locale.
        if ((uint)index >= (uint)locales.Count || locales[index] is not { } locale)
        {
            ZorvelError.Log("Failed to change language: invalid index");
            return;
        }
        Options.SetLocaleId(locale.Code);
        Options.ApplyLanguageOptions();
        // Played here because the dropdown's handler is not wrapped in WithSound.
        PlayPress();
    }

    void OnCustomizeBindingsPressed()
    {
        m_MainRoot.Active = false;
        BindingsView.Show(m_BindingsLayer);
    }

    void OnBindingsBackPressed()
    {
        BindingsView.Hide();
        m_MainRoot.Active = true;
    }

    // The video options are reset but not applied: the window stays as it is until the game starts again.
    void OnResetPressed()
    {
        Options.ResetOptions();
        Options.ApplyAllOptions(applyLanguage: true);
        // Brings the controls into line with the options that were just reset.
        Refresh();
    }

    void OnDisableAnalyticsConfirmed()
    {
        AnalyticsManager.Instance.OptOut();
        Refresh();
        // Comes after Refresh, which has set the layer's default anew.
        Controller.TrySelectDefault();
    }

    static void OnRestoreProgressConfirmed()
    {
        // A failed restore is logged and goes no further, so it does not break out of the dialog's
        // callback.
        try
        {
            CloudSaveManager.Instance.RestoreProgress();
        }
        catch (Exception exception)
        {
            ZorvelError.Log(exception, "Failed to restore progress");
        }
    }

    void OnCancelShortcut()
    {
        // A list that the pointer opened has no focus of its own to hear the cancel.
        if (FindAll<VrellSelectableDropdown>().Find(dropdown => dropdown.IsOpen) is { } open)
        {
            open.Close();
            return;
        }
        var selected = Controller.GetSelection();
        // Back is pressed in mouse mode, with nothing selected, or with the selection in this
        // page's group. A controller selection elsewhere is left alone, so cancel does not close
        // the screen from under it.
        if (Controller.CurrentMode == InputMode.Mouse || selected is null || m_SelectableGroup.HasSelection(selected))
            BackButton.Press();
    }
}
