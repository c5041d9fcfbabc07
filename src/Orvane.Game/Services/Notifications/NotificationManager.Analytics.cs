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
        DeviceSettings.SaveString(LastNotificationKey, data);
        ReportNotification(Events.NotificationClicked, id, data);
    }

    static void ReportNotification(string eventName, string value, string detail)
    {
        if (Get<SatoriManager>() is { } satori)
            satori
                .SendSatoriEvent(eventName, value, "events", new() { ["notification"] = satori.Optional(detail) })
                .Forget();
    }
}
