namespace Orvane.Clients.Measurement;

/// <summary>Tells which campaign or link brought the player, and what came of it.</summary>
public interface IAttributionService
{
    bool IsStarted { get; }
    AttributionPrivacy Privacy { get; set; }
    string? UserId { get; set; }

    /// <summary>Gets each link that opened the game, also one that came before it was set.</summary>
    Action<ResolvedLink?>? LinkHandler { get; set; }

    void Start();

    /// <summary>Sets, or replaces, a value that goes with every later report.</summary>
    void SetGlobalProperty(string name, string value);

    void ReportEvent(string name, IReadOnlyDictionary<string, object> arguments);
    void ReportAdRevenue(string platform, string currency, double amount);
    void TrackUninstalls(string pushToken);
}

public sealed record AttributionPrivacy(
    bool IsTrackingAllowed = false,
    bool LimitsDataSharing = true,
    bool LimitsAdvertisingIds = true,
    bool IsUnder13 = false
);

/// <param name="IsDeferred">The link was remembered from the installation.</param>
public sealed record ResolvedLink(string Link, string Passthrough, bool IsDeferred);
