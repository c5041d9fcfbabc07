namespace Orvane.Server;

/// <summary>
/// The event windows as live operations tell of them, so that the game can report each event's start and end once:
/// the running ones as active and the next ones as upcoming, under the ids of their achievements.
/// </summary>
static class LiveEventList
{
    public static LiveEvent[] For(Call call) =>
        [
            .. ActiveEvents
                .Listed(call)
                .Select(window => Describe(call, window.Id, window.Plan.Id, ActiveEvents.Category, window.Period)),
            .. PassiveEvents
                .Listed(call)
                .Select(window => Describe(call, window.Id, window.Plan.Id, PassiveEvents.Category, window.Period)),
        ];

    static LiveEvent Describe(Call call, string id, string name, string kind, Period period) =>
        new(
            id,
            name,
            kind,
            period.Start <= call.Now ? LiveEventStatus.ACTIVE : LiveEventStatus.UPCOMING,
            period.Start,
            period.LastSecond
        );
}
