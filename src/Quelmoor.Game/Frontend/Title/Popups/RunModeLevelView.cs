/*
 * Draws one choice of a run mode popup as a raised, flat or locked tile, and reports clicks to the
 * popup by index. The tile decides nothing itself: the popup's side calls Refresh with the current
 * state, and everything shown, as well as whether a click counts, follows from that call. The two
 * classes at the end only choose the face and the size, a Roman number or an icon.
 */
namespace Quelmoor.Game;

/// <summary>One choice in a popup's row. The pointer presses it; the other devices step to it with the shoulder buttons.</summary>
public abstract class RunModeLevelView : Node
{
    const float SelectedRise = 10;
    const float LockedAlpha = 0.3f;

    static readonly HoverScaleHelper s_Hover = new(Scale: 1.1f, LerpSpeed: 25);
    static readonly PanelStyle s_Selected = Theme.GoldButton with { Gloss = default };
    static readonly PanelStyle s_Unselected = Theme.Button with { Gloss = default };

    readonly Panel m_Top = new(s_Unselected) { Anchor = Anchor.Fill };
    readonly Node m_Face;
    readonly Image m_Badge = new()
    {
        Floating = true,
        Anchor = Anchor.BottomRight,
        Margin = -10,
        Size = new(38),
    };
    readonly PointerEventWrapper m_EventWrapper = new();
    readonly ScaleLerp m_ScaleLerp = new()
    {
        StartScale = new(0.75f),
        Duration = 0.25f,
        EasingMethod = EasingMethod.Back,
        EasingType = EasingType.Out,
    };

    protected RunModeLevelView(RunModePopup parent, int index, float side, Node face)
    {
        (Size, m_Face) = (new(side), face);
        m_EventWrapper.OnClick = () =>
        {
            // Checked at the time of the click, since Refresh can change it at any time.
            if (Interactable)
                parent.OnLevelClicked(index);
        };
        // The pointer area lies beside m_Top, not inside it, so it stays in place when the tile
        // rises.
        Add(m_Top.With(face, m_Badge, m_ScaleLerp), m_EventWrapper);
    }

    public bool Interactable { get; private set; }
    public bool ShowsCompletion { get; private set; }

    public void Refresh(bool locked, bool selected, bool completed, bool interactable)
    {
        // Locked outranks selected: such a tile is not raised, shows the padlock and hides its
        // completion. An unlocked, selected and completed one is raised and shows the badge, but
        // is not interactable, because choosing it again would change nothing.
        bool raised = selected && !locked;
        (Interactable, ShowsCompletion) = (interactable && !selected && !locked, completed && !locked);
        m_Top.Style =
            locked ? Theme.Well
            : raised ? s_Selected
            : s_Unselected;
        // The tile moves up by as much as it gains in depth, 10 when raised and 0 otherwise.
        m_Top.ExtraDepth = raised ? SelectedRise : 0;
        m_Top.Position = new(0, -m_Top.ExtraDepth);
        m_Face.Alpha = locked ? LockedAlpha : 1;
        m_Badge.Sprite =
            locked ? "ui/padlock"
            : completed ? "title/done"
            : null;
        // Reset on every refresh, so a tile that loses the selection does not keep the scale of an
        // unfinished pop. Only the raised one plays it again.
        m_ScaleLerp.Init(1);
        if (raised)
            m_ScaleLerp.Play();
    }

    protected override void Update() => s_Hover.Update(this, m_EventWrapper.IsHovered && Interactable, Time.Delta);
}

public sealed class TrialModeLevelView(RunModePopup parent, int index)
    : RunModeLevelView(parent, index, side: 96, new Label(Theme.ButtonText, GetRoman(index)))
{
    const int HighestRoman = 30;

    /// <summary>
    /// The empty first entry serves the round tens. Index 13 is level 14, "X" and "IV"; index 29 is
    /// level 30, "XXX" and nothing.
    /// </summary>
    static readonly string[] s_Units = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    /// <summary>The name of a level, counted from 0.</summary>
    public static string GetRoman(int index) =>
        index is >= 0 and < HighestRoman
            ? new string('X', (index + 1) / 10) + s_Units[(index + 1) % 10]
            : $"{index + 1}";
}

public sealed class SpecialRunLevelView(RunModePopup parent, int index, Sprite? icon)
    : RunModeLevelView(parent, index, side: 78, new Image(icon) { Size = new(58) });
