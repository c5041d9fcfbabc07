using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Content.Lair;

/// <summary>The lair's catalogue, with the ids that the server uses. Prices and rarities arrive at start-up.</summary>
public static class LairRooms
{
    public static DuskspireData Catalog =>
        World.Once(static () =>
            new DuskspireData
            {
                Rooms = [.. LairCatalog.Shipped.Rooms.Select(Room)],
                PuzzleRarityIcons = LairArt.RarityIcons,
            }
        );

    static DuskspireRoom Room(LairRoom room) =>
        new()
        {
            Id = room.Id,
            Name = DuskspireDataImporter.BuildRoomDisplayName(room.Id),
            RoomIconImageReference = LairArt.Reference($"lair/icons/{room.Id}", () => LairArt.RoomIcon(room.Id)),
            RoomPieces = [.. room.Items.Select(Item)],
        };

    static DuskspireRoomPuzzle Item(LairItem item) =>
        new()
        {
            Id = item.Id,
            Name = item.Name,
            PuzzleImageReference = LairArt.Reference($"lair/items/{item.Id}", () => LairArt.Item(item.Id)),
        };
}
