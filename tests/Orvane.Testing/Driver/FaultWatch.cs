using System.Collections.Concurrent;
using Orvane.Clients.Crashes;
using Orvane.Engine.Text;

namespace Orvane.Testing;

/// <summary>Collects logged errors, crash reports and missing text keys, and fails on those that the test did not announce.</summary>
sealed class FaultWatch
{
    readonly List<string> _allowed = [];
    readonly List<string> _unexpected = [];
    readonly ConcurrentQueue<Exception> _serverFaults = [];

    public List<string> All { get; } = [];

    /// <summary>Needed again after each reset of the world.</summary>
    public void Listen()
    {
        EngineLog.Faulted += entry => Note(entry.ToString());
        Localization.Missed += key => Note($"Missing text key \"{key}\"");
    }

    /// <summary>A failure that the game catches and only reports would otherwise pass unseen.</summary>
    public void Listen(CrashClient crashes) => crashes.Sending += report => Note($"Crash report: {report.Details}");

    public void Allow(string fragment) => _allowed.Add(fragment);

    /// <summary>Callable from any thread.</summary>
    public void NoteServerFault(Exception failure) => _serverFaults.Enqueue(failure);

    public void ThrowIfAny()
    {
        while (_serverFaults.TryDequeue(out var failure))
            Note($"Server: {failure}");
        if (_unexpected.Count == 0)
            return;
        var report = string.Join(Environment.NewLine, _unexpected);
        _unexpected.Clear();
        throw new GameDriverException($"The game logged an unexpected error:{Environment.NewLine}{report}");
    }

    void Note(string fault)
    {
        All.Add(fault);
        if (!_allowed.Exists(fault.Contains))
            _unexpected.Add(fault);
    }
}
