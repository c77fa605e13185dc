namespace Selvo;

/// <summary>
/// Managed bytes that a steady piece of work allocates on this thread. The least of three windows is taken: the
/// runtime may allocate once while it tiers up a method under load, but work that allocates does so in every window.
/// </summary>
public static class SteadyAllocation
{
    public static long Of(Action work, int times)
    {
        var least = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++) work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
