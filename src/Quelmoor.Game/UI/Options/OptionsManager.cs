/*
 * Holds the settings in one OptionsSave and pushes them to the window, the sound buses and the
 * localization. LoadOptions fills it from the file or from defaults; the setters then change it in
 * memory. Nothing is heard or seen until an Apply method runs, and nothing lasts until
 * SaveOptions. Applying can also correct the stored values, such as a volume out of range.
 */
namespace Quelmoor.Game;

/// <summary>The player's settings. Setting one only stores it: applying and saving are steps of their own.</summary>
public sealed class OptionsManager
{
    public const int FullVolume = 100;

    const int DefaultMusicVolume = 90;
    const float FastCombatTimescale = 3;

    public static OptionsManager Instance => ApplicationManager.Instance.OptionsManager;

    /// <summary>
    /// Loading and resetting replace the whole object, so a reference held from before goes stale.
    /// </summary>
    public OptionsSave Save { get; private set; } = new();

    /// <summary>There were no options to read at start-up.</summary>
    public bool InitWithDefault { get; private set; }

    /// <summary>The language that was chosen for this machine, for when none is stored.</summary>
    public string DefaultLocaleId { get; private set; } = Localization.BaseLocaleCode;

    static Stage Stage => Stage.Current;

    /// <summary>
    /// The cast comes before the division, so 90 gives a gain of 0.9 and not 0. A volume of 100 or
    /// more gives 1, which is 0 dB.
    /// </summary>
    public static float ComputeVolume(int volume) => Decibel.FromGain((float)Clamp(volume) / FullVolume);

    /// <summary>
    /// The last resolution in the window's list, or the present window size if the list is empty.
    /// </summary>
    public static Vec2Int DefaultResolution() =>
        Stage.Host.Window.Resolutions is [.., var screen] ? screen : Stage.Host.Window.PixelSize;

    public OptionsSave DefaultOptions() =>
        new()
        {
            Resolution = DefaultResolution(),
            Fullscreen = true,
            VSync = true,
            LocaleId = DefaultLocaleId,
            MasterVolume = FullVolume,
            MusicVolume = DefaultMusicVolume,
            EffectsVolume = FullVolume,
            CombatSpeed = CombatSpeed.Normal,
        };

    public void LoadOptions()
    {
        // A file that exists but cannot be read counts as none: defaults are taken and
        // InitWithDefault is set.
        if (
            SaveHelpers.SaveExists(OptionsSave.FileName)
            && SaveHelpers.TryLoadJson(OptionsSave.FileName, out OptionsSave stored, out _)
        )
            Save = stored;
        else
            (Save, InitWithDefault) = (DefaultOptions(), true);
    }

    /// <summary>
    /// InitWithDefault stays as it was, since it tells of the loading only.
    /// </summary>
    public void ResetOptions() => Save = DefaultOptions();

    public void SaveOptions() => SaveHelpers.SaveJson(OptionsSave.FileName, Save);

    /// <summary>All but the video options, which would undo a window that the player has resized by hand.</summary>
    public void ApplyAllOptions(bool applyLanguage)
    {
        if (applyLanguage)
            ApplyLanguageOptions();
        ApplyAudioOptions();
    }

    public void ApplyAllAndSaveOptions()
    {
        // Applied before saving, so the file gets the volumes as they were clamped.
        ApplyAllOptions(applyLanguage: true);
        SaveOptions();
    }

    public void ApplyAudioOptions()
    {
        // Passed by reference so that the clamped value goes back into the save. The volumes must
        // therefore remain fields.
        ApplyVolume(SoundManager.MasterVolume, ref Save.MasterVolume);
        ApplyVolume(SoundManager.MusicVolume, ref Save.MusicVolume);
        ApplyVolume(SoundManager.EffectsVolume, ref Save.EffectsVolume);
    }

    /// <summary>A code that names no available language leaves the present one.</summary>
    public void ApplyLanguageOptions()
    {
        // Done first, so that the preferred font is in place when the locale changes.
        UpdateFontFallbackOrder(Save.LocaleId);
        if (Stage.Localization.FindLocale(Save.LocaleId) is { } locale)
            Stage.Localization.SelectedLocale = locale;
    }

    public void ApplyVideoOptions()
    {
        // A stored size with a side of zero or less, such as 0 by 720, is replaced in the save as
        // well.
        if (Save.Resolution is not { x: > 0, y: > 0 })
            Save.Resolution = DefaultResolution();
        Stage.Host.Window.SetResolution(Save.Resolution, Save.Fullscreen);
        Stage.Host.Window.VSync = Save.VSync;
    }

    public void SetDefaultLocale(Locale? locale)
    {
        // Null keeps the present default. The call works on either side of LoadOptions: before it,
        // new defaults pick the code up; after it, the stored language changes only if no options
        // could be read.
        DefaultLocaleId = locale?.Code ?? DefaultLocaleId;
        if (InitWithDefault)
            Save.LocaleId = DefaultLocaleId;
    }

    public void SetLocaleId(string localeId) => Save.LocaleId = localeId;

    public void SetMasterVolume(int volume) => Save.MasterVolume = Clamp(volume);

    public void SetMusicVolume(int volume) => Save.MusicVolume = Clamp(volume);

    public void SetEffectsVolume(int volume) => Save.EffectsVolume = Clamp(volume);

    public void SetResolution(int width, int height) => Save.Resolution = new(width, height);

    /// <summary>Takes the size of a window that the player has resized by hand, so that the options give it.</summary>
    public void KeepWindowSize()
    {
        var window = Stage.Host.Window;
        // Both must be windowed. A setting just switched but not yet applied differs from the
        // window, and the size of a full screen must not replace the windowed one.
        if (!Save.Fullscreen && !window.IsFullscreen)
            Save.Resolution = window.PixelSize;
    }

    public void SetFullscreen(bool enable) => Save.Fullscreen = enable;

    public void SetVSync(bool enable) => Save.VSync = enable;

    public CombatSpeed GetCombatSpeed() => Save.CombatSpeed;

    public void SetCombatSpeed(CombatSpeed speed) => Save.CombatSpeed = speed;

    /// <summary>
    /// Any speed other than Normal runs at 3.
    /// </summary>
    public float GetCombatTimescale() => Save.CombatSpeed == CombatSpeed.Normal ? 1 : FastCombatTimescale;

    /// <summary>
    /// For example, -5 becomes 0 and 130 becomes 100.
    /// </summary>
    static int Clamp(int volume) => Math.Clamp(volume, 0, FullVolume);

    static void ApplyVolume(string bus, ref int volume)
    {
        volume = Clamp(volume);
        Stage.Audio.Bus(bus).Decibels = ComputeVolume(volume);
    }

    static void UpdateFontFallbackOrder(string localeId)
    {
        // Codes must match exactly. Any other language leaves the order alone, so after a change
        // from "ja" to one not listed, Japanese stays preferred.
        var preferred = localeId switch
        {
            "ja" => FontFamily.Japanese,
            "zh" => FontFamily.SimplifiedChinese,
            "zh-Hant" => FontFamily.TraditionalChinese,
            "ko" => FontFamily.Korean,
            _ => null,
        };
        if (preferred is not null)
            Stage.Fonts.Prefer(preferred);
    }
}
