/*
 * Holds a strip that can be shown, faded and reset, and the steps that mark progress along it. A
 * step lays a gold image over a grey one and fills the gold by a fraction. Both classes log an
 * error and change nothing when refreshed while hidden, so Show(true) has to come before Refresh.
 */
namespace Quelmoor.Game;

/// <summary>A strip of steps, which the curtains can show while they are shut.</summary>
public sealed class MinimapView : Row
{
    public MinimapView() => Active = false;

    public MinimapElementView? CurrentElement { get; set; }
    public MinimapElementView? NextElement { get; set; }

    public bool IsActive => IsLive;

    public void Show(bool enable) => Active = enable;

    public void SetAlpha(float alpha) => Alpha = alpha;

    public void Refresh()
    {
        // Forgets both steps, so that neither property still points at one from the last use.
        if (IsActive)
            CurrentElement = NextElement = null;
        else
            ZorvelError.Log("Failed to refresh MinimapView: invalid state.");
    }
}

/// <summary>One step of the minimap. It fills with gold as it is cleared.</summary>
public sealed class MinimapElementView : Node
{
    readonly Image m_Uncleared = new() { Tint = Theme.Muted };
    readonly Image m_Cleared = new() { Tint = Theme.Gold };
    readonly Image m_Content = new() { Size = Theme.SmallIcon, Anchor = Anchor.Right };
    readonly Image m_Cursor = new("map/wayfarer#portrait") { Size = Theme.Icon, Anchor = Anchor.Right };
    readonly PulseAnimComponent m_CursorPulse = new();

    public MinimapElementView() => Add(m_Uncleared, m_Cleared, m_Content, m_Cursor.With(m_CursorPulse));

    public void Show(bool enable) => Active = enable;

    /// <summary>
    /// The cursor leaves as the tick replaces the content, since a cleared step is no longer the
    /// current one.
    /// </summary>
    public void SetCleared() => (m_Cursor.Active, m_Content.Sprite) = (false, "ui/tick");

    public void SetCursor()
    {
        m_Cursor.Active = true;
        m_CursorPulse.Pulse();
    }

    public void SetProgress(float progress) => m_Cleared.FillAmount = progress;

    public void Refresh(int index, int currentIndex)
    {
        if (!Active)
        {
            ZorvelError.Log("Failed to refresh MinimapElementView: invalid state.");
            return;
        }
        // Both images take the same sprite, so the gold fill covers the grey shape exactly.
        m_Uncleared.Sprite = m_Cleared.Sprite = index == 0 ? "map/step#first" : "map/step";
        // With currentIndex 2, steps 0 and 1 are full and step 2 and those after it are empty; the
        // cursor stands on 2, whose gold then grows through SetProgress.
        SetProgress(index < currentIndex ? 1 : 0);
        m_Cursor.Active = index == currentIndex;
    }
}
