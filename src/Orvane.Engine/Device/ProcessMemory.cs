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

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetAllocatorOption(int option, int value);

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int TrimNativeHeaps(nuint spare);
}
