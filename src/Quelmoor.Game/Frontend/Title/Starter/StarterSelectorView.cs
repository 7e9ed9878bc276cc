/*
 * Shows which starter is chosen, with a symbol that changes colour and slides while rays turn
 * behind it. Refresh sets the symbol, padlock, name and position marks, and replays the colour
 * lerp only on a change. SlideIn is a separate call for a step sideways, so a plain redraw does
 * not move the symbol.
 */
namespace Quelmoor.Game;

/// <summary>The shown starter's symbol between two arrows, its place among the starters, and its name.</summary>
public sealed class StarterSelectorView : Column
{
    const float SymbolSide = 380;
    const float SlideDistance = 110;
    const float RayDegreesPerSecond = 4;
    const float ChangeSeconds = 0.3f;

    static readonly Color s_LockedSymbol = new(0.05f, 0.05f, 0.05f);

    readonly Image m_Rays = new("title/rays") { Floating = true };
    readonly Image m_Symbol = new() { Size = new(SymbolSide) };
    readonly Image m_Padlock = new("ui/padlock") { Size = new(120) };
    readonly ViewList<Image> m_Positions;
    readonly ImageColorLerp m_SymbolColorLerp;
    readonly AnchoredPositionLerp m_SymbolMoveLerp = new()
    {
        Duration = ChangeSeconds,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };

    public StarterSelectorView()
    {
        // Starts from the dark colour at zero alpha, so a change of symbol fades in from nothing.
        // Refresh supplies the end colour.
        m_SymbolColorLerp = new(m_Symbol) { StartColor = s_LockedSymbol.WithAlpha(0), Duration = ChangeSeconds / 2 };
        var positions = new Row { Spacing = Theme.SmallGap };
        m_Positions = new(positions, _ => new() { Size = new(34) });
        Spacing = Theme.Gap;
        Add(
            new Row { Spacing = Theme.Gap }.With(
                LeftButton,
                new Node().With(m_Rays, m_Symbol.With(m_Padlock, m_SymbolColorLerp, m_SymbolMoveLerp)),
                RightButton
            ),
            positions,
            NameText
        );
        // The left button is added before the node with the rays and the right one after it, so
        // only the left needs raising to lie above them.
        LeftButton.ZOrder = 1;
    }

    public StarterPageSelectorButtonView LeftButton { get; } = new(pointsLeft: true);
    public StarterPageSelectorButtonView RightButton { get; } = new(pointsLeft: false);

    public Label NameText { get; } =
        new(Theme.Banner with { Size = 64 })
        {
            Size = new(660, 90),
            SmallestSize = 36,
            // A recruit's tooltip leaves the name of the company in sight.
            StaysInSight = true,
        };

    public void Refresh(StarterScriptable starter, bool locked, int index, int count)
    {
        var (symbol, color) = (starter.Symbol.ToSprite(), locked ? s_LockedSymbol : Color.White);
        // The end colour doubles as a record of the last lock state. Unlocking the shown starter
        // therefore replays the lerp though its symbol stays the same, and a redraw with nothing
        // new does not.
        if (symbol != m_Symbol.Sprite || color != m_SymbolColorLerp.EndColor)
        {
            (m_Symbol.Sprite, m_SymbolColorLerp.EndColor) = (symbol, color);
            m_SymbolColorLerp.Play();
        }
        (m_Padlock.Active, m_Symbol.FillColor) = (locked, locked ? Theme.Shade : Color.Clear);
        NameText.Text = starter.Name.IsEmpty ? "Placeholder" : starter.Name.GetLocalizedString();
        m_Positions.SetCount(count);
        for (int i = 0; i < count; i++)
            m_Positions[i].Sprite = i == index ? "title/position-filled" : "title/position-empty";
    }

    /// <param name="side">Where the symbol comes in from: 1 for the right, -1 for the left.</param>
    public void SlideIn(int side)
    {
        m_SymbolMoveLerp.StartPosition = new(side * SlideDistance, 0);
        m_SymbolMoveLerp.Play();
    }

    protected override void OnEnable()
    {
        m_SymbolColorLerp.Init(1);
        m_SymbolMoveLerp.Init(1);
    }

    /// <summary>
    /// Taken from the clock and not added up frame by frame, so the speed does not depend on the
    /// frame rate. At 4 degrees per second a full turn takes 90 seconds.
    /// </summary>
    protected override void Update() => m_Rays.Rotation = Time.Now * RayDegreesPerSecond % 360;
}
