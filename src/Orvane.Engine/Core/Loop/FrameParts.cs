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
    static int _fullBefore;
    static int _olderBefore;
    static int _youngestBefore;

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
        (_fullBefore, _olderBefore, _youngestBefore) = (
            GC.CollectionCount(GC.MaxGeneration),
            GC.CollectionCount(1),
            GC.CollectionCount(0)
        );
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
        // Which collection paused it says what fell due: garbage just made, or what had lived long enough to be kept.
        var deepest =
            GC.CollectionCount(GC.MaxGeneration) > _fullBefore ? ", a full collection"
            : GC.CollectionCount(1) > _olderBefore ? ", of the two young generations"
            : GC.CollectionCount(0) > _youngestBefore ? ", of the youngest generation"
            : "";
        Parts.Add(("  of which the collector's pauses" + deepest, (long)(paused.TotalSeconds * Stopwatch.Frequency)));
    }
}
