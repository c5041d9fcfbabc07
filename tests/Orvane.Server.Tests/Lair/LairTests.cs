/*
 * Checks the economy of the lair: buying rooms and packs, opening packs for pieces, placing and
 * upgrading items, raising room levels and consuming items. Each test makes a player on its own
 * server, grants goods directly with Give or PlayerWith where it needs them, and then acts through
 * calls to the server, reading the results from replies or from the player's stored state. Several
 * tests send a batch of calls at once with Task.WhenAll, and there the outcome must be right
 * whatever order the calls land in.
 */
namespace Orvane.Server.Tests;

public sealed class LairTests : IDisposable
{
    /// <summary>
    /// Both ids have to be constants, since they serve as InlineData arguments and in the pattern
    /// of PlayerWith.
    /// </summary>
    const string Stool = "grubnash_lily_pad_stool";
    const string Jar = "grubnash_jar_of_flies";

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_room_is_paid_for_and_granted_once()
    {
        var player = await _server.NewPlayer(coins: 700);

        // The room costs 300 coins, so 700 would pay for it twice: the single success shows that
        // ownership, not lack of money, stops the other nine calls.
        var answers = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => player.Buy("room_pinzak")));

        var ack = Wire.Read<PurchaseAck>(Assert.Single(answers, answer => answer.Status == HttpStatusCode.OK).Text)!;
        Assert.Equal(1, ack.Reward.Items["room_pinzak"]);
        Assert.Equal("room", Assert.Single(ack.Inventory).Category);
        Assert.Equal(400, ack.Holdings.Wallet[Ids.Coins]);
        await player.Buy("room_myrrow").Refused(ResponseCodes.FAILED_PRECONDITION);
        await player.Buy(Stool).Refused(ResponseCodes.NOT_FOUND);
        Assert.Equal(400, player.Coins);
    }

    [Fact]
    public async Task Simultaneous_packs_never_overdraw_and_each_opens_once()
    {
        var price = Catalog.Shipped.Economy.Packs.Single(pack => pack.Id == "vorgpack_small").Price;
        // Dust for two and a half packs: at a price of 100 that is 250, so two purchases pass and
        // 50 stays. A lost update among the ten calls would show as a third pack or a wrong
        // balance.
        var player = await _server.NewPlayer(dust: 2 * price + price / 2);

        await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => player.Buy("vorgpack_small")));
        Assert.Equal((price / 2, 2), (player.State.Wallet[Ids.Dust], player.State.Inventory["vorgpack_small"]));

        var opened = await Task.WhenAll(
            Enumerable.Range(0, 10).Select(_ => player.Call(new OpenCardPackPayload("vorgpack_small")))
        );
        Assert.Equal(2, opened.Count(answer => answer.Status == HttpStatusCode.OK));
    }

    [Fact]
    public async Task The_store_offers_each_pack_size_in_its_slot_for_dust_alone()
    {
        var player = await _server.NewPlayer();

        var list = await player.Send(Routes.Game.Economy).As<EconomyList>();
        var packs = list.StoreItems.Where(item => item.Id.Contains("vorgpack")).ToList();

        Assert.Equal(["vorgpack_small", "vorgpack_medium", "vorgpack_large"], packs.Select(pack => pack.Id));
        for (var index = 0; index < packs.Count; index++)
        {
            // The store's packs and the catalogue are walked in step, so the index property has to
            // equal a pack's place in both.
            var (item, pack) = (packs[index], Catalog.Shipped.Economy.Packs[index]);
            Assert.Equal(KeyValuePair.Create(Ids.Dust, $"{pack.Price}"), Assert.Single(item.Cost.Currencies));
            Assert.Equal(
                new Dictionary<string, string>
                {
                    ["index"] = $"{index}",
                    ["num_of_pieces"] = $"{pack.Pieces}",
                    ["num_of_new_pieces"] = $"{pack.NewPieces}",
                },
                item.AdditionalProperties
            );
            Assert.Equal([item.Id], item.AvailableRewards.Guaranteed.Items.Keys);
        }
        await player.Call(new OpenCardPackPayload("vorgpack_small")).Refused(ResponseCodes.FAILED_PRECONDITION);
    }

    [Fact]
    public async Task Packs_credit_their_pieces_and_pay_dust_only_for_spare_ones()
    {
        var player = await _server.NewPlayer();
        var pack = Catalog.Shipped.Economy.Packs[^1];
        player.Give(pack.Id, 6);

        List<PieceAdquired> pieces = [];
        for (var i = 0; i < 6; i++)
        {
            var opened = await player.Call(new OpenCardPackPayload(pack.Id)).As<PieceAdquired[]>();
            Assert.Equal(pack.Pieces, opened.Length);
            Assert.InRange(opened.Count(piece => piece.IsNew != 0), pack.NewPieces, pack.Pieces);
            // The cards show an item's pieces of one pack together: all needed, or all spare.
            Assert.All(opened.GroupBy(piece => piece.Id), item =>
                Assert.Single(item.Select(piece => piece.Dust > 0).Distinct())
            );
            pieces.AddRange(opened);
        }

        var items = await player.Send(Routes.Game.Inventory).As<InventoryItemDto[]>();
        Assert.Contains(pieces, piece => piece.Dust > 0);
        // GroupBy keeps the order of drawing, so the position within a group tells needed pieces
        // from spare ones. With a MaxCount of 4 and 6 pieces drawn, the item holds 4, the first
        // four pay no Dust and the last two do.
        foreach (var drawn in pieces.GroupBy(piece => piece.Id))
        {
            var item = items.Single(item => item.Id == drawn.Key);
            Assert.Equal(Math.Min(drawn.Count(), item.MaxCount), item.Count);
            Assert.Equal(drawn.Select((_, i) => i >= item.MaxCount), drawn.Select(piece => piece.Dust > 0));
        }
        // The player starts with neither Dust nor villainy, so both totals have to come from these
        // pieces alone.
        Assert.Equal(pieces.Sum(piece => piece.Dust), player.State.Wallet[Ids.Dust]);
        Assert.Equal(pieces.Sum(piece => piece.Villainy), player.State.Stats.Public["villainy"]);
    }

    [Fact]
    public async Task Pieces_are_for_the_rooms_owned_until_they_need_none_and_then_for_the_next_room_to_buy()
    {
        var player = await _server.NewPlayer();
        var (first, next) = (LairCatalog.Shipped.Rooms[0], LairCatalog.Shipped.Rooms[1]);
        var pack = Catalog.Shipped.Economy.Packs[^1];
        player.Give(Ids.RoomPrefix + first.Id);
        player.Give(pack.Id, 2);

        // The pack holds fewer pieces than the first room's items need in all.
        var opened = await player.Call(new OpenCardPackPayload(pack.Id)).As<PieceAdquired[]>();
        Assert.All(opened, piece => Assert.Contains(piece.Id, first.Items.Select(item => item.Id)));

        var rarities = Catalog.Shipped.LairRules.Rarities;
        // Grants the full need of each item on top of what the first pack brought, so that this
        // room needs no more pieces.
        foreach (var item in first.Items)
            player.Give(item.Id, rarities[item.Rarity].Pieces);
        // Then the next room's pieces come, and spares of the first room's items as Dust, but nothing of any other.
        opened = await player.Call(new OpenCardPackPayload(pack.Id)).As<PieceAdquired[]>();
        Assert.All(opened, piece =>
            Assert.Contains(piece.Id, (piece.Dust > 0 ? first : next).Items.Select(item => item.Id))
        );
        Assert.InRange(opened.Count(piece => piece.Dust == 0), pack.NewPieces, pack.Pieces);
    }

    [Fact]
    public async Task Placing_evicts_the_occupant_and_the_stats_follow()
    {
        var player = await PlayerWith(0, "room_grubnash", "room_pinzak", Stool, Jar);
        // Returns score, level and run multiplier in that order, fetched anew on each call so that
        // they reflect the latest placement.
        async Task<(long, long, long)> Standing()
        {
            var stats = await player.Send(Routes.Game.Stats).As<StatLists>();
            return (stats.Public["collectorScore"], stats.Public["collectorLevel"], stats.Private["runMultiplier"]);
        }

        var stool = await Place(player, Stool, "pinzak", 4).As<InventoryItemDto>();
        Assert.Equal(("pinzak", 4), (stool.StringProperties["room"], stool.NumericProperties["slot"]));
        // The Stool gives 10 points in pinzak but 15 in grubnash, where it also lifts the level to
        // 1 and the multiplier from 100 to 110.
        Assert.Equal((10, 0, 100), await Standing());

        await Place(player, Stool, "grubnash", 1).Ok();
        Assert.Equal((15, 1, 110), await Standing());

        // The Jar takes over slot 1 and the Stool goes to the vault, whose room is the empty
        // string. The score is therefore the Jar's 30, not 45 for both.
        await Place(player, Jar, "grubnash", 1).Ok();
        Assert.Equal("", player.State.Progress.Puzzles![Stool].Place!.Room);
        Assert.Equal((30, 1, 110), await Standing());

        await Place(player, Jar, "", 0).Ok();
        Assert.Equal((0, 0, 100), await Standing());
    }

    [Fact]
    public async Task Items_sent_into_one_slot_at_once_leave_one_there_and_the_other_in_the_vault()
    {
        var player = await PlayerWith(0, "room_grubnash", Stool, Jar);

        // The two items take turns over six calls, so the winner depends on the order in which
        // they are handled; what is certain is the split, one in the room and one out.
        await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Place(player, i % 2 == 0 ? Stool : Jar, "grubnash", 2)));

        // An item without a Place counts as being in the vault.
        var places = player.State.Progress.Puzzles!.Values.Select(item => item.Place?.Room ?? "").ToList();
        Assert.Equal(1, places.Count(room => room == "grubnash"));
        Assert.Equal(1, places.Count(room => room == ""));
    }

    [Theory]
    [InlineData(Jar, "grubnash", 1, ResponseCodes.FAILED_PRECONDITION)]
    [InlineData(Stool, "pinzak", 1, ResponseCodes.FAILED_PRECONDITION)]
    [InlineData(Stool, "room_grubnash", 1, ResponseCodes.NOT_FOUND)]
    [InlineData("revive_token", "grubnash", 1, ResponseCodes.NOT_FOUND)]
    [InlineData(Stool, "grubnash", 0, ResponseCodes.INVALID_ARGUMENT)]
    [InlineData(Stool, "grubnash", 5, ResponseCodes.INVALID_ARGUMENT)]
    public async Task A_refused_placement_leaves_the_occupant_alone(
        string item,
        string room,
        int slot,
        ResponseCodes code
    )
    {
        // The Stool is complete and in its slot, the Jar has one piece of four, and pinzak is not
        // owned, which accounts for the two failed preconditions. If a refused call put the
        // occupant out, the score would fall from 15 to 0.
        var player = await PlayerWith(0, "room_grubnash", Stool);
        player.Give(Jar, 1);
        await Place(player, Stool, "grubnash", 1).Ok();

        await Place(player, item, room, slot).Refused(code);

        Assert.Equal(15, player.State.Stats.Public["collectorScore"]);
    }

    [Fact]
    public async Task An_item_not_yet_found_is_listed_at_the_level_and_points_that_its_first_copy_has()
    {
        // The Stool is complete but neither upgraded nor placed, so its Inventory entry shows the
        // first-level figures to hold the Codex entry against.
        var player = await PlayerWith(0, Stool);
        var codex = await player.Send(Routes.Game.Codex).As<InventoryItemDto[]>();
        var owned = await player.Send(Routes.Game.Inventory).As<InventoryItemDto[]>();

        var (listed, held) = (codex.Single(item => item.Id == Stool), owned.Single(item => item.Id == Stool));
        foreach (var key in new[] { "level", "collector_points", "collector_points_with_bonus" })
            Assert.Equal(held.NumericProperties[key], listed.NumericProperties[key]);
        Assert.Equal(10, listed.NumericProperties["collector_points"]);
    }

    [Fact]
    public async Task An_item_upgrade_needs_all_pieces_the_price_and_a_level_to_go()
    {
        // 299 coins pay for the first upgrade, at 100, and leave 199, one short of the 200 that
        // the second costs.
        var player = await PlayerWith(299, Stool);
        player.Give(Jar, 1);
        Task<Answer> Upgrade(string id) => player.Call(new UpgradeCollectionItem { ItemId = id });

        await Upgrade(Jar).Refused(ResponseCodes.FAILED_PRECONDITION);
        var numbers = (await Upgrade(Stool).As<InventoryItemDto>()).NumericProperties;
        Assert.Equal((2, 20, 200), (numbers["level"], numbers["collector_points"], numbers["upgrade_cost"]));
        await Upgrade(Stool).Refused(ResponseCodes.FAILED_PRECONDITION);
        Assert.Equal(199, player.Coins);

        player.Give(Rewards.Of(Ids.Coins, 1_000_000));
        // From level 2 there is room for eight upgrades, so seven of the fifteen calls must fail
        // to take the item past level 10.
        await Task.WhenAll(Enumerable.Range(0, 15).Select(_ => Upgrade(Stool)));
        Assert.Equal(10, player.State.Progress.Puzzles![Stool].Level);
    }

    [Fact]
    public async Task A_room_climbs_to_level_ten_on_what_it_announces()
    {
        var player = await PlayerWith(1_000_000, "room_grubnash");
        Task<Answer> Upgrade(string id = "room_grubnash") => player.Call(new UpgradeDuskspireRoom { RoomId = id });
        await Upgrade().Refused(ResponseCodes.FAILED_PRECONDITION);
        // Upgrading takes the room's inventory id with its prefix, whereas placing an item takes
        // the bare name.
        await Upgrade("grubnash").Refused(ResponseCodes.NOT_FOUND);
        foreach (var item in LairCatalog.Shipped.Rooms.Take(2).SelectMany(room => room.Items))
            player.Give(item.Id, 99);
        await Upgrade("room_pinzak").Refused(ResponseCodes.FAILED_PRECONDITION);

        var items = await player.Send(Routes.Game.Inventory).As<InventoryItemDto[]>();
        var room = items.Single(item => item.Id == "room_grubnash").NumericProperties;
        // Each reply announces the next boost and cost, and the following upgrade must deliver and
        // charge exactly those. Nine rounds lead from level 1 to level 10.
        for (var level = 2; level <= 10; level++)
        {
            var expected = (level, room["next_perk_boost"], player.Coins - (long)room["upgrade_cost"]);
            room = (await Upgrade().As<InventoryItemDto>()).NumericProperties;
            Assert.Equal(expected, ((int)room["level"], room["perk_boost"], player.Coins));
            Assert.InRange(room["items_required"], 1, 4);
        }
        var coins = player.Coins;
        Assert.True(room["upgrade_cost"] > 0, "The top level still names a cost.");
        // There are coins and items enough for the earlier rounds and a cost is still shown, yet
        // at level 10 the call must be refused without charging it.
        await Upgrade().Refused(ResponseCodes.FAILED_PRECONDITION);
        Assert.Equal(coins, player.Coins);
    }

    [Fact]
    public async Task Only_consumables_are_consumed_and_all_or_nothing()
    {
        var player = await PlayerWith(0, "room_grubnash", "perk_myrrow");
        Task<Answer> Consume(params string[] ids) =>
            player.Send(Routes.Game.Consume, new ConsumeRequest(ids.ToDictionary(id => id, _ => 1L)));

        await Consume("room_grubnash").Refused(ResponseCodes.INVALID_ARGUMENT);
        await Consume("skin_frostbite").Refused(ResponseCodes.INVALID_ARGUMENT);
        // The player has no perk_pinzak, so the whole request fails. That perk_myrrow can still be
        // consumed by the next call shows that nothing was taken here.
        await Consume("perk_myrrow", "perk_pinzak").Refused(ResponseCodes.FAILED_PRECONDITION);
        var holdings = await Consume("perk_myrrow").As<Holdings>();

        // The filter lets perk_myrrow through as well, so a copy left over would appear in the
        // list and fail the test.
        Assert.Equal(
            ["revive_token", "skin_frostbite", "room_grubnash"],
            holdings
                .Items.Select(item => item.Id)
                .Where(id => id is "revive_token" or "skin_frostbite" or "room_grubnash" or "perk_myrrow")
        );
    }

    static Task<Answer> Place(TestPlayer player, string item, string room, int slot) =>
        player.Call(
            new PlaceCollectionItem
            {
                ItemId = item,
                Room = room,
                Slot = slot,
            }
        );

    /// <summary>Collection items come complete.</summary>
    async Task<TestPlayer> PlayerWith(long coins, params string[] items)
    {
        var player = await _server.NewPlayer(coins);
        // Four pieces complete a Stool or a Jar, whereas rooms and perks are granted singly.
        foreach (var id in items)
            player.Give(id, id is Stool or Jar ? 4 : 1);
        return player;
    }
}
