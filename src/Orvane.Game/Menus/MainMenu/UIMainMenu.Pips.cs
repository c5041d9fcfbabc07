/*
 * Decides which main menu buttons carry a notification mark, working from the player's inventory,
 * the store list, the Duskspire data and the profile items already seen on this device. One
 * refresh method sets all four marks, and nothing here calls it, so it has to run again after any
 * of those sources change. Seen profile items are kept as JSON in the device settings, and ids and
 * categories are compared without regard to case.
 */
using System.Globalization;
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

// The marks that say that something is waiting behind a button.
public sealed partial class UIMainMenu
{
    const int MAX_DUSKSPIRE_LEVEL = 10;
    const string PROFILE_SEEN_ITEMS_KEY = "MainMenu.ProfileSeenItems";
    const string SKIN_CATEGORY = "skin";
    const string PROP_CATEGORY = "prop";
    const string VADUVAZID = "vaduvazid";

    static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    internal DuskspireData? _duskspireData = null;
    internal SceneObject? _battlePassNotificationPip = null;
    internal SceneObject? _duskspireNotificationPip = null;
    internal SceneObject? _profileNotificationPip = null;
    internal SceneObject? _shopNotificationPip = null;

    IEnumerable<InventoryItemDto> Inventory => _nakamaManager.InventorySystem?.Items ?? [];

    IEnumerable<string> OwnedProfileItemIds =>
        Inventory.Where(item => IsProfileItem(item.Category)).Select(item => item.Id);

    public void RefreshMainMenuNotifications()
    {
        // Until Nakama and its inventory are ready, every mark is switched off and none of the
        // checks run.
        var isReady = _nakamaManager is { IsNakamaInitialized: true, InventorySystem: not null };
        _battlePassNotificationPip?.SetActive(isReady && _battlePassAchievementManager.HasUnclaimedRewards());
        _duskspireNotificationPip?.SetActive(isReady && HasDuskspireActionAvailable());
        _profileNotificationPip?.SetActive(isReady && HasUnseenProfileItem());
        _shopNotificationPip?.SetActive(isReady && HasGiftWaiting());
    }

    /// <summary>Whether a free gift of the store may be claimed now, as the server's latest list of it says.</summary>
    public bool HasGiftWaiting()
    {
        var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        // A missing or unreadable claim time counts as claimable now, and a time equal to the
        // current second does too.
        return (_nakamaManager.EconomySystem?.StoreItems ?? []).Any(item =>
            !item.Unavailable
            && item.AdditionalProperties.GetValueOrDefault(IAPManager.TypeKey) == IAPManager.FreeType
            && (
                !long.TryParse(item.AdditionalProperties.GetValueOrDefault(IAPManager.NextClaimKey), out var next)
                || next <= now
            )
        );
    }

    /// <summary>Whether the player can afford an upgrade, or the next room.</summary>
    public bool HasDuskspireActionAvailable()
    {
        if (_duskspireData is null)
            return false;
        var coins = _nakamaManager.Vaduvazid;
        var rooms = ItemsOf(RoomCategory).ToList();
        // Duplicate ids would make ToDictionary throw, so only the first item of each id is kept,
        // under the same case rule as the dictionary.
        var puzzles = ItemsOf(NakamaCategory)
            .DistinctBy(item => item.Id, AnyCase)
            .ToDictionary(item => item.Id, AnyCase);
        if (
            rooms.Exists(room => CanUpgradeRoom(room, puzzles, coins))
            || puzzles.Values.Any(item =>
                IsPuzzleUpgradeAvailable(item, _duskspireData, coins, requireAssignedRoom: true)
            )
        )
            return true;

        var owned = rooms.Select(room => GetRoomId(room.Id)).ToHashSet(AnyCase);
        // Only the first unowned room in list order is considered. With 200 coins, a next room at
        // 500 gives false even if a later one costs 100.
        var onSale = _duskspireData.AvailableRooms.Count > 0 ? _duskspireData.AvailableRooms : _duskspireData.Rooms;
        return onSale.Find(room => !owned.Contains(room.Id)) is { } next && coins >= GetRoomCost(next);
    }

    /// <summary>
    /// Counts the room's pieces whose owned shard count reaches the piece's own requirement, and
    /// compares that with the number the room item asks for. If two are required and the pieces
    /// need 3, 1 and 5 shards, owning 3, 1 and none of the third is enough. A piece the player
    /// lacks yields null, which fails the comparison even against zero.
    /// </summary>
    public bool CanUpgradeRoom(
        InventoryItemDto roomItem,
        Dictionary<string, InventoryItemDto> puzzlesById,
        long coins
    ) =>
        puzzlesById.Count > 0
        && roomItem.Number(NumericProperties.Level) < MAX_DUSKSPIRE_LEVEL
        && roomItem.Number(NumericProperties.UpgradeCost) <= coins
        && _duskspireData?.GetRoomById(GetRoomId(roomItem.Id)) is { } room
        && roomItem.Number(NumericProperties.ItemsRequired)
            <= room.RoomPieces.Count(piece =>
                puzzlesById.GetValueOrDefault(piece.Id)?.Count >= piece.RequiredShardToUnlock
            );

    /// <summary>The store's price, where it has one, comes before the room's own.</summary>
    public int GetRoomCost(DuskspireRoom room)
    {
        // An entry without a readable price in this currency is passed over, and the search goes
        // on to the next match.
        foreach (var item in _nakamaManager.EconomySystem?.StoreItems ?? [])
        {
            if (
                item.Category == RoomCategory
                && AnyCase.Equals(GetRoomId(item.Id), room.Id)
                && int.TryParse(
                    item.Cost?.Currencies?.GetValueOrDefault(VADUVAZID),
                    CultureInfo.InvariantCulture,
                    out var price
                )
            )
                return price;
        }
        return room.Cost;
    }

    /// <summary>
    /// An empty inventory gives false, since any set is a superset of nothing.
    /// </summary>
    public bool HasUnseenProfileItem() => !LoadSeenProfileItems().IsSupersetOf(OwnedProfileItemIds);

    /// <summary>What cannot be read counts as nothing seen.</summary>
    public static HashSet<string> LoadSeenProfileItems()
    {
        try
        {
            var seen = FieldJson.Read<SeenProfileItemsData>(DeviceSettings.GetString(PROFILE_SEEN_ITEMS_KEY));
            return new(seen?.ItemIds ?? [], AnyCase);
        }
        catch (JsonException)
        {
            return new(AnyCase);
        }
    }

    /// <summary>
    /// Adds to the stored set instead of replacing it, so an item that leaves the inventory and
    /// returns is not marked as new. The mark itself stays until the next refresh.
    /// </summary>
    public void MarkOwnedProfileItemsAsSeen()
    {
        var seen = LoadSeenProfileItems();
        seen.UnionWith(OwnedProfileItemIds);
        DeviceSettings.SaveString(
            PROFILE_SEEN_ITEMS_KEY,
            FieldJson.Write(new SeenProfileItemsData { ItemIds = [.. seen] })
        );
        DeviceSettings.Save();
    }

    public static bool IsProfileItem(string? category) =>
        AnyCase.Equals(category, SKIN_CATEGORY) || AnyCase.Equals(category, PROP_CATEGORY);

    IEnumerable<InventoryItemDto> ItemsOf(string category) =>
        Inventory.Where(item => AnyCase.Equals(item.Category, category));

    sealed class SeenProfileItemsData
    {
        public List<string>? ItemIds = [];
    }
}
