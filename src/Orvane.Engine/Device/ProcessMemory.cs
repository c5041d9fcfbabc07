using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>Keeps the process from holding on to memory that it needed only while it made its content.</summary>
public static class ProcessMemory
{
    const int TrimThreshold = -1;
    const int MappingThreshold = -3;
    const int MostArenas = -8;

    /// <summary>Only the GNU C library hoards freed memory, and only it has these functions.</summary>
    static readonly bool HasGnuAllocator =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>Has native code share two heaps, and hand large blocks straight back. Call it before threads start.</summary>
    public static void Economise()
    {
        if (!HasGnuAllocator)
            return;
        SetAllocatorOption(MostArenas, 2);
        SetAllocatorOption(MappingThreshold, 1 << 20);
        SetAllocatorOption(TrimThreshold, 16 << 20);
    }

    /// <summary>Returns all that is unused to the system. It takes several frames' time.</summary>
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            TrimNativeHeaps(0);
    }

    /// <summary>
    /// Hands back the pages that the C library keeps of what native code has freed. Safe on any thread; it takes a few
    /// milliseconds, up to some twenty when much was freed.
    /// </summary>
    public static void TrimNative()
    {
        if (HasGnuAllocator)
            TrimNativeHeaps(0);
    }

    /// <summary>What the game may allocate between two collections at rest, and how seldom they may come.</summary>
    const long GrowthBeforeCollecting = 16 << 20;

    static readonly TimeSpan LeastBetweenCollections = TimeSpan.FromSeconds(3);

    static long _allocatedAtCollection;
    static long _collectedAt;

    /// <summary>
    /// A full collection at a moment that the caller knows to be idle, if the heap has taken in much since the last one
    /// and that was a while ago: a blocking one takes 15 to 25 ms, and one left to come by itself may fall in the
    /// frame of a tap. Whether it came is returned.
    /// </summary>
    public static bool CollectIfGrown()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (
            allocated - _allocatedAtCollection < GrowthBeforeCollecting
            || Stopwatch.GetElapsedTime(_collectedAt) < LeastBetweenCollections
        )
            return false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Native memory is freed as the collector finalises its owners, and what was freed is held on to until trimmed.
        TrimNative();
        (_allocatedAtCollection, _collectedAt) = (GC.GetTotalAllocatedBytes(), Stopwatch.GetTimestamp());
        return true;
    }

    /// <summary>
    /// What the young generations may take in at rest before they are collected there: half the budget that sets a
    /// collection off by itself (the build's 8 MB) while the rest has work left, and an eighth once it has none, so
    /// that an opening that follows has most of that budget to spend.
    /// </summary>
    const long YoungGrowthWhileBusy = 4 << 20;

    const long YoungGrowthWhenIdle = 1 << 20;

    static int _youngCollections = -1;
    static long _allocatedAtYoungCollection;

    /// <summary>
    /// A collection of the young generations at a moment that the caller knows to be idle, once they have taken in a
    /// share of their budget since the last one: with the heap that the menus keep, one took 3 to 13 ms, and left to
    /// fall due by itself it came in the frame that opened a screen, which allocates more than any frame at rest.
    /// Whether it came is returned.
    /// </summary>
    /// <param name="hasWorkLeft">Whether the rest is still building or painting ahead, which allocates as it goes.</param>
    public static bool CollectYoungIfDue(bool hasWorkLeft)
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != _youngCollections)
            (_youngCollections, _allocatedAtYoungCollection) = (GC.CollectionCount(0), allocated);
        if (allocated - _allocatedAtYoungCollection < (hasWorkLeft ? YoungGrowthWhileBusy : YoungGrowthWhenIdle))
            return false;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        (_youngCollections, _allocatedAtYoungCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        return true;
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetAllocatorOption(int option, int value);

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int TrimNativeHeaps(nuint spare);
}
