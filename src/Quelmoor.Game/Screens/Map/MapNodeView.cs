/*
 * Shows one node in two separate ways. Refresh copies the node's data and sets what depends on the
 * map: place, look, glow and effects. Update then eases scale, shadow and banner every frame
 * towards targets set by the highlight. Links and the player's token read this view's position, so
 * it must be refreshed before them. A press is put to the graph, and only one that it accepts is
 * answered with a pulse and a ripple.
 */
namespace Quelmoor.Game;

/// <summary>One place on the map. It glows while there is something to do there and a way to get to it.</summary>
public sealed class MapNodeView : Control
{
    const float Diameter = 100;
    const float RingClearance = 28;
    const float MostJitter = 0.1f;
    const float HoverScale = 1.22f;
    const float ScaleLerpSpeed = 18;
    const float ShadowIdleOffset = 4;
    const float ShadowHoverOffset = 10;
    const float BannerOffset = 104;

    readonly MapGraphView m_Graph;
    /// <summary>
    /// Picked once, in grid units, so the node does not shift from one refresh to the next.
    /// </summary>
    readonly Vector2 m_Offset = MapGraphView.Jitter(MostJitter);
    readonly Node m_Visual = new() { Floating = true };
    readonly Image m_Glow = new("map/glow") { Floating = true };
    readonly Image m_Shadow = new() { FillColor = Theme.Ink, Alpha = 0.28f };
    readonly Image m_Icon = new();
    readonly Label m_Label = new(Theme.SmallNumber with { Size = Theme.SmallestText }) { Floating = true };
    readonly Label m_BannerText = new(Theme.Heading with { Size = 26, Color = Theme.Cream });
    readonly Panel m_Banner = new(Theme.Panel with { Radius = 18, Rim = default })
    {
        Floating = true,
        Position = new(0, -BannerOffset),
        Padding = Insets.Symmetric(20, 10),
        DrawLayer = DrawOrder.MapBanner,
        IgnoresPointer = true,
        Alpha = 0,
    };
    readonly Particles m_ShrineVFX = new(MapEffects.Shrine);
    readonly Particles m_BossVFX = new(MapEffects.Boss);
    readonly Particles m_Ripple = new(MapEffects.Press);
    readonly Vector3Lerp m_PulseScaleLerp = new()
    {
        EndVector = new(-0.45f),
        PingPong = true,
        Duration = 0.2f,
    };

    public MapNodeView(MapGraphView graph)
        : base(Diameter)
    {
        (m_Graph, Floating, Size) = (graph, true, new(Diameter));
        Cursor.Margin = -RingClearance;
        PointerWrapper.OnEnter = OnPointerEnter;
        // A click and the controller's submit share one handler, so both get the same check and
        // the same effects.
        PointerWrapper.OnClick = Selectable.OnSubmitAction = OnPressed;
        Add(m_Glow.With(new MapStarterGlowAnimation()), m_BossVFX, m_Ripple);
        Add(m_Visual.With(m_Shadow, m_Icon), m_ShrineVFX, m_Label, m_Banner.With(m_BannerText));
        Add(ScaleLerp, m_PulseScaleLerp);
    }

    public ScaleLerp ScaleLerp { get; } = MapEffects.PopIn();

    public InstanceID ID { get; private set; }
    public Vec2Int Cell { get; private set; }
    public bool Interactable { get; private set; }
    public bool Discovered { get; private set; }
    public bool Used { get; private set; }

    /// <summary>None while the node is hidden.</summary>
    public MapNodeLook? Look { get; private set; }

    public bool ShowsBanner => m_Banner.Visible;

    /// <summary>On the grid, a little off its cell so that the map looks drawn by hand.</summary>
    public Vector2 GetPosition() => Cell.ToVector2() + m_Offset;

    public void Refresh(MapData map, NodeData node)
    {
        (ID, Cell, Discovered, Used) = (node.ID, node.Position, node.Discovered, node.Used);
        Interactable = node.Interactable;
        // GetPosition reads Cell, so this must follow the assignment above.
        Position = m_Graph.Project(GetPosition());
        Look = MapNodeLook.Of(map, node);
        // A hidden node keeps its old sprite and texts, since the method returns below, but its
        // cell and position are already up to date for the links that meet it.
        Active = Look is not null;
        if (Look is null)
            return;

        m_Shadow.Sprite = m_Icon.Sprite = Look.Icon;
        (m_Icon.Tint, m_Label.Text, m_BannerText.Text) = (Look.Tint, Look.Label, Look.Banner);
        // Lit only for an unused place that the player can move to now; road nodes have nothing to
        // do in them.
        m_Glow.Active = !Used && !MapNodeLook.IsRoad(node.Type) && map.CanPlayerMoveTo(Cell);
        bool isBoss = node.Definition.Content is { Type: NodeType.Combat, CombatNode.IsBoss: true };
        Keep(m_ShrineVFX, node.Type == NodeType.Shrine && (Discovered || node.Seen) && !Used);
        Keep(m_BossVFX, isBoss && node.Seen && !Used);
    }

    /// <summary>
    /// Puts the pulse back to its start, so a node that was switched off in mid-press does not come
    /// back shrunken.
    /// </summary>
    protected override void OnEnable() => m_PulseScaleLerp.Init(0);

    protected override void Update()
    {
        // The map accepts a move only in Navigation, so nothing lifts during a walk or loot.
        // Lifting also needs Interactable, while the banner does not: a node that cannot be
        // entered may still show its name.
        bool highlighted = IsHighlighted && MapManager.Instance.CanProcess(InputData.MovePlayerMapInput(ID));
        bool lifted = highlighted && Interactable;
        float step = AnimationHelpers.Approach(ScaleLerpSpeed, Time.UnscaledDelta);
        // The pulse is added to the target: a lifted node heads for 1.22, and at the pulse's far
        // end for 1.22 - 0.45 = 0.77.
        float scale = (lifted ? HoverScale : 1) + m_PulseScaleLerp.Target.X;
        m_Visual.Scale = Vector2.Lerp(m_Visual.Scale, new(scale), step);
        m_Shadow.Position = Vector2.Lerp(m_Shadow.Position, new(lifted ? ShadowHoverOffset : ShadowIdleOffset), step);
        m_Banner.Alpha = float.Lerp(m_Banner.Alpha, highlighted && !Used && Look is { Banner: not "" } ? 1 : 0, step);
        // Easing only creeps towards zero, so a banner this faint counts as hidden, for
        // ShowsBanner too.
        m_Banner.Visible = m_Banner.Alpha > 0.01f;
    }

    /// <summary>
    /// Starts an effect only if it is not emitting yet; otherwise each refresh would restart it.
    /// </summary>
    static void Keep(Particles effect, bool playing)
    {
        if (playing && !effect.IsEmitting)
            effect.Play();
        else if (!playing)
            effect.Stop();
    }

    void OnPointerEnter()
    {
        if (Interactable)
            SoundSFXType.MAP_NODE_HOVER.Play();
    }

    void OnPressed()
    {
        if (!m_Graph.OnNodeClicked(this))
            return;
        m_PulseScaleLerp.Play();
        m_Ripple.Play();
    }
}
