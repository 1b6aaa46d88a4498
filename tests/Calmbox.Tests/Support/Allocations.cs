namespace Calmbox.Tests.Support;

/// <summary>
/// Bytes a piece of code allocates on the calling thread. A collection started by another test thread can
/// add a few thousand bytes to one measurement, but never takes any away, and a real allocation shows up
/// in every run. So the code runs again until two measurements in a row agree, and the smallest is the answer.
/// </summary>
public static class Allocations
{
    public const int MaxRuns = 8;

    /// <param name="run">The steady work to measure; it runs between two and <see cref="MaxRuns"/> times.</param>
    public static long Measure(Action run) => Smallest(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>As <see cref="Measure"/>, for work that counts its own bytes (leaving out some of its frames, say).</summary>
    public static long Smallest(Func<long> measure)
    {
        long smallest = long.MaxValue, previous = -1;
        for (int i = 0; i < MaxRuns; i++)
        {
            long bytes = measure();
            if (bytes == previous) return bytes;
            smallest = Math.Min(smallest, bytes);
            previous = bytes;
        }
        return smallest;
    }
}
