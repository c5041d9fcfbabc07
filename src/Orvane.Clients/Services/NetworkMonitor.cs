using Orvane.Clients.Http;

namespace Orvane.Clients.Services;

/// <summary>
/// Follows whether the server can be reached. Any answer proves that it can; a lost request only prompts a probe, so
/// that one hiccup does not take the game offline.
/// </summary>
public sealed class NetworkMonitor(ServerProbe probe)
{
    const float OfflineInterval = 3;

    float _nextCheck;

    public event Action<bool>? ConnectivityChanged;

    public bool Online { get; private set; } = true;

    internal void CheckSoon() => _nextCheck = 0;

    internal void NoteRequest(bool answered)
    {
        if (answered)
            SetOnline(true);
        else if (Online)
            CheckSoon();
    }

    internal async Task CheckAsync(CancellationToken cancel)
    {
        var answered = await probe.AnswersAsync(cancel);
        cancel.ThrowIfCancellationRequested();
        _nextCheck = GameTime.RealNow + (answered ? (float)probe.Interval.TotalSeconds : OfflineInterval);
        SetOnline(answered);
    }

    internal async Task WatchAsync(CancellationToken cancel)
    {
        while (true)
        {
            await MainLoop.Until(() => GameTime.RealNow >= _nextCheck, cancel);
            await CheckAsync(cancel);
        }
    }

    void SetOnline(bool online)
    {
        Reachability.IsReachable = online;
        if (online == Online)
            return;
        Online = online;
        try
        {
            ConnectivityChanged?.Invoke(online);
        }
        catch (Exception failure)
        {
            // A listener's fault must not end the watch, or fail the call whose answer brought the news.
            EngineLog.Exception(failure);
        }
    }
}
