using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Content.Lair;

/// <summary>The lair's catalogue, with the ids that the server uses. Prices and rarities arrive at start-up.</summary>
public static class LairRooms
{
    /// <summary>Each room's own colour, from the foundry's warm ones at the base to the cliff's cooler ones.</summary>
    static readonly Dictionary<string, int> Colours = new()
    {
        ["grubnash"] = 0x7DBE3C,
        ["pinzak"] = 0x4A7BD9,
        ["myrrow"] = 0xB46FD6,
        ["brannoc"] = 0x5C8FD6,
        ["zarnok"] = 0xD9A13A,
        ["bristok"] = 0xE0533A,
        ["gorrum"] = 0x5E9C4A,
        ["oculon"] = 0xF2C14E,
        ["sablehook"] = 0x7A5AA6,
        ["pibbit"] = 0x7FD3E8,
        ["gnarrek"] = 0x3FB59A,
        ["tarvash"] = 0xC2562E,
        ["kessrin"] = 0xD97BA8,
        ["wispel"] = 0x7CE0A8,
        ["ferrond"] = 0x8C9A4A,
        ["lomvir"] = 0xC98A4A,
        ["caelin"] = 0x3FA6C9,
        ["kravvik"] = 0xC9743D,
        ["tallox"] = 0xF08A5D,
        ["thrumm"] = 0xC9A24A,
        ["wyrena"] = 0x9B7BE0,
        ["zhakkor"] = 0xE85A7A,
    };

    public static DuskspireData Catalog =>
        World.Once(static () =>
            new DuskspireData
            {
                Rooms = [.. LairCatalog.Shipped.Rooms.Select(Room)],
                RoomBackgroundReference = LairPictures.Reference(LairPictures.BaseWall),
                RoomBackgroundMirroredReference = LairPictures.Reference(LairPictures.BaseWallMirrored),
                PuzzleRarityIcons = [.. Enum.GetValues<Rarities.PuzzleRarities>().Select(RarityIcon)],
                _rewardBackFrameReference = LairPictures.Reference("lair/reward-back"),
                _rewardFrameReference = LairPictures.Reference("lair/reward-frame"),
            }
        );

    /// <summary>The picture of a collection item, drawn under its own id.</summary>
    public static string ItemPictureName(string itemId) => $"lair/items/{itemId}";

    /// <summary>A room that the shipped file adds before it has a colour of its own is drawn in the panels' plum.</summary>
    public static Color ColourOf(string roomId) => Color.Hex(Colours.GetValueOrDefault(roomId, 0x4D3A52));

    static DuskspireRoom Room(LairRoom room) =>
        new()
        {
            Id = room.Id,
            Name = DuskspireDataImporter.BuildRoomDisplayName(room.Id),
            RoomColor = ColourOf(room.Id),
            RoomBGImageReference = LairPictures.Reference(LairPictures.Scene(room.Id)),
            RoomTitleImageReference = LairPictures.Reference(LairPictures.Title(room.Id)),
            RoomIconImageReference = LairPictures.Reference(LairPictures.Icon(room.Id)),
            RoomPieces = [.. room.Items.Select(Item)],
        };

    /// <summary>
    /// Its name is the text "item_" and its id, in the shipped file's words until the texts are read. An item whose
    /// picture is not drawn yet has none, and its slot shows its room's icon instead.
    /// </summary>
    static DuskspireRoomPuzzle Item(LairItem item) =>
        new()
        {
            Id = item.Id,
            Name = item.Name,
            LocalizedName = $"item_{item.Id}",
            Rarity = item.Rarity,
            PuzzleType = (PuzzleType)item.SizeType,
            PuzzleImageReference = Pictures.Has(ItemPictureName(item.Id))
                ? LairPictures.Reference(ItemPictureName(item.Id))
                : null,
        };

    /// <summary>A stone, a blue gem, a violet gem and a golden star, in that order.</summary>
    static RarityIcons RarityIcon(Rarities.PuzzleRarities rarity) =>
        new(rarity, Pictures.Get($"lair/rarity/{rarity.ToString().ToLowerInvariant()}"));
}
