namespace Quelmoor.Game;

/// <summary>The one pending input. Screens offer inputs here, and the run manager resolves one a frame at most.</summary>
public sealed class GameInputManager(GameManager run)
{
    public bool HasInput { get; private set; }

    public InputData Input { get; private set; }

    /// <returns>Whether the input was taken.</returns>
    public bool SetInput(InputData input)
    {
        if (!CanProcessInput(input))
            return false;
        (Input, HasInput) = (input, true);
        return true;
    }

    public bool CanProcessInput(InputData input)
    {
        if (HasInput)
            return false;
        if (run.ActiveManager is { } manager)
            return manager.CanProcess(input);
        ZorvelError.Log(
            $"Failed to check if input can be processed with game manager in state {run.State}: Unsupported state."
        );
        return false;
    }

    public bool CanProcessInteraction() => !HasInput && run.ActiveManager?.CanProcessInteraction() == true;

    /// <summary>The slot stays taken until the resolution is over, so that a view which it refreshes cannot offer another.</summary>
    public void ResolveInput()
    {
        if (!HasInput)
        {
            ZorvelError.Log("Failed to resolve input from GameInputManager: missing input.");
            return;
        }
        try
        {
            if (run.ActiveManager is { } manager)
                manager.ResolveInput(Input);
            else
                ZorvelError.Log(
                    $"Failed to process input resolution with game manager in state {run.State}: Unsupported state."
                );
        }
        finally
        {
            // An input that throws must not be resolved again on every frame.
            HasInput = false;
        }
    }
}
