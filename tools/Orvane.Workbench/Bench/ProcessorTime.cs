using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Workbench.Bench;

/// <summary>
/// Work done, as opposed to time passed: it tells whether a frame waits for the thread that hands the renderer its
/// triangles, or for the threads that fill in the pixels.
/// </summary>
internal readonly record struct ProcessorTime(TimeSpan ThisThread, TimeSpan OtherThreads)
{
    const int ThreadClock = 3;

    public static bool IsKnown => OperatingSystem.IsLinux();

    public static ProcessorTime Now
    {
        get
        {
            if (!IsKnown)
                return default;
            var thisThread = Read(ThreadClock);
            using var process = Process.GetCurrentProcess();
            return new(thisThread, process.TotalProcessorTime - thisThread);
        }
    }

    const int ProcessClock = 2;

    /// <summary>Like <see cref="Now"/>, from the kernel's clocks alone, without reading the process's statistics.</summary>
    public static ProcessorTime Quickly
    {
        get
        {
            if (!IsKnown)
                return default;
            var thisThread = Read(ThreadClock);
            return new(thisThread, Read(ProcessClock) - thisThread);
        }
    }

    static TimeSpan Read(int clockId)
    {
        clock_gettime(clockId, out var clock);
        return TimeSpan.FromTicks(clock.Seconds * TimeSpan.TicksPerSecond + clock.Nanoseconds / 100);
    }

    public static ProcessorTime operator -(ProcessorTime a, ProcessorTime b) =>
        new(a.ThisThread - b.ThisThread, a.OtherThreads - b.OtherThreads);

    public static ProcessorTime operator +(ProcessorTime a, ProcessorTime b) =>
        new(a.ThisThread + b.ThisThread, a.OtherThreads + b.OtherThreads);

    public ProcessorTime Over(int frames) => new(ThisThread / frames, OtherThreads / frames);

    [StructLayout(LayoutKind.Sequential)]
    struct Clock
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out Clock time);
}
