namespace Quelmoor.Game;

/// <summary>Counts the routines that were started side by side, so that their parent can wait for the last.</summary>
public sealed class RoutineSynchronizer
{
    public int Counter { get; private set; }

    public void Push() => Counter++;

    public void Pop() => Counter--;

    public bool IsDone() => Counter <= 0;
}
