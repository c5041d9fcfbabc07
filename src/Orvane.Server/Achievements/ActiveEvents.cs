namespace Orvane.Server;

/// <summary>
/// The events that are played with runs of their own, paid for with the event's token. Each window runs the next event
/// of the catalogue; its steps fill, one after the other, with the points that its runs report.
/// </summary>
static class ActiveEvents
{
    public const string Category = "active_event";

    /// <summary>A currency of the catalogue's rewards that stands for the token of the event running at the time.</summary>
    public const string RunningToken = "active_token";

    /// <summary>
    /// How many windows after its end an event's progress is kept: long enough for a player who was away to find its
    /// unclaimed part cashed in on coming back.
    /// </summary>
    const int WindowsKept = 4;

    public sealed record Window(ActiveEventPlan Plan, Period Period)
    {
        public string Id => $"{Plan.Id}_w{Period.Number}";

        public bool IsRunning(Call call) => Period.Start <= call.Now && call.Now < Period.End;

        /// <summary>Built once for the window.</summary>
        public Track Track =>
            field ??= new(
                Id,
                Category,
                [
                    .. Plan.Steps.Select(
                        (step, index) =>
                            new Goal($"{Id}_{index + 1}", Category, step.Points, step.Reward)
                            {
                                ResetAt = Period.End + WindowsKept * (Period.End - Period.Start),
                                Properties = { ["order"] = $"{index + 1}" },
                            }
                    ),
                ],
                Period
            )
            {
                Properties = Properties(Plan),
            };
    }

    public static Window Running(Call call) => At(call, 0);

    /// <summary>The running window and the next one, which is announced.</summary>
    public static IEnumerable<Window> Listed(Call call) => [At(call, 0), At(call, 1)];

    public static Window? FindRunning(Call call, string? id) =>
        Running(call) is var running && running.Id == id ? running : null;

    /// <summary>
    /// Takes the run's cost when it belongs to the running event and the player can pay it. Otherwise the run goes on
    /// as the game starts it anyway, but earns the event nothing.
    /// </summary>
    public static bool TryPay(Call call, string activeEvent)
    {
        if (FindRunning(call, activeEvent) is not { } window)
            return false;
        var cost = window.Plan.Cost;
        if (call.Player.Wallet.GetValueOrDefault(window.Plan.TokenId) < cost)
            return false;

        Purse.Debit(call, window.Plan.TokenId, cost);
        return true;
    }

    /// <summary>
    /// What a paid run earns its event: its experience and its collects, as far as the run's time allows. They fill
    /// the steps in turn.
    /// </summary>
    public static void CountRun(Call call, Run run, RunReport report)
    {
        if (!run.EventPaid || FindRunning(call, run.ActiveEvent) is not { } window)
            return;

        var collected = report.Actions?.Collect?.Values.Sum(count => Math.Min(count, int.MaxValue)) ?? 0;
        var reported = report.EventXP + collected;
        var seconds = (long)RunBounds.Seconds(call, run);
        var most = (long)window.Plan.XpPerAction * window.Plan.ActionsPerSecond * (seconds + 1);
        if (reported > most)
            RunBounds.Doubt(call, run, $"{reported} event points", $"{most} event points");

        var left = Math.Min(reported, most);
        foreach (var step in window.Track.Goals)
            left = step.Advance(call, left);
    }

    /// <summary>
    /// Pays out, once, what the player had earned in events that have ended and not claimed: each point in coins.
    /// Every such step counts as claimed from then on. Keyed by the event's id.
    /// </summary>
    public static Dictionary<string, CashedOutEvent> CashOut(Call call)
    {
        Dictionary<string, CashedOutEvent> paid = [];
        for (var back = 1; back <= WindowsKept; back++)
        {
            var window = At(call, -back);
            var points = 0L;
            foreach (var step in window.Track.Goals)
            {
                var progress = step.Progress(call);
                if (progress.ClaimedAt > 0 || progress.Count == 0)
                    continue;
                points += progress.Count;
                call.Player.Counters[step.Id] = progress with { ClaimedAt = call.Now };
            }
            if (points == 0)
                continue;

            var coins = (int)Math.Min(points * call.Catalog.Events.CoinsPerPoint, Purse.MaxBalance);
            Purse.Credit(call, Ids.Coins, coins);
            paid[window.Id] = new CashedOutEvent
            {
                eventName = window.Id,
                coins = coins,
                ldToLoad = window.Plan.LevelKey,
            };
        }
        return paid;
    }

    /// <summary>The first session of each day gives some of the running event's tokens.</summary>
    public static void GiveDailyTokens(Call call)
    {
        var day = Period.Containing(call.Now, days: 1);
        var running = Running(call);
        var grant = new Goal(
            $"{running.Id}_tokens_d{day.Number}",
            Category,
            0,
            Rewards.Of(running.Plan.TokenId, call.Catalog.Events.DailyTokens)
        )
        {
            ResetAt = day.End,
        };
        grant.Claim(call);
    }

    static readonly KeptWindows<Window> Windows = new(catalog => catalog.Events.ActiveDays, WindowOf);

    static Window At(Call call, int windowsAhead) => Windows.At(call, windowsAhead);

    static Window WindowOf(Catalog catalog, long number)
    {
        var events = catalog.Events;
        var period = Period.Numbered(number, events.ActiveDays);
        return new Window(events.Active[(int)(number % events.Active.Count)], period);
    }

    static Dictionary<string, string> Properties(ActiveEventPlan plan)
    {
        Dictionary<string, string> properties = new()
        {
            ["active_token_id"] = plan.TokenId,
            ["ld_to_load"] = plan.LevelKey,
            ["cost"] = $"{plan.Cost}",
            ["xp_per_action"] = $"{plan.XpPerAction}",
        };
        foreach (var (item, index) in plan.Highlights.Select((item, index) => (item, index)))
            properties[$"highlight_{index + 1:00}"] = item;
        return properties;
    }
}
