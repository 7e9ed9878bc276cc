/*
 * Stages a unit twice, in the chosen colouring on the left and always iridescent on the right,
 * between mirrored rows of filler figures. The constructor builds the figures, shadows and framed
 * portraits; enabling the node runs Init, which loads the resources and then refreshes figures and
 * camera. Update reads the keys and changes the two mode flags, the look-at point and the view
 * size. RefreshFigures and RefreshCamera carry those fields to the views, so a change to a field
 * shows only after the matching refresh.
 */
namespace Quelmoor.Game;

/// <summary>A tool scene: one creature in both its colourings, and a camera that takes stills of it on a clear ground.</summary>
public sealed class SkeletalShowcaseManager : Node
{
    const float PortraitSize = 200;
    const float PanStep = 0.05f * Camera.WorldUnit;

    // A view's size is half of its height, in world units.
    const float SceneViewSize = 5;
    const float ViewSizeStep = 0.1f;
    const float SmallestViewSize = 0.1f;

    const string Keys = "C: camera     S: all iridescent";
    const string CaptureKeys =
        "Arrows: move\nPage Up, Page Down: zoom\nSpace: save a still\nS: all iridescent\nC: back";

    static readonly Vector2 s_StandardFeet = new(-230, 200);
    /// <summary>
    /// The left side only; the constructor multiplies each by s_Mirror for the right, so (-780, 60)
    /// also gives (780, 60) and three places make six figures.
    /// </summary>
    static readonly Vector2[] s_FillerFeet = [new(-780, 60), new(-560, 250), new(-770, 430)];
    static readonly Vector2 s_Mirror = new(-1, 1);

    readonly UnitScriptable m_Filler;
    readonly List<SkeletalUnitView> m_Fillers = [];
    readonly List<Node> m_Shadows = [];

    // The stills taken so far, which the camera's close view leaves out as it does the shadows.
    readonly Node[] m_Frames;
    readonly Node m_Scenery = new MeadowCombatSceneView();
    readonly CaptureCamera m_CaptureCamera = new();
    readonly Image m_StandardPortrait = new() { Size = new(PortraitSize) };
    readonly Image m_AlteredPortrait = new() { Size = new(PortraitSize) };
    readonly Label m_Keys = new(Theme.InkedBody)
    {
        Anchor = Anchor.TopLeft,
        Align = Anchor.Left,
        Margin = Theme.ScreenMargin,
    };
    readonly Panel m_Viewfinder = new(new PanelStyle { Fill = Theme.Rim }) { Size = new(Viewport.ReferenceHeight) };

    UnitScriptable m_Unit;
    /// <summary>
    /// Y grows downwards, so this starts 130 above the feet of the standard figure, at (-230, 70).
    /// Panning moves it, and it is kept when the close view is left and entered again.
    /// </summary>
    Vector2 m_CaptureLookAt = s_StandardFeet - new Vector2(0, 130);
    float m_CaptureViewSize = 1.8f;
    bool m_CaptureMode;
    bool m_AllShinyMode;

    /// <param name="filler">Stands in the rows at either side.</param>
    public SkeletalShowcaseManager(UnitScriptable unit, UnitScriptable filler)
    {
        (m_Unit, m_Filler) = (unit, filler);
        foreach (var feet in s_FillerFeet)
            m_Fillers.AddRange(Stand(feet), Stand(feet * s_Mirror));
        (StandardView, AlteredView) = (Stand(s_StandardFeet), Stand(s_StandardFeet * s_Mirror));
        // Each frame takes the X of its figure, so that the portrait lines up with the creature it
        // belongs to.
        m_Frames = [Framed(m_StandardPortrait, s_StandardFeet.X), Framed(m_AlteredPortrait, -s_StandardFeet.X)];
        Camera.Add(m_Frames[0], m_Frames[1]);
        Add(m_Scenery, m_Viewfinder, new Node { Anchor = Anchor.Fill }.With(Camera, m_CaptureCamera), m_Keys);
    }

    public Camera Camera { get; } = new();
    public SkeletalUnitView StandardView { get; }
    public SkeletalUnitView AlteredView { get; }

    /// <param name="name">Of the creature; without one, or with one that is unknown, the first is shown.</param>
    public static SkeletalShowcaseManager Of(GameScriptable content, string name)
    {
        // The match ignores case. An empty name falls back to the first unit quietly, an unknown
        // one does so after logging an error, and either way the list must hold at least one unit.
        var unit = content.Units.Find(unit => unit.ShortName.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (unit is null && name != "")
            Log.Error($"Failed to find a creature named \"{name}\".");
        return new(unit ?? content.Units[0], filler: content.Units[0]);
    }

    public void Init(UnitScriptable unit)
    {
        // Clearing has to come before the loads below, or it would throw away what they bring in.
        Clean();
        m_Unit = unit;
        GameDatabase.Instance.LoadUnitResource(unit.Guid);
        GameDatabase.Instance.LoadUnitResource(m_Filler.Guid);
        // Both portraits share one sprite; only the HSV shift on the next line sets the altered
        // one apart.
        m_StandardPortrait.Sprite = m_AlteredPortrait.Sprite = GameDatabase.Instance.GetUnitPortraitSprite(unit);
        m_AlteredPortrait.HSVShift = unit.PortraitHSVShift;
        RefreshFigures();
        RefreshCamera();
    }

    protected override void OnEnable() => Init(m_Unit);

    protected override void Update()
    {
        // Handled before the camera work, so the press that opens the close view already lets the
        // other camera keys count in the same update.
        if (Stage.Input.WasPressed(Key.C))
        {
            m_CaptureMode ^= true;
            RefreshCamera();
        }
        if (m_CaptureMode)
            WorkTheCamera();
        if (Stage.Input.WasPressed(Key.S))
        {
            m_AllShinyMode ^= true;
            RefreshFigures();
        }
    }

    static void Clean() => GameDatabase.Instance.ClearResources();

    static Panel Framed(Image portrait, float x) =>
        new Panel(Theme.Note) { Position = new(x, -330), Padding = Theme.SmallGap }.With(portrait);

    /// <summary>
    /// Gives 1 for more, -1 for less, and 0 when neither or both were pressed in this update.
    /// </summary>
    static int Step(Key less, Key more) =>
        (Stage.Input.WasPressed(more) ? 1 : 0) - (Stage.Input.WasPressed(less) ? 1 : 0);

    /// <summary>
    /// The origin at the bottom middle makes the position the point where the feet stand. Besides
    /// returning the figure, this adds it and its shadow to the camera and records the shadow for
    /// RefreshCamera to hide.
    /// </summary>
    SkeletalUnitView Stand(Vector2 feet)
    {
        var figure = new SkeletalUnitView { Position = feet, Origin = new(0.5f, 1) };
        var shadow = new PanelStyle { Radius = 18, Fill = Theme.Ink.WithAlpha(0.2f) };
        m_Shadows.Add(new Panel(shadow) { Position = feet, Size = new(180, 36) });
        Camera.Add(m_Shadows[^1], figure);
        return figure;
    }

    void WorkTheCamera()
    {
        m_CaptureLookAt += PanStep * new Vector2(Step(Key.Left, Key.Right), Step(Key.Up, Key.Down));
        // The floor of 0.1 keeps the divisor in RefreshCamera above zero and so limits the zoom to
        // 5 / 0.1 = 50. Page Down widens the view and Page Up narrows it.
        m_CaptureViewSize = Math.Max(
            SmallestViewSize,
            m_CaptureViewSize + ViewSizeStep * Step(Key.PageUp, Key.PageDown)
        );
        // Applied before the capture below, so that a still taken in this update has the new
        // position and zoom.
        RefreshCamera();
        if (Stage.Input.IsHeld(Key.Space))
            m_CaptureCamera.Capture(m_Unit.GetLocalizedName() + (m_AllShinyMode ? " (Iridescent)" : ""));
    }

    void RefreshFigures()
    {
        // The S key changes this figure only, since the altered one beside it is iridescent in
        // either mode.
        StandardView.ShowUnit(m_Unit, m_AllShinyMode);
        AlteredView.ShowUnit(m_Unit, shiny: true, flipX: true);
        // Fillers turn iridescent only when they are the very unit on show. Those right of the
        // centre are flipped, as the altered figure is.
        foreach (var filler in m_Fillers)
            filler.ShowUnit(m_Filler, m_AllShinyMode && m_Filler == m_Unit, flipX: filler.Position.X > 0);
    }

    /// <summary>
    /// Sets everything that differs between the two views, so it can be called after any change.
    /// The close view hides scenery, shadows and frames and shows the viewfinder; its zoom is 5
    /// divided by the view size, about 2.8 at the starting 1.8.
    /// </summary>
    void RefreshCamera()
    {
        (m_Scenery.Active, m_Viewfinder.Active) = (!m_CaptureMode, m_CaptureMode);
        foreach (var aside in m_Shadows.Concat(m_Frames))
            aside.Active = !m_CaptureMode;
        (Camera.LookAt, Camera.Zoom, m_Keys.Text) = m_CaptureMode
            ? (m_CaptureLookAt, SceneViewSize / m_CaptureViewSize, CaptureKeys)
            : (Vector2.Zero, 1, Keys);
    }
}
