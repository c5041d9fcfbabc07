/*
 * Keeps the books of one played season: gains, spending, runs, days and milestones. Gains come
 * from comparing what the player holds now with _last, the holdings at the previous look, while
 * spending is told by the caller. Rebase must therefore follow a spend and come before the next
 * look, or the spend hides gains of the same currency. Methods that can count gains set _today
 * first, because coins are also filed by day. DeadEnds judges the season from the finished lists
 * and sums.
 */
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Season;

/// <summary>What the season's player had after each run and each day, and when each milestone came.</summary>
internal sealed class Ledger(Catalog catalog)
{
    public Catalog Catalog => catalog;

    /// <summary>The UTC day, counted from 1970, on which the player started.</summary>
    public long FirstDay { get; set; }
    public List<RunPoint> Runs { get; } = [];
    /// <summary>
    /// EndDay adds the entries in order: the dead-end checks take the last one as the latest day,
    /// and the count as the number of days played.
    /// </summary>
    public List<DayPoint> Days { get; } = [];

    /// <summary>In the order reached.</summary>
    public List<Milestone> Milestones { get; } = [];

    /// <summary>What each currency and item gained over the season, spending left aside.</summary>
    public Dictionary<string, long> Earned { get; } = [];

    /// <summary>What the lair, the Dust store and the event runs took, by currency.</summary>
    public Dictionary<string, long> Spent { get; } = [];

    /// <summary>Per active event window: the points that its paid runs earned, the runs, and whether it was completed.</summary>
    public Dictionary<string, EventTally> Events { get; } = [];

    /// <summary>Each purchase and claim, by day and kind.</summary>
    public List<(int Day, string Kind)> Gains { get; } = [];

    /// <summary>The coins earned on each day, from runs, claims and gifts alike.</summary>
    public Dictionary<int, long> CoinsByDay { get; } = [];

    public int PassStepsClaimed { get; private set; }
    public int RoomsBought { get; private set; }
    public long Packs { get; private set; }
    public long GiftCoins { get; private set; }
    int _itemsPlaced;
    int _roomLevels;
    int _itemLevels;
    /// <summary>
    /// Wallet and inventory together, as of the latest look; empty until the first.
    /// </summary>
    Dictionary<string, long> _last = [];
    /// <summary>
    /// The day under which Earn files coins, so it must be set before anything is earned.
    /// </summary>
    int _today;

    /// <summary>
    /// Keeps the first arrival only: a name already listed is ignored, so callers may report the
    /// same milestone again and again.
    /// </summary>
    public void Reach(int day, string milestone)
    {
        if (Milestones.All(each => each.Name != milestone))
            Milestones.Add(new(milestone, day, Runs.Count));
    }

    /// <summary>
    /// The run is listed before any milestone is reached, so that a milestone's run count includes
    /// this run. Run numbers start from 1, days from 0.
    /// </summary>
    public void AddRun(int day, string kind, float seconds, GameDriver game)
    {
        _today = day;
        var player = game.Server;
        Note(player, earned: true);
        var run = game.Manager.RunProgress;
        Runs.Add(
            new RunPoint(
                Runs.Count + 1,
                day,
                kind,
                seconds,
                run.Distance,
                run.Coins,
                player.Wallet.GetValueOrDefault(Currency.Coins),
                player.Wallet.GetValueOrDefault(Currency.Dust),
                player.Stats.Public.GetValueOrDefault("collectorScore")
            )
        );
        if (CompleteItems(player) > 0)
            Reach(day, "first item completed");
        if (kind == "event")
            Reach(day, "first event run");
        if (kind == "hero")
            Reach(day, "first hero run");
    }

    public void AddGift(int day, Dictionary<string, long> before, Dictionary<string, long> after)
    {
        _today = day;
        var coins = after.GetValueOrDefault(Currency.Coins) - before.GetValueOrDefault(Currency.Coins);
        if (coins <= 0)
            return;
        GiftCoins += coins;
        Earn(Currency.Coins, coins);
        // Moves the coins to the new ground, so that the next look does not count the gift twice:
        // with 100 held and a gift of 50 this becomes 150, and a later 170 adds 20.
        _last[Currency.Coins] = after.GetValueOrDefault(Currency.Coins);
        Reach(day, "free gift claimed");
    }

    public void AddClaim(int day, string kind, string id, PlayerSnapshot before, PlayerSnapshot after)
    {
        _today = day;
        Note(after, earned: true);
        Gains.Add((day, kind));
        switch (kind)
        {
            case "pass step":
                PassStepsClaimed++;
                Reach(day, "first pass step claimed");
                // Doubling keeps the comparison in whole numbers: of 30 steps, the 15th claim
                // gives 15 * 2 = 30 and marks the half.
                if (PassStepsClaimed == catalog.Season.Steps.Count)
                    Reach(day, "free track complete");
                else if (PassStepsClaimed * 2 == catalog.Season.Steps.Count)
                    Reach(day, "half the free track claimed");
                break;
            case "event step":
                Reach(day, "first event step claimed");
                break;
            case "event mission":
                Reach(day, "first event mission claimed");
                break;
            case "mission":
                Reach(day, "first pass mission claimed");
                break;
        }
    }

    /// <summary>
    /// With dust left at 0 the packs still count as opened, but nothing is added to the Dust spent.
    /// </summary>
    public void AddPacks(int day, long count, long dust = 0)
    {
        Spend(Currency.Dust, dust);
        Packs += count;
        Reach(day, "first pack opened");
        if (dust > 0)
            Reach(day, "first pack bought with Dust");
    }

    public void AddLair(int day, string kind, string id, long cost)
    {
        Spend(Currency.Coins, cost);
        Gains.Add((day, kind));
        switch (kind)
        {
            case "room":
                RoomsBought++;
                // The number in the name keeps later purchases apart, since Reach drops a name it
                // already has.
                Reach(day, RoomsBought == 1 ? "first room bought" : $"room {RoomsBought + 1} bought ({id})");
                break;
            case "room level":
                _roomLevels++;
                Reach(day, "first room levelled up");
                break;
            case "item level":
                _itemLevels++;
                Reach(day, "first item levelled up");
                break;
            case "placed":
                _itemsPlaced++;
                Reach(day, "first item placed");
                break;
        }
    }

    /// <summary>After spending, what is held is the new ground from which earnings are counted.</summary>
    public void Rebase(PlayerSnapshot player) => Note(player, earned: false);

    /// <summary>
    /// The window's name must begin with its event's id, because the dead-end check finds the event
    /// by that prefix. The check also divides points by runs, so both must grow together: 600
    /// points over 3 runs make 200 a run.
    /// </summary>
    public void AddEventRun(int day, string window, long points, long cost, string token, bool finished)
    {
        var tally = Tally(window);
        if (finished && !tally.Completed)
            Reach(day, $"event finished ({window})");
        // Once completed, a window stays so, even if a later run is passed as unfinished.
        tally.Completed |= finished;
        tally.Runs++;
        tally.Points += points;
        Spend(token, cost);
    }

    /// <summary>
    /// Hands out the stored object itself, so the caller's changes need no writing back.
    /// </summary>
    EventTally Tally(string window) =>
        Events.TryGetValue(window, out var tally) ? tally : Events[window] = new EventTally();

    /// <summary>
    /// Call it after the day's runs are added: their count and minutes are summed from the list as
    /// it stands, while the other figures are balances or totals at this moment.
    /// </summary>
    public void EndDay(int day, PlayerSnapshot player, string userId, BackOffice office)
    {
        _today = day;
        Note(player, earned: true);
        var complete = catalog
            .Lair.Rooms.SelectMany(room => room.Items)
            .Count(item =>
                player.Inventory.GetValueOrDefault(item.Id) >= catalog.LairRules.Rarities[item.Rarity].Pieces
            );
        if (complete > 0)
            Reach(day, "first item completed");
        Days.Add(
            new DayPoint(
                day,
                office.RoomLevels(userId).Count,
                complete,
                PassStepsClaimed,
                _roomLevels,
                _itemLevels,
                player.Wallet.GetValueOrDefault(Currency.Coins),
                player.Wallet.GetValueOrDefault(Currency.Dust),
                player.Stats.Public.GetValueOrDefault("collectorScore"),
                Runs.Count(run => run.Day == day),
                Runs.Where(run => run.Day == day).Sum(run => run.Seconds) / 60
            )
        );
    }

    /// <summary>
    /// An item is complete once the pieces held reach the number its rarity asks for: where 10 are
    /// needed, 9 fall short and 12 will do. An item missing from the inventory counts as 0.
    /// </summary>
    int CompleteItems(PlayerSnapshot player) =>
        catalog
            .Lair.Rooms.SelectMany(room => room.Items)
            .Count(item =>
                player.Inventory.GetValueOrDefault(item.Id) >= catalog.LairRules.Rarities[item.Rarity].Pieces
            );

    /// <summary>Counts what grew since the last look as earned; a spend in between is noted apart.</summary>
    void Note(PlayerSnapshot player, bool earned)
    {
        var now = Holdings(player.Wallet, player.Inventory);
        // On the first look _last is empty, so each id is compared with itself and adds 0:
        // starting holdings are not earnings. Later a rise from 100 to 130 adds 30, and a fall to
        // 80 adds 0.
        if (earned)
            foreach (var (id, count) in now)
                Earn(id, Math.Max(0, count - _last.GetValueOrDefault(id, count)));
        _last = now;
    }

    /// <summary>
    /// Grouping comes first because an id held in both places would otherwise be a duplicate key,
    /// on which ToDictionary throws.
    /// </summary>
    static Dictionary<string, long> Holdings(Dictionary<string, long> wallet, Dictionary<string, long> inventory) =>
        wallet
            .Concat(inventory)
            .GroupBy(each => each.Key)
            .ToDictionary(each => each.Key, each => each.Sum(e => e.Value));

    void Earn(string id, long amount)
    {
        Earned[id] = Earned.GetValueOrDefault(id) + amount;
        if (id == Currency.Coins)
            CoinsByDay[_today] = CoinsByDay.GetValueOrDefault(_today) + amount;
    }

    /// <summary>
    /// Leaves _last alone. From 100, spending 60 and then earning 30 leaves 70: after a Rebase at
    /// 40 the next look adds 30, without one it adds 0.
    /// </summary>
    void Spend(string id, long amount) => Spent[id] = Spent.GetValueOrDefault(id) + amount;
}

/// <summary>
/// RunCoins is what the run itself collected; Coins and Dust are the wallet's balances after it.
/// </summary>
internal sealed record RunPoint(
    int Number,
    int Day,
    string Kind,
    float Seconds,
    int Distance,
    int RunCoins,
    long Coins,
    long Dust,
    long CollectorScore
);

/// <summary>
/// Runs and Minutes belong to the day alone; PassSteps, RoomLevels and ItemLevels are totals since
/// the start, and Coins and Dust are closing balances.
/// </summary>
internal sealed record DayPoint(
    int Day,
    int Rooms,
    int ItemsComplete,
    int PassSteps,
    int RoomLevels,
    int ItemLevels,
    long Coins,
    long Dust,
    long CollectorScore,
    int Runs,
    float Minutes
);

internal sealed record Milestone(string Name, int Day, int Runs);

internal sealed class EventTally
{
    public int Runs { get; set; }
    public long Points { get; set; }
    public bool Completed { get; set; }
}
