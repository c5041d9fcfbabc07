/*
 * Connects the lair's remote calls to handlers for its configuration, card packs, items and rooms.
 * A handler looks up the ids of its payload in the catalogue or among the lair's rooms and items,
 * and an unknown id ends in a NotFound refusal. The object found makes the change, and the answer
 * is read after it, so it shows the new state.
 */
namespace Orvane.Server;

static class LairEndpoints
{
    public static void Map(RpcTable rpc)
    {
        rpc.Add(RpcNames.GetConfig, Configuration);
        rpc.Add<OpenCardPackPayload>(RpcNames.ConsumeCardPack, OpenPack);
        rpc.Add<PlaceCollectionItem>(RpcNames.PlaceItem, PlaceItem);
        rpc.Add<UpgradeCollectionItem>(RpcNames.UpgradeItem, UpgradeItem);
        rpc.Add<UpgradeDuskspireRoom>(RpcNames.UpgradeRoom, UpgradeRoom);
    }

    static ConfigData Configuration(Call call) =>
        new() { Constants = new Constants { CollectorMultiplier = [.. call.Catalog.LairRules.CollectorThresholds] } };

    static List<PieceAdquired> OpenPack(Call call, OpenCardPackPayload payload)
    {
        var pack = call.Catalog.Economy.Packs.FirstOrDefault(pack => pack.Id == payload.id)
            ?? throw Refusal.NotFound("There is no such card pack.");

        // Taken ahead of the draw, so a refusal thrown here leaves no piece credited.
        Purse.TakeItem(call, pack.Id, 1);
        call.Player.PacksOpened++;
        return PieceDraw.Draw(call, pack.Pieces, pack.NewPieces);
    }

    static InventoryItemDto PlaceItem(Call call, PlaceCollectionItem payload)
    {
        var item = Known(CollectionItem.Find(call, payload.ItemId));
        // Both together ask to take the item out of its room; an empty room with slot 2 goes on to
        // the lookup by id instead.
        if (string.IsNullOrEmpty(payload.Room) && payload.Slot == 0)
            item.Unplace();
        else
            item.PlaceIn(Known(Room.Find(call, payload.Room)), payload.Slot);
        return Inventory.Owned(call, item.Id);
    }

    static InventoryItemDto UpgradeItem(Call call, UpgradeCollectionItem payload)
    {
        var item = Known(CollectionItem.Find(call, payload.ItemId));
        item.Upgrade();
        return Inventory.Owned(call, item.Id);
    }

    static InventoryItemDto UpgradeRoom(Call call, UpgradeDuskspireRoom payload)
    {
        // This payload carries the prefixed inventory id, while PlaceItem looks a room up by its
        // bare id.
        var room = Known(Room.FindByItemId(call, payload.RoomId));
        room.Upgrade();
        return Inventory.Owned(call, room.ItemId);
    }

    static Room Known(Room? room) => room ?? throw Refusal.NotFound("There is no such room.");

    static CollectionItem Known(CollectionItem? item) => item ?? throw Refusal.NotFound("There is no such item.");
}
