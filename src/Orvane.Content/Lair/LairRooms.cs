using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;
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
                PuzzleRarityIcons = [.. Enum.GetValues<Rarities.PuzzleRarities>().Select(RarityIcon)],
                _rewardBackFrameReference = Picture("lair/reward-back"),
                _rewardFrameReference = Picture("lair/reward-frame"),
            }
        );

    /// <summary>The picture of a collection item, drawn under its own id.</summary>
    public static string ItemPictureName(string itemId) => $"lair/items/{itemId}";

    static DuskspireRoom Room(LairRoom room) =>
        new()
        {
            Id = room.Id,
            Name = DuskspireDataImporter.BuildRoomDisplayName(room.Id),
            RoomPieces = [.. room.Items.Select(Item)],
        };

    static DuskspireRoomPuzzle Item(LairItem item) =>
        new()
        {
            Id = item.Id,
            Name = item.Name,
            PuzzleImageReference = Picture(ItemPictureName(item.Id)),
        };

    /// <summary>A stone, a blue gem, a violet gem and a golden star, in that order.</summary>
    static RarityIcons RarityIcon(Rarities.PuzzleRarities rarity) =>
        new(rarity, Pictures.Get($"lair/rarity/{rarity.ToString().ToLowerInvariant()}"));

    static AssetReference<Sprite> Picture(string name) => new($"picture:{name}", () => Pictures.Get(name));
}
