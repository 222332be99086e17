namespace Greyacre.Bench.Navigation;

/// <summary>
/// Prints the bytes one call allocates once warm, counted on the calling thread. The memory column
/// of single-invocation runs also catches one-off runtime allocations, so it is not used for this.
/// </summary>
internal static class SteadyAllocation
{
    public static void Report(string name, int calls, Action call)
    {
        for (int i = 0; i < calls; i++)
        {
            call();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
        {
            call();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// steady allocation {name}: {bytes} B over {calls} calls");
    }
}
