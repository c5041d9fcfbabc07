/*
 * Plays the client against the real server logic and compares balances and inventory on both
 * sides. The first test follows one new player from a run through rewards, a room purchase and an
 * opened pack, then restarts game and server and expects to find everything again. Its steps build
 * on each other, since each spends or places what an earlier one earned. The second test sends the
 * same calls twice or at once and checks that the final balances count each of them only once.
 */
using Orvane.Clients.Http;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.Game.Tests.Backend;

public sealed class JourneyTests
{
    [Fact]
    public void A_new_device_runs_is_paid_and_furnishes_a_room_and_finds_it_all_after_both_sides_restart()
    {
        using var game = BackendOnly.Boot(TestPlayer.New);
        var (nakama, player) = (game.Nakama, Info.NakamaUserId);
        Assert.Equal((0, 1), (nakama.Vaduvazid, nakama.GetCurrency(Currencies.Revive_Token)));

        var run = new Progress
        {
            Seed = game.OpenRunOnServer(),
            Distance = 900,
            Coins = 1000,
        };
        // The run is opened on the server first and claimed a minute later, so that time has
        // passed between its start and its coins.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        // Banks 400 of the run's 1000 coins midway. The full report that follows may add only the
        // remaining 600, so the balance ends at 1000 and not 1400.
        Assert.True(game.Await(() => nakama.ClaimCoinsOnPCM(run.Seed, 400, 350)));
        Assert.Equal(400, game.Server.Wallet["vaduvazid"]);
        var missions = game.Await(() => nakama.SendProgressAsync(run))!.Achievements!.Select(each => each.Id);
        Assert.Equal(1000, nakama.Vaduvazid);

        // The run's missions fill the pass, and the rest of the way to its first step of a whole item is granted:
        // that step and the second, a pack, are claimed together.
        game.Await(() => nakama.SendPayloadAsync(new ClaimBattlePassMission { ids = [.. missions] }));
        var (itemStep, xp, _, _) = ShippedPass.FirstItemStep();
        game.BackOffice.Grant(player, new Reward { Currencies = { ["dere_rade_xp"] = xp } });
        var keys = Manager.GetInstance<BattlePassAchievementManager>().BattlePassFree!.SubAchievements.Keys.ToList();
        var steps = new[] { keys[1], keys[itemStep] };
        var rewards = game.Await(() => nakama.AchievementsSystem!.ClaimAchievementsAsync([.. steps])).Reward.Items;
        // Single fails unless the two steps gave exactly one pack and one other item, so both ids
        // are certain from here on.
        var packId = rewards.Keys.Single(id => id.StartsWith("vorgpack", StringComparison.Ordinal));
        var itemId = rewards.Keys.Single(id => id != packId);
        Assert.Equal(1, nakama.InventorySystem!.Find(packId)!.Count);

        var room = LairCatalog.Shipped.Rooms[1];
        game.Await(() => nakama.EconomySystem!.PurchaseStoreItemAsync(GetRoomInventoryId(room.Id)));
        // The balance was exactly 1000, so the price of the room is the whole difference.
        Assert.Equal(1000 - room.Cost, nakama.Vaduvazid);
        var pieces = game.Await(() => nakama.SendOpenPackAsync(packId))!;
        Assert.NotEmpty(pieces);
        Assert.Equal(
            2,
            game.Await(() => nakama.PlaceCollectionItem(itemId, room.Id, 2))!.Number(NumericProperties.Slot)
        );

        // Both sides start again, so what is checked below must come from storage. The old nakama
        // object belongs to the game that was closed and has to be replaced.
        game.Relaunch(restartServer: true);
        nakama = game.Connect().Nakama;
        // The room catalogue is loaded before the lair rebuilds its rooms and puzzles, and both
        // lists are rebuilt before they are queried.
        game.Await(LairRooms.Catalog.InitializeAsync);
        var lair = game.Get<DuskspireManager>();
        lair.RefreshRoomsInInventory();
        lair.RefreshPuzzlesInInventory();

        // Still a single user: the restarted game found its old account and did not create a
        // second one.
        Assert.Equal([player], game.BackOffice.UserIds);
        Assert.Equal(1, game.CountRequests(Routes.Game.SignInDevice));
        Assert.Equal((1000 - room.Cost, 900), (nakama.Vaduvazid, nakama.PersonalHighScore));
        Assert.Equal(1, game.Await(() => nakama.GetProgressStorageAsync(false))!.Runs);
        // The id is passed in upper case on purpose, as the lookup has to find the room whatever
        // the case.
        Assert.Equal(1, lair.GetRoomLevel(lair.GetRoomInventoryItem(room.Id.ToUpperInvariant())));
        // Opening used up the only pack, so its entry must be gone while the pieces from it
        // remain.
        Assert.Null(nakama.InventorySystem!.Find(packId));
        Assert.All(pieces, piece => Assert.Contains(lair.PuzzlesInInventory, item => item.Id == piece.Id));
        Assert.Equal(room.Id, nakama.InventorySystem.Find(itemId)!.Text(StringProperties.RoomId));
        Assert.True(nakama.CollectorScore > 0);
        Assert.Equal(0, game.Reports);
    }

    [Fact]
    public void Repeated_reordered_and_simultaneous_calls_never_pay_twice_or_overdraw()
    {
        // Dust for one small pack and a half: the second of two at once must be refused.
        var pack = Orvane.Server.Catalog.Shipped.Economy.Packs.Single(each => each.Id == "vorgpack_small").Price;
        using var game = BackendOnly.Boot(TestPlayer.Returning with { ReviveTokens = 3, Dust = pack + pack / 2 });
        var nakama = game.Nakama;
        var run = new Progress
        {
            Seed = game.OpenRunOnServer(),
            Distance = 200,
            Coins = 70,
        };
        game.Clock.Advance(TimeSpan.FromSeconds(5));

        // There are tokens enough for both calls, yet only one of the two simultaneous calls may
        // succeed, taking the balance from 3 to 2.
        var revives = game.Await(() =>
            Task.WhenAll(nakama.ConsumeReviveTokenAsync(1), nakama.ConsumeReviveTokenAsync(1))
        );
        // The same run is reported twice with a midway claim for all its 70 coins in between.
        // Whatever order they arrive in, the run pays 70 once.
        game.Await(() =>
            Task.WhenAll(
                nakama.SendProgressAsync(run),
                nakama.ClaimCoinsOnPCM(run.Seed, 70, 200),
                nakama.SendProgressAsync(run)
            )
        );
        var doublings = game.Await(() =>
            Task.WhenAll(nakama.ClaimDoubleCoinsAdAsync(), nakama.ClaimDoubleCoinsAdAsync())
        );
        var refusal = Assert.Throws<WebRequestException>(() =>
            game.Await(() =>
                Task.WhenAll(
                    nakama.EconomySystem!.PurchaseStoreItemAsync("vorgpack_small"),
                    nakama.EconomySystem!.PurchaseStoreItemAsync("vorgpack_small")
                )
            )
        );
        // A client may not grant itself currency. Had this gone through, the coins below would be
        // 500 too high.
        Assert.Throws<WebRequestException>(() =>
            game.Await(() => nakama.EconomySystem!.GrantAsync(new() { [Currencies.Vaduvazid.ToServerID()] = 500 }))
        );
        // Balances are read again from the server, so the comparison does not rest on what the
        // client worked out for itself.
        game.Await(nakama.RefreshAsync);

        // Either call may win the race. Sorting puts false before true, so the check holds for
        // both outcomes.
        Assert.Equal([false, true], revives.Order());
        Assert.Equal([false, true], doublings.Order());
        Assert.InRange(refusal.Status, 400, 499);
        // Coins: 70 for the run and 70 for the one doubling make 140. Dust: a price and a half
        // less one price leaves half. Tokens: 3 less 1.
        Assert.Equal(
            [140, pack / 2, 2],
            new[] { Currencies.Vaduvazid, Currencies.Dust, Currencies.Revive_Token }.Select(nakama.GetCurrency)
        );
    }
}
