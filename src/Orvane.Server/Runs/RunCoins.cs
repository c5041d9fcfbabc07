namespace Orvane.Server;

/// <summary>
/// A run's coins arrive in bankings along the way and again, as a total, at its end. Each is credited once.
/// </summary>
static class RunCoins
{
    const int MostBankings = 1000;

    public static void Bank(Call call, Run run, Banking banking)
    {
        var rules = call.Catalog.Runs;
        if (
            banking.Coins <= 0
            || banking.Coins > rules.MaxCoins
            || banking.Meters < 0
            || banking.Meters > rules.MaxDistance
        )
            throw Refusal.Invalid("The coins or the distance are out of range.");

        // The last banking races the end of the run, whose total already holds it.
        if (run.IsSettled || run.Bankings.Contains(banking))
            return;
        if (banking.Coins > rules.MaxCoins - run.Coins || run.Bankings.Count >= MostBankings)
            throw Refusal.Invalid("The run cannot bank any more.");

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
