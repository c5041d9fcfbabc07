namespace Orvane.Server;

/// <summary>
/// A run's coins arrive in bankings along the way and again, as a total, at its end. Each is credited once.
/// </summary>
static class RunCoins
{
    const int MostBankings = 1000;

    /// <summary>Bankings may overtake one another, so the furthest that any of them reports is the run's distance.</summary>
    public static void Bank(Call call, Run run, Banking banking)
    {
        if (banking.Coins <= 0 || banking.Meters < 0)
            throw Refusal.Invalid("A banking has coins, and a distance that is not negative.");

        // The last banking races the end of the run, whose total already holds it.
        if (run.IsSettled || run.Bankings.Contains(banking))
            return;
        if (run.Bankings.Count >= MostBankings)
            throw Refusal.Invalid("The run cannot bank any more.");

        var furthest = run.Bankings.Select(each => each.Meters).Append(banking.Meters).Max();
        var meters = Math.Min(furthest, RunBounds.Distance(call, run));
        var (total, most) = ((long)run.Coins + banking.Coins, RunBounds.Coins(call, meters));
        if (total > most)
        {
            RunBounds.Doubt(call, run, $"{total} coins by {furthest} m", $"{most} coins by {meters} m");
            throw Refusal.Invalid("The run cannot have collected so many coins by then.");
        }

        run.Bankings.Add(banking);
        SetTotal(call, run, run.Coins + banking.Coins);
    }

    /// <summary>
    /// Credits what the total lacks, or takes back what was banked twice, as far as the balance goes.
    /// </summary>
    public static void SetTotal(Call call, Run run, int total)
    {
        if (total >= run.Coins)
            Purse.Credit(call, Ids.Coins, total - run.Coins);
        else
            Rewards.TakeBack(call, Rewards.Of(Ids.Coins, run.Coins - total));
        run.Coins = total;
    }

    public static void DoubleLastRun(Call call)
    {
        var run = RunStore.Load(call, call.Player.LastSettledRun);
        if (run.IsDoubled)
            throw Refusal.AlreadyDone("This run's coins have been doubled.");

        run.IsDoubled = true;
        Purse.Credit(call, Ids.Coins, run.Coins);
    }
}
