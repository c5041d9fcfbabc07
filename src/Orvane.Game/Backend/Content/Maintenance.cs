/*
 * Holds one window's times as read from JSON and tests them against the game's clock. HealthCheck
 * checks HasValidTimes before it calls the two tests, because the date conversions throw for
 * seconds outside the range of DateTimeOffset.
 */
using Newtonsoft.Json;

namespace Orvane.Data;

/// <summary>One maintenance window. Times are Unix seconds.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Maintenance
{
    [JsonProperty]
    public string? Id { get; set; }

    [JsonProperty("start_time_sec")]
    public long StartTimeSec { get; set; }

    [JsonProperty("end_time_sec")]
    public long EndTimeSec { get; set; }

    [JsonProperty("scheduled_email_notification_time_sec")]
    public long ScheduledNotificationTimeSec { get; set; }

    /// <summary>From this moment on the window is announced.</summary>
    [JsonProperty("banner_show_time_sec")]
    public long BannerShowTimeSec { get; set; }

    public DateTime StartDate => ToUtc(StartTimeSec);
    public DateTime EndDate => ToUtc(EndTimeSec);

    internal bool HasValidTimes => IsDate(StartTimeSec) && IsDate(EndTimeSec) && IsDate(BannerShowTimeSec);

    public bool IsCurrentlyInMaintenance() => StartDate <= GameTime.UtcNow && GameTime.UtcNow <= EndDate;

    /// <summary>
    /// The start is excluded here and included above, so the states never overlap: with banner 100,
    /// start 200 and end 300, second 199 is announced, while 200 and 300 are in maintenance.
    /// </summary>
    public bool ShouldNotifyMaintenance() => ToUtc(BannerShowTimeSec) <= GameTime.UtcNow && GameTime.UtcNow < StartDate;

    static DateTime ToUtc(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    static bool IsDate(long seconds) =>
        seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
        && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
}
