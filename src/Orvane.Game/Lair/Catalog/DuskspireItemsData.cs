using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Payload;

namespace Orvane.Data;

/// <summary>The vocabulary of the lair's inventory items.</summary>
public static class DuskspireItemsData
{
    public const string RoomCategory = "room";
    public const string RoomIdPrefix = "room_";

    /// <summary>Before every level that the lair shows.</summary>
    public const string LevelTextPrefix = "LV.";

    /// <summary>The category of collection items.</summary>
    public const string NakamaCategory = "puzzle_item";

    public enum NumericProperties
    {
        Level = 0,
        CollectorPoints = 1,

        /// <summary>The points of an item that is placed in its own room.</summary>
        CollectorPointsBonus = 2,
        UpgradeCost = 3,

        /// <summary>How many completed items a room needs for its next level.</summary>
        ItemsRequired = 4,
        PerkBoost = 5,
        NextPerkBoost = 6,
        Rarity = 7,

        /// <summary>Counted from 1.</summary>
        Slot = 8,
    }

    public enum StringProperties
    {
        /// <summary>The room that an item is placed in; empty or "none" when it is not placed.</summary>
        RoomId = 0,
        Team = 1,
    }

    public static IReadOnlyDictionary<NumericProperties, string> NumericPropertiesSet { get; } =
        new Dictionary<NumericProperties, string>
        {
            [NumericProperties.Level] = "level",
            [NumericProperties.CollectorPoints] = "collector_points",
            [NumericProperties.CollectorPointsBonus] = "collector_points_with_bonus",
            [NumericProperties.UpgradeCost] = "upgrade_cost",
            [NumericProperties.ItemsRequired] = "items_required",
            [NumericProperties.PerkBoost] = "perk_boost",
            [NumericProperties.NextPerkBoost] = "next_perk_boost",
            [NumericProperties.Rarity] = "rarity",
            [NumericProperties.Slot] = "slot",
        };

    public static IReadOnlyDictionary<StringProperties, string> StringPropertiesSet { get; } =
        new Dictionary<StringProperties, string>
        {
            [StringProperties.RoomId] = "room",
            [StringProperties.Team] = "team",
        };

    /// <summary>The size of an item's picture in a list, by its <see cref="PuzzleType"/>.</summary>
    public static IReadOnlyList<Vector2> ImageSizesByType { get; } =
    [new(320, 213.33f), new(320, 240), new(213.33f, 320), new(320, 240)];

    [return: NotNullIfNotNull(nameof(roomInventoryId))]
    public static string? GetRoomId(string? roomInventoryId) =>
        HasPrefix(roomInventoryId) ? roomInventoryId[RoomIdPrefix.Length..] : roomInventoryId;

    [return: NotNullIfNotNull(nameof(roomId))]
    public static string? GetRoomInventoryId(string? roomId) =>
        string.IsNullOrEmpty(roomId) || HasPrefix(roomId) ? roomId : RoomIdPrefix + roomId;

    /// <summary>Whether the item is complete, can go up a level, and the player can pay for that.</summary>
    public static bool IsPuzzleUpgradeAvailable(
        InventoryItemDto? puzzle,
        DuskspireData? duskspireData,
        long availableVaduvazid,
        bool requireAssignedRoom
    ) =>
        puzzle is not null
        && duskspireData?.GetPuzzleById(puzzle.Id) is { } definition
        && puzzle.Count >= definition.RequiredShardToUnlock
        && puzzle.Number(NumericProperties.UpgradeCost) <= availableVaduvazid
        && (!requireAssignedRoom || IsPlaced(puzzle));

    /// <summary>Null when the item does not have the property.</summary>
    public static double? Number(this InventoryItemDto item, NumericProperties property) =>
        item.NumericProperties?.TryGetValue(NumericPropertiesSet[property], out var value) == true ? value : null;

    /// <summary>Null when the item does not have the property.</summary>
    public static string? Text(this InventoryItemDto item, StringProperties property) =>
        item.StringProperties?.GetValueOrDefault(StringPropertiesSet[property]);

    /// <summary>Whether the item stands in a room: its room is neither empty nor "none", in any case.</summary>
    public static bool IsPlaced(InventoryItemDto puzzle) =>
        puzzle.Text(StringProperties.RoomId) is { Length: > 0 } room
        && !room.Equals("none", StringComparison.OrdinalIgnoreCase);

    static bool HasPrefix([NotNullWhen(true)] string? id) =>
        id?.StartsWith(RoomIdPrefix, StringComparison.OrdinalIgnoreCase) == true;
}
