namespace RailHaul.Engine.Tests;

/// <summary>Measures what a repeated piece of work allocates on the test's thread once it has settled.</summary>
internal static class Allocations
{
    /// <summary>
    /// Bytes allocated by <paramref name="passes"/> runs of <paramref name="work"/>, the least of three windows:
    /// the runtime may allocate once on the thread (a method promoted to optimised code, a type loaded) in any
    /// window, but work that allocates every pass shows in all three.
    /// </summary>
    public static long SteadyState(Action work, int passes)
    {
        var least = long.MaxValue;
        for (var window = 0; window < 3 && least != 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < passes; i++)
                work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
