namespace Orvane.Server;

/// <summary>The end of a run.</summary>
static class Settlement
{
    /// <summary>A run is settled once; a repeated report earns nothing. What the run cannot have done is not paid.</summary>
    public static ProgressResult Settle(Call call, RunReport claimed)
    {
        if (claimed.Coins < 0 || claimed.Distance < 0 || claimed.EventXP < 0)
            throw Refusal.Invalid("The coins, the distance and the event's experience cannot be negative.");
        if (claimed.Actions?.Collect?.Values.Any(count => count < 0) == true)
            throw Refusal.Invalid("A collect cannot be negative.");

        var run = RunStore.Load(call, claimed.Seed);
        if (run.IsSettled)
            return new ProgressResult { Pieces = [], Achievements = [] };

        var rules = call.Catalog.Runs;
        var report = RunBounds.Limit(call, run, claimed);

        run.IsSettled = true;
        run.Bankings.Clear();
        RunCoins.SetTotal(call, run, report.Coins);
        Runways.Settle(call, run, report);
        Record(call, report);
        Incentives.PayDue(call);
        ActiveEvents.CountRun(call, run, report);

        var pieces = rules.MetersPerPiece > 0 ? Math.Min(report.Distance / rules.MetersPerPiece, rules.MaxPieces) : 0;
        return new ProgressResult
        {
            Pieces = PieceDraw.Draw(call, pieces),
            // The game claims every one of these but the passive event's as pass missions: an active event's steps
            // are claimed from its own popup, so they are not listed.
            Achievements =
            [
                .. Missions.CountRun(call, report.Distance, report.Coins),
                .. PassiveEvents.CountRun(call, report.Distance, report.Coins),
            ],
        };
    }

    static void Record(Call call, RunReport report)
    {
        var player = call.Player;
        player.Runs++;
        player.HighScore = Math.Max(player.HighScore, report.Distance);
        player.LastSettledRun = report.Seed;
        player.LastRunAt = call.Now;
    }
}
