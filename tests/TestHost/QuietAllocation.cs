namespace Greyacre.TestHost;

/// <summary>
/// Bytes a piece of work allocates on the calling thread. A collection that runs meanwhile (set
/// off by tests on other threads) can shift the thread's count by the unused part of its
/// allocation buffer, so the work is measured again, up to a few times, until a run sees no
/// collection. A steady allocation shows in every run; such a shift in none of the quiet ones.
/// </summary>
public static class QuietAllocation
{
    private const int Tries = 5;

    public static long Measure(Action work)
    {
        long smallest = long.MaxValue;
        for (int i = 0; i < Tries; i++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections)
            {
                return allocated;
            }
            smallest = Math.Min(smallest, allocated);
        }
        return smallest;
    }
}
