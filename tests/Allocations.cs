namespace Brevant.Tests;

internal static class Allocations
{
    private const int Rounds = 4;

    /// <summary>
    /// The bytes that some work allocates every time: the least of a few rounds. A single round can also be charged for
    /// a first use, or for what the runtime does on this thread while other tests run beside it.
    /// </summary>
    public static long Of(Action work) => Enumerable.Range(0, Rounds).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
