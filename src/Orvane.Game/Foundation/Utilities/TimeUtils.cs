/*
 * Turns time spans into short unit texts, and past moments into localised ages. Ages pick their
 * unit by the total elapsed time and round it, while the countdown texts split a span into whole
 * units and drop what is smaller than the last one shown.
 */
using System.Globalization;
using Orvane.Engine.Text;

namespace Orvane.Utilities;

/// <summary>The texts of countdowns and ages.</summary>
public static class TimeUtils
{
    /// <summary>
    /// RoundtripKind keeps the kind that the text states: a trailing Z gives a UTC time, and a text
    /// without a zone stays unspecified, with no conversion to local time.
    /// </summary>
    public static DateTime ParseServerTime(string text) =>
        DateTime.Parse(text, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind);

    /// <summary>In the selected language, where its texts are loaded.</summary>
    public static string FormatTimeAgo(DateTime utcTime) =>
        (GameTime.UtcNow - utcTime) switch
        {
            { TotalSeconds: < 60 } age => Ago("time_ago_seconds", "{0} sec ago", age.TotalSeconds),
            { TotalMinutes: < 60 } age => Ago("time_ago_minutes", "{0} min ago", age.TotalMinutes),
            { TotalHours: < 24 } age => Ago("time_ago_hours", "{0} hrs ago", age.TotalHours),
            var age => Ago("time_ago_days", "{0} days ago", age.TotalDays),
        };

    /// <summary>
    /// F0 rounds to a whole number rather than cutting off: an age of 100 minutes is about 1.67
    /// hours and reads as 2. The English fallback serves when the key has no text.
    /// </summary>
    static string Ago(string key, string fallback, double amount) =>
        string.Format(Localization.Find(key) ?? fallback, amount.ToString("F0"));

    public static string ParseAndFormatTimeAgo(string text) => FormatTimeAgo(ParseServerTime(text));

    /// <summary>The two largest units, as in "2D 3H".</summary>
    public static string ToUIString(this TimeSpan span) => TwoUnits(span, "", "");

    /// <summary>The two largest units, with their letters in a rich-text size of their own.</summary>
    public static string ToUIString(this TimeSpan span, int size, bool percentage) =>
        TwoUnits(span, $"<size={size}{(percentage ? "%" : "")}>", "</size>");

    /// <summary>
    /// Units below the largest are kept even at zero, as in "1D 0H 0M 5S". Under an hour the
    /// two-unit text already reaches the seconds.
    /// </summary>
    public static string ToUIStringWithSeconds(this TimeSpan span) =>
        span switch
        {
            { Days: > 0 } => $"{span.Days}D {span.Hours}H {span.Minutes}M {span.Seconds}S",
            { Hours: > 0 } => $"{span.Hours}H {span.Minutes}M {span.Seconds}S",
            _ => span.ToUIString(),
        };

    /// <summary>
    /// Zero or a negative number counts as no time: the result is false and localTime is default.
    /// </summary>
    public static bool TryCalculateTime(long unixSeconds, out DateTime localTime)
    {
        localTime = unixSeconds > 0 ? DateTimeOffset.FromUnixTimeSeconds(unixSeconds).LocalDateTime : default;
        return unixSeconds > 0;
    }

    /// <summary>
    /// The first arm that matches sets the largest unit, so 1 day, 2 hours and 59 minutes gives "1D
    /// 2H".
    /// </summary>
    static string TwoUnits(TimeSpan span, string open, string close) =>
        span switch
        {
            { Days: > 0 } => $"{span.Days}{open}D{close} {span.Hours}{open}H{close}",
            { Hours: > 0 } => $"{span.Hours}{open}H{close} {span.Minutes}{open}M{close}",
            { Minutes: > 0 } => $"{span.Minutes}{open}M{close} {span.Seconds}{open}S{close}",
            _ => $"{span.Seconds}{open}S{close}",
        };
}
