/*
 * Stores whether notifications are enabled; scheduling and cancelling do nothing, whatever that
 * flag says.
 */
namespace Orvane.Managers;

public sealed class NotificationManager : Manager
{
    public bool IsNotificationSystemEnabled { get; set; }

    public void CancelAllNotifications() { }

    public void ScheduleNotification(string id, string title, string body, TimeSpan delay, string data, int badge) { }
}
