namespace Quelmoor.Engine;

/// <summary>A handle to a routine. The default is one that is not running, so a field of this type needs no checks.</summary>
public readonly struct Routine
{
    internal Routine(RoutineState state) => State = state;

    public bool IsRunning => State is { IsRunning: true };

    internal RoutineState? State { get; }

    /// <summary>Ends the routine where it waits. Called from within the routine, it ends at its next yield.</summary>
    public void Stop() => State?.Stop();
}
