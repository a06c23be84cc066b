using System.Runtime;

namespace AirCombat.Engine.Platform;

/// <summary>Hands memory that start-up no longer needs back to the system.</summary>
public static class MemoryTrim
{
    /// <summary>
    /// A full, compacting collection that also compacts the large-object heap and gives the
    /// freed space back: for a moment when nothing moves (after loading, behind a fade), since
    /// it holds every thread for some milliseconds.
    /// </summary>
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
