/*
 * Sends the analytics of a launch: the launch itself, the start and end of loading, and two
 * retention signals based on the number of sessions. SendAppLaunchedSatoriEvent has to come first,
 * because it may change LaunchSource, which both loading events repeat. SendLoadStartedAnalytics
 * returns a dictionary that is meant for SendLoadCompleteAnalytics, so that the two events carry
 * the same device flags. CheckSessionsForRetentionAnalytic takes the session count from Satori's
 * computed properties, and SendWhenDue reports a signal that is due to attribution and Firebase.
 */
using Orvane.Clients.Http;
using Orvane.Data;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string SESSION_START_COUNT = "_sessionStartCount";
    const int D1_SESSIONS = 3;
    const int D7_SESSIONS = 15;

    /// <summary>
    /// SentAt is the count that triggers the report, while Sessions goes into the reported logic
    /// text and session value. Changing one does not move the other.
    /// </summary>
    static readonly RetentionProxy DayOne = new(
        Info.D1_ANALITYC,
        Events.RetentionDayOneProxy,
        Events.FirebaseDayOneRetention,
        D1_SESSIONS,
        SentAt: 3
    );
    static readonly RetentionProxy DaySeven = new(
        Info.D7_ANALITYC,
        Events.RetentionDaySevenProxy,
        Events.FirebaseDaySevenRetention,
        D7_SESSIONS,
        SentAt: 14
    );

    /// <summary>
    /// Has to be a reading of GameTime.RealNow, since the end of loading subtracts it from that
    /// clock: 12.5 less 2.0 gives 10.5 seconds.
    /// </summary>
    float _appLaunchRealtime;

    /// <summary>
    /// The members are sent by name, so renaming one changes the value that analytics receives.
    /// </summary>
    public enum LaunchSourceEnum
    {
        Icon = 0,
        PushNotification = 1,
        DeepLink = 2,
    }

    public LaunchSourceEnum LaunchSource { get; set; }

    void UpdateConnectionType() => UpdateProperty("connectionType", Reachability.Name);

    void SendAppLaunchedSatoriEvent()
    {
        // A stored tap outweighs a source that was set before, a deep link included.
        var notification = DeviceSettings.GetString(NotificationManager.LastNotificationKey);
        if (notification.Length > 0)
            LaunchSource = LaunchSourceEnum.PushNotification;

        Track(
            Events.AppLaunched,
            Info.Version,
            "loading",
            new()
            {
                ["platform"] = DeviceFacts.Current.Platform,
                ["pushNotificationFlag"] = "",
                ["soundFlag"] = "",
                ["vibrateFlag"] = "",
                ["secSinceStart"] = IfAllowed(GameTime.Now),
                [Keys.PushNotification] = IfAllowed(notification),
                [Keys.LaunchSource] = IfAllowed(LaunchSource),
                [Keys.StepDescription] = IfAllowed("App launched"),
            }
        );
        // Emptied so that the next launch is not put down to the same tap.
        DeviceSettings.SaveString(NotificationManager.LastNotificationKey, "");
    }

    /// <returns>What the event at the end of loading repeats.</returns>
    Dictionary<string, string> SendLoadStartedAnalytics()
    {
        var shared = MetadataOf(ReadDeviceFlags());
        // Fixed here, so the event at the end of loading repeats the time at which loading
        // started. Each event is given a copy of this dictionary, which keeps its own keys out of
        // the shared one.
        shared["secSinceStart"] = IfAllowed(GameTime.Now);
        Track(
            Events.AppLoadStarted,
            "1",
            "loading",
            new(shared)
            {
                [Keys.LaunchSource] = IfAllowed(LaunchSource),
                [Keys.StepDescription] = IfAllowed("App load started"),
            }
        );
        return shared;
    }

    void SendLoadCompleteAnalytics(Dictionary<string, string> shared) =>
        Track(
            Events.AppLoadComplete,
            "2",
            "loading",
            new(shared)
            {
                ["secSinceAppLaunch"] = IfAllowed(GameTime.RealNow - _appLaunchRealtime),
                [Keys.LaunchSource] = IfAllowed(LaunchSource),
                [Keys.StepDescription] = IfAllowed("App load finished"),
            }
        );

    void CheckSessionsForRetentionAnalytic()
    {
        GameLog
            .Debug(GameLogCategory.General)
            .Log($"Retention D1 proxy: {DayOne.IsSent} Retention D7 proxy: {DaySeven.IsSent}");
        if (DayOne.IsSent && DaySeven.IsSent)
            return;
        // Without a count nothing is sent and nothing is marked as sent, so a later call can still
        // report.
        if (
            _satoriManager.GetProperty(SatoriProperties.Computed)?.GetValueOrDefault(SESSION_START_COUNT)
            is not { Length: > 0 } text
        )
            return;

        // Text that is not a whole number counts as 0, which is below both thresholds.
        var sessions = int.TryParse(text, out var count) ? count : 0;
        GameLog
            .Debug(GameLogCategory.General)
            .Log($"Current session: {sessions} of D1 {D1_SESSIONS} sessions and D7 {D7_SESSIONS} sessions");
        SendWhenDue(DayOne, sessions);
        SendWhenDue(DaySeven, sessions);
    }

    void SendWhenDue(RetentionProxy proxy, int sessions)
    {
        // With 10 sessions, day one is due (10 is at least 3) and day seven is not (10 is below
        // 14). A count that has jumped past a threshold still triggers the report.
        if (proxy.IsSent || sessions < proxy.SentAt)
            return;
        // Marked before the sends, so that a further call finds IsSent true and does not report
        // the signal again.
        DeviceSettings.SetInt(proxy.SentKey, 1);
        var logic = $"sessions > {proxy.Sessions}";
        _singularManager?.SendNewEvent(
            proxy.AttributionEvent,
            new()
            {
                [Keys.SngAttrContentType] = "engagement_signal",
                [Keys.SngAttrSuccess] = "true",
                [Keys.ProxyType] = "engagement",
                [Keys.ProxyLogic] = logic,
                [Keys.ProxyVersion] = "v1",
            }
        );
        _firebaseManager?.SendFirebaseEvent(
            proxy.AnalyticsEvent,
            [
                new(Keys.ProxyType, "engagement"),
                new(Keys.ProxyLogic, logic),
                new(Keys.ProxyVersion, "v1"),
                new(Keys.Session, proxy.Sessions),
            ]
        );
    }

    /// <summary>A count of sessions that stands in for a retained player. It is reported once per installation.</summary>
    sealed record RetentionProxy(
        string SentKey,
        string AttributionEvent,
        string AnalyticsEvent,
        int Sessions,
        int SentAt
    )
    {
        public bool IsSent => DeviceSettings.GetInt(SentKey) == 1;
    }
}
