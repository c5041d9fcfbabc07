namespace Orvane.Server;

/// <summary>
/// The distance rewards inside a run. Their progress belongs to the run, so the listed legs always stand at 0.
/// </summary>
static class Runways
{
    const string Category = "runway";

    public static IEnumerable<Track> Tracks(Call call) =>
        call.Catalog.Runs.Runways.Select(runway => new Track(runway.Id, Category, Legs(runway))
        {
            Properties = { ["repeat_last"] = $"{runway.RepeatLast}" },
        });

    /// <summary>Claims may overtake one another and the end of the run, so no order is asked of them.</summary>
    public static void Claim(Call call, RunwayThresholdPayload claim)
    {
        var run = RunStore.Load(call, claim.seed);
        var runway = call.Catalog.Runs.Runways.FirstOrDefault(runway => runway.Id == claim.runway_id)
            ?? throw Refusal.NotFound("There is no such runway.");
        var legs = Legs(runway);
        var leg = legs.Find(leg => leg.Id == claim.threshold_id && leg.Target == claim.milestone)
            ?? throw Refusal.NotFound("The runway has no such leg.");

        run.RunwayId ??= runway.Id;
        if (run.RunwayId != runway.Id)
            throw Refusal.NotNow("The run is on another runway.");
        if (!run.ClaimedLegs.Add(leg.Id) && !legs.TakeLast(runway.RepeatLast).Contains(leg))
            throw Refusal.AlreadyDone("This leg has been paid.");

        run.ClaimedMeters += leg.Target;
        if (run.ClaimedMeters > (run.RunwayReach ?? call.Catalog.Runs.MaxDistance))
            throw Refusal.NotNow("The run did not get this far.");

        Rewards.Grant(call, leg.Reward);
    }

    /// <summary>A hero's room stretches the distance of that hero's runs.</summary>
    public static long Reach(Call call, RunReport report) =>
        (long)Math.Ceiling(report.Distance * (1 + (Room.Find(call, report.HeroRun)?.PerkBoost ?? 0)));

    static List<Goal> Legs(Runway runway) =>
        [.. runway.Legs.Select((leg, index) => new Goal(runway.LegId(index), Category, leg.Meters, leg.Reward))];
}
