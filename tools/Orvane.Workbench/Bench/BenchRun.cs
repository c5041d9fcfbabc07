using System.Diagnostics;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Bench;

/// <summary>The seeded run of the default level, with perks, that the autopilot plays for a measurement.</summary>
internal sealed class BenchRun : IDisposable
{
    public const int FramesPerSecond = 60;
    public const int Frames = 180 * FramesPerSecond;

    /// <summary>A player takes a moment to press Play.</summary>
    const float SecondsInMenu = 3;

    readonly Autopilot _pilot;

    public BenchRun(string quality)
    {
        Game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 999 });
        Game.Run(SecondsInMenu);
        Game.Get<DeviceQualitySettingsManager>().SetQualityLevelByName(quality);
        Game.StartRun();
        if (Quality.Current.Name != quality)
            throw new InvalidOperationException($"The run is drawn at {Quality.Current.Name}, not at {quality}.");
        _pilot = new Autopilot(Game) { Revives = true };
    }

    public GameDriver Game { get; }

    TimeSpan Time => Stopwatch.GetElapsedTime(0) - _pilot.OwnTime;
    long Bytes => GC.GetTotalAllocatedBytes(precise: true) - _pilot.OwnBytes;

    /// <summary>Plays a frame, and tells what it cost without the autopilot's share. Bytes are those of all threads.</summary>
    public (TimeSpan Time, long Bytes) Step()
    {
        // Counting bytes stops every thread, so it stays outside the timing.
        var (bytesBefore, start) = (Bytes, Time);
        Game.Step();
        var cost = (Time - start, Bytes - bytesBefore);
        if (Game.State is GameStates.GameOver or GameStates.ResultScreen)
            throw new InvalidOperationException("The run ended before the measurement did.");
        return cost;
    }

    public void Dispose()
    {
        _pilot.Dispose();
        Game.Dispose();
    }
}
