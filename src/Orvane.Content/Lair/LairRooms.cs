using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Content.Lair;

/// <summary>The lair's catalogue, with the ids that the server uses. Prices and rarities arrive at start-up.</summary>
public static class LairRooms
{
    public static DuskspireData Catalog =>
        World.Once(static () => new DuskspireData { Rooms = [.. LairCatalog.Shipped.Rooms.Select(Room)] });

    static DuskspireRoom Room(LairRoom room) =>
        new()
        {
            Id = room.Id,
            Name = DuskspireDataImporter.BuildRoomDisplayName(room.Id),
            RoomPieces = [.. room.Items.Select(item => new DuskspireRoomPuzzle { Id = item.Id, Name = item.Name })],
        };
}
