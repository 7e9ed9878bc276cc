/*
 * Builds one long column from the sections, each a picture, a heading and a text, and scrolls it
 * in Update. Showing the page starts the roll from the top, fades it in and gives the Back button
 * the focus and the cancel shortcut. Back returns to the title, which hides this page and so
 * removes its layer.
 */
namespace Quelmoor.Game;

/// <summary>What the game is made of, rolling by. Up and down wind it faster.</summary>
public sealed class CreditsPageView : PageView
{
    const LayerType Layer = LayerType.Credits;
    const float FadeDuration = 0.4f;
    const float Speed = 80;
    const float NavigationSpeed = 900;

    /// <summary>
    /// Each key names two texts: "Making" gives the heading "MakingHeading" and the body "Making".
    /// A new section needs both in the Credits table.
    /// </summary>
    static readonly (string Key, string Picture)[] s_Sections =
    [
        ("Making", "title/emblem-dice"),
        ("Libraries", "title/emblem-lantern"),
        ("Font", "ui/letter"),
        ("Thanks", "title/emblem-door"),
    ];

    readonly Image m_Logo = new() { Width = 720, Margin = new(Top: 150, Bottom: 40) };

    public CreditsPageView()
    {
        var roll = new Column { Spacing = Theme.Gap, Padding = new(Bottom: 150) }.With(m_Logo);
        foreach (var (key, picture) in s_Sections)
        {
            roll.Add(
                new Image(picture) { Size = new(130), Margin = new(Top: 48) },
                new Label(Theme.Title with { Size = 40 }, Text($"{key}Heading")),
                new Label(Theme.Lead with { LineHeight = 1.5f }, Text(key)) { Wraps = true }
            );
        }
        ScrollRect = new(roll) { Size = new(980, 700) };
        SkipButton.OnPressedCallback = OnSkip;
        Add(new MenuBoard(new("Title", "Credits"), new Column { Spacing = Theme.Gap }.With(ScrollRect, SkipButton)));
    }

    public ScrollView ScrollRect { get; }
    public GenericTextButtonView SkipButton { get; } = new(new("Title", "Back"));

    /// <summary>For proofreading.</summary>
    public void LogCredits() =>
        Log.Info(string.Join('\n', ScrollRect.Content.Children.OfType<Label>().Select(label => label.Text)));

    protected override void OnShow(bool enable)
    {
        if (!enable)
        {
            Controller.TryRemoveLayer(Layer);
            return;
        }
        // The logo is fetched on each showing, so it follows a language chosen since the last one.
        ApplicationManager.Instance.SetSceneName("Credits");
        (m_Logo.Sprite, ScrollRect.Offset) = (LocalizationHelpers.GetTitleLogo(), 0);
        StartRoutine(AnimationHelpers.FadeCanvasGroup(this, FadeDuration, 0, 1));
        Controller.TryAddLayer(Layer);
        Controller.SetLayerDefaultSelection(Layer, SkipButton.Selectable);
        Controller.SetShortcut(Layer, ControllerManager.CancelAction, SkipButton.Shortcut);
    }

    protected override void Update()
    {
        // Up is tested first, so it wins if both directions are held; it winds back, while down
        // winds forward.
        float speed =
            Controller.GetButton(ControllerManager.VerticalAction) ? -NavigationSpeed
            : Controller.GetNegativeButton(ControllerManager.VerticalAction) ? NavigationSpeed
            : Speed;
        // Progress is a fraction of the content, so the distance is divided by its height: at 80 a
        // second, 0.1 seconds over a height of 4000 adds 0.002. The floor of 1 prevents a division
        // by zero while the content has no height.
        ScrollRect.Progress += speed * Time.Delta / Math.Max(ScrollRect.Content.Height, 1);
    }

    static LocalizedString Text(string key) => new("Credits", key);

    static void OnSkip()
    {
        Menu.ShowTitle();
        SoundSFXType.MENU_BUTTON_PRESS.Play();
    }
}
