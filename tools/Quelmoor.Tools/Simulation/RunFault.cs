namespace Quelmoor.Tools;

enum FaultKind
{
    /// <summary>The rules threw, or logged an error.</summary>
    Error,
    Stuck,

    /// <summary>A run continued from a save went differently from the unbroken one.</summary>
    Mismatch,
}

/// <summary>Ends a simulated run that has gone wrong.</summary>
sealed class RunFault(FaultKind kind, string message) : Exception(message)
{
    public FaultKind Kind => kind;
}
