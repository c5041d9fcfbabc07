namespace Orvane.Server;

/// <summary>
/// What a run can have achieved. Its distance grows no faster than the top speed from the moment it was started until
/// the player's next run starts, and its coins are at most what the shipped track can hold along that distance: the
/// opening that every run plays, then the densest stretches. A report beyond either is cut to it, and the cut is
/// reported to whoever hosts the server.
/// </summary>
static class RunBounds
{
    /// <summary>How long the run can have lasted.</summary>
    public static double Seconds(Call call, Run run)
    {
        var end = Math.Min(call.Moment.ToUnixTimeMilliseconds(), run.StoppedAt ?? long.MaxValue);
        return Math.Max(0, end - run.StartedAt) / 1000.0;
    }

    public static long Distance(Call call, Run run) =>
        (long)Math.Min(call.Catalog.Runs.TopSpeed * Seconds(call, run), int.MaxValue);

    /// <summary>
    /// A run reported at d metres ran less than d + 1 from its starting place, and gathered coins from one reach of track
    /// more than it ran. Near the start that track is the opening, whose coins are known; any other stretch is covered
    /// by reach-long pieces, each of which holds no more than the catalogue says.
    /// </summary>
    public static long Coins(Call call, long meters)
    {
        var rules = call.Catalog.Runs;
        var ahead = meters + 1 + rules.CoinReach;
        var opening = rules.Opening;
        var fromStart =
            opening.Within(Math.Min(ahead, opening.Meters)) + Pieces(rules, Math.Max(0, ahead - opening.Meters));
        return Math.Min(Pieces(rules, ahead), fromStart);
    }

    static long Pieces(RunRules rules, double length) =>
        (long)Math.Ceiling(length / rules.CoinReach) * rules.CoinsInReach;

    /// <summary>How far along its runway the run can be by now, with the best boost that any of the rooms gives.</summary>
    public static long RunwayReach(Call call, Run run) => (long)(Distance(call, run) * (1 + BestBoost(call)));

    /// <summary>How far along a runway any run can get in the given seconds.</summary>
    public static double RunwayMeters(Call call, long seconds) =>
        seconds * call.Catalog.Runs.TopSpeed * (1 + BestBoost(call));

    public static RunReport Limit(Call call, Run run, RunReport report)
    {
        var distance = (int)Math.Min(report.Distance, Distance(call, run));
        var limited = report with { Distance = distance, Coins = (int)Math.Min(report.Coins, Coins(call, distance)) };
        if (limited != report)
            Doubt(
                call,
                run,
                $"{report.Distance} m and {report.Coins} coins",
                $"{distance} m and {limited.Coins} coins"
            );
        return limited;
    }

    public static void Doubt(Call call, Run run, string reported, string allowed) =>
        call.Services.Options.OnImplausibleReport(
            $"Run {run.Seed} of player {call.UserId} reported {reported}; it can have had {allowed} at most."
        );

    static double BestBoost(Call call) => Room.All(call).Select(room => room.PerkBoost).DefaultIfEmpty(0).Max();
}
