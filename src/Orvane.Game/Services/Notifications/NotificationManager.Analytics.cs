/*
 * Reports what happens to notifications and incentives as Satori events. The public methods choose
 * the event name and hand over to ReportNotification, which puts the detail under "notification",
 * or to ReportMessage, which puts it under "message". Incentives pass through ReportIncentive on
 * the way, which also writes a log line. The sends are not awaited, and without a SatoriManager no
 * event goes out.
 */
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

public sealed partial class NotificationManager
{
    /// <summary>The setting that holds the data of the last tapped notification, for the next launch to report.</summary>
    public const string LastNotificationKey = "LastNotification";

    public void NotificationSent(string notificationId, string body) =>
        ReportNotification(Events.NotificationSent, notificationId, body);

    public void NotificationReceived(string title, string text) =>
        ReportNotification(Events.NotificationReceived, title, text);

    public void NotificationClicked(string id, string data)
    {
        // Stored whether or not a SatoriManager is there, so that SendAppLaunchedSatoriEvent can
        // put the next launch down to a notification. That method empties the setting again.
        DeviceSettings.SaveString(LastNotificationKey, data);
        ReportNotification(Events.NotificationClicked, id, data);
    }

    public void NotificationDismissed(string title, string message) =>
        ReportMessage(Events.NotificationDismissed, title, message);

    public void IncentiveCreated(string title, string message) =>
        ReportIncentive(Events.IncentiveCreated, "Created", title, message);

    public void IncentiveDeleted(string title, string message) =>
        ReportIncentive(Events.IncentiveDeleted, "Deleted", title, message);

    public void IncentiveSenderClaimed(string title, string message) =>
        ReportIncentive(Events.IncentiveSenderClaimed, "Claimed", title, message);

    public void IncentiveRecipientClaimed(string title, string message) =>
        ReportIncentive(Events.IncentiveRecipientClaimed, "Claimed", title, message);

    static void ReportIncentive(string eventName, string deed, string title, string message)
    {
        // The deed appears in the log line alone: both kinds of claim log "Claimed", and the event
        // name tells them apart.
        ServiceLog.Debug($"Incentive {deed} - Title: {title}, Message: {message}");
        ReportMessage(eventName, title, message);
    }

    static void ReportMessage(string eventName, string title, string message) =>
        Get<SatoriManager>()?.SendSatoriEvent(eventName, title, "events", new() { ["message"] = message }).Forget();

    static void ReportNotification(string eventName, string value, string detail)
    {
        if (Get<SatoriManager>() is { } satori)
            satori
                .SendSatoriEvent(eventName, value, "events", new() { ["notification"] = satori.Optional(detail) })
                .Forget();
    }
}
