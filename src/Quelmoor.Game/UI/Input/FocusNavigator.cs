/*
 * Turns presses that Deliver has not given to a cancel or a shortcut into focus moves and submits.
 * TryAct stores a move as the held one, and RepeatHeldMove, called from Update, sends it again
 * until the action is released.
 */
using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Game;

/// <summary>Hands the move and submit actions to the focused control, and repeats a move that is held.</summary>
sealed class FocusNavigator
{
    const float RepeatDelaySeconds = 0.4f;
    const float RepeatSeconds = 0.09f;

    Binding? m_HeldMove;
    float m_NextRepeat;

    static Focus Focus => Stage.Current.Focus;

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

    /// <summary>
    /// A move pressed at 10.0 s repeats from 10.4 s, then about every 0.09 s, at most once a call.
    /// </summary>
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
        // TryAct lets only the two axis actions through to here, so the last two arms are
        // vertical.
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
