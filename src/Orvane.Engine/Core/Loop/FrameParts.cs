using System.Diagnostics;

namespace Orvane.Engine;

/// <summary>
/// Where the time of each frame went, stage by stage, for a workbench that watches the game from inside. It costs a
/// test of one flag a stage unless it is switched on.
/// </summary>
public static class FrameParts
{
    static readonly List<(string Part, long Ticks)> Parts = [];
    static long _last;
    static TimeSpan _pausedBefore;

    public static bool IsTiming { get; set; }

    /// <summary>The last frame's stages in the order that they ran, and what the collector paused in them.</summary>
    public static IEnumerable<(string Part, double Milliseconds)> Last =>
        Parts.Select(each => (each.Part, each.Ticks * 1000.0 / Stopwatch.Frequency));

    public static void BeginFrame()
    {
        if (!IsTiming)
            return;
        Parts.Clear();
        _last = Stopwatch.GetTimestamp();
        _pausedBefore = GC.GetTotalPauseDuration();
    }

    /// <summary>The time since the last stage ended goes to this one.</summary>
    public static void End(string part)
    {
        if (!IsTiming)
            return;
        var now = Stopwatch.GetTimestamp();
        Parts.Add((part, now - _last));
        _last = now;
    }

    /// <summary>Time that lies inside the stages, such as the copies handed to the graphics card, counted apart as well.</summary>
    public static void Within(string part, long startTimestamp)
    {
        if (IsTiming)
            Parts.Add(("  of which " + part, Stopwatch.GetTimestamp() - startTimestamp));
    }

    /// <summary>A component's callback, if it took a millisecond or more.</summary>
    internal static void Within(Callback callback, Component component, long startTimestamp)
    {
        if ((Stopwatch.GetTimestamp() - startTimestamp) * 1000 >= Stopwatch.Frequency)
            Within($"{callback} of {component.GetType().Name}", startTimestamp);
    }

    public static void EndFrame()
    {
        if (!IsTiming)
            return;
        var paused = GC.GetTotalPauseDuration() - _pausedBefore;
        Parts.Add(("  of which the collector's pauses", (long)(paused.TotalSeconds * Stopwatch.Frequency)));
    }
}
