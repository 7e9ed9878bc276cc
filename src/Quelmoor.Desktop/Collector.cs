namespace Quelmoor.Desktop;

/// <summary>The collector's counts for the whole process, and its collection of the youngest generation.</summary>
/// <remarks>Every thread's objects count, so a test of what is done with these gives counts of its own.</remarks>
public class Collector
{
    public static readonly Collector Process = new();

    public virtual long AllocatedBytes => GC.GetTotalAllocatedBytes();

    public virtual int YoungCollections => GC.CollectionCount(0);

    public virtual void CollectYoungest() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);
}
