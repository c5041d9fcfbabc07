using System.Diagnostics;
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Bench;

/// <summary>From the press of "Run again" to the next comic, which opens at its second panel.</summary>
internal static class RunAgainBench
{
    const string Button = "results_run_again";

    /// <summary>A longer run would fill the hero meter, and a hero's reveal would take the comic's place.</summary>
    const float SecondsOfRunning = 10;

    public static Measurement Measurement { get; } = new(["run_again_s"], Take);

    static double[] Take()
    {
        using var run = new BenchRun("High");
        var game = run.Game;
        game.Run(SecondsOfRunning);
        game.EndRun();
        game.WaitUntil(() => game.CanTap(Button));
        game.Run(1);

        GameDriver.FeedClick(game.FindControl(Button)!);
        var (seconds, clock) = (0.0, Stopwatch.StartNew());
        game.WaitUntil(HasComicOpened);
        return [seconds];

        // The driver's frames follow one another at once, so a quick one counts for as long as it lasts in a window.
        bool HasComicOpened()
        {
            seconds += Math.Max(clock.Elapsed.TotalSeconds, GameDriver.FrameSeconds);
            clock.Restart();
            return game.State == GameStates.MemeTransition;
        }
    }
}
