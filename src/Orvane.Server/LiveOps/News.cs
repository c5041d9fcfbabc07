namespace Orvane.Server;

/// <summary>
/// The news of the day for one player. The game shows whatever it is given, so all the choosing is done here: by the
/// dates, by the active switch, by how long the player has played, and by what the player has seen and how long each
/// item stays away after that. Each id is told once, the first item of the catalogue that holds it, and each kind in
/// lower case.
/// </summary>
static class News
{
    public const string ActiveEventType = "active_event";
    public const string BundleType = "limited_bundles";

    /// <summary>The feature that lets the game offer limited bundles at all.</summary>
    const string BundleFeature = "limited_bundles";

    const int MostSeenAtOnce = 50;
    const int LongestId = 128;

    public static NewsOfTheDayConfig[] For(Call call)
    {
        var seen = call.Player.NewsSeen;
        return
        [
            .. call
                .Catalog.News.Select(item => InForce(call, item))
                .Where(item =>
                    item.Active
                    && Begins(call, item) <= call.Now
                    && (item.EndDate == 0 || call.Now < item.EndDate)
                    && (
                        !seen.TryGetValue(item.Id, out var at)
                        || item.MinutesCooldown > 0 && call.Now >= at + item.MinutesCooldown * 60L
                    )
                )
                .DistinctBy(item => item.Id)
                .Where(item => !IsFinishedEvent(call, item) && !IsBundleOffSale(call, item))
                .Select(item => Describe(call, item)),
        ];
    }

    /// <summary>
    /// Only the ids of the catalogue's items are kept, and only while the catalogue has them, so nothing else can fill
    /// the record: an ended event's item goes with its event.
    /// </summary>
    public static void See(Call call, NewsOfTheDaySeenPayload payload)
    {
        if (payload.Ids is not { Length: <= MostSeenAtOnce } ids || ids.Any(id => id is not { Length: <= LongestId }))
            throw Refusal.Invalid($"Name up to {MostSeenAtOnce} items of the news.");

        var told = call.Catalog.News.Select(item => InForce(call, item).Id).ToHashSet();
        var seen = call.Player.NewsSeen;
        foreach (var id in seen.Keys.Where(id => !told.Contains(id)).ToList())
            seen.Remove(id);
        foreach (var id in ids.Where(told.Contains))
            seen[id] = call.Now;
    }

    /// <summary>An item is told from its start date, and to each player no sooner than its time after joining.</summary>
    static long Begins(Call call, NewsItem item) =>
        Math.Max(item.StartDate, call.Player.CreatedAt + item.MinutesAfterJoining * 60L);

    /// <summary>A player who has claimed every step of the running event has nothing left to be told of it.</summary>
    static bool IsFinishedEvent(Call call, NewsItem item) =>
        string.Equals(item.Type, ActiveEventType, StringComparison.OrdinalIgnoreCase)
        && ActiveEvents.Running(call).Track.Goals.All(goal => goal.Progress(call).ClaimedAt > 0);

    /// <summary>
    /// A bundle's item has nothing to tell while its bundle is not on offer to the player (over, resting, claimed or
    /// bought to its limit, or the bundles switched off), as the game would then find no page to show for it.
    /// </summary>
    static bool IsBundleOffSale(Call call, NewsItem item) =>
        string.Equals(item.Type, BundleType, StringComparison.OrdinalIgnoreCase)
        && (
            !FlagsInForce.IsFeatureOn(call, BundleFeature)
            || !LimitedBundles
                .Running(call)
                .Any(running =>
                    item.ReferenceId.Contains(running.Bundle.Id, StringComparison.Ordinal)
                    && running.Goal.Progress(call) is { ClaimedAt: 0 } progress
                    && (running.Bundle.PurchaseLimit == 0 || progress.Count < running.Goal.Target)
                )
        );

    /// <summary>An event's item is the running event's own: the game finds the event by the id.</summary>
    static NewsItem InForce(Call call, NewsItem item)
    {
        if (!string.Equals(item.Type, ActiveEventType, StringComparison.OrdinalIgnoreCase))
            return item;
        var running = ActiveEvents.Running(call);
        return item with
        {
            Id = running.Id,
            StartDate = Math.Max(item.StartDate, running.Period.Start),
            EndDate = item.EndDate == 0 ? running.Period.End : Math.Min(item.EndDate, running.Period.End),
            ReferenceId = running.Plan.LevelKey,
        };
    }

    static NewsOfTheDayConfig Describe(Call call, NewsItem item) =>
        new()
        {
            id = item.Id,
            startDate = Begins(call, item),
            endDate = item.EndDate,
            titleStrId = item.TitleStrId,
            bodyStrId = item.BodyStrId,
            minutesCooldown = item.MinutesCooldown,
            notificationType = item.Type.ToLowerInvariant(),
            art = item.Art,
            backgroundArt = item.BackgroundArt,
            referenceId =
                item.ReferenceId.StartsWith('/') && call.Services.Address is { } address
                    ? new Uri(address, item.ReferenceId).AbsoluteUri
                    : item.ReferenceId,
            active = item.Active,
        };
}
