/*
 * Records named timestamps from the game's clock and reports the time between neighbours. Start
 * clears the earlier ones and adds the first, Checkpoint adds each further one, and Print logs the
 * report that ToString builds.
 */
using System.Text;

namespace Orvane.Utilities;

/// <summary>Times the stretches between named checkpoints, for diagnosis.</summary>
public sealed class CheckpointsStopWatch(string title, int capacity)
{
    readonly string _title = title;
    readonly List<(string Name, long Timestamp)> _checkpoints = new(capacity);

    public void Start()
    {
        _checkpoints.Clear();
        Checkpoint("Start");
    }

    public void Checkpoint(string name) => _checkpoints.Add((name, GameTime.Clock.GetTimestamp()));

    /// <summary>Does nothing: the last checkpoint ends the measurement.</summary>
    public void Stop() { }

    public void Print(string message) => EngineLog.Info($"{message} {this}");

    public override string ToString()
    {
        var total = _checkpoints.Count > 0 ? Between(0, _checkpoints.Count - 1) : TimeSpan.Zero;
        var report = new StringBuilder($"{_title} total:{total} \n");
        // Each stretch bears the name of the checkpoint that begins it: Start at 0 s, A at 2 s and
        // B at 5 s give Start 2 s and A 3 s, with a total of 5 s.
        for (var i = 1; i < _checkpoints.Count; i++)
            report.Append($"{_checkpoints[i - 1].Name}: {Between(i - 1, i)} \n");
        return report.ToString();
    }

    TimeSpan Between(int from, int to) =>
        GameTime.Clock.GetElapsedTime(_checkpoints[from].Timestamp, _checkpoints[to].Timestamp);
}
