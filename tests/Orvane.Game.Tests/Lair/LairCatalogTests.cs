/*
 * Checks how the lair's rooms and items are built from the server's store and codex, loaded,
 * named, pictured and judged for upgrades. The first test runs against a booted backend; the
 * others boot nothing and work on the data itself. Import turns store rows and codex entries into
 * dictionaries by id and hands them to DuskspireDataImporter, which fills the DuskspireData it is
 * given. Tests that load pictures reset the world and enter the main loop first, then step the
 * world before they look.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Backend;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairCatalogTests
{
    [Fact]
    public void The_servers_rooms_and_items_all_land_on_the_shipped_catalogue_and_count_when_complete()
    {
        var first = LairCatalog.Shipped.Rooms[0];
        // Rooms are held under their id with room_ before it, items under their bare id. Three of
        // the first item and one of the second make just one of them complete, which the count
        // below relies on.
        var held = new Dictionary<string, long>
        {
            [$"room_{first.Id}"] = 1,
            [first.Items[0].Id] = 3,
            [first.Items[1].Id] = 1,
        };
        using var game = BackendOnly.Boot(TestPlayer.Returning with { Coins = 5000, Items = held });
        var (nakama, lair, data) = (game.Nakama, game.Get<DuskspireManager>(), LairRooms.Catalog);

        game.Await(data.InitializeAsync);
        Import(data, nakama.EconomySystem!.StoreItems, nakama.InventorySystem!.Codex);
        // The upgrade happens on the server, so the inventory must be refreshed before the manager
        // reads rooms and items from it; otherwise the room would still stand at level 1.
        game.Await(() => nakama.SendPayloadAsync(new UpgradeDuskspireRoom { RoomId = $"room_{first.Id}" }));
        game.Await(nakama.RefreshAsync);
        lair.RefreshRoomsInInventory();
        lair.RefreshPuzzlesInInventory();

        Assert.Equal(
            LairCatalog.Shipped.Rooms.Select(room => (room.Id, room.Cost)),
            data.AvailableRooms.Select(room => (room.Id, room.Cost))
        );
        // A piece must lead back to the very room object that lists it, so an id shared by two
        // rooms would fail here.
        Assert.All(data.Rooms, room =>
            Assert.All(room.RoomPieces, piece => Assert.Same(room, data.GetRoomByPuzzleId(piece.Id)))
        );
        Assert.Equal((2, 1), (data.Rooms[0].Level, lair.CountCompletedItemsFromRoom(data.Rooms[0])));
        Assert.Null(lair.GetRoomInventoryItem(data.Rooms[1].Id));
    }

    [Fact]
    public void The_import_orders_rooms_makes_unknown_ones_and_drops_but_still_releases_unsold_ones()
    {
        World.Reset();
        using var onMainLoop = MainLoop.Enter();
        var picture = new AssetReference<Sprite>("picture", () => new Sprite(Texture.SoftDisc));
        // A picture that throws while loading must not fail the load as a whole: its piece stays
        // known, with a null sprite. The lookup below also finds cellar_01 when asked in capitals.
        var broken = new AssetReference<Sprite>("broken", Sprite () => throw new IOException());
        var unsold = new DuskspireRoomPuzzle { Id = "unsold_01", PuzzleImageReference = picture };
        var data = new DuskspireData
        {
            Rooms =
            [
                new() { Id = "unsold", RoomPieces = [unsold] },
                new() { Id = "cellar", RoomPieces = [new() { Id = "cellar_01", PuzzleImageReference = broken }] },
            ],
        };
        var loading = data.InitializeAsync();
        TestWorld.Step(10, 0);
        Assert.True(loading.IsCompletedSuccessfully && unsold.PuzzleImage?.Object is not null);
        Assert.True(data.TryGetSprite("CELLAR_01", out var missing) && missing is null);

        // VAULT and attic share order 1 and keep their sequence from the store, cellar follows
        // with 2, and cell, whose order is no number, comes before them all.
        EconomyListStoreItem[] rooms =
        [
            Room("room_cellar", "2"),
            Room("room_VAULT", "1") with
            {
                Unavailable = true,
            },
            Room("room_attic", "1"),
            Room("room_cell", "x"),
        ];
        // This codex entry carries no figures, so the import throws. The count after it shows that
        // the failed import has not added its rooms to the two that were there.
        Assert.Throws<KeyNotFoundException>(() =>
            Import(data, rooms, [new() { Id = "attic_01", Category = "puzzle_item" }])
        );
        Assert.Equal(2, data.Rooms.Count);
        Import(data, rooms, [Piece("cellar_01"), Piece("cellar_02")]);
        // The second import has taken the unsold room out of Rooms, yet its picture was loaded
        // before that and must be let go here too; the last assertion looks at it.
        data.ReleaseAssets();

        Assert.Equal(["cell", "VAULT", "attic", "cellar"], data.Rooms.Select(room => room.Id));
        Assert.Equal(["cell", "attic", "cellar"], data.AvailableRooms.Select(room => room.Id));
        // Both piece ids begin with cell as well as with cellar, and both rooms count the two
        // pieces.
        Assert.Equal([2, 0, 0, 2], data.Rooms.Select(room => room.RoomPieces.Count));
        Assert.Equal("Vault's Room", data.Rooms[1].Name);
        Assert.Null(data.GetRoomById("VAULT"));
        // Rarity 2.9 is cut down to 2, size_type 1 becomes the wide shape, and MaxCount 4 becomes
        // the number of pieces needed.
        Assert.True(
            data.GetPuzzleById("cellar_01") is { Rarity: 2, PuzzleType: PuzzleType.Wide, RequiredShardToUnlock: 4 }
        );
        Assert.Null(unsold.PuzzleImage!.Object);
    }

    [Fact]
    public void An_items_localised_name_is_read_at_loading_and_followed_until_cleaned_up()
    {
        Localization.AddTable(Localization.DefaultTable, Locale.English, new Dictionary<string, string>());
        var table = Localization.GetTable(Localization.DefaultTable, Locale.English)!;
        table["stool"] = "Lily-pad stool";
        var named = new DuskspireRoomPuzzle
        {
            Id = "grubnash_stool",
            Name = "stool",
            LocalizedName = "stool",
        };
        var plain = new DuskspireRoomPuzzle { Id = "grubnash_jar", Name = "Jar of flies" };

        // Neither task is awaited, so the names have to be in place by the time the calls return.
        // The item without a LocalizedName keeps the Name it was made with.
        _ = (named.InitializeAsync(), plain.InitializeAsync());
        Assert.Equal(("Lily-pad stool", "Jar of flies"), (named.Name, plain.Name));

        table["stool"] = "Toadstool";
        Localization.Refresh();
        // Cleanup comes between the two refreshes: the item hears Toadstool from the first and no
        // longer follows the second.
        named.Cleanup();
        table["stool"] = "Gone";
        Localization.Refresh();
        Assert.Equal("Toadstool", named.Name);
    }

    [Fact]
    public void Every_room_of_the_cast_has_the_tip_that_its_row_and_its_purchase_show()
    {
        var untipped = LairCatalog
            .Shipped.Rooms.Select(room => room.Id)
            .Where(id =>
                DuskspireRoomController.GetContextualFTUEId(
                    Cast.Villains.GetVillainConfigByPartialId(id),
                    Cast.Heroes.GetHeroConfigByPartialId(id)
                )
                    is not { } tip
                || TipCatalog.All.GetScreenIndex(tip) < 0
            );

        // The query above would also come out empty for an empty catalogue, so the count is
        // checked as well.
        Assert.Equal(22, LairCatalog.Shipped.Rooms.Count);
        Assert.Empty(untipped);
    }

    [Fact]
    public void Every_item_loads_its_own_picture_framed_and_no_picture_is_left_without_an_item()
    {
        World.Reset();
        using var onMainLoop = MainLoop.Enter();
        var data = LairRooms.Catalog;
        var pieces = data.Rooms.SelectMany(room => room.RoomPieces).ToList();

        var loading = data.InitializeAsync();
        TestWorld.Step(10, 0);

        Assert.True(loading.IsCompletedSuccessfully);
        // An empty id gives the prefix that item pictures share. Comparing whole lists catches an
        // item without a picture and a picture without an item; only the expected side is sorted,
        // so Names must list them in that order.
        Assert.Equal(
            pieces.Select(piece => LairRooms.ItemPictureName(piece.Id)).Order(),
            Pictures.Names.Where(name => name.StartsWith(LairRooms.ItemPictureName(""), StringComparison.Ordinal))
        );
        Assert.All(pieces, piece =>
            Assert.Equal(LairRooms.ItemPictureName(piece.Id), (piece.PuzzleImage?.Object as VectorSprite)?.Name)
        );
        Assert.True(data.TryGetRewardDecoration(pieces[^1].Id, out var framed));
        Assert.All([framed.Frame, framed.BackFrame, .. data.PuzzleRarityIcons.Select(icon => icon.Icon)], sprite =>
            Assert.StartsWith("lair/", (sprite as VectorSprite)?.Name)
        );
        Assert.Equal(4, data.PuzzleRarityIcons.Select(icon => icon.Icon).Distinct().Count());
        data.ReleaseAssets();
    }

    /// <summary>
    /// With thresholds 100, 300 and 700, a score of 99 passes none and 300 passes two. 700 passes
    /// all three but stays at 2, the index of the last threshold. Data without constants gives 0
    /// for the same scores.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(300, 2)]
    [InlineData(700, 2)]
    public void The_collector_level_counts_thresholds_passed_up_to_the_last(int score, int level)
    {
        var data = new DuskspireData { MetaConstants = new() { CollectorMultiplier = [100, 300, 700] } };

        Assert.Equal(level, data.GetCollectionLevelBasedOnScore(score));
        Assert.Equal(0, new DuskspireData().GetCollectionLevelBasedOnScore(score));
    }

    /// <summary>
    /// The first case meets each condition exactly: four of four pieces, and 500 coins for a cost
    /// of 500. The next three lack a piece, a coin and a room, and the last shows that an empty
    /// room does no harm when placing is not asked for.
    /// </summary>
    [Theory]
    [InlineData(4, 500, "cellar", true, true)]
    [InlineData(3, 500, "cellar", false, false)]
    [InlineData(4, 499, "cellar", false, false)]
    [InlineData(4, 500, "NONE", true, false)]
    [InlineData(4, 500, "", false, true)]
    public void An_item_can_be_upgraded_when_it_is_complete_affordable_and_placed(
        int pieces,
        long coins,
        string room,
        bool mustBePlaced,
        bool expected
    )
    {
        var data = new DuskspireData
        {
            Rooms = [new() { Id = "cellar", RoomPieces = [new() { Id = "a", RequiredShardToUnlock = 4 }] }],
        };
        // The rooms were set directly and not through an import, so the lookups by id are built
        // here before the item is checked against them.
        data.RebuildDictionaries();
        var item = new InventoryItemDto
        {
            Id = "a",
            Count = pieces,
            NumericProperties = { ["upgrade_cost"] = 500 },
            StringProperties = { ["room"] = room },
        };

        Assert.Equal(expected, DuskspireItemsData.IsPuzzleUpgradeAvailable(item, data, coins, mustBePlaced));
    }

    static void Import(
        DuskspireData data,
        IEnumerable<EconomyListStoreItem> store,
        IEnumerable<InventoryItemDto> codex
    ) =>
        DuskspireDataImporter.PopulateDuskspireDataFromMetaJson(
            data,
            store.ToDictionary(item => item.Id),
            codex.ToDictionary(item => item.Id)
        );

    static EconomyListStoreItem Room(string id, string order) =>
        new()
        {
            Id = id,
            Category = "room",
            Cost = new(new() { ["vaduvazid"] = "10" }),
            AdditionalProperties = { ["order"] = order },
        };

    static InventoryItemDto Piece(string id) =>
        new()
        {
            Id = id,
            Category = "puzzle_item",
            MaxCount = 4,
            NumericProperties = { ["rarity"] = 2.9, ["size_type"] = 1 },
        };
}
