using Orvane.Data.Payload;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    /// <summary>Gives the item as it now stands, or null when nothing has changed.</summary>
    /// <param name="roomId">The catalogue's id, without the "room_" prefix.</param>
    /// <param name="slot">Counted from 1.</param>
    public async Task<InventoryItemDto?> PlaceCollectionItem(string puzzleId, string roomId, int slot)
    {
        var item = await AnswerOrNull<InventoryItemDto>(
            SendPayloadAsync(
                new PlaceCollectionItem
                {
                    ItemId = puzzleId,
                    Room = roomId,
                    Slot = slot,
                }
            ),
            read: DeserializeInventoryItem
        );
        if (item is not null && Get<SatoriManager>() is { } analytics)
        {
            ReportingFailure(() => SendItemEquipped(analytics, puzzleId)).Forget();
            ReportingFailure(() => SendLairProgress(analytics, "placeItem", roomId, 0)).Forget();
        }
        return Changed(item);
    }

    /// <summary>Gives the item one level up, or null when the upgrade failed, which is reported.</summary>
    /// <param name="cost">Only reported: the server charges its own price.</param>
    /// <param name="roomId">The room the item stands in, only reported.</param>
    public async Task<InventoryItemDto?> UpgradeCollectionItem(string puzzleId, int cost, string? roomId)
    {
        var item = await AnswerOrNull<InventoryItemDto>(
            SendPayloadAsync(new UpgradeCollectionItem { ItemId = puzzleId }),
            read: DeserializeInventoryItem
        );
        if (item is not null && Get<SatoriManager>() is { } analytics)
            ReportingFailure(() => SendLairProgress(analytics, "upgradeItem", roomId ?? "", cost)).Forget();
        return Changed(item);
    }

    /// <summary>
    /// The lair's calls answer with the one item that they changed. The inventory is read again behind it, so that
    /// what is judged from the whole of it, such as the menu's mark that something in the lair can be afforded, goes
    /// by the item's new price and place.
    /// </summary>
    T? Changed<T>(T? item)
        where T : class
    {
        if (item is not null && InventorySystem is { } inventory)
            ReportingFailure(inventory.RefreshAsync).Forget();
        return item;
    }

    /// <summary>
    /// Buys a store item with currencies: a room by its "room_" id, or a card pack. The wallet and the inventory
    /// are up to date when it completes. Failures reach the caller.
    /// </summary>
    public async Task<PurchaseAck> PurchaseItemAsync(string itemId)
    {
        var economy = Connected(EconomySystem);
        await SystemInitilizationCheckAsync(economy);
        return await economy.PurchaseStoreItemAsync(itemId);
    }

    /// <summary>Gives the room item as it now stands, or null when the level-up failed, which is reported.</summary>
    /// <param name="roomItemId">The room's inventory id, with its "room_" prefix.</param>
    public async Task<InventoryItemDto?> UpgradeDuskspireRoomAsync(string roomItemId) =>
        Changed(
            await AnswerOrNull<InventoryItemDto>(SendPayloadAsync(new UpgradeDuskspireRoom { RoomId = roomItemId }))
        );

    /// <summary>Takes the item out of its room: a placement in no room and slot 0.</summary>
    public Task<InventoryItemDto?> RemoveCollectionItem(string puzzleId) => PlaceCollectionItem(puzzleId, "", 0);

    /// <summary>Opens one of the player's card packs. Failures reach the caller.</summary>
    public async Task<List<PieceAdquired>?> SendOpenPackAsync(string id)
    {
        var answer = await SendPayloadAsync(new OpenCardPackPayload(id));
        return IsEmptyAnswer(answer) ? null : Deserialize<List<PieceAdquired>>(answer);
    }

    Task SendItemEquipped(SatoriManager analytics, string puzzleId)
    {
        var villainy = analytics.Optional($"{Villainy}");
        return analytics.SendSatoriEvent(
            Events.EquipItem,
            "DuskspireLoot",
            "events",
            new()
            {
                ["lootId"] = analytics.Optional(puzzleId),
                ["evilScore"] = villainy,
                ["evilScoreBalanceOld"] = villainy,
                ["evilScoreBalanceNew"] = villainy,
            }
        );
    }

    static Task SendLairProgress(SatoriManager analytics, string source, string roomId, int cost) =>
        analytics.SendSatoriEvent(
            Events.ProgressionUpdated,
            string.Concat(roomId.Where(char.IsAsciiDigit)),
            "events",
            new()
            {
                [Keys.FeatureID] = analytics.Optional("duskspire"),
                [Keys.FeatureSource] = analytics.Optional(source),
                [Keys.RoomName] = roomId,
                [Keys.CurrencyCost] = $"{cost}",
                [Keys.CurrencyID] = analytics.Optional("vorgCoins"),
            }
        );
}
