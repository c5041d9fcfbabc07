/*
 * Downloads a JSON document through a signed address and derives from it whether the installed
 * version is supported and which maintenance window matters. GetHealthCheckAsync fetches the text,
 * Read validates it and compares versions, and Schedule picks the window. The results are computed
 * once per download and do not follow the clock afterwards.
 */
using Newtonsoft.Json;
using Orvane.Clients.Http;
using Orvane.Clients.Services;
using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>The content network's health document, and what it meant for this game at the moment it was read.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class HealthCheck
{
    const string Resource = "healthcheck/healthcheck.json";

    [JsonProperty("maintenances")]
    public List<Maintenance>? Maintenances { get; set; }

    [JsonProperty("min_version")]
    public string? MinVersion { get; set; }

    [JsonProperty]
    public OverrideHeroic? OverrideHeroic { get; set; }

    public bool IsSupported { get; private set; } = true;
    public bool IsMaintenanceScheduled { get; private set; }
    public bool NotifyMaintenance { get; private set; }
    public bool IsCurrentlyInMaintenance { get; private set; }

    /// <summary>The window that is running or, failing that, the first that is announced.</summary>
    public Maintenance? Maintenance { get; private set; }

    /// <summary>Downloads the document and keeps it in <see cref="Info"/>. Null when it cannot be had or read.</summary>
    public static async Task<HealthCheck?> GetHealthCheckAsync()
    {
        var address = SignPublicURL(Resource, Info.URLStage, Info.CDNPublicKey, Info.CDNPublicSecret, 1);
        try
        {
            return Read(await Web.GetTextAsync(address)) is { } document ? Info.HealthCheckResponse = document : null;
        }
        catch (Exception failure) when (failure is WebRequestException or JsonException)
        {
            // Info.HealthCheckResponse is left as it was, so a document from an earlier call stays
            // there.
            return null;
        }
    }

    public static string SignPublicURL(string resource, string env, string key, string secret, int expirationInHours) =>
        UrlSignature.Sign(
            ServiceSettings.Current.ContentOrigin(env) + Routes.Content.Public + resource,
            GameTime.Clock.GetUtcNow().AddHours(expirationInHours),
            key,
            secret
        );

    static HealthCheck? Read(string text)
    {
        // An empty window list passes, but a missing one rejects the document, as does a version
        // that cannot be parsed. Times are checked first because converting one out of range
        // throws an exception that the caller does not catch.
        if (
            Wire.Read<HealthCheck>(text) is not { Maintenances: { } windows } document
            || !windows.TrueForAll(window => window is { HasValidTimes: true })
            || !Version.TryParse(document.MinVersion, out var minimum)
            || !Version.TryParse(Info.Version, out var installed)
        )
            return null;

        // Version counts a missing part as lower than zero: with a minimum of "1.2.0", an
        // installed "1.2" is unsupported and "1.10.0" is supported.
        document.IsSupported = installed >= minimum;
        document.Schedule([.. windows.OrderBy(window => window.StartTimeSec)]);
        return document;
    }

    /// <summary>
    /// Expects windows sorted by start, since both searches below take the first match.
    /// </summary>
    void Schedule(List<Maintenance> windows)
    {
        Maintenances = windows;
        IsMaintenanceScheduled = windows.Count > 0;

        Maintenance = windows.Find(window => window.IsCurrentlyInMaintenance());
        IsCurrentlyInMaintenance = Maintenance is not null;
        // A running window takes precedence; only without one is an announced window sought, so
        // the two flags are never both true.
        Maintenance ??= windows.Find(window => window.ShouldNotifyMaintenance());
        NotifyMaintenance = Maintenance is not null && !IsCurrentlyInMaintenance;
    }
}
