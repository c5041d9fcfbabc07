using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The reminders that are scheduled when the player leaves the game.</summary>
public sealed class LocalNotificationsData
{
    Dictionary<string, LocalNotification> _localNotificationsDictionary = [];

    public LocalNotificationsData(params LocalNotification[] notifications)
    {
        LocalNotifications = notifications;
        RebuildDictionaries();
    }

    public LocalNotification[] LocalNotifications { get; }

    /// <summary>Fails on a repeated id.</summary>
    public void RebuildDictionaries() =>
        _localNotificationsDictionary = LocalNotifications.ToDictionary(each => each.Id);

    public bool IsNotificationIdValid(string id) => _localNotificationsDictionary.ContainsKey(id);

    /// <param name="Repeat">How often the reminder comes again after the first time; never when not given.</param>
    public readonly record struct LocalNotification(
        string Id,
        TitleAndBodyEntry[] Entries,
        Duration Duration,
        Duration? Repeat = null
    )
    {
        /// <summary>One of the wordings, or an empty one when there are none.</summary>
        public TitleAndBodyEntry GetRandomVersion() => Entries is { Length: > 0 } ? Rng.Pick(Entries) : default;
    }

    /// <summary>A wording is only scheduled when it has a plain title or body; the keys give what is shown.</summary>
    public readonly record struct TitleAndBodyEntry(
        string? Title,
        LocalizedString? TitleKey,
        string? Body,
        LocalizedString? BodyKey
    );

    public readonly record struct Duration(int Days = 0, int Hours = 0, int Minutes = 0, int Seconds = 0)
    {
        public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds);
    }
}
