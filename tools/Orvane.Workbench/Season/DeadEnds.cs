using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Workbench.Season;

/// <summary>
/// The ways in which a player can be stuck for good: from the catalogue alone, whatever anyone plays, and from what
/// the season's player earned, at that pace.
/// </summary>
internal static class DeadEnds
{
    /// <summary>What the catalogue itself rules out, for a player who plays every day of a season that starts on day <paramref name="firstDay"/>.</summary>
    public static List<string> InCatalogue(Catalog catalog, long firstDay = 0) =>
        [.. WithoutSource(catalog), .. UnreachableSteps(catalog, firstDay), .. UnfinishableEvents(catalog)];

    /// <summary>What the season's player found, on top of the catalogue's own.</summary>
    public static List<string> InSeason(Ledger ledger, long firstDay)
    {
        var catalog = ledger.Catalog;
        List<string> found = [.. InCatalogue(catalog, firstDay)];
        found.AddRange(StalledRooms(ledger));
        found.AddRange(StalledPass(ledger, firstDay));
        found.AddRange(StalledEvents(ledger));
        return found;
    }

    /// <summary>Every currency or item that a goal asks for, and what asks for it.</summary>
    static IEnumerable<(string Id, string Need)> Needs(Catalog catalog)
    {
        if (catalog.Lair.Rooms.FirstOrDefault(room => room.Cost > 0) is { } room)
            yield return (Currency.Coins, $"the room {room.Id}");
        if (catalog.LairRules.RoomUpgrades.Any(upgrade => upgrade.Cost > 0))
            yield return (Currency.Coins, "a room's level");
        foreach (var pack in catalog.Economy.Packs.Where(pack => pack.Price > 0).Take(1))
            yield return (Currency.Dust, $"the pack {pack.Id}");
        foreach (var plan in catalog.Events.Active.Where(plan => plan.Cost > 0))
            yield return (plan.TokenId, $"the runs of {plan.Id}");
        if (catalog.Season.Steps.Any(step => step.Xp > 0))
            yield return (Currency.PassXp, "the pass's steps");
    }

    /// <summary>Whatever pays again and again without money: runs, their distance rewards, the pass, the events, free gifts and offers.</summary>
    static HashSet<string> Sources(Catalog catalog)
    {
        HashSet<string> paid = [];
        void Add(Reward reward) =>
            paid.UnionWith(
                reward.Currencies.Concat(reward.Items).Where(each => each.Value > 0).Select(each => each.Key)
            );

        if (catalog.Runs.CoinsInReach > 0)
            paid.Add(Currency.Coins);
        // A new account's gift is paid once: a start, not a source to live on.
        foreach (var reward in catalog.Runs.Incentives.Select(each => each.Reward))
            Add(reward);
        foreach (var leg in catalog.Runs.Runways.SelectMany(runway => runway.Legs))
            Add(leg.Reward);
        foreach (var step in catalog.Season.Steps)
            Add(step.Free);
        if (catalog.Season.Missions.SelectMany(slot => slot).Any(mission => mission.Xp > 0))
            paid.Add(Currency.PassXp);
        foreach (var plan in catalog.Events.Active)
        {
            catalog.Events.Active.SelectMany(each => each.Steps).ToList().ForEach(step => Add(step.Reward));
            if (catalog.Events.DailyTokens > 0)
                paid.Add(plan.TokenId);
        }
        foreach (var mission in catalog.Events.Passive.SelectMany(plan => plan.Missions))
            Add(mission.Reward);
        foreach (var product in catalog.Economy.Products.Where(product => product.Free is not null))
            Add(product.Reward);
        foreach (var offer in catalog.Economy.Offers)
            Add(offer.Reward);
        // A card pack's spare pieces are paid in Dust.
        if (
            catalog.LairRules.Rarities.Any(rarity => rarity.Dust > 0)
            && catalog.Economy.Packs.Any(pack => paid.Contains(pack.Id))
        )
            paid.Add(Currency.Dust);
        return paid;
    }

    static IEnumerable<string> WithoutSource(Catalog catalog)
    {
        var sources = Sources(catalog);
        return Needs(catalog)
            .Where(need => !sources.Contains(need.Id))
            .GroupBy(need => need.Id)
            .Select(need =>
                $"Nothing pays {need.Key} without money, and {string.Join(", ", need.Select(each => each.Need))} costs it."
            );
    }

    /// <summary>The most experience that a season's missions pay, if every one of them is done every day.</summary>
    public static long MostPassXp(Catalog catalog, long firstDay, int days) =>
        Enumerable
            .Range(0, days)
            .Sum(day => catalog.Season.Missions.Sum(slot => (long)slot[(int)((firstDay + day) % slot.Count)].Xp));

    static IEnumerable<string> UnreachableSteps(Catalog catalog, long firstDay)
    {
        var most = MostPassXp(catalog, firstDay, catalog.Season.Days);
        var needed = 0L;
        foreach (var (step, index) in catalog.Season.Steps.Select((step, index) => (step, index)))
        {
            needed += step.Xp;
            if (needed > most)
            {
                yield return $"The pass's step {index + 1} needs {needed} experience in all, and a season's missions pay at most {most}.";
                yield break;
            }
        }
    }

    /// <summary>A window's daily tokens and the tokens that its own steps pay are all that its runs can be paid with.</summary>
    static IEnumerable<string> UnfinishableEvents(Catalog catalog)
    {
        foreach (var plan in catalog.Events.Active.Where(plan => plan.Steps.Count > 0))
        {
            var tokens = (long)catalog.Events.DailyTokens * catalog.Events.ActiveDays;
            if (plan.Cost > 0 && tokens / plan.Cost == 0)
                yield return $"The event {plan.Id} can never be finished: its window gives {tokens} tokens, and a run costs {plan.Cost}.";
            if (plan.ActionsPerSecond * plan.XpPerAction <= 0)
                yield return $"The event {plan.Id} can never be finished: its runs earn no points.";
        }
    }

    /// <summary>The next room is out of reach for good when a whole day of runs earned no coins towards it.</summary>
    static IEnumerable<string> StalledRooms(Ledger ledger)
    {
        if (ledger.Days is not [.., var last] || ledger.Runs.Count(run => run.Day == last.Day) == 0)
            yield break;
        var coins = ledger.Runs.Where(run => run.Day == last.Day).Sum(run => (long)run.RunCoins);
        if (last.Rooms < ledger.Catalog.Lair.Rooms.Count && coins <= 0)
            yield return $"On day {last.Day + 1} the runs earned no coins, so the next room can never be afforded.";
    }

    /// <summary>
    /// What the pass holds beyond the experience earned so far and the most that the season's days left can pay. For a
    /// whole season played, that is what the player missed.
    /// </summary>
    static IEnumerable<string> StalledPass(Ledger ledger, long firstDay)
    {
        var catalog = ledger.Catalog;
        var earned = ledger.Earned.GetValueOrDefault(Currency.PassXp);
        var left = Math.Max(0, catalog.Season.Days - ledger.Days.Count);
        var reach = earned + MostPassXp(catalog, firstDay + ledger.Days.Count, left);
        var needed = 0L;
        foreach (var (step, index) in catalog.Season.Steps.Select((step, index) => (step, index)))
        {
            needed += step.Xp;
            if (needed > reach)
            {
                yield return $"The pass's step {index + 1} can never be reached within the season: it needs {needed} experience, "
                    + $"and the player can have at most {reach} by its end.";
                yield break;
            }
        }
    }

    /// <summary>
    /// A window that ended unfinished, whose runs earned too little for all the runs that its tokens pay to finish it.
    /// </summary>
    static IEnumerable<string> StalledEvents(Ledger ledger)
    {
        var catalog = ledger.Catalog;
        foreach (var (window, tally) in ledger.Events.Where(each => !each.Value.Completed && each.Value.Runs > 0))
        {
            var plan = catalog.Events.Active.First(plan => window.StartsWith(plan.Id, StringComparison.Ordinal));
            var total = plan.Steps.Sum(step => (long)step.Points);
            var runs =
                plan.Cost <= 0
                    ? long.MaxValue
                    : (long)catalog.Events.DailyTokens * catalog.Events.ActiveDays / plan.Cost;
            var perRun = tally.Points / (double)tally.Runs;
            if (runs != long.MaxValue && perRun * runs < total)
                yield return $"The event {window} can never be finished at this pace: its runs earned {perRun:F0} points each, "
                    + $"its tokens pay for {runs}, and its steps need {total}.";
        }
    }
}
