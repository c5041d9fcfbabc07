using System.Diagnostics;

namespace Orvane.Desktop.Windowing;

/// <summary>Holds the loop to the game's target frame rate, and measures each frame.</summary>
internal sealed class FramePacer
{
    const int SlowestRate = 15;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    TimeSpan _lastFrame;
    TimeSpan _due;

    /// <returns>The seconds since the previous frame.</returns>
    public float WaitForFrame()
    {
        var period = TimeSpan.FromSeconds(1.0 / Math.Max(Application.TargetFrameRate, SlowestRate));
        if (_due - _clock.Elapsed is { Ticks: > 0 } early)
            Thread.Sleep(early);

        // Deadlines follow one another, so that oversleeping does not add up; a slow frame is not made up for.
        var now = _clock.Elapsed;
        _due = now - _due > period ? now : _due + period;
        var elapsed = now - _lastFrame;
        _lastFrame = now;
        return (float)elapsed.TotalSeconds;
    }
}
