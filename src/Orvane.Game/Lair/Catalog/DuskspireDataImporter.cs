/*
 * Turns the server's store items and inventory definitions into the catalogue's rooms and their
 * pieces. Each room or item is first sought in the catalogue's look-ups by id and updated in place
 * if found, so its picture references survive; otherwise a new one is made. The look-ups are only
 * read here, so they must be built beforehand, and additions are reachable only through the room
 * lists.
 */
using System.Globalization;
using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>Overwrites the catalogue with the server's word on which rooms exist, their prices and their items.</summary>
public static class DuskspireDataImporter
{
    const string PUZZLE_CATEGORY = DuskspireItemsData.NakamaCategory;
    const string VADUVAZID = "vaduvazid";
    const string ORDER = "order";
    const string RARITY = "rarity";
    const string SIZE_TYPE = "size_type";

    /// <summary>A definition that lacks a required key throws, and leaves the catalogue's lists as they were.</summary>
    public static void PopulateDuskspireDataFromMetaJson(
        DuskspireData data,
        IReadOnlyDictionary<string, EconomyListStoreItem> storeItems,
        IReadOnlyDictionary<string, InventoryItemDto> allInventoryItems
    )
    {
        var definitions = allInventoryItems.Values.Where(item => item.Category == PUZZLE_CATEGORY).ToList();
        data.Rooms =
        [
            .. storeItems
                .Values.Where(item => item.Category == DuskspireItemsData.RoomCategory)
                .Select(item => ImportRoom(data, item, definitions))
                .OrderBy(room => room.Order),
        ];
        // Refilled in place, in the order of Rooms, while Rooms itself becomes a new list.
        data.AvailableRooms.Clear();
        data.AvailableRooms.AddRange(data.Rooms.Where(room => room.IsAvailable));
    }

    /// <summary>
    /// Lowered first because title casing leaves all-capital words alone: "ATTIC" gives "Attic's
    /// Room".
    /// </summary>
    public static string BuildRoomDisplayName(string roomKey) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(roomKey.ToLowerInvariant()) + "'s Room";

    static DuskspireRoom ImportRoom(DuskspireData data, EconomyListStoreItem item, List<InventoryItemDto> definitions)
    {
        var id = DuskspireItemsData.GetRoomId(item.Id);
        // Cost and order are read first, so a missing key throws before this room changes.
        var cost = NumberOrZero(item.Cost.Currencies[VADUVAZID]);
        var order = NumberOrZero(item.AdditionalProperties[ORDER]);

        var room = data.GetRoomById(id) ?? new DuskspireRoom { Id = id, Name = BuildRoomDisplayName(id) };
        (room.Cost, room.Order, room.IsAvailable, room.UseMirrorLayout) = (cost, order, !item.Unavailable, false);

        // An item's id contains the id of its room.
        room.RoomPieces =
        [
            .. definitions
                .Where(definition => definition.Id.Contains(id))
                .Select(definition => ImportPuzzle(data, definition))
                .Distinct(),
        ];
        return room;
    }

    static DuskspireRoomPuzzle ImportPuzzle(DuskspireData data, InventoryItemDto definition)
    {
        var rarity = (int)definition.NumericProperties[RARITY];
        var shape = (PuzzleType)definition.NumericProperties[SIZE_TYPE];

        // Repeated ids of a known item yield one object, which Distinct then reduces to one piece.
        var puzzle = data.GetPuzzleById(definition.Id) ?? new DuskspireRoomPuzzle { Id = definition.Id };
        // A set localized name supplies Name itself, so the server's is not used.
        if (puzzle.LocalizedName is not { IsEmpty: false })
            puzzle.Name = definition.Name;
        (puzzle.Description, puzzle.PuzzleType, puzzle.Rarity) = (definition.Description, shape, rarity);
        puzzle.RequiredShardToUnlock = (int)definition.MaxCount;
        return puzzle;
    }

    /// <summary>
    /// Text that is no whole number, such as "12.5", gives 0.
    /// </summary>
    static int NumberOrZero(string text) => int.TryParse(text, out var number) ? number : 0;
}
