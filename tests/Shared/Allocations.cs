using System.Runtime;

namespace Sprintfield.Testing;

/// <summary>
/// Counts the bytes code allocates on the calling thread. The count runs inside a no-GC region where the runtime
/// grants one, so no collection, nor the work one sets off (such as trimming the shared array pools), lands in it.
/// </summary>
public static class Allocations
{
    // Room for everything the process allocates meanwhile, the test runner's own threads included (a few kilobytes
    // in these tests); run past, the region simply ends with a collection.
    private const long NoGcBudget = 16L << 20;

    /// <summary>The bytes <paramref name="action"/> allocated on this thread.</summary>
    public static long Of(Action action)
    {
        var bytes = 0L;
        WithoutCollections(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return bytes;
    }

    /// <summary>Runs <paramref name="action"/> inside a no-GC region, or as it is where none can be had.</summary>
    public static void WithoutCollections(Action action)
    {
        var started = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && GC.TryStartNoGCRegion(NoGcBudget);
        try
        {
            action();
        }
        finally
        {
            if (started && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
