namespace Quelmoor.Game;

// The player's own choice of buttons. On each device, every slot has a main button that is its own, and perhaps spares.
// Main buttons are only ever traded, never taken away, so no choice can leave the player unable to submit or go back.
public sealed partial class ControllerManager
{
    static readonly Device[] s_RemappableDevices = [Device.Keyboard, Device.Pad];

    /// <summary>What the player can rebind: the actions that have a name to show.</summary>
    public static IReadOnlyList<ActionSlot> Slots { get; } =
    [
        .. from action in Enumerable.Range(0, PauseAction + 1)
        from range in Enum.GetValues<AxisRange>()
        where range == AxisRange.Positive || action is HorizontalAction or VerticalAction
        select new ActionSlot(action, range),
    ];

    static List<Binding> Bindings => Actions.Bindings;

    public static Pad? GetLastActiveJoystick() => Stage.Input.LastPad ?? Stage.Input.Pads.FirstOrDefault();

    public static DeviceButton? GetMainButton(ActionSlot slot, Device device) =>
        MainIndex(slot, device) is >= 0 and int index ? Bindings[index].Button : null;

    /// <summary>The stick that works both directions of an axis action, if one does.</summary>
    public static StickAxis? GetStickAxis(int action) =>
        StickAxis.All.FirstOrDefault(stick => stick.BindTo(action).All(Bindings.Contains));

    /// <summary>Whoever had the button as a main one gets the slot's old button in exchange; a spare is just lost.</summary>
    /// <returns>False, with nothing changed, if the button will not do for the slot.</returns>
    public bool Rebind(ActionSlot slot, DeviceButton button)
    {
        bool rebound = slot.Range == AxisRange.Full ? RebindStick(slot.Action, button) : RebindButton(slot, button);
        if (rebound)
            OnBindingsChanged?.Invoke();
        return rebound;
    }

    public void SaveBindings() =>
        SaveHelpers.SaveJson(BindingsSave.FileName, BindingsSave.Of(Bindings.Where(IsRemappable)));

    /// <summary>A file that cannot be read, or that would leave a slot without a button, gives the defaults.</summary>
    public void LoadBindings()
    {
        if (
            !SaveHelpers.SaveExists(BindingsSave.FileName)
            || !SaveHelpers.TryLoadJson(BindingsSave.FileName, out BindingsSave save, out _)
        )
            return;
        var stored = save.Bindings.ConvertAll(entry => entry.ToBinding(Array.IndexOf(s_ActionNames, entry.Action)));
        Bindings.RemoveAll(IsRemappable);
        Bindings.InsertRange(0, stored.Where(IsRemappable));
        if (
            Slots.All(slot =>
                slot.Range == AxisRange.Full || s_RemappableDevices.All(device => OwnsButton(slot, device))
            )
        )
        {
            OnBindingsChanged?.Invoke();
            return;
        }
        LogFailure("Failed to load bindings: an action has no button of its own.");
        ResetBindings();
    }

    static bool RebindButton(ActionSlot slot, DeviceButton button)
    {
        if (GetMainButton(slot, button.Device) is not { } old)
            return false;
        if (old == button)
            return true;

        var rival = Bindings.FindAll(binding => binding.Button == button).Where(IsMain).ToList();
        Bindings.RemoveAll(binding => binding.Button == button && !rival.Contains(binding));
        rival.ForEach(binding => SetMainButton(ActionSlot.Of(binding), old));
        SetMainButton(slot, button);
        return true;
    }

    /// <summary>A stick is always a spare, so it cannot be one that a main button lies on.</summary>
    static bool RebindStick(int action, DeviceButton button)
    {
        var stick = StickAxis.All.FirstOrDefault(stick => stick.Has(button));
        if (stick is null || Bindings.Exists(binding => stick.Has(binding.Button) && IsMain(binding)))
            return false;

        int crossAction = action == HorizontalAction ? VerticalAction : HorizontalAction;
        var traded = GetStickAxis(crossAction) == stick ? GetStickAxis(action) : null;
        var spares = Bindings.FindAll(binding => binding.Button.Device == Device.Pad && !IsMain(binding));
        Bindings.RemoveAll(binding =>
            spares.Contains(binding) && (binding.Action == action || stick.Has(binding.Button))
        );
        Bindings.AddRange([.. stick.BindTo(action), .. traded?.BindTo(crossAction) ?? []]);
        return true;
    }

    static int MainIndex(ActionSlot slot, Device device) =>
        Bindings.FindIndex(binding => ActionSlot.Of(binding) == slot && binding.Button.Device == device);

    static void SetMainButton(ActionSlot slot, DeviceButton button)
    {
        int index = MainIndex(slot, button.Device);
        Bindings[index] = Bindings[index] with { Button = button };
    }

    static bool IsMain(Binding binding) =>
        IsRemappable(binding) && GetMainButton(ActionSlot.Of(binding), binding.Button.Device) == binding.Button;

    static bool IsRemappable(Binding binding) =>
        Slots.Contains(ActionSlot.Of(binding))
        && binding.Button switch
        {
            (Device.Keyboard, int code) => code > 0,
            (Device.Pad, int code) => Enum.IsDefined((PadButton)code),
            _ => false,
        };

    static bool OwnsButton(ActionSlot slot, Device device) =>
        GetMainButton(slot, device) is { } button && ActionSlot.Of(Bindings.Find(b => b.Button == button)) == slot;
}
