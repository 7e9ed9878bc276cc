namespace Quelmoor.Engine;

// While a field is being edited, the keyboard is its alone. The pointer and controllers stay the game's.
public partial class TextField : IPressListener, IFocusListener
{
    const float BeyondAnyLine = 1e6f;

    static TextField? s_Edited;

    // The key that began the editing may still be down, and must not repeat into the text.
    Key? m_LastKey;

    public bool IsEditing => s_Edited == this;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                EndEditing();
        }
    } = true;

    /// <summary>Also done by a click or a submit. Escape, Tab, a controller, a click elsewhere or a last Enter ends it.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !Interactable || !IsLive)
            return;
        s_Edited?.EndEditing();
        (s_Edited, m_LastKey) = (this, null);
        Stage.Host.Window.TextEntry = m_Caret.Visible = true;
        Stage.Input.Pressed += OnPress;
        Stage.Input.KeyRepeated += OnRepeat;
        Stage.Input.TextEntered += Type;
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        s_Edited = null;
        Stage.Host.Window.TextEntry = m_Caret.Visible = false;
        Stage.Input.Pressed -= OnPress;
        Stage.Input.KeyRepeated -= OnRepeat;
        Stage.Input.TextEntered -= Type;
    }

    void IPressListener.OnPointerDown(PointerEvent pointer)
    {
        BeginEditing();
        MoveCaretTo(m_Label.FromCanvas(pointer.Position));
    }

    void IFocusListener.OnSubmit(FocusEvent focus) => BeginEditing();

    protected override void OnDisable() => EndEditing();

    void OnPress(Press press)
    {
        if (press.Button.Device == Device.Keyboard)
        {
            press.Handled = true;
            m_LastKey = (Key)press.Button.Code;
            Obey(m_LastKey.Value);
        }
        else if (press.Button.Device == Device.Pad || !CanvasRect.Contains(Stage.Pointer.Position))
            EndEditing();
    }

    void OnRepeat(Key key)
    {
        if (key == m_LastKey)
            Obey(key);
    }

    void Obey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(Previous, CaretIndex, "");
                break;
            case Key.Delete:
                Replace(CaretIndex, Next, "");
                break;
            case Key.Left or Key.Right:
                CaretIndex = key == Key.Left ? Previous : Next;
                break;
            case Key.Up or Key.Down:
                MoveCaretTo(CaretBounds.At(new(0, key == Key.Up ? -0.5f : 1.5f)));
                break;
            case Key.Home or Key.End:
                MoveCaretTo(new(key == Key.Home ? 0 : BeyondAnyLine, CaretBounds.Center.Y));
                break;
            case Key.Enter or Key.KeypadEnter when m_Multiline:
                Type("\n");
                break;
            case Key.Enter or Key.KeypadEnter or Key.Escape or Key.Tab:
                EndEditing();
                break;
        }
    }
}
