/*
 * Builds the options page: a settings column and a buttons column inside one titled board. The
 * property initialisers make the controls, so they exist before the constructor body calls
 * BuildMainPage to lay them out. Section and Setting build the repeated frames around them.
 * Settings and Buttons list the same controls again for navigation, so a control added to the page
 * must be added there too if the controller is to reach it.
 */
namespace Quelmoor.Game;

// The settings stand on the left and the buttons on the right.
public sealed partial class OptionsView
{
    const float SettingsWidth = 860;
    const float ButtonsWidth = 560;
    const float ControlWidth = 440;
    const float RowHeight = 88;

    public VrellSelectableDropdown ResolutionDropdown { get; } = new() { Width = ControlWidth };
    public Toggle FullscreenToggle { get; } = new();
    public Toggle VSyncToggle { get; } = new();
    public VrellSelectableDropdown LanguageDropdown { get; } = new() { Width = ControlWidth };

    /// <summary>
    /// The lambda only says which volume to write; VolumeSlider calls it with a whole number and
    /// then applies the audio itself.
    /// </summary>
    public VolumeSlider MasterVolume { get; } =
        new((options, n) => options.SetMasterVolume(n)) { Width = ControlWidth };
    public VolumeSlider MusicVolume { get; } = new((options, n) => options.SetMusicVolume(n)) { Width = ControlWidth };
    public VolumeSlider EffectsVolume { get; } =
        new((options, n) => options.SetEffectsVolume(n)) { Width = ControlWidth };

    public GenericTextButtonView CustomizeBindingsButton { get; } = new(Text("CustomizeBindings"));
    public AnalyticsOptionView Analytics { get; } = new();
    public GenericTextButtonView ResetButton { get; } = new(Text("Reset"));
    public GenericTextButtonView ResetProgressButton { get; } = new(Text("ResetProgress"));
    public GenericTextButtonView RestoreProgressButton { get; } = new(Text("RestoreProgress"));
    public GenericTextButtonView BackButton { get; } = new(Text("Back"));

    /// <summary>
    /// The order here becomes the order of the vertical navigation chain, so it follows the page
    /// from top to bottom.
    /// </summary>
    IHasVrellSelectable[] Settings =>
        [ResolutionDropdown, FullscreenToggle, VSyncToggle, LanguageDropdown, MasterVolume, MusicVolume, EffectsVolume];

    /// <summary>
    /// Analytics appears as its two buttons, because the page lays it out as one node but
    /// navigation needs selectables. RefreshNavigation leaves those that are not live out of the
    /// chain.
    /// </summary>
    BaseButtonView[] Buttons =>
        [
            CustomizeBindingsButton,
            Analytics.DisableButton,
            Analytics.PrivacyButton,
            ResetButton,
            ResetProgressButton,
            RestoreProgressButton,
            BackButton,
        ];

    static LocalizedString Text(string key) => new("Options", key);

    /// <summary>
    /// The node with Grow takes the height that the sections leave over, which pushes Back to the
    /// foot of the column.
    /// </summary>
    MenuBoard BuildMainPage() =>
        new(
            Text("Title"),
            new Row { Spacing = 40 }.With(
                new Column { Width = SettingsWidth, Spacing = Theme.Gap }.With(
                    Section(
                        "Display",
                        Setting("Resolution", ResolutionDropdown),
                        Setting("Fullscreen", FullscreenToggle),
                        Setting("VSync", VSyncToggle),
                        Setting("Language", LanguageDropdown)
                    ),
                    Section(
                        "Sound",
                        Setting("Master", MasterVolume),
                        Setting("Music", MusicVolume),
                        Setting("Effects", EffectsVolume)
                    )
                ),
                new Column
                {
                    Width = ButtonsWidth,
                    Spacing = Theme.Gap,
                    Anchor = Anchor.Fill,
                    ChildAnchor = Anchor.Fill,
                }.With(
                    Section("Game", CustomizeBindingsButton, Analytics, ResetButton),
                    Section("Progress", ResetProgressButton, RestoreProgressButton),
                    new Node { Grow = 1 }.With(
                        new Image("ui/options/workbench") { Floating = true, Anchor = Anchor.Fill }
                    ),
                    BackButton
                )
            )
        );

    /// <summary>
    /// Needs at least one row, because the first one decides the spacing for the whole section: a
    /// gap if it is a Control, none otherwise.
    /// </summary>
    static Column Section(string heading, params Node[] rows) =>
        new Column { Anchor = Anchor.FillWidth, Spacing = Theme.SmallGap }.With(
            new Label(Theme.Heading, Text(heading)) { Anchor = Anchor.Left, Margin = new(Left: Theme.Gap) },
            new Panel(Theme.Well) { Anchor = Anchor.FillWidth, Padding = Theme.Gap }.With(
                new Column
                {
                    Anchor = Anchor.FillWidth,
                    ChildAnchor = Anchor.Fill,
                    Spacing = rows[0] is Control ? Theme.Gap : 0,
                }.With(rows)
            )
        );

    /// <summary>
    /// The name serves twice: "VSync" is the text key as it stands and, lower-cased, the image
    /// "ui/options/vsync". The invariant casing keeps that path the same in whatever culture the
    /// game runs.
    /// </summary>
    static Row Setting(string name, Node control) =>
        new Row
        {
            Height = RowHeight,
            Spacing = Theme.Gap,
            Padding = Insets.Symmetric(Theme.SmallGap, 0),
        }.With(
            new Image($"ui/options/{name.ToLowerInvariant()}") { Size = Theme.Icon },
            new Label(Theme.Lead, Text(name))
            {
                Grow = 1,
                Align = Anchor.Left,
                SmallestSize = Theme.SmallestText,
            },
            control
        );
}
