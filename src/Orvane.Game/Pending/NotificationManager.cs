using Orvane.Data;

namespace Orvane.Managers;

public sealed class NotificationManager : Manager
{
    public bool IsNotificationSystemEnabled { get; set; }
}
