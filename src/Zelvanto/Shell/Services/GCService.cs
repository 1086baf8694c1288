using System.Collections.Concurrent;

namespace Zelvanto.Shell;

/// <summary>Releases queued objects and collects garbage; a timer calls it from a worker thread.</summary>
public sealed class GCService
{
    private readonly ConcurrentQueue<object?> objectsToBeDestroyed = new();

    public void AddToGCQueue(object?[] objects) => objects.ForEach(objectsToBeDestroyed.Enqueue);

    /// <summary>A null entry ends the draining.</summary>
    public void RecycleAll()
    {
        while (objectsToBeDestroyed.TryDequeue(out var queued) && queued is not null)
            (queued as IDisposable)?.Dispose();

        // A camera screen leaves a hundred megabytes or more behind, which both heaps would keep for later.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
