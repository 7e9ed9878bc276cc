namespace Quelmoor.Pilot;

// The pause menu, the options and the dialog.
public sealed partial class GamePilot
{
    // Long enough for a page to have popped in.
    const double SettleSeconds = 0.25;

    /// <summary>Pauses the run, or a new one in its first fight if there is none.</summary>
    public PauseMenuView Pause()
    {
        if (!GameManager.Exists)
            StartFight();
        GameManager.Instance.ShowPauseMenu();
        Host.Run(SettleSeconds);
        return GameManager.Instance.PauseMenu;
    }

    public OptionsView OpenPauseOptions()
    {
        var menu = Pause();
        PressAndSettle(menu.OptionsButton);
        return menu.OptionsView;
    }

    public OptionsBindingsView OpenBindings(OptionsView options)
    {
        PressAndSettle(options.CustomizeBindingsButton);
        return options.BindingsView;
    }

    /// <summary>Answers the confirmation dialog.</summary>
    public void Answer(bool yes)
    {
        var dialog = Find<ConfirmationDialogView>();
        Press(yes ? dialog.ConfirmButton : dialog.CancelButton);
    }

    public void Choose(VrellSelectableDropdown dropdown, string option)
    {
        PressAndSettle(dropdown);
        PressInList(dropdown.Options.Single(element => element.Text.Text == option));
    }

    /// <summary>Drags a slider to a value, or steps it there.</summary>
    public void Slide(CustomSlider slider, float value)
    {
        PointAt(slider);
        if (Hand == Device.Pointer)
            Host.Drag(slider.PointAt(slider.Value), slider.PointAt(value));
        for (
            float gap = value - slider.Value, before = 2;
            Math.Abs(gap) > 0.01f && Math.Abs(gap) < before;
            gap = value - slider.Value
        )
        {
            before = Math.Abs(gap);
            Move(gap < 0 ? Direction.Left : Direction.Right);
        }
    }

    /// <summary>Presses a binding, and waits until it listens for its new button.</summary>
    public void BeginCapture(OptionsBindingsView page, ActionSlot slot, Device device)
    {
        var button = page.FindAll<OptionsBindingsActionButtonView>().Single(b => b.Slot == slot && b.Device == device);
        PressInList(button);
        WaitUntil(() => button.IsListening);
    }

    /// <summary>Presses a control in a scroll view. The pointer first turns the wheel to bring it into sight.</summary>
    public void PressInList(Node control)
    {
        if (Hand == Device.Pointer)
        {
            var view = All<ScrollView>().FindLast(control.IsWithin)!;
            Host.Hover(view);
            for (float offset = -1; offset != view.Offset && !view.CanvasRect.Contains(control.CanvasRect.Center); )
            {
                offset = view.Offset;
                Host.Send(
                    new InputEvent.WheelTurned(Math.Sign(view.CanvasRect.Center.Y - control.CanvasRect.Center.Y))
                );
            }
        }
        Press(control);
    }

    void PressAndSettle(Node control)
    {
        Press(control);
        Host.Run(SettleSeconds);
    }
}
