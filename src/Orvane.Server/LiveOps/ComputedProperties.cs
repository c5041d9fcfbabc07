/*
 * Keeps per-player counts, sums and first and last sightings as text in the identity's Computed
 * properties. Sign-in calls CountSession, and EventLog.Append passes each stored event to
 * CountEvent. Numbers are written and read back in the invariant culture, so the server's locale
 * cannot change a total.
 */
using System.Globalization;

namespace Orvane.Server;

/// <summary>
/// The figures derived from a player's sessions and events. They are running totals, and outlive the event log.
/// </summary>
static class ComputedProperties
{
    const decimal LargestValue = 1_000_000_000;

    static readonly string[] CountedEvents = ["appLaunched", "purchaseCompleted"];

    public static void CountSession(Call call)
    {
        var computed = call.Identity.Properties.Computed;
        Add(computed, "_sessionStartCount", 1);
        computed["activeSessionIdLast"] = Guid.NewGuid().ToString();
    }

    public static void CountEvent(Call call, AnalyticsEvent sent)
    {
        // Names match exactly, case included; other events leave no figures.
        if (!CountedEvents.Contains(sent.Name))
            return;

        var computed = call.Identity.Properties.Computed;
        Add(computed, $"{sent.Name}Count", 1);
        computed.TryAdd($"{sent.Name}SeenFirst", $"{call.Now}");
        computed[$"{sent.Name}SeenLast"] = $"{call.Now}";

        // A purchase carries its price in the metadata, not as its value.
        if (
            (Number(sent.Value) ?? Number(sent.Metadata?.GetValueOrDefault("amount")))
            is { } value
                and >= 0
                and <= LargestValue
        )
        {
            // A Value that parses wins over the amount, even when the range then rejects it: "-1"
            // adds nothing.
            Add(computed, $"{sent.Name}ValueSum", value);
            computed[$"{sent.Name}ValueLast"] = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// A missing or unreadable total counts as 0, so the first call stores the amount itself, and
    /// "10" plus 4.99 becomes "14.99".
    /// </summary>
    static void Add(Dictionary<string, string> computed, string key, decimal amount) =>
        computed[key] = ((Number(computed.GetValueOrDefault(key)) ?? 0) + amount).ToString(
            CultureInfo.InvariantCulture
        );

    static decimal? Number(string? text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
