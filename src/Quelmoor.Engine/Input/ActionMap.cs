namespace Quelmoor.Engine;

/// <summary>A button that works an action, or with <paramref name="Negative"/> the other direction of an axis.</summary>
public readonly record struct Binding(int Action, DeviceButton Button, bool Negative = false);

/// <summary>Turns buttons into the game's own actions, which it knows only by number.</summary>
public sealed class ActionMap
{
    readonly Input m_Input;
    readonly List<Binding> m_PressedThisFrame = [];

    internal ActionMap(Input input) => m_Input = input;

    /// <summary>
    /// Raised for each binding of a pressed button in turn, until a listener marks the press handled: one press causes
    /// one action, even where its button is bound to two.
    /// </summary>
    public event Action<Binding, Press>? Pressed;

    /// <summary>In order of precedence.</summary>
    public List<Binding> Bindings { get; } = [];

    public bool Enabled { get; set; } = true;

    public bool AnyPressed => m_PressedThisFrame.Count > 0;

    public bool WasPressed(int action, bool negative = false)
    {
        foreach (var binding in m_PressedThisFrame)
        {
            if (binding.Action == action && binding.Negative == negative)
                return true;
        }
        return false;
    }

    public bool IsHeld(int action, bool negative = false)
    {
        foreach (var binding in Bindings)
        {
            if (binding.Action == action && binding.Negative == negative && m_Input.IsHeldForActions(binding.Button))
                return Enabled;
        }
        return false;
    }

    internal void BeginFrame() => m_PressedThisFrame.Clear();

    internal void Offer(Press press)
    {
        foreach (var binding in Bindings.FindAll(binding => binding.Button == press.Button))
        {
            if (press.Handled || !Enabled)
                return;
            m_PressedThisFrame.Add(binding);
            Pressed?.Invoke(binding, press);
        }
    }
}
