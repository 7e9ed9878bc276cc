/*
 * Shows the action being placed as a tile, with its name, effect, remaining count and a prompt.
 * The editor first calls Refresh with the action, then ShowRemaining after that and after each
 * change of choice. The order matters, since ShowRemaining compares the count with the action held
 * by the tile. That tile is the only place the action is stored, and the name, count and hover
 * description all follow from it.
 */
namespace Quelmoor.Game;

/// <summary>The face to be placed, hot on the anvil, with how many of it are left and what to do next.</summary>
public sealed class DieFaceManagementActionView : Control
{
    const float TileSide = 96;
    const float SpentAlpha = 0.3f;

    static readonly ParticleEffect s_Sparks = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 10,
        Lifetime = (0.6f, 1.2f),
        Area = new(110, 60),
        Direction = (-130, -50),
        Speed = (50, 120),
        Size = (5, 11),
        Colors = [Theme.Focus, Theme.Strength],
    };

    readonly Label m_Name = new(Theme.Title with { Size = 44 }) { MaxWidth = 540, SmallestSize = 30 };
    readonly Label m_Effect = new(Theme.Body) { Wraps = true, Align = Anchor.Left };
    readonly Label m_Prompt = new(Theme.Heading with { Size = 28, Color = Theme.Focus })
    {
        Wraps = true,
        Align = Anchor.Left,
    };
    readonly PulseAnimComponent m_Pulse = new();

    public DieFaceManagementActionView()
    {
        var anvil = new Node { Size = new(250, 190) }.With(
            new Sunburst(diameter: 260, Theme.Gold) { Position = new(0, -44) },
            new Image("die-face-editor/anvil") { Anchor = Anchor.Bottom },
            new Node { Anchor = Anchor.Top }.With(
                new Particles(s_Sparks) { PlaysOnEnable = true },
                Tile.With(new Sway(degrees: 3, seconds: 2.4f))
            )
        );
        Add(
            new Row { Anchor = Anchor.FillWidth, Spacing = Theme.ScreenMargin }.With(
                anvil,
                new Column
                {
                    Width = 630,
                    Spacing = 4,
                    ChildAnchor = Anchor.Left,
                }.With(new Row { Spacing = Theme.Gap }.With(m_Name, DieFaceCount.With(m_Pulse)), m_Effect, m_Prompt)
            ),
            new HoverDescription(() => Action is null ? null : DescriptionPanelRequest.CreateActionRequest(Action))
        );
    }

    /// <summary>
    /// Also the starting point of the flight when a face is chosen: the editor passes this tile to
    /// OverrideFace, which reads its place on the canvas.
    /// </summary>
    public DieFaceTile Tile { get; } = new(TileSide);
    public Label DieFaceCount { get; } = new(Theme.Number);
    /// <summary>
    /// Null until the first Refresh, and the hover description then has nothing to show.
    /// </summary>
    public BaseActionScriptable? Action => Tile.Action;

    public void Refresh(BaseActionScriptable action)
    {
        Tile.Refresh(action, highlight: true);
        (m_Name.Text, m_Effect.Text) = (action.GetLocalizedName(), action.GetLocalizedDescription());
    }

    public void ShowRemaining(int count)
    {
        // For an action with a DieFaceCount of 3, a count of 3 gives PickFirst, 2 and 1 give
        // PickMore, and 0 gives one of the PickDone texts, depending on whether a controller is in
        // use.
        string prompt =
            count > 0 ? (count == Action?.DieFaceCount ? "PickFirst" : "PickMore")
            : ControllerManager.Instance.CurrentMode == InputMode.Controller ? "PickDone_Controller"
            : "PickDone";
        m_Prompt.Format(DieFaceManagementView.Text(prompt), new Dictionary<string, int> { ["Count"] = count });
        DieFaceCount.Text = $"x{count}";
        // The tile is dimmed only at exactly 0 and lit again as soon as a choice is taken back.
        Tile.Alpha = count == 0 ? SpentAlpha : 1;
        m_Pulse.Pulse();
    }
}
