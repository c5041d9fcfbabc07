/*
 * Plays the opening of a large pack several times in a driven game and reduces the frames to three
 * figures. Each opening starts from the menu and is stepped frame by frame, with the buttons
 * clicked as cards finish, until the menu is back. The samples of all openings are pooled: step
 * times, the peak of draw calls, and the time to show a frame beside that of an empty one.
 */
using System.Diagnostics;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Desktop.Windowing;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Bench;

/// <summary>A large pack opened again and again: its shake and burst, its cards, and each of its items presented.</summary>
internal static class PackBench
{
    const int Openings = 4;

    /// <summary>The screen has been made and drawn once before this, in each opening.</summary>
    const int FirstSteadyFrame = 10;

    /// <summary>
    /// Counted in stepped frames, not elapsed time, so a slow machine gets no fewer frames before
    /// the run is given up.
    /// </summary>
    const int LongestOpening = 60 * BenchRun.FramesPerSecond;

    /// <summary>Six pieces of the first room's items, so that the sequence has both new items and Dust to show.</summary>
    static readonly string[] Pieces =
    [
        "grubnash_golden_pogo_stick",
        "grubnash_spare_spring",
        "grubnash_lily_pad_stool",
        "grubnash_jar_of_flies",
        "grubnash_golden_pogo_stick",
        "grubnash_lily_pad_stool",
    ];

    /// <summary>
    /// The names pair by position with the array that Take returns, so the two must keep the same
    /// order.
    /// </summary>
    public static Measurement Measurement { get; } = new(["pack_p99_ms", "pack_draw_calls", "pack_frame_ratio"], Take);

    static double[] Take()
    {
        using var window = new GameWindow(waitsForDisplay: false);
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new() { ["grubnash_lily_pad_stool"] = 3 },
            }
        );
        var nothing = new RenderSystem();
        var (milliseconds, drawCalls, shown, empty) = (new List<double>(), 0, 0.0, 0.0);
        for (var opening = 0; opening < Openings; opening++)
        {
            List<PieceAdquired> pieces =
            [
                .. Pieces.Select(id => new PieceAdquired(id, 0, 0, 1, id.Contains("stool") ? 5 : 0)),
            ];
            game.Do(() =>
                game.Manager.ShowPackOpeningSequence(CardPackTypes.Large, pieces, GameStates.MainMenu).Forget()
            );
            // The state can still be the menu just after the request, so the first ten frames run
            // whatever it is; otherwise the loop could end before the pack opens.
            for (var frame = 0; game.State != GameStates.MainMenu || frame < FirstSteadyFrame; frame++)
            {
                if (frame > LongestOpening)
                    throw new InvalidOperationException("The pack opening did not lead back to the menu.");
                // The click is fed before the clock starts, so only the step that follows is
                // timed.
                if (
                    World.Find<UIPuzzleUnlockSequence>() is { IsCardFinished: true }
                    && (GameDriver.ControlWithinReach("pack_next") ?? GameDriver.ControlWithinReach("pack_lair_later"))
                        is { } next
                )
                    GameDriver.FeedClick(next);
                var start = Stopwatch.GetTimestamp();
                game.Step();
                var time = Stopwatch.GetElapsedTime(start);
                if (frame < FirstSteadyFrame || game.State != GameStates.PackOpeningSequence)
                    continue;
                milliseconds.Add(time.TotalMilliseconds);
                drawCalls = Math.Max(drawCalls, World.System<RenderSystem>().Cost.DrawCalls);
                // Both are shown on the same frames, so the two sums cover equally many samples
                // and their quotient needs no averaging.
                if (frame % 10 == 0)
                {
                    shown += Shown(World.System<RenderSystem>()).TotalMilliseconds;
                    empty += Shown(nothing).TotalMilliseconds;
                }
            }
        }
        milliseconds.Sort();
        // With 200 samples the index is 198, the second slowest step.
        return [milliseconds[milliseconds.Count * 99 / 100], drawCalls, shown / empty];

        TimeSpan Shown(RenderSystem frame)
        {
            var start = Stopwatch.GetTimestamp();
            window.Show(frame);
            return Stopwatch.GetElapsedTime(start);
        }
    }
}
