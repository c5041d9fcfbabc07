/*
 * Keeps scheduled notifications in a list backed by a JSON file, and delivers them from the frame
 * loop. Scheduling and cancelling edit the list and write it out. On a frame with focus,
 * DeliverDue picks the latest due entry, retires all that are due and, if permission was given,
 * shows one banner. A channel must be registered before anything is scheduled on it. The return
 * time, set at creation and on each change of focus, decides whether Received is raised too.
 */
using Newtonsoft.Json;
using Orvane.Clients.Prompts;
using Orvane.Protocol;

namespace Orvane.Clients.Notifications;

/// <summary>
/// Notifications with no system behind them: the schedule is a file, and the latest one that came due while the player
/// was away is shown as a banner on their return. Nothing is shown without the player's permission.
/// </summary>
public sealed class LocalNotificationCentre(PromptOverlay overlay) : Component, INotificationCentre
{
    public const string FileName = "notifications.json";

    /// <summary>1 when allowed, 0 when refused, missing until the player has been asked.</summary>
    public const string PermissionKey = "local.notifications_allowed";

    readonly HashSet<string> _channels = [];
    DateTimeOffset _returnTime;

    public event Action<Notification>? Received;
    public event Action? Opened;
    public event Action<Notification>? Dismissed;
    public event Action<string>? DeviceTokenIssued;

    public Notification? LastOpened { get; private set; }

    static string FilePath => Path.Combine(Application.DataFolder, FileName);
    static bool IsAllowed => DeviceSettings.GetInt(PermissionKey) == 1;
    static DateTimeOffset Now => GameTime.Clock.GetUtcNow();

    /// <summary>
    /// Read from the file on first use and kept from then on: later edits change this list, and the
    /// file only follows it.
    /// </summary>
    List<Notification> Pending => field ??= Load();

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public async Task<bool> RequestPermissionAsync()
    {
        if (!DeviceSettings.Has(PermissionKey))
            await AskAsync();
        return IssueTokenIfAllowed();
    }

    /// <summary>The settings of a desktop's notes are the game's own question, asked again whatever the last answer.</summary>
    public async Task<bool> OpenSettingsAsync()
    {
        await AskAsync();
        return IssueTokenIfAllowed();
    }

    public void Schedule(Notification notification)
    {
        if (!_channels.Contains(notification.ChannelId))
            throw new InvalidOperationException($"There is no notification channel \"{notification.ChannelId}\".");
        // An id stands for one entry, so scheduling it again replaces the earlier one.
        Pending.RemoveAll(each => each.Id == notification.Id);
        Pending.Add(notification);
        Save();
    }

    public void Cancel(int id)
    {
        if (Pending.RemoveAll(each => each.Id == id) > 0)
            Save();
    }

    /// <summary>The game cancels everything as the player returns, which must not swallow what they missed.</summary>
    public void CancelAll()
    {
        DeliverDue();
        // Delivery may have emptied the list, and it has then saved that already.
        if (Pending.Count == 0)
            return;
        Pending.Clear();
        Save();
    }

    protected override void OnCreate() => _returnTime = Now;

    /// <summary>
    /// While the player is away, MaxValue makes any fire time count as missed.
    /// </summary>
    protected override void OnApplicationFocus(bool focused) => _returnTime = focused ? Now : DateTimeOffset.MaxValue;

    protected override void OnFrame() => DeliverDue();

    void DeliverDue()
    {
        if (!Application.HasFocus || LatestDue() is not { } latest)
            return;
        // Retiring comes before the permission check, so that entries due under a refusal do not
        // wait to appear once it is lifted. It also keeps the next frame from showing the same
        // banner again.
        RetireDue();
        if (!IsAllowed)
            return;
        // Received is for what came due in front of the player. After a return at 10:00, an entry
        // for 09:50 gets only the banner, and one for 10:05 gets both.
        if (latest.FireTime > _returnTime)
            Received?.Invoke(latest);
        ShowBannerAsync(latest).Forget();
    }

    Notification? LatestDue()
    {
        Notification? latest = null;
        // Of entries with the same fire time, the first in the list wins.
        foreach (var each in Pending)
            if (each.FireTime <= Now && (latest is null || each.FireTime > latest.FireTime))
                latest = each;
        return latest;
    }

    void RetireDue()
    {
        // FindAll returns a list of its own, so Pending can change inside the loop.
        foreach (var due in Pending.FindAll(each => each.FireTime <= Now))
        {
            Pending.Remove(due);
            // The next time counts from now, not from the missed one. A daily entry that is three
            // days late shows once and comes back in 24 hours, with no backlog.
            if (due.RepeatInterval is { } interval)
                Pending.Add(due with { FireTime = Now + interval });
        }
        Save();
    }

    async Task ShowBannerAsync(Notification notification)
    {
        if (!await overlay.AskAsync(new NotificationBannerPrompt(notification)))
        {
            Dismissed?.Invoke(notification);
            return;
        }
        // Set before the event, so that a listener to Opened can read it.
        LastOpened = notification;
        Opened?.Invoke();
    }

    bool IssueTokenIfAllowed()
    {
        if (IsAllowed)
            DeviceTokenIssued?.Invoke(LocalPushToken.Current);
        return IsAllowed;
    }

    async Task AskAsync()
    {
        var isAllowed = await overlay.AskAsync(new NotificationPermissionPrompt());
        DeviceSettings.SaveInt(PermissionKey, isAllowed ? 1 : 0);
    }

    static List<Notification> Load()
    {
        try
        {
            // A missing file gives an empty schedule, and null entries in the stored list are
            // dropped.
            var stored = File.Exists(FilePath) ? Wire.Read<List<Notification?>>(File.ReadAllText(FilePath)) : null;
            return [.. stored?.OfType<Notification>() ?? []];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The notification schedule could not be read: {failure.Message}");
            return [];
        }
    }

    void Save()
    {
        try
        {
            // If writing fails, the list in memory still holds the change, and the next save
            // writes the whole of it again.
            AtomicFile.Write(FilePath, Wire.WriteIndented(Pending));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The notification schedule could not be written: {failure.Message}");
        }
    }
}
