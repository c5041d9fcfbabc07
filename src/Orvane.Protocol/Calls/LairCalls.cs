using Newtonsoft.Json;

namespace Orvane.Data.Payload;

/// <summary>Answered with an array of <see cref="PieceAdquired"/>.</summary>
public sealed class OpenCardPackPayload(string? id) : IPayload
{
    public string? id = id;

    public string RpcName => RpcNames.ConsumeCardPack;
}

/// <summary>Answered with the item as an <see cref="InventoryItemDto"/>.</summary>
public sealed class PlaceCollectionItem : IPayload
{
    public string? ItemId;

    /// <summary>The room's id without its "room_" prefix; empty takes the item out of its room.</summary>
    public string? Room;

    /// <summary>Counted from 1; 0 when the item is taken out.</summary>
    public int Slot;

    public string RpcName => RpcNames.PlaceItem;
}

/// <summary>Answered with the item as an <see cref="InventoryItemDto"/>.</summary>
public sealed class UpgradeCollectionItem : IPayload
{
    public string? ItemId;

    public string RpcName => RpcNames.UpgradeItem;
}

/// <summary>Answered with the room as an <see cref="InventoryItemDto"/>.</summary>
public sealed class UpgradeDuskspireRoom : IPayload
{
    /// <summary>The room's inventory id, with its "room_" prefix.</summary>
    [JsonProperty("roomId")]
    public string? RoomId;

    [JsonIgnore]
    public string RpcName => RpcNames.UpgradeRoom;
}
