namespace Orvane.Server;

/// <summary>All the achievements that exist now, and the claims on them.</summary>
static class AchievementBook
{
    public static AchievementList List(Call call)
    {
        var offers = Offers(call).ToLookup(offer => offer.Cooldown > 0, offer => offer.Describe(call, Active(call)));
        var tracks = ClaimableTracks(call).Concat(Runways.Tracks(call)).Concat(AnnouncedEvents(call));
        return new AchievementList(
            [
                .. tracks.Select(track => track.Describe(call)),
                .. offers[false],
                .. LimitedBundles
                    .Running(call)
                    .Select(running => LimitedBundles.Describe(call, running.Goal, running.Bundle)),
            ],
            [.. Incentives.Describe(call), .. offers[true]]
        );
    }

    /// <summary>Runway legs and incentives are not claimed here: the run's own calls pay them.</summary>
    public static ClaimAck Claim(Call call, ClaimRequest request)
    {
        var goals = ClaimableTracks(call).SelectMany(track => track.Goals).Concat(StoreGoals(call));
        var reward = Claim(call, goals, request.Ids);
        return new ClaimAck(reward, List(call), Inventory.Holdings(call));
    }

    /// <summary>Claims the named goals that are ready and ignores every other id.</summary>
    public static Reward Claim(Call call, IEnumerable<Goal> goals, IReadOnlyList<string>? ids)
    {
        if (ids is null)
            throw Refusal.Invalid("The achievements to claim are not named.");

        return Rewards.Sum([
            .. goals.Where(goal => ids.Contains(goal.Id)).Select(goal => goal.Claim(call)).OfType<Reward>(),
        ]);
    }

    public static void AdvanceOffer(Call call, string? id)
    {
        var offer = StoreGoals(call).FirstOrDefault(offer => offer.Id == id)
            ?? throw Refusal.Forbidden("Only advertisement and bundle achievements are advanced by the game.");
        if (offer.Progress(call).ClaimedAt > 0)
            throw Refusal.AlreadyDone("This offer has been claimed.");

        offer.Advance(call, 1);
    }

    /// <summary>The blank of a listed achievement. Only those that are running now are listed.</summary>
    public static Achievement Active(Call call) => new() { IsActive = true, CurrentTimeSec = call.Now };

    /// <summary>Only a running event's steps can be claimed; an ended one's are cashed in at the next session.</summary>
    static Track[] ClaimableTracks(Call call) =>
        [
            SeasonPass.Free(call),
            SeasonPass.Premium(call),
            Missions.Today(call),
            ActiveEvents.Running(call).Track,
            PassiveEvents.Running(call).Track,
        ];

    /// <summary>The events that come next, so that the game can tell of them before they start.</summary>
    static IEnumerable<Track> AnnouncedEvents(Call call) =>
        [
            .. ActiveEvents.Listed(call).Skip(1).Select(window => window.Track),
            .. PassiveEvents.Listed(call).Skip(1).Select(window => window.Track),
        ];

    /// <summary>The offers and the limited bundles: the achievements that the game advances itself.</summary>
    static IEnumerable<Goal> StoreGoals(Call call) =>
        Offers(call).Concat(LimitedBundles.Running(call).Select(running => running.Goal));

    static readonly KeptFor<bool, Goal[]> KeptOffers = new(
        (catalog, _) =>
            [
                .. catalog.Economy.Offers.Select(offer => new Goal(offer.Id, offer.Category, offer.Steps, offer.Reward)
                {
                    Cooldown = offer.CooldownHours * TimeSpan.SecondsPerHour,
                }),
            ]
    );

    /// <summary>The same for as long as the catalogue.</summary>
    static IEnumerable<Goal> Offers(Call call) => KeptOffers.Get(call.Catalog, true);
}
