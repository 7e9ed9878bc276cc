/*
 * Checks how focus, presses and shortcuts pass between mouse, keys and pad. The constructor lines
 * up four buttons, A to D, in a wrapping row and makes the row's default the selection of the
 * Combat layer. Each button records its letter when pressed, so tests compare m_Pressed for
 * presses and FocusedIndex for focus. No button has the focus at the start, and the first key or
 * pad press only gives it to A, which is why several tests begin with a spare tap.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game.Tests;

public class FocusTests : GameTest
{
    readonly List<string> m_Pressed = [];
    readonly GenericButtonView[] m_Buttons;
    readonly VrellSelectableGroup m_Row = new();

    public FocusTests()
    {
        m_Buttons =
        [
            .. "ABCD".Select(name => new GenericButtonView { OnPressedCallback = () => m_Pressed.Add($"{name}") }),
        ];
        Pilot.ShowAlone(new Row().With(m_Buttons));
        m_Row.Refill(m_Buttons);
        VrellSelectableHelpers.HorizontalNavigation(m_Row, wrap: true);
        Controller.AddLayer(LayerType.Combat);
        Controller.SetLayerDefaultSelection(LayerType.Combat, m_Row.Default);
    }

    /// <summary>
    /// Gives -1 when none of the four buttons is selected.
    /// </summary>
    int FocusedIndex => Array.FindIndex(m_Buttons, button => button.Selectable.IsSelected);

    [Theory, MemberData(nameof(Hands))]
    public void A_button_is_pressed_once_and_a_disabled_one_not_at_all(Device hand)
    {
        Pilot.Hand = hand;
        m_Buttons[1].SetInteractable(false);

        Pilot.Press(m_Buttons[2]);
        Pilot.Press(m_Buttons[1]);

        Assert.Equal(["C"], m_Pressed);
        // Keys and pad can still rest on a disabled button, so its cursor shows although the press
        // did nothing.
        Assert.Equal(hand != Device.Pointer, m_Buttons[1].Cursor.Active);
    }

    [Fact]
    public void The_first_controller_press_only_takes_the_lead_and_a_click_takes_it_back()
    {
        Host.Hover(m_Buttons[3]);
        Host.Tap(PadButton.South);
        Assert.Equal((0, false, false), (FocusedIndex, Host.Window.CursorVisible, m_Buttons[3].IsHighlighted));

        // Pointer travel adds up: 2 units leave the cursor hidden, 3 more bring it back. The mode
        // stays with the controller until a click, and that click also counts as a press on D.
        Host.MovePointer(Host.Stage.Pointer.Position + new Vector2(2, 0));
        Assert.False(Host.Window.CursorVisible);
        Host.MovePointer(Host.Stage.Pointer.Position + new Vector2(3, 0));
        Assert.Equal((true, InputMode.Controller), (Host.Window.CursorVisible, Controller.CurrentMode));

        Host.Tap(PointerButton.Left);
        Assert.Equal((-1, InputMode.Mouse), (FocusedIndex, Controller.CurrentMode));
        Assert.Equal(["D"], m_Pressed);
    }

    [Fact]
    public void A_move_passes_over_hidden_and_skipped_controls_and_repeats_while_held()
    {
        m_Buttons[1].Active = false;
        m_Buttons[2].Selectable.SkipNavigation = true;
        // Gives the focus to A, so the held key below starts from index 0.
        Host.Tap(Key.Down);

        Host.Hold(Key.Right);
        // In 0.3 seconds the key moves once, from A past B and C to D. By 0.45 seconds it has
        // repeated once, wrapping round to A.
        Host.Run(0.3);
        Assert.Equal(3, FocusedIndex);
        Assert.True(Heard(SoundSFXType.MENU_BUTTON_SELECT));
        Host.Run(0.15);
        Assert.Equal(0, FocusedIndex);

        // B now leads to C and C back to B, and neither can take the focus. The search from A must
        // notice the circle and end with null instead of running on.
        m_Buttons[2].Selectable.NavigationRight = m_Buttons[1].Selectable;
        Assert.Null(m_Buttons[0].Selectable.FindSelectableOn(Direction.Right));
    }

    [Fact]
    public void The_highest_layer_has_the_focus_and_gives_it_back_where_it_was()
    {
        Host.Tap(Key.Down, Key.Right);
        Controller.AddLayer(LayerType.Pause);
        Controller.SetLayerDefaultSelection(LayerType.Pause, m_Buttons[3].Selectable);
        Controller.AddLayer(LayerType.Tutorial);
        Controller.SetLayerDefaultSelection(LayerType.Tutorial, m_Buttons[2].Selectable, forceSelect: true);

        // Pause keeps the focus at D although Tutorial was added later and with forceSelect, so
        // rank decides, not order. Removing the layers one by one then gives C, the B that Combat
        // had remembered, and finally nothing.
        List<int> focused = [FocusedIndex];
        foreach (var layer in new[] { LayerType.Pause, LayerType.Tutorial, LayerType.Combat })
        {
            Controller.RemoveLayer(layer);
            focused.Add(FocusedIndex);
        }

        Assert.Equal([3, 2, 1, -1], focused);
    }

    [Theory]
    [InlineData(true, false, "A")]
    [InlineData(false, false, "B")]
    [InlineData(true, true, "B")]
    public void Escape_cancels_if_it_can_and_pauses_otherwise(bool canCancel, bool isPausesOwnKey, string pressed)
    {
        // With P unbound, Escape goes to the pause button even though cancelling is possible. With
        // P bound, Escape cancels, and reaches pause only when the cancel button is disabled.
        if (isPausesOwnKey)
            Host.Stage.Input.Actions.Bindings.RemoveAll(binding => binding.Button == Key.P);
        m_Buttons[0].SetInteractable(canCancel);
        Controller.SetShortcut(LayerType.Combat, CancelAction, m_Buttons[0].Shortcut);
        Controller.SetShortcut(LayerType.Combat, PauseAction, m_Buttons[1].Shortcut);

        Host.Tap(Key.Escape);

        Assert.Equal([pressed], m_Pressed);
    }

    [Fact]
    public void Misuse_is_logged_and_a_scene_load_clears_the_layers()
    {
        // Combat is already there from the constructor, which makes this a duplicate; it also
        // leaves a layer for the scene load to clear.
        Controller.AddLayer(LayerType.Combat);
        Controller.RemoveLayer(LayerType.Map);
        Controller.AddLayer(LayerType.None);
        Host.Stage.Scenes.Register("Extra", () => new Node());
        Host.Stage.Scenes.LoadAdditive("Extra");
        Host.Step();

        Assert.Equal(LayerType.None, Controller.CurrentLayerType);
        Assert.Equal(
            [
                "[ControllerManager] Failed to add layer: layer \"Combat\" already exists.",
                "[ControllerManager] Failed to remove layer: layer \"Map\" doesn't exist.",
                "[ControllerManager] Failed to add layer: layer type is None.",
                "[ControllerManager] Detected selection layers on scene change, clearing all layers.",
            ],
            TakeErrors()
        );
    }

    [Fact]
    public void A_grid_links_only_the_items_in_use()
    {
        // Range 3 in two columns gives A and B above C. D drops out of the group, and the links of
        // the constructor's row must go too: B no longer leads right to C.
        VrellSelectableHelpers.GridNavigation(m_Row, m_Buttons, range: 3, columnCount: 2);
        var cells = Array.ConvertAll(m_Buttons, button => button.Selectable);

        Assert.Equal(cells[..3], m_Row.Selectables);
        Assert.Equal((cells[1], cells[2]), (cells[0].NavigationRight, cells[0].NavigationDown));
        Assert.Equal((null, null, null), (cells[1].NavigationRight, cells[1].NavigationDown, cells[2].NavigationRight));
    }
}
