namespace Motovex.Engine.Tests;

/// <summary>Measures what steady per-frame code allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes the fewest-allocating of three runs allocated. The runtime itself now and then allocates while it
    /// recompiles a method; code that allocates every frame does so in every run.
    /// </summary>
    public static long Least(Action run)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
