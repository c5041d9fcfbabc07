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
            clock_gettime(ThreadClock, out var clock);
            var thisThread = TimeSpan.FromTicks(clock.Seconds * TimeSpan.TicksPerSecond + clock.Nanoseconds / 100);
            using var process = Process.GetCurrentProcess();
            return new(thisThread, process.TotalProcessorTime - thisThread);
        }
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
