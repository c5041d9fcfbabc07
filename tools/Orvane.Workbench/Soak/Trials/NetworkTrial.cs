using System.Net;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Soak;

/// <summary>Plays over a network that cannot be trusted, in sittings that each have a seed of their own.</summary>
internal sealed partial class NetworkTrial
{
    const int RunsPerSitting = 5;
    const int RandomInputsPerRun = 80;
    const float LongestDelay = 8;
    const float LongestRun = 25;
    const int LairAllowance = 3000;
    const string Stool = "grubnash_lily_pad_stool";
    const string Jar = "grubnash_jar_of_flies";

    readonly Tally _fates = new();
    readonly Tally _forgeries = new();
    readonly Tally _lair = new();
    readonly Tally _packs = new();
    Func<string, Fate> _mishaps = _ => new Fate();
    int _runs;
    int _accountsLeft;
    long _earned;
    long _paid;

    public static string Run(int seed, int count, Findings findings)
    {
        var trial = new NetworkTrial();
        for (var left = count; left > 0; left -= RunsPerSitting, seed++)
            findings.Watch($"seed {seed}", () => trial.Sit(seed, Math.Min(left, RunsPerSitting)));
        return $"{trial._runs} runs; calls: {trial._fates}; {trial._paid} coins paid of {trial._earned} earned; "
            + $"refused forgeries: {trial._forgeries}; lair: {trial._lair}; packs: {trial._packs}; "
            + $"orders: {trial._orders}; events: {trial._events}; pass: {trial._pass}; "
            + $"{trial._accountsLeft} sittings whose random input left the account before the blind claims";
    }

    void Sit(int seed, int runs)
    {
        var chance = new Random(seed);
        using var game = GameDriver.Launch(
            TestPlayer.Returning with
            {
                Runs = 7,
                ReviveTokens = 100,
                Coins = LairAllowance,
                Dust = DustAllowance,
                PassXp = PassXp,
                Items = new()
                {
                    ["room_grubnash"] = 1,
                    [Stool] = 3,
                    [Jar] = 4,
                },
            },
            options => options.WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        Rng.Seed(seed);
        // A call that fails may be reported; any other error is a finding.
        Array.ForEach(
            [
                "cannot be reached",
                "answered 5",
                "did not answer",
                "WebRequestException",
                "was not credited",
                "failed due",
            ],
            game.AllowError
        );
        Cast.Villains.TimeRangeToShowPCMSegment = new Vector2(4, 10);
        _mishaps = Mishaps(seed, oneIn: chance.Next(3, 12));
        game.Network.Disturb(_mishaps);
        game.GoToMenu();

        for (var run = 0; run < runs; run++)
            PlayAndAudit(game, chance);

        VisitLair(game);
        PlaceInLair(game, chance);
        VisitDustStore(game);
        VisitCheckout(game, chance);
        VisitBundle(game, chance);
        BuyPass(game, chance);

        // A client of its own, beside the game, that tells the server what no run can have done.
        new Forgeries(game).TryAll(_forgeries);

        // A slow answer leaves time for input that nobody planned for.
        var (player, account) = (new RandomPlayer(game, chance), Info.NakamaUserId);
        for (var input = 0; input < RandomInputsPerRun * runs && !Application.IsQuitRequested; input++)
            player.Act();
        game.GoToMenu();
        // Deleting the account or logging out leaves a new player, whose tutorial holds the menu's buttons back: what
        // is left to claim and to check was the account's that the sitting played.
        if (Info.NakamaUserId != account)
        {
            _accountsLeft++;
            return;
        }

        game.Network.Restore();
        ClaimEventsBlind(game, chance);
        ClaimPremiumBlind(game, chance);
        game.Relaunch();
        game.GoToMenu();
        AuditPacksOpened(game);
        AuditOrders(game);
        AuditPass(game);
    }

    /// <summary>Calls race one another, so each path draws from its own source to keep a sitting repeatable.</summary>
    Func<string, Fate> Mishaps(int seed, int oneIn)
    {
        Dictionary<string, Random> sources = [];
        return path =>
        {
            if (!sources.TryGetValue(path, out var chance))
                sources[path] = chance = new Random(path.Aggregate(seed, (hash, letter) => hash * 31 + letter));
            var delay = chance.UpTo(LongestDelay);
            var (name, fate) = (chance.OneIn(oneIn) ? chance.Next(5) : -1) switch
            {
                0 => ("delayed", new Fate { Delay = delay }),
                1 => ("answered late", new Fate { AnswerDelay = delay }),
                2 => ("cut", Fate.Cut),
                3 => ("failed", Fate.Failing(HttpStatusCode.ServiceUnavailable)),
                4 => ("answer lost", new Fate { LosesAnswer = true, AnswerDelay = chance.OneIn(2) ? delay : 0 }),
                _ => ("untouched", new Fate()),
            };
            _fates.Add(name);
            return fate;
        };
    }

    void PlayAndAudit(GameDriver game, Random chance)
    {
        var (before, weeklyBefore) = (game.Server, WeeklyMissionsClaimed(game));
        var earned = PlayRun(game, chance);
        game.GoToMenu();
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");
        game.GoToMenu();

        var after = game.Server;
        earned += IncentivesBetween(before.Progress.Runs, after.Progress.Runs);
        // The menu's panel claims a weekly mission that the run has completed.
        earned += WeeklyMissionsClaimed(game)
            .Where(each => !weeklyBefore.ContainsKey(each.Key))
            .Sum(each => each.Value);
        var paid = CoinsIn(after.Wallet) - CoinsIn(before.Wallet);
        (_runs, _earned, _paid) = (_runs + 1, _earned + earned, _paid + paid);
        if (paid > earned)
            throw new GameDriverException($"A run earned {earned} coins and the wallet gained {paid}.");
    }

    /// <summary>
    /// The coins of each mission of the weekly event that the server counts as claimed, read past the bad network so
    /// that a failed read is not taken for a mission unclaimed.
    /// </summary>
    Dictionary<string, long> WeeklyMissionsClaimed(GameDriver game)
    {
        game.Network.Restore();
        try
        {
            var achievements = game.Get<NakamaManager>().AchievementsSystem!;
            game.Await(achievements.RefreshAsync);
            return achievements
                .GetAvailableAchievements("passive_event")
                .SelectMany(each => each.SubAchievements.Values)
                .Where(each => each.ClaimTimeSec > 0)
                .ToDictionary(each => each.Id, each => CoinsIn(RewardOf(each)));
        }
        finally
        {
            game.Network.Disturb(_mishaps);
        }
    }

    /// <returns>The coins that the run has earned: those collected, doubled or not, and its distance rewards.</returns>
    static long PlayRun(GameDriver game, Random chance)
    {
        // A start whose call failed leaves the player in the menu, who presses Play again.
        game.GoOnUntil(
            () =>
            {
                if (game.State == GameStates.Running)
                    return true;
                if (game.PlayButton() is { } play)
                    game.Tap(play);
                return false;
            },
            "the run"
        );
        using (var pilot = new Autopilot(game) { Revives = true })
        {
            game.Run(chance.UpTo(LongestRun));
            pilot.Steers = false;
            game.Run(chance.UpTo(LongestRun / 2));
        }
        game.GoOnUntil(() => game.CanTap("results_menu"), "the results");

        var run = game.Manager.RunProgress;
        var runwayId = game.Manager.CurrentRunType == RunType.Normal ? "runway_normal" : "runway_hero";
        var runway = Catalog.Shipped.Runs.Runways.Single(each => each.Id == runwayId);
        var doubles = chance.OneIn(2) && game.CanTap("Double coins");
        if (doubles)
        {
            game.Tap("Double coins");
            game.GoOnUntil(() => game.CanTap("results_menu"), "the results");
        }
        return run.Coins * (doubles ? 2 : 1)
            + runway.Legs.Select((leg, i) => runway.TimesPassed(i, run.Distance + 1) * CoinsIn(leg.Reward)).Sum();
    }

    /// <summary>
    /// Buys the next room, levels up the first and upgrades an item in the vault, over the same network: each is paid
    /// for once, or not at all.
    /// </summary>
    void VisitLair(GameDriver game)
    {
        var userId = Info.NakamaUserId;
        AtRestOnMenu(game);
        var (coins, levels) = (CoinsIn(game.Server.Wallet), game.BackOffice.RoomLevels(userId));
        var itemLevels = ItemLevels(game.Server);
        game.Tap("Duskspire");
        SettleLair(game);
        string[] steps =
        [
            "Next floor",
            "duskspire_buy_confirm",
            "Continue",
            "Level up",
            "duskspire_view_vault",
            "Item tile",
            "vault_upgrade",
        ];
        foreach (var step in steps)
        {
            // A popup takes a moment to spring in; a step that never comes, as after a refused purchase, is passed by.
            for (var wait = 0; wait < 8 && !game.CanTap(step); wait++)
                game.Run(0.5f);
            if (game.CanTap(step))
                game.Tap(step);
            game.WaitUntil(() => !game.IsOpen(GamePopupType.ConnectionBlocker), 10 * LongestDelay, "the lair's call");
        }
        game.GoToMenu();
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");

        var after = game.BackOffice.RoomLevels(userId);
        var afterItems = ItemLevels(game.Server);
        var owed =
            after.Sum(room => Owed(room.Key, levels.GetValueOrDefault(room.Key), room.Value))
            + afterItems.Sum(item => ItemUpgradesOwed(item.Key, itemLevels.GetValueOrDefault(item.Key, 1), item.Value));
        var spent = coins - CoinsIn(game.Server.Wallet);
        _lair.Add(after.Count > levels.Count ? "room bought" : "no room bought");
        _lair.Add(
            after.Any(room => room.Value > levels.GetValueOrDefault(room.Key, room.Value)) ? "levelled" : "not levelled"
        );
        _lair.Add(
            afterItems.Any(item => item.Value > itemLevels.GetValueOrDefault(item.Key, 1)) ? "upgraded" : "not upgraded"
        );
        if (spent != owed)
            throw new GameDriverException($"The lair took {spent} coins for rooms, levels and items worth {owed}.");
    }

    /// <summary>What a room costs to buy, if it was not owned, and to raise from one level to another.</summary>
    static long Owed(string itemId, int from, int to)
    {
        var shipped = Catalog.Shipped;
        var price = from == 0 ? shipped.Lair.Rooms.Single(room => "room_" + room.Id == itemId).Cost : 0;
        var levels = shipped.LairRules.RoomUpgrades.Skip(Math.Max(from, 1) - 1).Take(to - Math.Max(from, 1));
        return price + levels.Sum(upgrade => upgrade.Cost);
    }

    static long IncentivesBetween(long runsBefore, long runsAfter) =>
        runsAfter == runsBefore
            ? 0
            : Catalog
                .Shipped.Runs.Incentives.Where(each => each.Repeats && (runsBefore + 1) % each.Runs == 0)
                .Sum(each => CoinsIn(each.Reward));

    static long CoinsIn(Reward reward) => CoinsIn(reward.Currencies);

    /// <summary>
    /// At the menu once the weekly event's panel has claimed by itself what a run completed: it fills the mission's bar
    /// and waits a moment before it claims, and a claim left for the way back from the lair would count as coins that
    /// the lair gave back.
    /// </summary>
    static void AtRestOnMenu(GameDriver game)
    {
        game.GoToMenu();
        game.Run(2);
        game.WaitUntil(
            () =>
                World.Find<UIPassiveEvent>() is not { IsSettling: true }
                && !game.IsOpen(GamePopupType.ConnectionBlocker)
                && game.Network.HeldCount == 0,
            10 * LongestDelay,
            "the weekly event's claim"
        );
        game.GoToMenu();
    }

    static long CoinsIn(Dictionary<string, long> wallet) => wallet.GetValueOrDefault(Currencies.Vaduvazid.ToServerID());

    /// <summary>
    /// Places, swaps and upgrades the first room's items through the swap popup, sometimes with the answers lost: each
    /// upgrade is paid for once or not at all, and no item is lost, doubled or put where it cannot stand.
    /// </summary>
    void PlaceInLair(GameDriver game, Random chance)
    {
        AtRestOnMenu(game);
        var (coins, pieces, levels) = (CoinsIn(game.Server.Wallet), PiecesOf(game.Server), ItemLevels(game.Server));
        game.Tap("Duskspire");
        SettleLair(game);
        // The server carries these out, and the game never hears so.
        if (chance.OneIn(2))
            Array.ForEach([RpcNames.PlaceItem, RpcNames.UpgradeItem], game.Network.LoseAnswer);
        SwapAndUpgrade(game);
        game.GoToMenu();
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");

        var after = ItemLevels(game.Server);
        var owed = after.Sum(item => ItemUpgradesOwed(item.Key, levels.GetValueOrDefault(item.Key, 1), item.Value));
        var spent = coins - CoinsIn(game.Server.Wallet);
        _lair.Add(
            after.Any(item => item.Value > levels.GetValueOrDefault(item.Key, 1)) ? "item upgraded" : "no item upgraded"
        );
        if (spent != owed)
            throw new GameDriverException($"The swap popup took {spent} coins for item upgrades worth {owed}.");
        if (!PiecesOf(game.Server).SequenceEqual(pieces))
            throw new GameDriverException("Placing and upgrading items changed how many pieces the player holds.");
        AuditPlacements(game.Server, game.BackOffice.RoomLevels(Info.NakamaUserId).Keys, _lair);
    }

    /// <summary>
    /// Waits out the presentation of a room bought, whose popup lets itself be closed only after a moment. A lair whose
    /// opening failed on the network is left, as a player would, so the way back in is taken again.
    /// </summary>
    static void SettleLair(GameDriver game) =>
        game.GoOnUntil(
            () =>
            {
                if (game.State == GameStates.MainMenu && game.CanTap("Duskspire"))
                    game.Tap("Duskspire");
                if (game.CanTap("Continue"))
                    game.Tap("Continue");
                return World.Find<DuskspireController>() is { CanInteract: true }
                    && !game.IsOpen(GamePopupType.RoomUnlockedPopup)
                    && !game.IsOpen(GamePopupType.ConnectionBlocker);
            },
            "the lair to settle"
        );

    /// <summary>Puts an item into the first room's first slot, then upgrades it, each time through the swap popup.</summary>
    static void SwapAndUpgrade(GameDriver game)
    {
        foreach (var choose in (bool[])[true, false])
        {
            if (World.Find<DuskspireController>() is not { CanInteract: true } lair)
                return;
            game.Do(() => lair._scrollRect.Progress = 1);
            game.Run(0.5f);
            var slot = World
                .FindAll<DuskspireRoomController>()
                .Where(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
                .Select(row => row._puzzleSlots[0])
                .FirstOrDefault(slot => UiSystem.Current.CanTap(slot.Button));
            if (slot is null)
                return;
            game.Tap(slot.Button);
            game.Run(0.5f);
            if (World.Find<SwapPuzzleItemsController>() is not { } popup)
                continue;
            if (choose && popup.Entries.FirstOrDefault(entry => UiSystem.Current.CanTap(entry.Button)) is { } entry)
                game.Tap(entry.Button);
            else if (game.CanTap("Upgrade item"))
            {
                game.Tap("Upgrade item");
                AwaitLairCall(game);
            }
            if (game.CanTap("Beside the panel"))
                game.Tap("Beside the panel");
            game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup), 10 * LongestDelay, "the popup to close");
            AwaitLairCall(game);
        }
    }

    static void AwaitLairCall(GameDriver game) =>
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ConnectionBlocker), 10 * LongestDelay, "the lair's call");

    /// <summary>Each placed item stands alone in a slot of a room that the player owns.</summary>
    static void AuditPlacements(PlayerSnapshot server, IEnumerable<string> ownedRooms, Tally lair)
    {
        var placed = (server.Progress.Puzzles ?? [])
            .Where(item => item.Value.Place is { Room.Length: > 0 })
            .Select(item => (item.Key, item.Value.Place!.Room!, item.Value.Place.Slot))
            .ToList();
        lair.Add(placed.Count > 0 ? "items placed" : "no item placed");
        var slots = Catalog.Shipped.Lair.SlotsPerRoom;
        if (placed.Any(item => !ownedRooms.Contains("room_" + item.Item2) || item.Slot < 1 || item.Slot > slots))
            throw new GameDriverException($"An item stands where it cannot: {string.Join(", ", placed)}.");
        if (placed.GroupBy(item => (item.Item2, item.Slot)).Any(slot => slot.Count() > 1))
            throw new GameDriverException($"Two items share a slot: {string.Join(", ", placed)}.");
    }

    static long[] PiecesOf(PlayerSnapshot server) =>
        [.. ((string[])[Stool, Jar]).Select(id => server.Inventory.GetValueOrDefault(id))];

    static Dictionary<string, int> ItemLevels(PlayerSnapshot server) =>
        (server.Progress.Puzzles ?? []).ToDictionary(item => item.Key, item => Math.Max(1, item.Value.Level));

    /// <summary>Each level of an item costs its rarity's price times the level that it leaves.</summary>
    static long ItemUpgradesOwed(string itemId, int from, int to)
    {
        var shipped = Catalog.Shipped;
        var rarity = shipped.Lair.Rooms.SelectMany(room => room.Items).Single(item => item.Id == itemId).Rarity;
        var price = shipped.LairRules.Rarities[rarity].UpgradeCost;
        return Enumerable.Range(from, Math.Max(0, to - from)).Sum(level => (long)price * level);
    }
}
