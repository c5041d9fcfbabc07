namespace Orvane.Clients.Measurement;

/// <summary>Usage analytics, and the push messages that come with them.</summary>
public interface IAnalyticsService
{
    /// <summary>A push token has been issued or renewed.</summary>
    event Action<string>? PushTokenIssued;
    event Action<PushMessage>? PushReceived;

    bool IsCollecting { get; set; }

    /// <returns>What is missing, or null when the service is usable.</returns>
    Task<string?> CheckDependenciesAsync();

    void SetConsent(AnalyticsConsentKind kind, bool isGranted);
    void Log(string name, IReadOnlyDictionary<string, object> parameters);
    Task<string> GetInstanceIdAsync();
    Task<string> GetPushTokenAsync();
}

public enum AnalyticsConsentKind
{
    AnalyticsStorage,
    AdStorage,
    AdPersonalization,
    AdUserData,
}

public sealed record PushMessage(string Id, IReadOnlyDictionary<string, string> Data, string? Title, string? Body);
