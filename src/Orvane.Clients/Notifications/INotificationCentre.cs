namespace Orvane.Clients.Notifications;

/// <summary>The device's local notifications.</summary>
public interface INotificationCentre
{
    /// <summary>A notification has come due while the player was in the game.</summary>
    event Action<Notification>? Received;

    /// <summary><see cref="LastOpened"/> has changed while the game had the focus.</summary>
    event Action? Opened;

    /// <summary>A notification was shown and went away without the player opening it.</summary>
    event Action<Notification>? Dismissed;

    /// <summary>
    /// The device's push token, given once notifications are allowed and again whenever the permission is asked for or
    /// changed while they are.
    /// </summary>
    event Action<string>? DeviceTokenIssued;

    /// <summary>The notification that the player last tapped.</summary>
    Notification? LastOpened { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <returns>Whether notifications are allowed.</returns>
    Task<bool> RequestPermissionAsync();

    /// <summary>Opens the device's notification settings for the game.</summary>
    /// <returns>Whether notifications are allowed once the player has left them.</returns>
    Task<bool> OpenSettingsAsync();

    /// <summary>Replaces a pending notification of the same id.</summary>
    void Schedule(Notification notification);

    void Cancel(int id);
    void CancelAll();
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);

public sealed record Notification(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    DateTimeOffset FireTime,
    string Data
)
{
    public TimeSpan? RepeatInterval { get; init; }
    public int? Badge { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
}
