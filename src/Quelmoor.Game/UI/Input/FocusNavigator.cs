using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>Hands the move, submit and cancel actions to the focused control, and repeats a move that is held.</summary>
sealed class FocusNavigator
{
    const float RepeatDelaySeconds = 0.4f;
    const float RepeatSeconds = 0.09f;

    Binding? m_HeldMove;
    float m_NextRepeat;

    static Focus Focus => Stage.Current.Focus;

    /// <summary>A control that has something of its own to cancel, such as an open list, comes before its screen.</summary>
    public bool TryCancel(Binding binding)
    {
        if (binding.Action != CancelAction)
            return false;
        if (Focus.Selected?.Get<VrellSelectable>() is not { IsLive: true, OnCancelAction: not null })
            return false;
        Focus.Cancel();
        return true;
    }

    public bool TryAct(Binding binding)
    {
        if (Focus.Selected is null || binding.Action is not (SubmitAction or HorizontalAction or VerticalAction))
            return false;
        if (binding.Action == SubmitAction)
            Focus.Submit();
        else
            Move(binding, RepeatDelaySeconds);
        return true;
    }

    public void RepeatHeldMove()
    {
        if (m_HeldMove is not { } move || !Stage.Current.Input.Actions.IsHeld(move.Action, move.Negative))
            m_HeldMove = null;
        else if (Time.UnscaledNow >= m_NextRepeat)
            Move(move, RepeatSeconds);
    }

    void Move(Binding binding, float secondsToRepeat)
    {
        (m_HeldMove, m_NextRepeat) = (binding, Time.UnscaledNow + secondsToRepeat);
        Focus.Move(
            (binding.Action, binding.Negative) switch
            {
                (HorizontalAction, true) => Direction.Left,
                (HorizontalAction, false) => Direction.Right,
                (_, true) => Direction.Down,
                (_, false) => Direction.Up,
            }
        );
    }
}
