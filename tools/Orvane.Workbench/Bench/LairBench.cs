/*
 * Boots a game with a nearly complete lair, scrolls it from end to end for 2400 frames and reduces
 * the record to four figures. Take times the scroll and the game step of each frame and counts the
 * bytes allocated meanwhile, but drops the first 300 frames. On every twentieth frame after that
 * it also shows the real picture and an empty one in the window, outside that timing, and compares
 * the two.
 */
using System.Diagnostics;
using Orvane.Desktop.Windowing;
using Orvane.Protocol;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Bench;

/// <summary>The lair of a player who owns every room but the last, scrolled from the spire to the foot and back.</summary>
internal static class LairBench
{
    const int Frames = 40 * BenchRun.FramesPerSecond;

    /// <summary>The lair has opened and each row has been drawn once before this.</summary>
    const int FirstSteadyFrame = 5 * BenchRun.FramesPerSecond;

    /// <summary>Canvas units a second: a brisk flick, which crosses a row in a quarter of a second.</summary>
    const float ScrollSpeed = 1900;

    public static Measurement Measurement { get; } =
        new(["lair_p99_ms", "lair_alloc_bytes_per_frame", "lair_draw_calls", "lair_frame_ratio"], Take);

    static double[] Take()
    {
        using var window = new GameWindow(waitsForDisplay: false);
        using var game = OpenTallLair(out var lair);
        var nothing = new RenderSystem();
        var (milliseconds, bytes, drawCalls) = (new List<double>(), 0L, 0);
        var (shown, empty) = (0.0, 0.0);
        var direction = 1;
        for (var frame = 0; frame < Frames; frame++)
        {
            // The clamp below makes the offset land exactly on an end, so the next frame finds it
            // there and turns round. At offset 0 the direction becomes 1, even when there is
            // nothing to scroll.
            var scroll = lair._scrollRect;
            if (scroll.Offset >= scroll.MaxOffset || scroll.Offset <= 0)
                direction = scroll.Offset <= 0 ? 1 : -1;
            // The two byte counts enclose the two clock readings, so the time spent on counting is
            // not measured.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            scroll.Offset = Math.Clamp(
                scroll.Offset + direction * ScrollSpeed * GameDriver.FrameSeconds,
                0,
                scroll.MaxOffset
            );
            game.Step();
            var time = Stopwatch.GetElapsedTime(start);
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            if (frame < FirstSteadyFrame)
                continue;
            bytes += allocated;
            milliseconds.Add(time.TotalMilliseconds);
            drawCalls = Math.Max(drawCalls, World.System<RenderSystem>().Cost.DrawCalls);
            if (frame % 20 == 0)
            {
                shown += Shown(World.System<RenderSystem>()).TotalMilliseconds;
                empty += Shown(nothing).TotalMilliseconds;
            }
        }
        // The percentile needs sorted times. There are 2400 - 300 = 2100 of them, so it is read at
        // index 2100 * 99 / 100 = 2079. The sums shown and empty cover the same frames, so their
        // ratio needs no division by a count.
        milliseconds.Sort();
        return
        [
            milliseconds[milliseconds.Count * 99 / 100],
            (double)bytes / milliseconds.Count,
            drawCalls,
            shown / empty,
        ];

        TimeSpan Shown(RenderSystem frame)
        {
            var start = Stopwatch.GetTimestamp();
            window.Show(frame);
            return Stopwatch.GetElapsedTime(start);
        }
    }

    static GameDriver OpenTallLair(out DuskspireController lair)
    {
        var rooms = LairCatalog.Shipped.Rooms.SkipLast(1).ToDictionary(room => "room_" + room.Id, _ => 1L);
        var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 100_000, Items = rooms });
        game.Tap("Duskspire");
        lair = game.WaitFor<DuskspireController>();
        // A lambda cannot capture an out parameter, so the wait uses a local copy.
        var opened = lair;
        game.WaitUntil(() => opened.CanInteract);
        return game;
    }
}
