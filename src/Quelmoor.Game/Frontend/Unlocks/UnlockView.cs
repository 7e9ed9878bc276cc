/*
 * Shows a popup with the pictures, level icons and texts of one unlock. The constructor builds the
 * layout once and leaves it inactive; Request then fills it from an UnlockAnnouncement and calls
 * Show, so one view serves unlock after unlock. Show changes the Active flag and the popup's
 * controller layer together. A press on the prompt or on the pointer wrapper ends in
 * OnOverlayPressed, which closes the popup through Show(false).
 */
namespace Quelmoor.Game;

/// <summary>The popup that presents one unlock, over whatever scene is up. A click anywhere or a submit closes it.</summary>
public sealed class UnlockView : Overlay, IUnlockView
{
    const int MostInOneRow = 5;
    const float TextWidth = 1000;
    const float LevelSide = 96;

    static readonly Vector2 s_PictureRoom = new(1500, 400);

    readonly Grid m_Pictures = new(columns: 1) { Spacing = new(Theme.Gap) };
    readonly Row m_Levels = new() { Spacing = Theme.Gap };
    readonly ViewList<UnlockElementView> m_UnlockElements;
    readonly ViewList<Image> m_SpecialRunLevels;
    readonly GenericButtonView m_Prompt = new(new("Unlocks", "Continue")) { Style = Theme.ConfirmButton };
    readonly AnchoredPositionLerp m_CursorLerp = new()
    {
        EndPosition = new(Theme.SmallGap, 0),
        Duration = 0.9f,
        PingPong = true,
        Loop = true,
        EasingMethod = EasingMethod.Sinusoidal,
        EasingType = EasingType.InOut,
    };

    public UnlockView()
        : base(Theme.Ink.WithAlpha(0.9f))
    {
        (Active, DrawLayer) = (false, DrawOrder.Unlock);
        m_UnlockElements = new(m_Pictures, index => new(index));
        m_SpecialRunLevels = new(m_Levels, _ => new() { Size = new(LevelSide) });
        m_Prompt.OnPressedCallback = OnOverlayPressed;
        m_Prompt.Content.Add(new Image("loot/onward") { Size = Theme.SmallIcon }.With(m_CursorLerp));
        Add(
            new Column { Spacing = Theme.Gap }.With(
                Heading(),
                Showcase(),
                m_Levels,
                Caption(),
                m_Prompt,
                new PopIn(0.7f)
            ),
            new PointerEventWrapper { OnClick = OnOverlayPressed }
        );
    }

    public Label TitleText { get; } =
        new(Theme.Title with { Size = 48, Color = Theme.Cream })
        {
            Floating = true,
            Anchor = Anchor.At(0.5f, 0.37f),
            MaxWidth = 456,
            SmallestSize = Theme.Lead.Size,
        };
    public Label SubtitleText { get; } = new(Theme.Title);
    public Label DescriptionText { get; } = new(Theme.Lead) { Wraps = true, MaxWidth = TextWidth };
    public IReadOnlyList<UnlockElementView> UnlockElements => m_UnlockElements;
    public IReadOnlyList<Image> SpecialRunLevels => m_SpecialRunLevels;

    public bool IsActive() => Active;

    public void Request(PlayerUnlockScriptable unlock)
    {
        var news = UnlockAnnouncement.Of(unlock);
        int count = news.Pictures.Length;
        // Up to five pictures stand in one row, and more are split over two, rounding the columns
        // up: 7 pictures give (7 + 1) / 2 = 4 columns, so rows of 4 and 3. With no pictures the
        // grid still gets one column instead of zero.
        m_Pictures.Columns = count > MostInOneRow ? (count + 1) / 2 : Math.Max(count, 1);
        m_UnlockElements.Show(news.Pictures, (view, picture) => view.Refresh(picture));
        m_SpecialRunLevels.Show(news.Levels, (view, icon) => view.Sprite = icon);
        // Set on each request, since the row may have been switched off by an earlier unlock
        // without levels.
        m_Levels.Active = news.Levels.Length > 0;
        (TitleText.Text, DescriptionText.Text) = (news.Title, news.Description);
        SubtitleText.ShowText(news.Subtitle);
        // Comes last, so the popup already holds the new unlock when it turns active.
        Show(true);
    }

    public void Show(bool enable)
    {
        Active = enable;
        var controller = ControllerManager.Instance;
        if (!enable)
        {
            controller.TryRemoveLayer(LayerType.UnlockView);
            return;
        }
        controller.TryAddLayer(LayerType.UnlockView);
        // Puts the selection on the prompt, so that a submit reaches OnOverlayPressed just as a
        // click does.
        controller.SetLayerDefaultSelection(LayerType.UnlockView, m_Prompt.Selectable);
        m_CursorLerp.Play();
    }

    public void OnOverlayPressed()
    {
        // The prompt and the pointer wrapper share this handler. Once one press has closed the
        // popup, another call returns here without a second sound or layer removal.
        if (!Active)
            return;
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        Show(false);
    }

    Image Heading() => new Image("outro/banner-victory") { ZOrder = 1 }.With(TitleText);

    Node Showcase() =>
        new Node().With(
            new Sunburst(diameter: 1150, Theme.Gold.WithAlpha(0.7f)),
            new Particles(Celebration.Confetti) { Floating = true, PlaysOnEnable = true },
            new ShrinkToFit { Size = s_PictureRoom }.With(m_Pictures),
            new Particles(Celebration.Sparkles with { Loops = true, Rate = 5, Area = new(520), Speed = (10, 60) })
            {
                Floating = true,
                PlaysOnEnable = true,
            }
        );

    Panel Caption() =>
        new Panel(Theme.Panel) { Padding = Insets.Symmetric(48, 24), MinSize = new(640, 0) }.With(
            new Column().With(SubtitleText, DescriptionText)
        );
}
