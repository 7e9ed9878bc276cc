using static Quelmoor.Engine.InputEvent;

namespace Quelmoor.Tools;

/// <summary>
/// What a newcomer does with the pointer that the bot does not: starts a game from the title, as anyone does on the
/// first day, and reads each tutorial page to its end. It takes its time over each, as a player reading would.
/// </summary>
sealed class NewcomerHand(Stage stage)
{
    const int FramesPerSecond = 60;

    // How long a control has been there, and wanted, before it is pressed.
    const int TitleFrames = 2 * FramesPerSecond;
    const int StarterFrames = 4 * FramesPerSecond;
    const int BubbleFrames = 3 * FramesPerSecond / 2;

    // From the pointer coming to rest on a control to the press, and from the press to the release.
    const int AimFrames = 12;
    const int PressFrames = 6;

    // What the coming frames hold: an event to post, or nothing.
    readonly Queue<InputEvent?> m_Planned = new();
    Node? m_Wanted;
    int m_WantedFrames;

    /// <summary>How many presses it has made.</summary>
    public int Presses { get; private set; }

    /// <summary>Before each frame: posts what is planned for it, or else looks for the next control to press.</summary>
    public void Act()
    {
        if (m_Planned.TryDequeue(out var planned))
        {
            if (planned is not null)
                stage.Input.Post(planned);
            return;
        }
        var (wanted, frames) = Wanted();
        m_WantedFrames = wanted == m_Wanted ? m_WantedFrames + 1 : 0;
        m_Wanted = wanted;
        if (wanted is not null && m_WantedFrames >= frames)
            Press(wanted);
    }

    /// <summary>The control that the screen asks for now, and how long a newcomer takes over it.</summary>
    static (Node? Control, int Frames) Wanted()
    {
        if (GameManager.Exists && TutorialManager.Instance is { } tutorials && tutorials.IsVisible())
        {
            var page = tutorials.PageView;
            return page.SpeechBubble.ShowsCursor ? (page.NextButton, BubbleFrames) : default;
        }
        if (!MainMenuView.Exists)
            return default;
        var menu = MainMenuView.Instance;
        return ControllerManager.Instance.CurrentLayerType switch
        {
            LayerType.TitlePage when IsReady(menu.TitlePage.NewGameButton) => (
                menu.TitlePage.NewGameButton,
                TitleFrames
            ),
            LayerType.StarterPage when IsReady(menu.StarterPage.ChooseButton) => (
                menu.StarterPage.ChooseButton,
                StarterFrames
            ),
            _ => default,
        };
    }

    static bool IsReady(BaseButtonView button) => button.IsLive && button.Interactable;

    void Press(Node control)
    {
        m_Planned.Enqueue(new PointerMoved(stage.Viewport.ToPixels(control.CanvasRect.Center)));
        for (int i = 0; i < AimFrames; i++)
            m_Planned.Enqueue(null);
        m_Planned.Enqueue(new ButtonChanged(PointerButton.Left, Down: true));
        for (int i = 0; i < PressFrames; i++)
            m_Planned.Enqueue(null);
        m_Planned.Enqueue(new ButtonChanged(PointerButton.Left, Down: false));
        (m_Wanted, m_WantedFrames) = (null, 0);
        Presses++;
    }
}
