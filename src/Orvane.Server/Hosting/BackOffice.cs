namespace Orvane.Server;

/// <summary>The host's view of the players. No HTTP route leads here.</summary>
public sealed class BackOffice
{
    readonly Services _services;

    internal BackOffice(Services services) => _services = services;

    /// <summary>Oldest account first.</summary>
    public IReadOnlyList<string> UserIds => _services.Transact(call => AccountStore.AllIds(call.Sql));

    public PlayerSnapshot Inspect(string userId) =>
        As(userId, call => new PlayerSnapshot(
            new(call.Player.Wallet),
            call.Player.Items.ToDictionary(item => item.Key, item => item.Value.Count),
            PlayerStats.Of(call),
            ProgressRecord.Of(call),
            call.Identity.Properties,
            EventLog.Read(call)
        ));

    /// <summary>The level of each room that the player owns, by the room's item id.</summary>
    public Dictionary<string, int> RoomLevels(string userId) =>
        As(userId, call =>
            Room.Owned(call).ToDictionary(room => room.ItemId, room => call.Player.Items[room.ItemId].Level)
        );

    /// <summary>The transactions of the platform's store that have been credited to the player, by product.</summary>
    public List<(string TransactionId, string Sku)> Orders(string userId) =>
        As(userId, call =>
            call.Sql.Texts("SELECT transaction_id || ' ' || sku FROM orders WHERE account_id = ?1", userId)
                .Select(row => row.Split(' ') is [var id, var sku] ? (id, sku) : throw new InvalidDataException(row))
                .ToList()
        );

    public void Grant(string userId, Reward reward) => As(userId, call => Rewards.Grant(call, reward));

    /// <summary>Gives this season's premium pass, as a purchase of it would.</summary>
    public void GrantPremiumPass(string userId) => As(userId, SeasonPass.Unlock);

    /// <summary>Fills the running event's steps in turn with so many points, as its paid runs would.</summary>
    public void CountEventPoints(string userId, long points) =>
        As(userId, call =>
            ActiveEvents.Running(call).Track.Goals.Aggregate(points, (left, step) => step.Advance(call, left))
        );

    /// <summary>
    /// Sets the day's missions as those of a player who has completed so many, from the first, and claimed none: the
    /// rest are not begun, whatever the account's own runs and claims had made of them.
    /// </summary>
    public void SetMissionsComplete(string userId, int count) => As(userId, call =>
        {
            var missions = Missions.Today(call).Goals;
            foreach (var mission in missions)
                call.Player.Counters.Remove(mission.Id);
            return missions.Take(count).Sum(mission => mission.Advance(call, mission.Target));
        });

    /// <summary>Counts finished runs towards the weekly event's missions, as runs on any device of the account would.</summary>
    public void CountWeeklyRuns(string userId, int runs, int distance, int coins) =>
        As(userId, call => Enumerable.Range(0, runs).Sum(_ => PassiveEvents.CountRun(call, distance, coins).Length));

    /// <summary>Sets the figures that are given and leaves the others.</summary>
    public void SetProgress(string userId, long? runs = null, int? ftueStep = null, long? highScore = null) =>
        As(userId, call =>
        {
            var player = call.Player;
            player.Runs = runs ?? player.Runs;
            player.FtueStep = ftueStep ?? player.FtueStep;
            player.HighScore = highScore ?? player.HighScore;
            return player;
        });

    /// <summary>Sets the balances and item counts that are given, by id, and leaves the others.</summary>
    public void SetHoldings(string userId, Dictionary<string, long> wallet, Dictionary<string, long> items) =>
        As(userId, call =>
        {
            foreach (var (currency, balance) in wallet)
                call.Player.Wallet[currency] = balance;
            foreach (var (id, count) in items)
            {
                call.Player.Items.Remove(id);
                Purse.AddItem(call, id, count);
            }
            return call.Player;
        });

    /// <summary>Puts an owned collection item, at that level, in a slot (counted from 1) of a room.</summary>
    public void Place(string userId, string itemId, string roomId, int slot, int level = 1) => As(userId, call =>
        {
            var item = call.Player.Items[itemId];
            (item.Place, item.Level) = (new Placement(roomId, slot), level);
            return item;
        });

    /// <summary>Sets the level of an owned item, a room or a collection item.</summary>
    public void SetLevel(string userId, string itemId, int level) =>
        As(userId, call => call.Player.Items[itemId].Level = level);

    internal T As<T>(string userId, Func<Call, T> work) => _services.Transact(call => work(call.ActAs(userId)));
}

/// <summary>A copy of what the server knows of one player. The wallet and the inventory are counts by id.</summary>
public sealed record PlayerSnapshot(
    Dictionary<string, long> Wallet,
    Dictionary<string, long> Inventory,
    StatLists Stats,
    ProgressStorage Progress,
    PropertySets Properties,
    IReadOnlyList<AnalyticsEvent> Events
);
