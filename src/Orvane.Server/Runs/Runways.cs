namespace Orvane.Server;

/// <summary>
/// The distance rewards inside a run. Their progress belongs to the run, so the listed legs always stand at 0.
/// </summary>
static class Runways
{
    const string Category = "runway";

    static readonly KeptFor<bool, Track[]> Listed = new(
        (catalog, _) =>
            [
                .. catalog.Runs.Runways.Select(runway => new Track(runway.Id, Category, Legs(runway))
                {
                    Properties = { ["repeat_last"] = $"{runway.RepeatLast}" },
                }),
            ]
    );

    /// <summary>The same for as long as the catalogue.</summary>
    public static IEnumerable<Track> Tracks(Call call) => Listed.Get(call.Catalog, true);

    /// <summary>
    /// Claims may overtake one another and the end of the run, or get lost, so no order is asked of them. A repeating
    /// leg's claim is the same on every lap: only the clock and the final distance tell a duplicate from the next lap.
    /// </summary>
    public static void Claim(Call call, RunwayThresholdPayload claim)
    {
        var run = RunStore.Load(call, claim.seed);
        var runway = Find(call, claim.runway_id) ?? throw Refusal.NotFound("There is no such runway.");
        var leg = Legs(runway).FindIndex(leg => leg.Id == claim.threshold_id && leg.Target == claim.milestone);
        if (leg < 0)
            throw Refusal.NotFound("The runway has no such leg.");

        run.RunwayId ??= runway.Id;
        if (run.RunwayId != runway.Id)
            throw Refusal.NotNow("The run is on another runway.");

        var paid = run.PaidLegs.GetValueOrDefault(leg);
        if (paid is not null && !CouldHaveComeRound(call, runway, leg, paid))
            throw Refusal.AlreadyDone("This leg has been paid.");

        var times = (paid?.Times ?? 0) + 1;
        if (times > runway.TimesPassed(leg, run.RunwayReach ?? RunBounds.RunwayReach(call, run)))
            throw Refusal.NotNow("The run did not get this far, or cannot have yet.");

        run.PaidLegs[leg] = new LegPayments(times, call.Now);
        Rewards.Grant(call, runway.Legs[leg].Reward);
    }

    /// <summary>
    /// The reported distance has the last word: payments that it does not cover are taken back, a leg's first one
    /// included. The game truncates the distance that it reports, so the run went up to a metre further.
    /// </summary>
    public static void Settle(Call call, Run run, RunReport report)
    {
        var reach = (long)Math.Ceiling((report.Distance + 1L) * (1 + Boost(call, run, report))) - 1;
        run.RunwayReach = reach;
        if (Find(call, run.RunwayId) is not { } runway)
            return;

        foreach (var (leg, paid) in run.PaidLegs.Where(each => each.Key < runway.Legs.Count))
        {
            for (var times = paid.Times; times > runway.TimesPassed(leg, reach); times--)
                Rewards.TakeBack(call, runway.Legs[leg].Reward);
        }
    }

    static bool CouldHaveComeRound(Call call, Runway runway, int leg, LegPayments paid) =>
        runway.Repeats(leg) && RunBounds.RunwayMeters(call, call.Now - paid.LastAt) >= runway.LapMeters;

    /// <summary>A hero's room stretches that hero's runs. An event's run does not name its room, so the best counts.</summary>
    static double Boost(Call call, Run run, RunReport report) =>
        run.ActiveEvent == ""
            ? Room.Find(call, report.HeroRun)?.PerkBoost ?? 0
            : Room.All(call).Max(room => room.PerkBoost);

    static Runway? Find(Call call, string? id) => call.Catalog.Runs.Runways.FirstOrDefault(runway => runway.Id == id);

    static List<Goal> Legs(Runway runway) =>
        [.. runway.Legs.Select((leg, index) => new Goal(runway.LegId(index), Category, leg.Meters, leg.Reward))];
}
