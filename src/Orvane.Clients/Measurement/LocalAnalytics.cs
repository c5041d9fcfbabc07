/*
 * Appends analytics events to a local log, with consent for analytics storage as the gate. While
 * IsCollecting is false, Log drops events; otherwise it queues them until consent is known, then
 * writes or drops them. SetConsent settles that state and empties the queue. The instance id and
 * the push token are made available without any network call here.
 */
using Orvane.Clients.Notifications;

namespace Orvane.Clients.Measurement;

/// <summary>Analytics that go no further than a file. Events wait in memory until the player's consent is known.</summary>
/// <param name="isAllowed">Whether the player agrees to analytics as such. Storage is granted apart from that.</param>
public sealed class LocalAnalytics(Func<bool> isAllowed) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// Once 100 events wait, further ones are dropped, so the earliest are kept.
    /// </summary>
    const int MostWaiting = 100;

    readonly EventLog _log = new(FileName);
    readonly Queue<(string Name, object Parameters)> _waiting = [];
    /// <summary>
    /// Null until the first decision on AnalyticsStorage, and never null again after it; only null
    /// lets Log queue events.
    /// </summary>
    bool? _mayStore;

    public event Action<string>? PushTokenIssued;

    /// <summary>Nothing pushes messages to a desktop.</summary>
    public event Action<PushMessage>? PushReceived
    {
        add { }
        remove { }
    }

    public bool IsCollecting { get; set; }

    public Task<string?> CheckDependenciesAsync() => Task.FromResult<string?>(null);

    public void SetConsent(AnalyticsConsentKind kind, bool isGranted)
    {
        if (kind != AnalyticsConsentKind.AnalyticsStorage)
            return;
        // The player's agreement is asked for only here, so a later change to it has no effect
        // until SetConsent is called again.
        _mayStore = isGranted && isAllowed();
        // The queue is emptied on refusal too, which discards its events. On consent they are
        // written in order, but EventLog stamps each with the time of writing, not of logging.
        while (_waiting.TryDequeue(out var waiting))
            if (_mayStore == true)
                _log.Append(waiting.Name, waiting.Parameters);
    }

    public void Log(string name, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!IsCollecting)
            return;
        if (_mayStore == true)
            _log.Append(name, parameters);
        else if (_mayStore is null && _waiting.Count < MostWaiting)
            _waiting.Enqueue((name, parameters));
    }

    public Task<string> GetInstanceIdAsync() => Task.FromResult(LastingId("local.analytics_instance"));

    public Task<string> GetPushTokenAsync()
    {
        var token = LocalPushToken.Current;
        PushTokenIssued?.Invoke(token);
        return Task.FromResult(token);
    }

    /// <summary>
    /// The first call stores a new id under the key; later calls return the stored one.
    /// </summary>
    static string LastingId(string key)
    {
        if (!DeviceSettings.Has(key))
            DeviceSettings.SetString(key, $"local-{Guid.NewGuid():N}");
        return DeviceSettings.GetString(key);
    }
}
