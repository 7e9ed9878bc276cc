namespace Quelmoor.Engine;

/// <summary>A load that has been started.</summary>
public abstract class AssetHandle
{
    private protected AssetHandle(Task work) => Work = work;

    public bool IsDone { get; private protected set; }

    internal Task Work { get; }

    internal abstract void Complete();
}

public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    readonly Func<T?> m_Finish;

    internal AssetHandle(Task work, Func<T?> finish)
        : base(work) => m_Finish = finish;

    /// <summary>Raised on the main thread at the start of a later frame, whether or not the load succeeded.</summary>
    public event Action<AssetHandle<T>>? Completed;

    public T? Result { get; private set; }

    public bool Succeeded => Result is not null;

    internal override void Complete()
    {
        // A failure in the background is met again, and reported, here on the main thread.
        Work.Exception?.Handle(_ => true);
        (Result, IsDone) = (m_Finish(), true);
        Completed?.Invoke(this);
    }
}
