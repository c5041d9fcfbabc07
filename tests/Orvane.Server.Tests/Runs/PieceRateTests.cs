namespace Orvane.Server.Tests;

/// <summary>How soon the shipped rules let a new player finish an item, and the first room's items, by runs alone.</summary>
public sealed class PieceRateTests
{
    /// <summary>A beginner's run: some thirty seconds on the first stretch of the level.</summary>
    const int BeginnersRun = 600;
    const int Players = 12;

    [Fact]
    public async Task A_beginner_finishes_an_item_in_a_few_runs_and_the_first_room_in_a_few_dozen()
    {
        using var server = new TestServer();
        var firstRoom = LairCatalog.Shipped.Rooms[0];
        List<int> toFirstItem = [];
        List<int> toFirstRoom = [];
        for (var i = 0; i < Players; i++)
        {
            var player = await server.NewPlayer();
            player.Give(Ids.RoomPrefix + firstRoom.Id);
            int? firstItem = null;
            for (var runs = 1; runs <= 120; runs++)
            {
                await player.Run(BeginnersRun);
                var complete = Complete(player);
                firstItem ??= complete.Count > 0 ? runs : null;
                if (firstRoom.Items.All(item => complete.Contains(item.Id)))
                {
                    toFirstRoom.Add(runs);
                    break;
                }
            }
            toFirstItem.Add(firstItem ?? int.MaxValue);
        }

        // Measured with the shipped figures, at the median of twelve players: 3 runs to the first item, and 30 to the
        // first room (from 17 to 48).
        Assert.InRange(Median(toFirstItem), 1, 4);
        Assert.Equal(Players, toFirstRoom.Count);
        Assert.InRange(Median(toFirstRoom), 18, 48);
    }

    static HashSet<string> Complete(TestPlayer player)
    {
        var rarities = Catalog.Shipped.LairRules.Rarities;
        var items = LairCatalog.Shipped.Rooms.SelectMany(room => room.Items).ToDictionary(item => item.Id);
        return
        [
            .. player
                .State.Inventory.Where(held =>
                    items.TryGetValue(held.Key, out var item) && held.Value >= rarities[item.Rarity].Pieces
                )
                .Select(held => held.Key),
        ];
    }

    static int Median(List<int> values) => values.Order().ElementAt(values.Count / 2);
}
