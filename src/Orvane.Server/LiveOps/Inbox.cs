/*
 * Shows shared messages through each player's own MessageState, kept in call.Identity.Messages.
 * List lays the state over copies of the messages, while Mark and Delete go through Change, which
 * replaces it.
 */
namespace Orvane.Server;

/// <summary>The operators' messages go to everyone; each player reads and deletes their own view of them.</summary>
static class Inbox
{
    /// <summary>
    /// Deleted messages are dropped before the limit applies, so they use up none of it.
    /// </summary>
    public static List<InboxMessage> List(Call call, int limit) =>
        [
            .. from message in Messages(call).Where(message => !StateOf(call, message.Id).IsDeleted).Take(limit)
            let state = StateOf(call, message.Id)
            select message with
            {
                ReadTimeSec = state.ReadAt,
                ConsumeTimeSec = state.ConsumedAt,
            },
        ];

    /// <summary>
    /// A time of 0 or less keeps the stored one: read at 100, then an update with only consumed
    /// 200, gives 100 and 200.
    /// </summary>
    public static object Mark(Call call, string id, InboxUpdate update) =>
        Change(call, id, state =>
            state with
            {
                ReadAt = update.ReadTimeSec > 0 ? update.ReadTimeSec : state.ReadAt,
                ConsumedAt = update.ConsumeTimeSec > 0 ? update.ConsumeTimeSec : state.ConsumedAt,
            }
        );

    public static object Delete(Call call, string id) => Change(call, id, state => state with { IsDeleted = true });

    /// <summary>
    /// The host's list replaces the catalogue's entirely, even when it is empty.
    /// </summary>
    static IReadOnlyList<InboxMessage> Messages(Call call) => call.Services.Options.Inbox ?? call.Catalog.Inbox;

    static MessageState StateOf(Call call, string id) => call.Identity.Messages.GetValueOrDefault(id) ?? new();

    static object Change(Call call, string id, Func<MessageState, MessageState> change)
    {
        // Keeps states from being added for ids that no message has.
        if (!Messages(call).Any(message => message.Id == id))
            throw Refusal.NotFound("There is no such message.");

        call.Identity.Messages[id] = change(StateOf(call, id));
        return Api.Done;
    }
}
