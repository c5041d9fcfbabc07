/*
 * Steps a BenchRun through a fixed number of frames and boils their costs down to one number for
 * each name in Measurement. Play makes one record per step, and Take sorts, averages and picks
 * from the records once the loop is over. Take's array carries no names, so its order has to stay
 * that of the list in Measurement.
 */
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Bench;

/// <summary>Three minutes of running with no window.</summary>
internal static class SimulationBench
{
    /// <summary>The pools are still filling before this.</summary>
    const int FirstSteadyFrame = 20 * BenchRun.FramesPerSecond;

    public static Measurement Measurement { get; } =
        new(
            [
                "sim_realtime_ratio",
                "sim_p99_ms",
                "alloc_bytes_per_frame",
                "gen2_collections",
                "draw_calls",
                "triangles",
                "made_in_run",
            ],
            Take
        );

    static double[] Take()
    {
        using var run = new BenchRun("High");
        var (frames, made) = (new Frame[BenchRun.Frames], new List<string>());
        // The runtime counts collections since the process began, so only the difference belongs
        // to the run.
        var collectionsBefore = GC.CollectionCount(2);
        using (FirstUse.Watch(made.Add))
            for (var i = 0; i < frames.Length; i++)
                frames[i] = Play(run);
        var collections = GC.CollectionCount(2) - collectionsBefore;
        made.ForEach(thing => Console.Error.WriteLine($"Made in the run: {thing}"));

        // Sorted so that a percentile is an index: of 1000 frames, number 990 is taken, and nine
        // are slower.
        var milliseconds = frames.Select(frame => frame.Time.TotalMilliseconds).Order().ToList();
        // A ratio above 1 is faster than real time: frames of 1/60 s that take 5 ms give 3.33.
        // Average throws on nothing, so some frame after FirstSteadyFrame has to be running.
        return
        [
            1000 * GameDriver.FrameSeconds / milliseconds.Average(),
            milliseconds[milliseconds.Count * 99 / 100],
            frames.Skip(FirstSteadyFrame).Where(frame => frame.IsRunning).Average(frame => frame.Bytes),
            collections,
            frames.Max(frame => frame.DrawCalls),
            frames.Max(frame => frame.Triangles),
            made.Count,
        ];
    }

    static Frame Play(BenchRun run)
    {
        var (time, bytes) = run.Step();
        var (drawCalls, triangles) = World.System<RenderSystem>().Cost;
        return new Frame(time, bytes, drawCalls, triangles, run.Game.State == GameStates.Running);
    }

    readonly record struct Frame(TimeSpan Time, long Bytes, int DrawCalls, int Triangles, bool IsRunning);
}
