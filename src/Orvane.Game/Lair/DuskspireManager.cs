using Orvane.Data;
using Orvane.Data.Payload;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.Managers;

/// <summary>
/// The player's lair, read from the inventory. It never calls the server: refresh the inventory first, then the lists,
/// which are rebuilt in place.
/// </summary>
public sealed class DuskspireManager : Manager
{
    public const string PUZZLE_ITEM_CATEGORY = NakamaCategory;

    public required DuskspireData _duskspireData;

    NakamaManager _nakamaManager = null!;

    public List<InventoryItemDto> RoomsInInventory { get; } = [];

    /// <summary>The collection items of which the player holds pieces.</summary>
    public List<InventoryItemDto> PuzzlesInInventory { get; } = [];

    /// <summary>The definitions of all collection items, owned or not.</summary>
    public List<InventoryItemDto> AllPuzzlesInInventory { get; } = [];

    /// <summary>Also copies each owned room's level into the catalogue.</summary>
    public void RefreshRoomsInInventory()
    {
        Rebuild(RoomsInInventory, _nakamaManager.InventorySystem?.Items, RoomCategory);
        RoomsInInventory.ForEach(UpdateRoomLevel);
    }

    public void RefreshPuzzlesInInventory() =>
        Rebuild(PuzzlesInInventory, _nakamaManager.InventorySystem?.Items, PUZZLE_ITEM_CATEGORY);

    public void RefreshAllPuzzlesInInventory() =>
        Rebuild(AllPuzzlesInInventory, _nakamaManager.InventorySystem?.Codex, PUZZLE_ITEM_CATEGORY);

    public void UpdateRoomLevel(InventoryItemDto? item)
    {
        if (item is not null && GetRoomFromInventoryItem(item) is { } room)
            room.Level = Math.Max(1, (int)(item.Number(NumericProperties.Level) ?? 1));
    }

    public DuskspireRoom? GetRoomFromInventoryItem(InventoryItemDto? item) =>
        _duskspireData.GetRoomById(GetRoomId(item?.Id));

    /// <summary>0 for an item that is not a room of the catalogue.</summary>
    public int GetRoomLevel(InventoryItemDto? item) => GetRoomFromInventoryItem(item)?.Level ?? 0;

    /// <summary>Null when the player does not own the room.</summary>
    public InventoryItemDto? GetRoomInventoryItem(string? roomId)
    {
        var inventoryId = GetRoomInventoryId(roomId);
        return RoomsInInventory.Find(item => item.Id.Equals(inventoryId, StringComparison.OrdinalIgnoreCase));
    }

    public bool OwnsRoom(string roomId) => HoldsRoom(RoomsInInventory, roomId);

    /// <summary>The floor that the lair offers next: the first room of the catalogue that the player does not own.</summary>
    public DuskspireRoom? NextRoomToUnlock => FirstRoomNotIn(RoomsInInventory);

    /// <summary>
    /// The floor that the lair will offer next, from the inventory as the client holds it now, whether or not the lair
    /// has read it since: the rooms' lists and levels are left as they are.
    /// </summary>
    public DuskspireRoom? NextRoomInInventory =>
        _nakamaManager.InventorySystem?.Items is { } items
            ? FirstRoomNotIn(items.Where(item => item.Category == RoomCategory))
            : null;

    /// <summary>
    /// The collection items of which the player holds pieces, from the inventory as the client holds it now, whether or
    /// not the lair has read it since.
    /// </summary>
    public IEnumerable<InventoryItemDto> PuzzlesInInventoryNow =>
        _nakamaManager.InventorySystem?.Items?.Where(item => item.Category == PUZZLE_ITEM_CATEGORY) ?? [];

    DuskspireRoom? FirstRoomNotIn(IEnumerable<InventoryItemDto> rooms) =>
        _duskspireData.AvailableRooms.Find(room => !HoldsRoom(rooms, room.Id));

    /// <summary>A room's item is named after it, and no room's id stands inside another's item id.</summary>
    static bool HoldsRoom(IEnumerable<InventoryItemDto> rooms, string roomId) =>
        rooms.Any(item => item.Id.Contains(roomId, StringComparison.Ordinal));

    public int CountCompletedItemsFromRoom(DuskspireRoom? room) => room?.RoomPieces.Count(IsItemComplete) ?? 0;

    /// <summary>Whether the items held, as last read, hold all the pieces that this one needs.</summary>
    public bool IsItemComplete(DuskspireRoomPuzzle puzzle) =>
        PuzzlesInInventory.Find(item => item.Id == puzzle.Id)?.Count >= puzzle.RequiredShardToUnlock;

    /// <summary>The item's figure of that property, or the fallback when the item has none.</summary>
    public static float GetNumericPropertyFromItem(InventoryItemDto item, NumericProperties property, float fallback) =>
        item.Number(property) is { } value ? (float)value : fallback;

    /// <summary>The item's text of that property, or the fallback when the item has none.</summary>
    public static string GetStringPropertyFromItem(InventoryItemDto item, StringProperties property, string fallback) =>
        item.Text(property) ?? fallback;

    protected override void OnCreate() => _nakamaManager = Require<NakamaManager>();

    static void Rebuild(List<InventoryItemDto> list, IEnumerable<InventoryItemDto>? items, string category)
    {
        list.Clear();
        list.AddRange(items?.Where(item => item.Category == category) ?? []);
    }
}
