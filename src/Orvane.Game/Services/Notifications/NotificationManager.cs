/*
 * Schedules and cancels local notifications through INotificationCentre, follows what becomes of
 * them, and passes device tokens on to attribution and messaging. Compose builds a notification,
 * and Schedule calls Initialize before handing it over, so that the channel is registered first.
 * Taps reach CheckLastOpened from the centre's event, from a return of focus and from Initialize;
 * it raises NotificationOpened, which OnCreate ties to the analytics. A refused permission is kept
 * in the device settings, where RequestPermission looks before asking. Tokens go from
 * OnDeviceToken to HandTokenOn, at once or when Satori is ready.
 */
using Orvane.Clients.Notifications;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>The game's front to the device's local notifications.</summary>
public sealed partial class NotificationManager : Manager
{
    public const string ChannelId = "default_channel";

    const string ANDROID_NOTIFICATIONS_DENIED = "android_notifications_denied";

    public required INotificationCentre _centre;
    internal NotificationChannel _androidDefaultChannel = new(ChannelId, "General", "General notifications");
    internal string _androidSmallIcon = "";
    internal string _androidLargeIcon = "";

    string? _lastOpenedNotificationKey;
    bool _requestDisplayed;
    string? _deviceToken;

    /// <summary>With the notification's numeric id, as text, and its data.</summary>
    public event Action<string, string>? NotificationOpened;

    /// <inheritdoc cref="NotificationOpened"/>
    public event Action<string, string>? NotificationReceivedWhileAppRunning;

    public bool IsInitialized { get; private set; }

    /// <summary>True until the permission has been asked for and refused.</summary>
    public bool IsNotificationSystemEnabled { get; private set; } = true;

    /// <summary>The player is being asked whether notifications may be posted, and has not answered yet.</summary>
    public bool IsAskingPermission { get; private set; }

    /// <summary>The same text always gives the same number, on every launch.</summary>
    public static int ConvertToAndroidNotificationId(string? notificationId)
    {
        // Missing and empty ids share the number 0.
        if (string.IsNullOrEmpty(notificationId))
            return 0;
        // Each step multiplies by 31 and adds the character's code: "a" gives 23 * 31 + 97 = 810,
        // and "ab" gives 810 * 31 + 98 = 25208. Overflow wraps instead of throwing.
        // string.GetHashCode would not do, as .NET varies it between processes, and
        // CancelNotification has to arrive at the number used for scheduling.
        var hash = notificationId.Aggregate(23, (sum, unit) => unchecked(sum * 31 + unit));
        // Math.Abs throws for int.MinValue, which has no positive counterpart.
        return hash == int.MinValue ? int.MaxValue : Math.Abs(hash);
    }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        try
        {
            _centre.RegisterChannel(_androidDefaultChannel);
            // A failed attempt may already have added it.
            _centre.Received -= OnReceived;
            _centre.Received += OnReceived;
            // Set before CheckLastOpened, so a handler that throws there is logged without undoing
            // the initialization. If the registration throws, the flag stays false and the next
            // call tries again.
            IsInitialized = true;
            CheckLastOpened();
        }
        catch (Exception failure)
        {
            ServiceLog.Exception(failure);
        }
    }

    /// <summary>Asks at most once while the game runs, and never again after a refusal.</summary>
    public void RequestPermission()
    {
        if (_requestDisplayed)
            return;
        // Set before anything is asked, so a call made while the player is still answering does
        // not ask a second time.
        _requestDisplayed = true;
        if (DeviceSettings.GetInt(ANDROID_NOTIFICATIONS_DENIED) == 1)
            IsNotificationSystemEnabled = false;
        else
            RequestPermissionAsync().Forget();
    }

    public void ScheduleNotification(
        string notificationId,
        string title,
        string body,
        TimeSpan delay,
        string payload = "",
        int badge = 0
    ) => Schedule(notificationId, Compose(notificationId, title, body, delay, payload, badge));

    public void ScheduleRepeatingNotification(
        string notificationId,
        string title,
        string body,
        TimeSpan firstDelay,
        TimeSpan repeatInterval,
        string payload = "",
        int badge = 0
    )
    {
        var first = Compose(notificationId, title, body, firstDelay, payload, badge);
        // An interval of zero or less becomes one minute.
        var interval = repeatInterval > TimeSpan.Zero ? repeatInterval : TimeSpan.FromMinutes(1);
        Schedule(notificationId, first with { RepeatInterval = interval });
    }

    public void CancelNotification(string notificationId) =>
        _centre.Cancel(ConvertToAndroidNotificationId(notificationId));

    public void CancelAllNotifications() => _centre.CancelAll();

    /// <summary>What the player decides there counts as the permission, a refusal included, whatever they said before.</summary>
    public void OpenNotificationSettings() => OpenSettingsAsync().Forget();

    /// <summary>This platform has no badge to clear.</summary>
    public void ClearBadge() { }

    public async Task RegisterDeviceToken(string? deviceToken)
    {
        if (string.IsNullOrEmpty(deviceToken))
        {
            ServiceLog.Warning("[IOS NOTIFICATION] Failed to get APNS device token");
            return;
        }
        // Attribution gets the token first, so a failed registration for messages does not keep it
        // back. The token can also end the wait for the server in SingularManager.StartUp.
        Require<SingularManager>().RegisterFMCToken(deviceToken);
        await Require<SatoriMessagesManager>().RegisterToken(deviceToken);
    }

    protected override void OnCreate()
    {
        // Received is not attached here but in Initialize, once the channel is registered.
        NotificationOpened += NotificationClicked;
        _centre.Opened += CheckLastOpened;
        _centre.Dismissed += OnDismissed;
        _centre.DeviceTokenIssued += OnDeviceToken;
    }

    protected override void OnDestroy()
    {
        _centre.Received -= OnReceived;
        _centre.Opened -= CheckLastOpened;
        _centre.Dismissed -= OnDismissed;
        _centre.DeviceTokenIssued -= OnDeviceToken;
        if (Get<SatoriManager>() is { } satori)
            satori.OnSatoriInitialized -= HandTokenOn;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && IsInitialized)
            CheckLastOpened();
    }

    async Task RequestPermissionAsync()
    {
        IsAskingPermission = true;
        try
        {
            // If this throws, the earlier value stands and no refusal is stored, while the finally
            // block still ends the asking state.
            IsNotificationSystemEnabled = await _centre.RequestPermissionAsync();
        }
        finally
        {
            IsAskingPermission = false;
        }
        if (IsNotificationSystemEnabled)
            return;
        DeviceSettings.SaveInt(ANDROID_NOTIFICATIONS_DENIED, 1);
    }

    async Task OpenSettingsAsync()
    {
        IsNotificationSystemEnabled = await _centre.OpenSettingsAsync();
        // Granting deletes the stored refusal, which would otherwise keep RequestPermission from
        // asking on later launches.
        if (IsNotificationSystemEnabled)
            DeviceSettings.Delete(ANDROID_NOTIFICATIONS_DENIED);
        else
            DeviceSettings.SetInt(ANDROID_NOTIFICATIONS_DENIED, 1);
        DeviceSettings.Save();
    }

    /// <summary>A token that comes before live operations are ready waits for them, and only the latest is handed on.</summary>
    void OnDeviceToken(string token)
    {
        _deviceToken = token;
        if (Get<SatoriManager>() is not { } satori)
            return;
        // Removed first, so that several tokens before Satori is ready leave a single
        // subscription.
        satori.OnSatoriInitialized -= HandTokenOn;
        if (satori.SatoriInitialized)
            HandTokenOn();
        else
            satori.OnSatoriInitialized += HandTokenOn;
    }

    void HandTokenOn()
    {
        // Unsubscribing makes this a one-time handover. The token is read from the field now, not
        // when the subscription was made, so the latest one is used.
        if (Get<SatoriManager>() is { } satori)
            satori.OnSatoriInitialized -= HandTokenOn;
        RegisterDeviceToken(_deviceToken).Forget();
    }

    Notification Compose(string notificationId, string title, string body, TimeSpan delay, string payload, int badge)
    {
        // A delay of zero or less becomes one second, so that the fire time lies ahead of the
        // present.
        var fireTime = GameTime.Clock.GetLocalNow() + (delay > TimeSpan.Zero ? delay : TimeSpan.FromSeconds(1));
        return new Notification(
            ConvertToAndroidNotificationId(notificationId),
            _androidDefaultChannel.Id,
            title,
            body,
            fireTime,
            payload
        )
        {
            Badge = badge > 0 ? badge : null,
            SmallIcon = string.IsNullOrWhiteSpace(_androidSmallIcon) ? null : _androidSmallIcon,
            LargeIcon = string.IsNullOrWhiteSpace(_androidLargeIcon) ? null : _androidLargeIcon,
        };
    }

    void Schedule(string notificationId, Notification notification)
    {
        Initialize();
        // Reported when the notification is scheduled, not when the device shows it; a repeating
        // one is reported once per call.
        NotificationSent(notificationId, notification.Text);
        _centre.Schedule(notification);
    }

    void CheckLastOpened()
    {
        if (_centre.LastOpened is not { } opened)
            return;
        // The id and the data together identify a tap, for example "810:gift". The callers
        // overlap, and comparing with the last key keeps one tap from being raised by each of
        // them.
        var key = $"{opened.Id}:{opened.Data}";
        if (key == _lastOpenedNotificationKey)
            return;
        // Stored before the event is raised, so a handler that throws or leads back here does not
        // cause the same tap to be raised again.
        _lastOpenedNotificationKey = key;
        NotificationOpened?.Invoke($"{opened.Id}", opened.Data);
    }

    void OnDismissed(Notification notification) => NotificationDismissed(notification.Title, notification.Text);

    void OnReceived(Notification notification)
    {
        NotificationReceivedWhileAppRunning?.Invoke($"{notification.Id}", notification.Data);
        NotificationReceived(notification.Title, notification.Text);
    }
}
