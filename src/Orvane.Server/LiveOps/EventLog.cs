/*
 * Stores events as serialized rows per account and passes each one on to ComputedProperties for
 * its totals.
 */
namespace Orvane.Server;

/// <summary>The latest analytics events of each player.</summary>
static class EventLog
{
    public const int EventsKept = 500;

    public static void Append(Call call, AnalyticsEvent sent)
    {
        // Checked first, so a nameless event adds neither a row nor a count.
        if (string.IsNullOrWhiteSpace(sent.Name))
            throw Refusal.Invalid("An event needs a name.");

        call.Sql.Run("INSERT INTO events (account_id, event) VALUES (?1, ?2)", call.UserId, Wire.Write(sent));
        // Trimming after the insert lets the new row count towards the limit.
        call.Sql.KeepNewest("events", call.UserId, EventsKept);
        ComputedProperties.CountEvent(call, sent);
    }

    /// <summary>Oldest first.</summary>
    public static List<AnalyticsEvent> Read(Call call) =>
        call
            .Sql.Texts("SELECT event FROM events WHERE account_id = ?1 ORDER BY id", call.UserId)
            .ConvertAll(text => Wire.Read<AnalyticsEvent>(text)!);
}
