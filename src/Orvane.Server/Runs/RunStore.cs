namespace Orvane.Server;

static class RunStore
{
    /// <summary>For each player. A call about an older run is refused, since the run is no longer known.</summary>
    const int RunsKept = 50;

    /// <summary>Seeds stay exact in any JSON reader.</summary>
    const long SeedLimit = 1L << 53;

    public static long Start(Call call, string activeEvent, bool openingAgain = false)
    {
        var latest = TryLatest(call);
        if (openingAgain && IsSameOpening(latest, activeEvent))
            return latest!.Seed;
        if (latest is { IsSettled: false } unfinished)
            unfinished.StoppedAt = call.Moment.ToUnixTimeMilliseconds();

        var eventPaid = activeEvent != "" && ActiveEvents.TryPay(call, activeEvent);
        Run run;
        do
        {
            run = new Run
            {
                Seed = call.Services.Random.NextInt64(1, SeedLimit),
                ActiveEvent = activeEvent,
                EventPaid = eventPaid,
                StartedAt = call.Moment.ToUnixTimeMilliseconds(),
            };
        } while (!TryInsert(call, run));

        call.Sql.KeepNewest("runs", call.UserId, RunsKept);
        return run.Seed;
    }

    /// <summary>
    /// An event run whose opening the game never heard back from is opened again before its first revive: the run that
    /// the server already holds for that event, paid and with nothing yet done in it, is that same run, and its price
    /// is not taken twice. Only the game knows that it is the same attempt: a run that died early and whose end never
    /// arrived looks just the same, and the next run after it is a new one, paid again.
    /// </summary>
    static bool IsSameOpening(Run? latest, string activeEvent) =>
        activeEvent != ""
        && latest is { IsSettled: false, EventPaid: true, TokenRevives: 0, AdRevives: 0 }
        && latest.ActiveEvent == activeEvent
        && latest.Bankings.Count == 0
        && latest.PaidLegs.Count == 0;

    /// <summary>Another player's run is treated as one that does not exist.</summary>
    public static Run Load(Call call, long seed) =>
        call.Track<Run>(
            call.Sql.Text("SELECT run FROM runs WHERE seed = ?1 AND account_id = ?2", seed, call.UserId)
                ?? throw Refusal.NotFound("The player has no such run."),
            text => call.Sql.Run("UPDATE runs SET run = ?2 WHERE seed = ?1", seed, text)
        );

    public static Run Latest(Call call) => Load(call, LatestSeed(call) ?? 0);

    static Run? TryLatest(Call call) => LatestSeed(call) is { } seed ? Load(call, seed) : null;

    static long? LatestSeed(Call call) =>
        call.Sql.Number("SELECT seed FROM runs WHERE account_id = ?1 ORDER BY id DESC LIMIT 1", call.UserId);

    static bool TryInsert(Call call, Run run) =>
        call.Sql.Run(
            "INSERT OR IGNORE INTO runs (seed, account_id, run) VALUES (?1, ?2, ?3)",
            run.Seed,
            call.UserId,
            Wire.Write(run)
        ) == 1;
}
