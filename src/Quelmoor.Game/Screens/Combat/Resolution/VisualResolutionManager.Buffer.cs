namespace Quelmoor.Game;

public enum BufferedInputType
{
    Die,
    EndTurn,
}

/// <summary>A press made while a replay runs.</summary>
/// <param name="RollCount">Of the die when it was pressed: a press does not carry over to a face that was rolled since.</param>
public readonly record struct BufferedInputData(BufferedInputType Type, InstanceID DieID, int RollCount)
{
    public static BufferedInputData DieInput(InstanceID dieID, int rollCount) =>
        new(BufferedInputType.Die, dieID, rollCount);

    public static BufferedInputData EndTurnInput() => new(BufferedInputType.EndTurn, InstanceID.Invalid, 0);
}

// A quick player may press one thing ahead of the replay.
public sealed partial class VisualResolutionManager
{
    BufferedInputData? m_BufferedInput;

    /// <returns>Whether the press was kept: only the first is, and only while steps are playing.</returns>
    public bool SetBufferedInput(BufferedInputData input)
    {
        if (CurrentState != ManagerState.Active || m_BufferedInput is not null)
            return false;
        m_BufferedInput = input;
        return true;
    }

    /// <summary>Makes the press again, now that the screen has been refreshed.</summary>
    public void ConsumeBufferedInput()
    {
        if (m_BufferedInput is not { } input)
            return;
        var combat = CombatManager.Instance;
        if (input.Type == BufferedInputType.EndTurn)
            combat.EndTurnView.OnButtonPressed();
        else if (combat.GetDieView(input.DieID) is { } die && die.RollCount == input.RollCount)
            die.ParentView.OnDiePressed(die);
        ClearBufferedInput();
    }

    public void ClearBufferedInput() => m_BufferedInput = null;
}
