using System.Diagnostics;
using Orvane.Desktop.Windowing;

namespace Orvane.Workbench.Bench;

/// <summary>
/// Shows stretches from all over the run in the window. Empty frames are timed between them, so that whatever else
/// the machine is doing weighs on both alike.
/// </summary>
internal static class FrameBench
{
    const int Stretches = 30;
    const int FramesPerStretch = 20;

    /// <summary>These upload what has come into view since the last stretch, which play spreads over all frames.</summary>
    const int UntimedFrames = 2;

    public static Measurement At(string quality) =>
        new([$"frame_ratio_{quality.ToLowerInvariant()}"], () => [Ratio(quality)]);

    static double Ratio(string quality)
    {
        using var window = new GameWindow(waitsForDisplay: false);
        using var run = new BenchRun(quality);
        var nothing = new RenderSystem();
        var (full, empty, work) = (0.0, 0.0, default(ProcessorTime));
        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            run.Game.Step(BenchRun.Frames / Stretches - FramesPerStretch - UntimedFrames);
            var before = ProcessorTime.Now;
            full += MeanMilliseconds(() => run.Step().Time + TimeToShow(World.System<RenderSystem>())) / Stretches;
            work += ProcessorTime.Now - before;
            empty += MeanMilliseconds(() => TimeToShow(nothing)) / Stretches;
        }
        Console.Error.WriteLine($"{quality} on {window.Renderer.DeviceName}: {full:0.0} ms, empty {empty:0.00} ms");
        if (ProcessorTime.IsKnown)
        {
            var (thisThread, others) = work.Over(Stretches * (FramesPerStretch + UntimedFrames));
            Console.Error.WriteLine(
                $"  work per frame: {thisThread.TotalMilliseconds:0.0} ms on this thread, {others.TotalMilliseconds:0.0} ms on the others"
            );
        }
        return full / empty;

        TimeSpan TimeToShow(RenderSystem frame)
        {
            var start = Stopwatch.GetTimestamp();
            window.Show(frame);
            return Stopwatch.GetElapsedTime(start);
        }
    }

    static double MeanMilliseconds(Func<TimeSpan> frame)
    {
        for (var i = 0; i < UntimedFrames; i++)
            frame();
        return Enumerable.Range(0, FramesPerStretch).Average(_ => frame().TotalMilliseconds);
    }
}
