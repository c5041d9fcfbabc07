/*
 * Connects crash reporting to the rest of the game: it configures the CrashClient on its object,
 * keeps the client's attributes current and turns caught exceptions into reports. OnCreate sets
 * the client up and enables it last. From then on LogException filters out expected failures,
 * sends a report and passes the same report to SendErrorEvent for analytics. User and session ids
 * follow Info's events through SetUserId and SetSessionId until OnDestroy.
 */
using Orvane.Clients.Crashes;
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>The game's one door to crash reporting. Without a client on its object it does nothing.</summary>
public sealed class BacktraceManager : Manager
{
    public CrashClient? Client { get; private set; }

    /// <summary>Reports a caught exception, and mirrors it as an analytics event. Never throws.</summary>
    public void LogException(
        Exception exception,
        Dictionary<string, string>? attributes = null,
        List<string>? attachmentPaths = null
    )
    {
        if (Client is not { Enabled: true })
            return;
        if (Client.IsExpected(exception))
        {
            ServiceLog.Debug($"Refused, the account being gone: {exception.Message}");
            return;
        }
        // Description and serialisation come before sending, so a failure in either means that
        // neither the report nor the analytics event goes out.
        try
        {
            var report = Client.Describe(exception, attributes, attachmentPaths);
            var reportJson = Wire.Write(report);
            Client.Send(report);
            SendErrorEvent(exception, reportJson);
        }
        catch (Exception failure)
        {
            // Only a log line: handing this failure back to LogException could fail the same way
            // again and loop.
            ServiceLog.Warning($"A failure could not be reported: {failure.Message}");
        }
    }

    public void LogBreadcrumbs(string message)
    {
        // Depends on the client's own breadcrumb setting, not on Enabled as the other calls do.
        if (Client is { RecordsBreadcrumbs: true })
            Client.AddBreadcrumb(message);
    }

    public void SetAttribute(string key, string value)
    {
        if (Client is { Enabled: true })
            Client.Attributes[key] = value;
    }

    public void SetUserId(string? userId = null) => SetAttribute("user_id", userId ?? Info.NakamaUserId);

    public void SetSessionId(string? sessionId = null) => SetAttribute("session_id", sessionId ?? Info.SatoriSessionId);

    protected override void OnCreate()
    {
        Client = Object.Get<CrashClient>();
        if (Client is null)
            return;
        // Replaces the whole dictionary, so it must come before any SetAttribute call whose value
        // should last.
        Client.Attributes = StartingAttributes();
        SetUserId();
        Info.OnNakamaUserId += SetUserId;
        Info.OnSatoriSessionId += SetSessionId;
        Client.Destination = PersistentStorage.GetFilePath(CrashClient.FolderName);
        Client.IsExpected = IsRefusalOfGoneAccount;
        // Last on purpose: LogException and SetAttribute check this flag, so no report leaves
        // before the destination and the filter are set.
        Client.Enabled = true;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works when OnCreate
        // found no client.
        Info.OnNakamaUserId -= SetUserId;
        Info.OnSatoriSessionId -= SetSessionId;
    }

    /// <summary>The server has deleted the account: it refuses the calls still under way, as it should.</summary>
    static bool IsRefusalOfGoneAccount(Exception failure) =>
        StoredLogin.IsAccountGone && failure is WebRequestException;

    static Dictionary<string, string> StartingAttributes() =>
        new()
        {
            ["app_name"] = Info.ProductName,
            ["app_version"] = Info.Version,
            ["release_channel"] = Info.ReleaseChannel,
            ["platform"] = DeviceFacts.Current.Platform,
            ["os_version"] = Info.OSVersion,
            ["device_model"] = Info.Model,
            ["cpu_arch"] = Info.CPUArch,
            ["graphics_api"] = Info.GraphicsAPI,
            ["user_id"] = Info.NoIdentity,
            ["session_id"] = Info.NoIdentity,
        };

    static void SendErrorEvent(Exception exception, string reportJson)
    {
        // Missing details become texts, not nulls: an exception without a "Category" entry in its
        // Data is sent as "N/A".
        var metadata = new Dictionary<string, string>
        {
            ["errors"] = exception.Message,
            ["category"] = exception.Data["Category"]?.ToString() ?? "N/A",
            ["source"] = exception.Source ?? "",
            ["type"] = exception.GetType().Name,
            ["stackTrace"] = exception.StackTrace ?? "",
            ["backtraceReport"] = reportJson,
        };
        // Without a SatoriManager the whole chain is skipped, Forget included, and the event is
        // dropped.
        Get<SatoriManager>()
            ?.SendSatoriEvent(AnalyticsEventCatalog.Events.Error, "", "stabilityAndSettings", metadata)
            .Forget();
    }
}
